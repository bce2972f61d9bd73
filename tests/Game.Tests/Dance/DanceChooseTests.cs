/*
 * Plays the dance choice as a player would: suits with their badges and prices, turning the model
 * by dragging, then the pattern and type buttons that lead into the show. Each test enters the
 * scene through DanceStage.Choose, acts by pointer taps or drags, and reads the outcome from the
 * choice state and the static GlobalDefinition. A balance has to be set before Choose, and a
 * button must have popped in before it is tapped.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Dance;
using Game.Data;
using Game.Framework;
using Game.Tests.Data;

namespace Game.Tests.Dance;

[Collection(TablesCollection.Name)]
public sealed class DanceChooseTests
{
    [Fact]
    public void Each_suit_shows_how_it_unlocks_a_coin_suit_with_its_price()
    {
        using var d = new DanceStage().Choose();

        // Suit 0 is free, 1 and 2 take videos, 3 costs coins.
        Assert.Equal([false, true, true, false], Badges(d, "GetFree"));
        Assert.Equal([false, false, false, true], Badges(d, "Price"));
        Assert.Equal("500", OrbUtils.FindComponent<Text>(d.Find("Dress3"), "PriceText")!.Value);
    }

    [Theory]
    [InlineData(600, true)]
    [InlineData(100, false)]
    public void A_coin_suit_is_bought_with_its_price_only_when_the_balance_covers_it(int balance, bool bought)
    {
        using var d = new DanceStage();
        GlobalDefinition.Coin = balance;
        d.Choose();

        d.Tap("Dress3");

        // With 600 coins the tap leaves 100 and selects suit 3; with 100 the balance and the index
        // of -1 stay as they were and the dialog opens instead.
        Assert.Equal(bought ? balance - 500 : balance, GlobalDefinition.Coin);
        Assert.Equal(bought ? 3 : -1, d.ChoiceState.mDressSelectedIndex);
        Assert.Equal(bought, OrbUtils.FindObjectByNameInAllChildren(d.Find("Dress3"), "Selected")!.ActiveSelf);
        Assert.Equal(!bought, UIPanelManager.Instance.GetLoadedUI("NotEnoughTipDialog") is not null);
    }

    /// <summary>
    /// Offsets count from the press point. In the first row the first event moves 20 pixels for 5
    /// degrees and the next moves 100, clamped to 60, for 15, which makes 20. In the last row the
    /// second event moves 40 pixels for 10 degrees, 15 in all.
    /// </summary>
    public static TheoryData<Vector2[], float> Drags => new()
    {
        // Each drag event turns by -0.25 degrees a pixel, its movement clamped to 60 pixels.
        { [new(20, 0), new(120, 0)], -20f },
        { [new(-20, 0), new(-120, 0)], 20f },
        { [new(20, 0), new(60, 0)], -15f },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_drag_turns_the_model_a_quarter_degree_a_pixel_at_most_fifteen_degrees_an_event(Vector2[] offsets, float degrees)
    {
        using var d = new DanceStage().Choose();
        var start = d.ChoiceState.mRoleAngle;

        d.Game.Test.Pointer.Drag(d.Find("FullscreenEvent"), offsets);

        Assert.Equal(start + degrees, d.ChoiceState.mRoleAngle, 3);
    }

    /// <summary>
    /// Pattern 1 expects the same stage for both types, whereas pattern 0 has a separate stage for
    /// the cool one.
    /// </summary>
    [Theory]
    [InlineData(0, false, "Scene3D/Stage_Solo_Normal")]
    [InlineData(0, true, "Scene3D/Stage_Solo_Cool")]
    [InlineData(1, false, "Scene3D/Stage_Queen")]
    [InlineData(1, true, "Scene3D/Stage_Queen")]
    [InlineData(2, true, "Scene3D/Stage_PK_Cool")]
    public void The_pattern_and_type_taps_choose_the_stage_and_start_the_show(int pattern, bool cool, string stage)
    {
        using var d = new DanceStage().Choose();
        string[] patterns = ["SingleSolo", "DancingQueen", "DancingPK"];

        d.Tap("Dress0");
        Pop(d, "ChooseDance");
        d.Tap("ChooseDance");
        Pop(d, patterns[pattern]);
        d.Tap(patterns[pattern]);
        Pop(d, cool ? "CoolDance" : "NormalDance");
        d.Tap(cool ? "CoolDance" : "NormalDance");
        // Only the cool type puts a video in between, and the show starts once that video has
        // paid.
        if (cool)
            d.Game.EndVideo(rewarded: true);
        d.Game.Test.Step(2);

        Assert.Equal(stage, GlobalDefinition.dancingScene);
        Assert.Equal(cool ? "DanceType1" : "DanceType0", GlobalDefinition.dancingType);
        Assert.Equal("DancePattern" + pattern, GlobalDefinition.dancePattern);
        Assert.Equal("DanceDress0", GlobalDefinition.dancingCharacter3DTemplate!.key);
        Assert.Equal(GameStateName.Dancing, GameMain.Instance.GetCurGameState());
    }

    [Fact]
    public void A_cool_video_that_does_not_pay_leaves_the_type_buttons()
    {
        using var d = new DanceStage().Choose();
        d.ChoiceState.OnDancePatternClick(0);
        Pop(d, "CoolDance");

        d.Tap("CoolDance");
        d.Game.EndVideo(rewarded: false);
        d.Game.Test.Step(2);

        Assert.Equal(GameStateName.DanceChoose, GameMain.Instance.GetCurGameState());
        // The pattern click stores both stage paths and the type choice narrows them to one, so
        // the joined pair shows that no type was taken.
        Assert.Equal("Scene3D/Stage_Solo_Normal,Scene3D/Stage_Solo_Cool", GlobalDefinition.dancingScene);
    }

    /// <summary>
    /// Reads suits 0 to 3 in order by the badge's own active flag; a suit that lacks the badge
    /// object throws instead of counting as hidden.
    /// </summary>
    private static bool[] Badges(DanceStage d, string badge) =>
        [.. Enumerable.Range(0, 4).Select(i => OrbUtils.FindObjectByNameInAllChildren(d.Find("Dress" + i), badge)!.ActiveSelf)];

    // A pop-in button takes its taps once it has grown back to its size.
    private static void Pop(DanceStage d, string button) =>
        d.Game.Test.StepUntil(() => d.Find(button).Transform.LocalScale.X >= 0.99f, button + " popped in");
}
