/*
 * Plays the duel mode of the dancing scene from entry to the closing photo and checks the split
 * screen, the opponent's stage and the heat bar. Each test makes a DanceStage, writes any
 * constants it needs through SetConstant before calling Enter, and then moves time on with
 * WaitUntilShowTime or Wait. The assertions read the running scene through d.Scene and the state
 * through d.State.
 */
using Engine.Graphics;
using Game.Dance;
using Game.Data;
using Game.Framework;
using Game.Tests.Data;

namespace Game.Tests.Dance;

[Collection(TablesCollection.Name)]
public sealed class DuelShowTests
{
    [Theory]
    [InlineData(false, "Scene3D/Stage_PK_Normal", "Scene3D/Stage_PK_Cool")]
    [InlineData(true, "Scene3D/Stage_PK_Cool", "Scene3D/Stage_PK_Normal")]
    public void The_opponent_dances_on_the_other_types_stage_on_the_right_half_and_the_bar_opens_half_full(bool cool, string mine, string theirs)
    {
        using var d = new DanceStage().Enter(2, cool);

        Assert.Equal(mine, GlobalDefinition.dancingScene);
        // The stage object carries the last part of its path as its name, so StageName turns
        // "Scene3D/Stage_PK_Cool" into "Stage_PK_Cool" before comparing.
        Assert.Equal(StageName(theirs), d.Scene.ccPK_BgRoot!.GetChild(0).Name);
        Assert.Equal(StageName(mine), d.Scene.ccBgRoot!.GetChild(0).Name);
        Assert.Equal(DancingScene.LeftHalf, d.Scene.ccMainCamera_Camera!.Rect);
        Assert.Equal(DancingScene.RightHalf, d.Scene.ccPK_Camera_Camera!.Rect);
        Assert.Equal(0.5f, d.Scene.pkDancingProgressBar!.ccProgressBar_ProgressBar!.GetProgressValue());
        Assert.Equal(d.Scene.CanvasWidth / 2f, d.Scene.splitScreenRectTransform!.AnchoredPosition.X);
        // With a width of zero the divider check above would hold as 0 = 0, so the width itself
        // has to be positive.
        Assert.True(d.Scene.CanvasWidth > 0f);
    }

    [Fact]
    public void Turning_hot_widens_the_players_camera_to_the_whole_screen_in_half_a_second_and_the_opponent_goes()
    {
        using var d = new DanceStage().Enter(2);
        var width = d.Scene.CanvasWidth;
        var camera = d.Scene.ccMainCamera_Camera!;
        d.WaitUntilShowTime(3);

        EventManager.Instance.OnEvent("HotEnter");
        // A quarter of a second is the middle of the widening, so the width must have left one
        // half and not yet reached the whole.
        d.Wait(0.25);
        Assert.InRange(camera.Rect.Width, 0.55f, 0.95f);
        // The divider follows the right edge of the player's camera: at a width of 0.75 it stands
        // at three quarters of the canvas.
        Assert.Equal(width * camera.Rect.Width, d.Scene.splitScreenRectTransform!.AnchoredPosition.X, 2);
        // The two waits add up to 0.55 seconds, just past the half second the widening takes.
        d.Wait(0.3);

        Assert.Equal(new RectF(0f, 0f, 1f, 1f), camera.Rect);
        Assert.Null(d.Game.Host.Find("PK_Root"));
        Assert.Equal("1003", d.Scene.collectThumbUpManager!.mCollectThumbUpKey);
        Assert.True(d.State.mIsHot);
    }

    [Fact]
    public void Without_heat_the_split_screen_stays_to_the_end_and_the_photo_holds_both_halves()
    {
        using var d = new DanceStage();
        // The duel's bar opens at 0.5, so a mark of 0.99 keeps heat out of reach for this show.
        DanceStage.SetConstant("PKHotStaticProgress", "0.99");
        DanceStage.SetConstant("PKEndProgress", "0.1");
        d.Enter(2);

        d.WaitUntilShowTime(GlobalDefinition.dancingEndDelayTime + 0.2);

        Assert.Equal(DancingScene.LeftHalf, d.Scene.ccMainCamera_Camera!.Rect);
        var window = d.Game.Host.Backend.Window;
        // The photo has the size of the whole window, which is what shows that it is not cut to
        // the player's half.
        Assert.Equal((window.Width, window.Height), (d.State.mPhotoTexture2D!.Width, d.State.mPhotoTexture2D.Height));
        Assert.False(d.State.mIsHot);
    }

    [Fact]
    public void A_hot_mark_at_half_is_refused_by_the_data_check_and_the_show_still_begins_without_its_opponent()
    {
        using var d = new DanceStage();
        // Reaching the mark already counts as hot, and the bar opens at 0.5, so a mark of 0.5 is
        // met before anyone dances.
        DanceStage.SetConstant("PKHotStaticProgress", "0.5");
        Assert.Contains(DanceConstantCheck.Problems(), p => p.StartsWith("PKHotStaticProgress", StringComparison.Ordinal));
        d.Game.Test.ExpectError("Dance constants: PKHotStaticProgress");
        d.Enter(2);

        d.WaitUntilShowTime(1);
        Assert.Null(d.Game.Host.Find("PK_Root")); // the first refresh turned it hot
        d.WaitUntilShowTime(GlobalDefinition.dancingEndDelayTime + 0.2);

        Assert.True(d.Scene.pkDancingProgressBar!.mCurAutoProgress > 0f, "the begin step ran");
        Assert.NotNull(OrbUtils.FindObjectByNameInAllChildren(d.Scene.ccUI_Top, "Title"));
    }

    [Fact]
    public void A_stage_that_does_not_load_is_logged_and_the_other_halfs_stage_stands_in()
    {
        using var d = new DanceStage();
        DanceStage.SetConstant("DanceScene2", "Scene3D/Stage_PK_Normal,Scene3D/Nowhere");
        d.Game.Test.ExpectError("Nowhere");
        d.Enter(2);

        Assert.Equal("Stage_PK_Normal", d.Scene.ccPK_BgRoot!.GetChild(0).Name);
        // A failed load must still end the loading state, or whatever waits for it would go on
        // waiting.
        Assert.False(SceneSystem.Instance.IsLoading());
    }

    private static string StageName(string path) => path[(path.LastIndexOf('/') + 1)..];
}
