/*
 * Drives the settings popup through SettingsStage: a test sets the state that the popup shows,
 * opens it, taps its objects and checks the result. State is set before Open, because rows, labels
 * and switches are checked as the popup opened with them. Results are read from where they end up,
 * such as the sound mutes, the facade, the Archive store, the played sounds and the log.
 */
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Shell;

namespace Game.Tests.Shell;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which matters here because these tests
/// change static state such as the mutes and the edition row.
/// </summary>
[Collection(Data.TablesCollection.Name)]
public sealed class SettingsTests
{
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    public void The_switches_open_on_their_owners_state_without_a_sound(bool effectsMuted, bool musicMuted, bool taptic)
    {
        using var s = new SettingsStage();
        SampleSound2D.IsSoundEffectMute = effectsMuted;
        SampleSound2D.IsBackgroundMute = musicMuted;
        s.State.Facade.IsTapticImpactOpened = taptic;
        // Taken after the setup, so that only pulses caused by opening the panel are compared.
        var pulsesBefore = s.Pulses;

        var elements = s.Open().ccSettingElements!.GetComponent<SettingElements>()!;

        // The owners store "muted" while the toggles show "on", so the two sound values are
        // inverted; haptics are compared directly.
        Assert.Equal(!effectsMuted, elements.ccVoiceToggle_Toggle!.IsOn);
        Assert.Equal(!musicMuted, elements.ccMusicToggle_Toggle!.IsOn);
        Assert.Equal(taptic, elements.ccTapticToggle_Toggle!.IsOn);
        // Setting the toggles while the panel opens must not count as a change made by the player.
        Assert.DoesNotContain(SettingElements.ChangeSoundKey, s.State.Sounds);
        Assert.Equal(pulsesBefore, s.Pulses);
    }

    [Theory]
    [InlineData("VoiceToggle")]
    [InlineData("MusicToggle")]
    [InlineData("TapticToggle")]
    public void Each_change_goes_to_its_owner_with_the_click_sound_and_one_pulse(string toggle)
    {
        using var s = new SettingsStage();
        SampleSound2D.IsSoundEffectMute = false;
        SampleSound2D.IsBackgroundMute = false;
        // All three start switched on, so a single tap must turn the tapped one off and leave the
        // others.
        s.State.Facade.IsTapticImpactOpened = true;
        var panel = s.Open();
        var pulsesBefore = s.Pulses;

        s.State.Screens.Tap(OrbUtils.FindObjectByNameInAllChildren(panel.GameObject, toggle)!);

        bool[] state = [!SampleSound2D.IsSoundEffectMute, !SampleSound2D.IsBackgroundMute, s.State.Facade.IsTapticImpactOpened];
        // For "MusicToggle" this gives true, false, true, in the same order as the state above.
        bool[] expected = [toggle != "VoiceToggle", toggle != "MusicToggle", toggle != "TapticToggle"];
        Assert.Equal(expected, state);
        // The saved value is 1 or 0, and an absent key counts as 1. Only the haptics tap may
        // therefore leave 0 in the store.
        Assert.Equal(toggle == "TapticToggle" ? 0 : 1, Archive.GetInt(OrbApplication.TapticImpactOpenedKey, 1) == 1 ? 1 : 0);
        Assert.Single(s.State.Sounds, SettingElements.ChangeSoundKey);
        // One pulse is expected even when the tap switches haptics off.
        Assert.Equal(pulsesBefore + 1, s.Pulses);
    }

    // Rows of funcGrid: userprivacy, healthTipNode, support, quit; the box is 465 + 80 per row shown.
    [Theory]
    [InlineData(true, true, true, true, true, 785f)]
    [InlineData(false, true, false, false, false, 545f)]
    [InlineData(true, false, false, false, true, 625f)]
    [InlineData(false, false, true, true, false, 625f)]
    [InlineData(false, false, false, false, false, 465f)]
    public void The_edition_decides_the_rows_and_the_box_grows_80_for_each(bool user, bool privacy, bool healthTip, bool support, bool quit, float height)
    {
        using var s = new SettingsStage();
        // The flags are written into the loaded edition row itself, and before Open, since they
        // decide the layout.
        var edition = GlobalDefinition.difference!;
        (edition.showSettingUser, edition.showSettingPrivacy, edition.showSettingHealthTip, edition.showSupportEmail, edition.showQuitButton) = (user, privacy, healthTip, support, quit);

        var panel = s.Open();

        // User and privacy share one row, so the first case has four rows, not five: 465 + 4 * 80
        // = 785. The second shows privacy alone: 465 + 80 = 545.
        Assert.Equal(height, ((RectTransform)panel.ccframe!.Transform).Rect.Height, 2);
        Assert.Equal(user || privacy, panel.ccuserprivacy!.ActiveSelf);
        Assert.Equal((user, privacy, healthTip, support, quit), (panel.ccuser!.ActiveSelf, panel.ccprivacy!.ActiveSelf, panel.cchealthTipNode!.ActiveSelf, panel.ccsupport!.ActiveSelf, panel.ccquit!.ActiveSelf));
    }

    [Fact]
    public void The_version_label_shows_the_A_B_value_and_the_links_their_names()
    {
        using var s = new SettingsStage();
        var panel = s.Open();

        Assert.Equal(string.Format(GlobalDefinition.GetText("@4012"), ABTestManager.abtValue), panel.ccversion_Text!.Value);
        // Guards against a text without a placeholder, which would pass the comparison above and
        // still not show the value.
        Assert.Contains(ABTestManager.abtValue, panel.ccversion_Text.Value);
        Assert.Equal(
            [GlobalDefinition.GetText("@1118"), GlobalDefinition.GetText("@1119"), GlobalDefinition.GetText("@1126")],
            [panel.ccuser_Text!.Value, panel.ccprivacy_Text!.Value, panel.cchealthTip_Text!.Value]);
    }

    [Theory]
    [InlineData("user")]
    [InlineData("privacy")]
    [InlineData("healthTip")]
    public void Each_link_opens_a_message_box_with_the_edition_s_text(string link)
    {
        using var s = new SettingsStage();
        var edition = GlobalDefinition.difference!;
        // The link name also serves as the name of the object to tap, so each data row has to
        // match a child of the panel.
        var expected = link switch
        {
            "user" => edition.userAgreementString!.text,
            "privacy" => edition.privacyString!.text,
            _ => edition.settingHealthTipString!.text,
        };
        var panel = s.Open();

        s.State.Screens.Tap(OrbUtils.FindObjectByNameInAllChildren(panel.GameObject, link)!);

        var box = s.State.Host.FindObjectOfType<MessageBox>();
        Assert.NotNull(box);
        Assert.Equal(expected, box.ccText_Text!.Value);
    }

    [Fact]
    public void Quit_asks_the_facade_to_quit()
    {
        using var s = new SettingsStage();
        var panel = s.Open();

        s.State.Screens.Tap(panel.ccquitBtn!);
        // The quit takes effect at the end of a frame, so one has to be stepped.
        s.State.Test.Step();

        Assert.True(s.State.Host.HasQuit);
    }

    // Taps on the version label, then 2 s more: does the debug panel open (and the settings close)?
    [Theory]
    [InlineData(true, true, 9, true)]
    [InlineData(true, true, 8, false)]
    [InlineData(true, true, 10, false)]
    [InlineData(true, true, 20, false)]
    [InlineData(false, true, 9, false)]
    [InlineData(true, false, 9, false)]
    [InlineData(false, false, 9, false)]
    public void Nine_taps_open_the_debug_panel_two_seconds_later_only_with_both_switches(bool developer, bool cheating, int taps, bool opens)
    {
        using var s = new SettingsStage(developer, cheating);
        var panel = s.Open();
        // With either switch off the label's button is disabled, so the nine taps have no effect.
        Assert.Equal(developer && cheating, panel.ccversion_CustomButton!.Enabled);

        for (var i = 0; i < taps; i++)
            s.State.Screens.Tap(panel.ccversion!);
        // The two checks bracket the delay: nothing may be open after 100 frames, and the panel
        // must be there after 130. The count has to be exactly 9, as 8, 10 and 20 taps open
        // nothing.
        s.State.Test.Step(100);
        Assert.Empty(s.DebugPanels());
        s.State.Test.Step(30);

        Assert.Equal(opens ? 1 : 0, s.DebugPanels().Count);
        // The settings may still be on their way out at this point, so hiding counts as closed
        // too.
        Assert.Equal(opens, panel.IsDestroyed || panel.Phase == UIPanelPhase.Hiding);
    }

    [Fact]
    public void Closing_destroys_the_screen_so_each_opening_counts_taps_from_0_and_reports_it_once()
    {
        using var s = new SettingsStage();
        var panel = s.Open();
        var closed = 0;
        panel.onClose += () => closed++;

        s.State.Screens.Tap(panel.ccclose!);
        // Gives the panel the frames it needs to close and be destroyed; onClose must have been
        // raised once by then.
        s.State.Test.Step(60);

        Assert.Equal(1, closed);
        Assert.True(panel.IsDestroyed);
        // Open builds a new panel after the old one was destroyed, so its tap count starts at 0.
        Assert.Equal(0, s.Open().mClickVersionTimes);
    }
}
