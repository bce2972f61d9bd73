/*
 * Covers the ways a dance can end: the photo dialog and its payout, the rating prompt after the
 * first dance, the doubled reward, leaving in the middle of the show, and sharing the photo. Tests
 * either play the show up to its result time or open the dialog directly through UIPanelManager.
 * They then compare the coin balance, the tracked events and the current game state with what
 * stood before. Taps on a dialog wait until its phase is Shown.
 */
using System.Text.Json.Nodes;
using Engine.Platform.Headless;
using Game.Dance;
using Game.Data;
using Game.Framework;
using Game.Tests.Data;

namespace Game.Tests.Dance;

[Collection(TablesCollection.Name)]
public sealed class DanceEndTests
{
    [Fact]
    public void The_result_opens_the_photo_once_pays_the_show_on_one_collect_tap_and_the_first_dance_asks_for_a_rating()
    {
        using var d = new DanceStage();
        // GlobalDefinition.Initialize has already run in the stage's constructor, so the static
        // field is set beside the table row.
        DanceStage.SetConstant("SingleHotStaticProgress", "2");
        GlobalDefinition.singleHotStaticProgress = 2f; // the show stays normal
        d.Enter(0);
        var coins = GlobalDefinition.Coin;

        d.WaitUntilShowTime(GlobalDefinition.dancingResultDelay - 0.05);
        var soundsBefore = d.Game.Sounds.Count;
        d.WaitUntilShowTime(GlobalDefinition.dancingResultDelay + 0.05);
        // Only the 0.1 s around the result is counted, so earlier plays of the same key do not
        // matter.
        Assert.Equal(1, d.Game.Sounds.Skip(soundsBefore).Count(k => k == "2002"));
        var dialog = (SharePhotoDialog)UIPanelManager.Instance.GetLoadedUI("SharePhotoDialog")!;
        Assert.NotNull(d.State.mPhotoTexture2D);
        Assert.Same(d.State.mPhotoTexture2D, dialog.mPhotoTexture2D);
        d.Game.Test.StepUntil(() => dialog.Phase == UIPanelPhase.Shown, "the dialog shown");

        d.Tap("GetSingle");
        // The second tap must pay nothing: the balance rises by 50 once and a single event is
        // tracked.
        d.Tap("GetSingle");

        Assert.Equal(coins + 50, GlobalDefinition.Coin);
        Assert.Equal(["result=normal, multipleCoin=0, danceCoin=50, " + d.Game.Common], d.Game.Tracked("gt_end_dance"));
        // Kept aside because the state clears its own field when the show finishes, and the
        // released texture is looked up by this reference.
        var photo = d.State.mPhotoTexture2D!;
        d.Wait(DancingState.SingleFinishSeconds + 0.1);
        Assert.True(UIPanelManager.Instance.IsUiShow("ConfirmTipDialog"), "the rating prompt");
        Assert.Equal(1, d.Game.Saved(store => store.GetInt(DancingState.RateDancingKey, 0)));
        Assert.Null(d.State.mPhotoTexture2D);
        Assert.Contains(photo, ((HeadlessRenderer)d.Game.Test.Backend.Renderer).ReleasedTextures);
    }

    [Fact]
    public void A_later_dance_goes_back_to_the_hub_through_the_interstitial_without_a_rating_prompt()
    {
        using var d = new DanceStage();
        // Stands for a player who has been asked already: it is the value the first dance saves.
        Archive.SetInt(DancingState.RateDancingKey, 1);
        d.Enter(0);
        d.WaitUntilShowTime(GlobalDefinition.dancingResultDelay + 0.05);
        var dialog = UIPanelManager.Instance.GetLoadedUI("SharePhotoDialog")!;
        d.Game.Test.StepUntil(() => dialog.Phase == UIPanelPhase.Shown, "the dialog shown");

        d.Tap("GetSingle");
        d.Wait(DancingState.SingleFinishSeconds + 0.1);

        Assert.Null(UIPanelManager.Instance.GetLoadedUI("ConfirmTipDialog"));
        Assert.Equal(GameStateName.DressUp, GameMain.Instance.GetCurGameState());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_doubled_payout_pays_twice_even_when_the_player_leaves_before_the_second_half(bool leaveEarly)
    {
        using var d = new DanceStage();
        DanceStage.SetConstant("SingleDanceNormalCoin", "60");
        d.Enter(0);
        d.Wait(1);
        var coins = GlobalDefinition.Coin;
        var dialog = (ResultDialog)UIPanelManager.Instance.ShowUIPanel("ResultDialog", false)!;
        // The dialog is opened by hand ahead of the result step, so its close callback has to be
        // connected by hand too.
        dialog.onClose = d.State.OnResultDialogClose;
        d.Game.Test.StepUntil(() => dialog.Phase == UIPanelPhase.Shown, "the dialog shown");

        d.Tap("Double");
        d.Game.EndVideo(rewarded: true);

        // With the constant at 60, the first 60 coins arrive at once while the event already
        // reports 120. The other 60 come after SecondHalfSeconds, or on leaving the scene if that
        // happens earlier.
        Assert.Equal(coins + 60, GlobalDefinition.Coin);
        Assert.Equal(["result=normal, multipleCoin=1, danceCoin=120, " + d.Game.Common], d.Game.Tracked("gt_end_dance"));
        if (leaveEarly)
        {
            UIPanelManager.Instance.HideUIPanel(dialog, false);
            d.Game.Test.StepUntil(() => UIPanelManager.Instance.GetLoadedUI("ResultDialog") is null, "the dialog gone");
            Assert.Equal(coins + 60, GlobalDefinition.Coin); // the second half is still to come
            d.Tap("GoBack");
            d.Game.Test.StepUntil(() => d.Game.Host.Find("DanceChooseScene") is not null, "the dance choice");
        }
        else
        {
            d.Wait(DancingState.SecondHalfSeconds + 0.1);
        }

        Assert.Equal(coins + 120, GlobalDefinition.Coin);
    }

    [Fact]
    public void Leaving_during_the_show_cancels_every_step_of_the_show_and_no_timer_of_anyone_else()
    {
        using var d = new DanceStage();
        d.Enter(0);
        var otherFired = false;
        Timer.Instance.Add(10f, () => otherFired = true, false, 0);
        var coins = GlobalDefinition.Coin;
        d.WaitUntilShowTime(6);

        d.Tap("GoBack");
        d.Game.Test.StepUntil(() => d.Game.Host.Find("DanceChooseScene") is not null && !SceneSystem.Instance.IsLoading(), "the dance choice");
        // Waiting a full result delay after leaving gives each step of the show time to come due,
        // so a timer that had survived would open the dialog or pay coins.
        d.Wait(GlobalDefinition.dancingResultDelay);

        Assert.True(otherFired, "another module's timer was cancelled");
        Assert.DoesNotContain(Timer.Instance.mLstTimers, t => ReferenceEquals(t.owner, d.State));
        Assert.Null(UIPanelManager.Instance.GetLoadedUI("SharePhotoDialog"));
        Assert.Empty(d.Game.Tracked("gt_end_dance"));
        Assert.Equal(coins, GlobalDefinition.Coin);
    }

    /// <summary>
    /// The edition flag comes first: false hides the button even when the remote allows it. With
    /// the flag true, a missing remote document or a missing key still shows the button, and an
    /// explicit false hides it.
    /// </summary>
    public static TheoryData<bool, string?, bool> ShareCases => new()
    {
        { false, null, false },
        { false, """{"canShare":true}""", false },
        { true, null, true },
        { true, """{"other":1}""", true },
        { true, """{"canShare":false}""", false },
        { true, """{"canShare":true}""", true },
    };

    [Theory]
    [MemberData(nameof(ShareCases))]
    public void The_share_button_shows_only_when_the_edition_and_the_remote_switch_allow_it(bool editionCanShare, string? remote, bool shown)
    {
        using var d = new DanceStage();
        GlobalDefinition.difference!.canShare = editionCanShare;
        d.Game.Facade.mRemoteJsonData = remote is null ? null : JsonNode.Parse(remote);

        var dialog = (SharePhotoDialog)UIPanelManager.Instance.ShowUIPanel("SharePhotoDialog", true, new Engine.Graphics.Texture(1080, 1920))!;

        Assert.Equal(shown, dialog.ccShare!.ActiveSelf);
        Assert.Equal("x100", dialog.ccGetSingleText_Text!.Value);
        // The photo is fitted to a height of 600 with its proportions kept: 600 / 1920 * 1080
        // gives a width of 337.5.
        Assert.Equal(600f / 1920f * 1080f, dialog.ccPhoto_RectTransform!.SizeDelta.X, 3);
    }

    [Fact]
    public void Share_writes_the_photo_to_the_data_folder_tracks_the_tap_and_says_so()
    {
        using var d = new DanceStage();
        GlobalDefinition.difference!.canShare = true;
        var dialog = (SharePhotoDialog)UIPanelManager.Instance.ShowUIPanel("SharePhotoDialog", false, new Engine.Graphics.Texture(8, 12))!;
        d.Game.Test.StepUntil(() => dialog.Phase == UIPanelPhase.Shown, "the dialog shown");

        d.Game.Test.Pointer.Tap(dialog.ccShare!);

        Assert.True(File.Exists(Path.Combine(d.Game.Test.DataFolder, Game.Shell.OrbApplication.ShareImageFile)));
        Assert.Equal(["share_position=dance, " + d.Game.Common], d.Game.Tracked("gt_share_click"));
        // The Tips object is the message that tells the player about the share.
        Assert.NotNull(d.Game.Host.FindObjectOfType<Tips>());
    }
}
