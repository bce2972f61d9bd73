/*
 * Checks how the app tag decides which edition of the game runs. There are two separate ways:
 * Initialize picks a row of the edition table for GlobalDefinition.difference, while
 * DifferenceManager works out built-in switches and texts from the channel that ParseAppTag finds.
 * Both ignore letter case and both have a fallback for a tag they don't know. The DIY switch
 * stands apart, since it follows the remote data and not the channel.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using Game.Data;
using Game.Shell;

namespace Game.Tests.Data;

[Collection(TablesCollection.Name)]
public sealed class EditionTests
{
    // App tag, then the edition row chosen at start-up: by the lower-cased tag, else the first row (the desktop's).
    [Theory]
    [InlineData("en_gp", "en_gp")]
    [InlineData("EN_GP", "en_gp")]
    [InlineData("Cn_Oppo", "cn_oppo")]
    [InlineData("", "unknown")]
    [InlineData("xyz", "unknown")]
    [InlineData("cn_mi", "unknown")] // a channel without a row of its own
    public void The_edition_row_is_keyed_by_the_lower_cased_app_tag_and_falls_back_to_the_first_row(string appTag, string row)
    {
        using var s = new StateStage(appTag);

        GlobalDefinition.Initialize();

        Assert.Equal(row, GlobalDefinition.difference!.key);
    }

    [Fact]
    public void The_desktop_edition_shows_every_splash_step_consent_settings_entry_and_the_rating_prompt()
    {
        using var s = new StateStage();
        GlobalDefinition.Initialize();
        var d = GlobalDefinition.difference!;

        Assert.True(d is { showAgeTips: true, showHealthTips: true, showPrivacyAgree: true, showSettingUser: true, showSettingPrivacy: true, showSettingHealthTip: true, showSupportEmail: true, showQuitButton: true, showRateDialog: true });
        // One logo of any of the four is enough, so the table may change which one is shown.
        Assert.True(d.showTaptapLogo || d.showMorvaneLogo || d.showFablewickLogo || d.showTindrelLogo);
        // The texts only have to be present; an empty one would pass.
        Assert.All(new[] { d.userAgreementString, d.privacyString, d.settingHealthTipString }, Assert.NotNull);
    }

    [Fact]
    public void An_empty_edition_table_stops_the_start_up_of_the_saved_state_with_an_error()
    {
        using var t = GameTestHost.Create();
        using var tables = new FixtureTables(new Dictionary<string, string>()); // every table missing, so empty
        // The application is put together by hand because the tables must already be empty. The
        // start state is set before the component is added, so that the component finds it in
        // place.
        GameApplication.StartupState = GameStateName.None;
        new Engine.Core.GameObject(t.Host, "Application").AddComponent<Shell.RecordingGameApplication>();
        t.ExpectError("DifferenceTemplate has no rows");

        GlobalDefinition.Initialize();

        Assert.Null(GlobalDefinition.difference);
        // A normal start fills this list with one entry for each ad tag. That it is empty shows
        // that Initialize stopped before it got there.
        Assert.Empty(AdsManager.AdsCIs);
    }

    // App tag, then the built-in switches that are on (showBabyBorn always is) and the three texts.
    [Theory]
    [InlineData("en_gp", "showTindrelLogo showMoreGame showRateDialog showBabyBorn canShare", "@1115 @1114 icon_facebook_en")]
    [InlineData("EN_IOS", "showTindrelLogo showMoreGame showRateDialog showBabyBorn canShare", "@1115 @1114 icon_facebook_en")]
    [InlineData("cn_an", "showTindrelLogo showUserPrivacy showPrivacyAgree showSettingHealthTip showBabyBorn", "@1128 @1127 icon_facebook_cn")]
    [InlineData("Cn_Oppo", "showMorvaneLogo showHealthTips showAgeTips showUserPrivacy showPrivacyAgree showSupportEmail showBabyBorn showPictureMoreGame", "@1115 @1114 icon_facebook_cn")]
    [InlineData("cn_taptap", "showMorvaneLogo showTaptapLogo showHealthTips showAgeTips showUserPrivacy showPrivacyAgree showSupportEmail showBabyBorn", "@1115 @1114 icon_facebook_cn")]
    [InlineData("vivo", "showMorvaneLogo showHealthTips showAgeTips showUserPrivacy showPrivacyAgree showQuitButton showBabyBorn", "@1115 @1114 icon_facebook_cn")]
    [InlineData("cn_ios", "showMorvaneLogo showRateDialog showBabyBorn", "@1115 @1114 icon_facebook_cn")]
    [InlineData("xyz", "showBabyBorn", "@1115 @1114 icon_facebook_cn")]
    [InlineData("2", "showBabyBorn", "@1115 @1114 icon_facebook_cn")] // a number is no channel name
    public void The_built_in_switches_follow_the_channel_lists(string appTag, string on, string texts)
    {
        using var s = new StateStage(appTag);
        // Reflection collects the switches that are on, so a new public static bool property takes
        // part without being listed here, and rows where it is on fail until they name it.
        // enableDiyFunction is left out because it depends on remote data.
        var switches = typeof(DifferenceManager).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(p => p.PropertyType == typeof(bool) && p.Name != nameof(DifferenceManager.enableDiyFunction))
            .Where(p => (bool)p.GetValue(null)!)
            .Select(p => p.Name);

        // Both sides are sorted, so the order of names in a row has no meaning. The comparison
        // also fails on a switch that is on but not named.
        Assert.Equal(on.Split(' ').Order(), switches.Order());
        Assert.Equal(texts, $"{DifferenceManager.userAgreementStringKey} {DifferenceManager.privacyStringKey} {DifferenceManager.shareIconName}");
        // The stored channel must agree with a fresh parse of the same tag, or switches and parser
        // would describe different editions.
        Assert.Equal(DifferenceManager.ParseAppTag(appTag), DifferenceManager.appTag);
    }

    /// <summary>
    /// The match is stricter than Enum.TryParse, which would take "9" as a number and ignore the
    /// space in " en_gp". Both must give unknown here.
    /// </summary>
    [Theory]
    [InlineData("Cn_Oppo", eAppTag.cn_oppo)]
    [InlineData("huaweioversea", eAppTag.huaweioversea)]
    [InlineData("xyz", eAppTag.unknown)]
    [InlineData("", eAppTag.unknown)]
    [InlineData("9", eAppTag.unknown)]
    [InlineData(" en_gp", eAppTag.unknown)]
    public void An_app_tag_names_a_channel_in_any_letter_case(string appTag, eAppTag expected) =>
        Assert.Equal(expected, DifferenceManager.ParseAppTag(appTag));

    /// <summary>
    /// Only a JSON true turns the switch on. The text "true", a missing key and the key of group 1
    /// all leave it off for a player in group 0.
    /// </summary>
    [Theory]
    [InlineData("{}", false)]
    [InlineData("{\"diyfunction_0\": true}", true)]
    [InlineData("{\"diyfunction_0\": \"true\"}", false)]
    [InlineData("{\"diyfunction_1\": true}", false)] // another group's switch
    public void The_DIY_switch_is_the_remote_switch_of_the_players_group(string remote, bool on)
    {
        using var s = new StateStage();
        // The data is set without calling Initialize, so the switch is worked out from the remote
        // data alone.
        s.Facade.mRemoteJsonData = JsonNode.Parse(remote);

        Assert.Equal(on, DifferenceManager.enableDiyFunction);
    }
}
