/*
 * Tests the thumbs-up bubbles that the player taps during a dance. CollectThumbUpManager takes its
 * batch size, range and rise time from a row of CollectThumbUpTemplate, chosen by SetState. A test
 * that needs other numbers overwrites the cell first and then calls Make, which creates the
 * manager and sets the row. Play sends out bubbles, Stop ends that, and a tap on a bubble raises
 * ThumbUpClick.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Game.Dance;
using Game.Data;
using Game.Framework;
using Game.Tests.Data;
using Game.Tests.Framework;

namespace Game.Tests.Dance;

[Collection(TablesCollection.Name)]
public sealed class ThumbUpTests
{
    [Theory]
    [InlineData("2,4", new[] { 2, 3, 4 })]
    [InlineData("3,3", new[] { 3 })]
    [InlineData("1,,2", new[] { 1, 2 })]
    public void Batch_sizes_take_both_ends_of_the_cell(string cell, int[] sizes)
    {
        using var s = ScreenStage.WithGameContent();
        CollectThumbUpTemplate.Tem("1001")!.SpawnCount = cell;
        var bubbles = Make(s, "1001");

        // The sorted set keeps each size once and in rising order, so it can be compared directly
        // with the expected sizes.
        var drawn = new SortedSet<int>();
        // Each Play draws a new batch size; 200 rounds make it practically certain that both ends
        // of a small range turn up.
        for (var i = 0; i < 200; i++)
        {
            bubbles.Play();
            bubbles.Stop();
            drawn.Add(bubbles.mCurSpawnCount);
        }

        Assert.Equal(sizes, drawn);
    }

    [Theory]
    [InlineData("0,0,0,0", 0f, 0f, 0f, 0f)]
    [InlineData("10,20,30,40", 10f, 40f, -30f, -20f)]
    public void The_range_cell_insets_the_area_from_the_left_top_right_and_bottom(string cell, float left, float bottom, float right, float top)
    {
        using var s = ScreenStage.WithGameContent();
        CollectThumbUpTemplate.Tem("1001")!.RangeRect = cell;
        var bubbles = Make(s, "1001");
        var parent = ((Engine.UI.RectTransform)bubbles.Transform.Parent!).Rect;

        // The cell runs left, top, right, bottom. "10,20,30,40" becomes a lower left offset of
        // (10, 40) and an upper right one of (-30, -20), negative because it points inwards from
        // the parent's far corner.
        Assert.Equal(new Vector2(left, bottom), bubbles.mRectTransform!.OffsetMin);
        Assert.Equal(new Vector2(right, top), bubbles.mRectTransform.OffsetMax);
        // The right offset is already negative, so it is added: the second row leaves the parent's
        // width less 10 and 30.
        Assert.Equal(parent.Width - left + right, bubbles.mWidth, 3);
        Assert.Equal(parent.Height - bottom + top, bubbles.mHeight, 3);
    }

    [Fact]
    public void Narrowing_to_the_players_half_lasts_until_the_next_row()
    {
        using var s = ScreenStage.WithGameContent();
        var bubbles = Make(s, "1002");
        var full = bubbles.mWidth;

        // Moving only the right edge by 384 narrows the area by just that much.
        bubbles.SetRangeRect(bubbles.mRectTransform!.OffsetMin, bubbles.mRectTransform.OffsetMax - new Vector2(384f, 0f));
        Assert.Equal(full - 384f, bubbles.mWidth, 3);
        bubbles.SetState("1003");

        var row = RangeCell.Floats(CollectThumbUpTemplate.Tem("1003")!.RangeRect);
        // The new row sets both offsets afresh, so nothing of the earlier narrowing is carried
        // over.
        Assert.Equal(new Vector2(row[0], row[3]), bubbles.mRectTransform.OffsetMin);
        Assert.Equal(new Vector2(-row[2], -row[1]), bubbles.mRectTransform.OffsetMax);
    }

    [Fact]
    public void A_tap_bursts_the_bubble_raises_one_event_with_it_and_gives_it_back_with_no_rise_left_running()
    {
        using var s = ScreenStage.WithGameContent();
        // Equal ends fix the duration at 3, so the bubble is still rising when it is tapped.
        CollectThumbUpTemplate.Tem("1001")!.Duration = "3,3";
        var bubbles = Make(s, "1001");
        var raised = new List<object?>();
        EventManager.Instance.AddEvent("ThumbUpClick", args => raised.Add(args![0]));
        bubbles.Play();
        var bubble = RisingBubble(s, bubbles);
        bubbles.Stop(); // a bubble still rising can be tapped after the stop
        s.Test.Step(20);
        // The place is noted before the tap, because the tap puts the bubble away and the burst
        // must appear where it was.
        var place = bubble.Transform.LocalPosition;

        s.Test.Pointer.Tap(bubble);

        Assert.Equal([bubble.Transform], raised);
        Assert.False(bubble.ActiveSelf);
        // A rise left running would go on moving a bubble that has been given back.
        Assert.False(s.Host.Tweens().IsPlaying(bubble.Transform));
        var burst = bubbles.Transform.Parent!.GameObject.GetComponentsInChildren<Engine.Particles.ParticleSystem>().Single(p => p.Name == "bubble");
        Assert.Equal(place, burst.Transform.LocalPosition);
        Assert.Contains("2009", s.Sounds);
    }

    private static CollectThumbUpManager Make(ScreenStage s, string key)
    {
        _ = GameMain.Instance; // the timers' clock
        var bubbles = GameUtils.CreateObjectAndComponent<CollectThumbUpManager>(DancingScene.CollectThumbUpPath, UIPanelManager.Instance.layers[(int)UILayer.Popup]!.Transform)!;
        // The new object gets one frame before its row is set.
        s.Test.Step();
        bubbles.SetState(key);
        return bubbles;
    }

    private static GameObject RisingBubble(ScreenStage s, CollectThumbUpManager bubbles)
    {
        GameObject? found = null;
        // Bubbles need not exist right after Play, so this steps until a child that takes taps
        // appears.
        s.Test.StepUntil(() => (found = bubbles.GameObject.GetComponentsInChildren<UGUIEvent>().FirstOrDefault()?.GameObject) is not null, "a bubble");
        return found!;
    }
}
