/*
 * Follows stickers in the running workshop: dragging, dropping, replacing at the limit and
 * deleting by a tap. Decorating brings a fresh stage to the decoration panel, AddSticker taps one
 * in from the list, and pointer gestures do the rest. mRawImageDecorationList holds the stickers
 * that count, lowest first, and canvasUvPos is the place at which each is baked, so the checks
 * look mainly at these two.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Data;
using Game.Diy;
using Xunit;

namespace Game.Tests.Diy;

public sealed class StickerTests
{
    private static WorkshopStage Decorating()
    {
        var w = new WorkshopStage();
        w.Make("diy_dress_a");
        w.Decorate();
        return w;
    }

    [Theory]
    [InlineData(25, false)] // 0.098 after filtering: nothing to hold on to
    [InlineData(26, true)] // 0.102
    public void A_dropped_sticker_stays_where_the_painted_garment_is_opaque_enough(byte alpha, bool kept)
    {
        using var w = Decorating();
        var painted = w.Scene.ccDressDecorate_RawImageDecorateCanvas!.MainTexture!;
        // Byte 3 of every four is the alpha. Setting it alike everywhere makes the result
        // independent of the spot where the sticker lands; 25 / 255 is 0.098 and 26 / 255 is
        // 0.102, either side of a tenth.
        for (var i = 3; i < painted.Pixels.Data.Length; i += 4)
            painted.Pixels.Data[i] = alpha;
        var sticker = w.AddSticker();

        var from = TestSupport.PointerScript.CentreOf(sticker.GameObject);
        w.Test.Pointer.Gesture(from, from + new Vector2(20, 0), from + new Vector2(40, 0));
        w.Test.Step();

        Assert.Equal(kept, w.Scene.mRawImageDecorationList.Contains(sticker));
    }

    [Fact]
    public void A_sticker_dropped_off_the_garment_is_removed()
    {
        using var w = Decorating();
        var sticker = w.AddSticker();

        var from = TestSupport.PointerScript.CentreOf(sticker.GameObject);
        w.Test.Pointer.Gesture(from, from + new Vector2(0, 200), from + new Vector2(0, 400));
        w.Test.Step();

        Assert.DoesNotContain(sticker, w.Scene.mRawImageDecorationList);
    }

    [Fact]
    public void A_sticker_grabbed_off_centre_keeps_the_place_of_its_centre()
    {
        using var w = Decorating();
        var sticker = w.AddSticker();
        var garment = w.Scene.ccDressDecorate_RectTransform!;
        var centre = TestSupport.PointerScript.CentreOf(sticker.GameObject);
        var grab = centre + new Vector2(25, -25);

        w.Test.Pointer.Gesture(grab, grab + new Vector2(-20, -30), grab + new Vector2(-40, -60));
        w.Test.Step();

        // Where it shows now is where it is baked, wherever the finger held it.
        var shown = TestSupport.PointerScript.CentreOf(sticker.GameObject);
        var bottomLeft = w.ScreenAt(garment, Vector2.Zero);
        var size = w.ScreenAt(garment, Vector2.One) - bottomLeft;
        // The centre's distance from the lower left corner, divided by the garment's size on
        // screen, is its uv point. Storing the finger's place instead would be off by the 25
        // pixels of the grab in both directions.
        Assert.Equal((shown.X - bottomLeft.X) / size.X, sticker.canvasUvPos.X, 3);
        Assert.Equal((shown.Y - bottomLeft.Y) / size.Y, sticker.canvasUvPos.Y, 3);
    }

    [Fact]
    public void Past_the_most_stickers_the_lowest_one_takes_the_new_picture_and_comes_to_the_top_where_it_was()
    {
        using var w = Decorating();
        var cap = GlobalDefinition.IntValue(GlobalDefinition.GetConstantValue("DiyDecorationCount"));
        var first = w.AddSticker();
        var from = TestSupport.PointerScript.CentreOf(first.GameObject);
        // Moved away from where it was added, so that keeping its place can be told from being put
        // in afresh.
        w.Test.Pointer.Gesture(from, from + new Vector2(15, 15), from + new Vector2(30, 30));
        w.Test.Step();
        var place = first.canvasUvPos;
        for (var i = 1; i < cap; i++)
            w.AddSticker();
        var list = w.Scene.mRawImageDecorationList;
        Assert.Equal(cap, list.Count);

        // The second cell, because AddSticker uses the first and the same picture again would not
        // show a change.
        var next = w.Scene.mDecorateScrollViewMap["DecorateScrollView_Sticker"].GetScrollItems().OfType<DiyScrollItem>().ElementAt(1);
        w.Tap(next);

        Assert.Equal(cap, list.Count);
        // The same object is reused, and it has to move to the end of both the list and the
        // siblings, or bake order and screen order would differ.
        Assert.Same(first, list[^1]);
        Assert.Equal(first.GameObject.Parent!.ChildCount - 1, first.GameObject.SiblingIndex);
        Assert.Equal("sticker_star", first.rawImage!.Texture!.Name);
        Assert.Equal(place, first.canvasUvPos);
    }

    /// <summary>
    /// The rows fit 0.0003 s for each unit of height above -1300: (200 + 1300) * 0.0003 = 0.45. At
    /// -2000 this would be -0.21, so the time is held at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.39f)]
    [InlineData(200f, 0.45f)]
    [InlineData(-1300f, 0f)]
    [InlineData(-2000f, 0f)] // below the screen already: no fall, gone after the hop
    public void A_deleted_sticker_falls_for_a_time_set_by_its_height(float y, float seconds) =>
        Assert.Equal(seconds, RawImageDecoration.FallSeconds(y), 4);

    [Fact]
    public void A_tapped_sticker_leaves_the_list_at_once_hops_left_of_centre_and_is_gone_after_its_fall()
    {
        using var w = Decorating();
        var sticker = w.AddSticker();
        var start = sticker.rectTransform!.AnchoredPosition;

        w.Tap(sticker.GameObject);
        Assert.DoesNotContain(sticker, w.Scene.mRawImageDecorationList);
        w.Test.Step(9);
        Assert.True(sticker.rectTransform.AnchoredPosition.X < start.X);
        Assert.True(sticker.rectTransform.AnchoredPosition.Y > start.Y);

        // At anchored height 0 the fall takes 0.39 s after the 0.15 s hop.
        w.Test.Step(20);
        Assert.True(sticker.IsAlive());
        // Hop and fall add up to 0.54 s. The sticker still has to exist 29 frames after the tap
        // helper returns and be gone after 35, which brackets that moment.
        w.Test.Step(6);
        Assert.False(sticker.IsAlive());
    }
}
