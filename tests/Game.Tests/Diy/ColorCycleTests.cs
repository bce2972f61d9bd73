/*
 * Checks brushes whose colour changes with the distance painted. BrushChangeColor.TryApply parses
 * a table cell into a RawImagePaintBrush, and ColorCycle.ColorAt then computes the colour at a
 * distance along the stroke. A cell can fail to parse, or parse into a run that cannot be
 * followed, in which case the brush's own colour is used.
 */
using System.Numerics;
using Engine.Graphics;
using Game.Diy;
using Xunit;

namespace Game.Tests.Diy;

public sealed class ColorCycleTests
{
    /// <summary>
    /// The fields are colour mode (0 HSV, 1 RGB), colour list, loop type and cycle length.
    /// </summary>
    private const string RedGreenBlue = "1|255,0,0;0,255,0;0,0,255|{0}|300";

    /// <summary>
    /// Three colours make two spans of 150 over a length of 300, so distance 75 is halfway from red
    /// to green. Loop type 0 jumps back to red at 300; type 1 reaches blue there and returns
    /// through green at 450 to red at 600.
    /// </summary>
    [Theory]
    [InlineData(0, 75f, 0.5f, 0.5f, 0f)]
    [InlineData(0, 150f, 0f, 1f, 0f)]
    [InlineData(0, 300f, 1f, 0f, 0f)]
    [InlineData(1, 300f, 0f, 0f, 1f)]
    [InlineData(1, 450f, 0f, 1f, 0f)]
    [InlineData(1, 600f, 1f, 0f, 0f)]
    public void An_rgb_run_blends_its_colours_along_the_stroke(int loopType, float distance, float r, float g, float b)
    {
        var brush = Brush(string.Format(RedGreenBlue, loopType));

        AssertColor(new Color(r, g, b), ColorCycle.ColorAt(brush, distance));
    }

    [Fact]
    public void A_ping_pong_run_comes_back_the_way_it_went()
    {
        var brush = Brush(string.Format(RedGreenBlue, 1));

        // Both distances lie 1 away from the turning point at 300, so they must give the same
        // colour.
        AssertColor(ColorCycle.ColorAt(brush, 299f), ColorCycle.ColorAt(brush, 301f));
    }

    [Fact]
    public void An_hsv_run_from_red_to_blue_is_green_halfway()
    {
        var brush = Brush("0|0,100,100;240,100,100|0|200");
        // Hue is stored as a fraction of 360 degrees and the percentages as fractions of 100: 240
        // becomes 2/3. Halfway from hue 0 is 1/3, or 120 degrees, which is green.
        Assert.Equal(new Vector3(2f / 3f, 1f, 1f), brush.changeColorValueList[1]);

        AssertColor(new Color(0f, 1f, 0f), ColorCycle.ColorAt(brush, 100f));
    }

    [Theory]
    [InlineData("0|0,100,100|0|200")] // HSV needs two colours
    [InlineData("1|255,0,0|0|0")] // no cycle length
    [InlineData("2|255,0,0;0,0,255|0|300")] // neither HSV nor RGB
    public void A_run_it_cannot_follow_keeps_the_brush_colour(string cell)
    {
        // These cells do parse, as Brush asserts; the fallback happens later, in ColorAt.
        var brush = Brush(cell);
        brush.brushColor = new Color(0.2f, 0.4f, 0.6f);

        Assert.Equal(brush.brushColor, ColorCycle.ColorAt(brush, 120f));
    }

    /// <summary>
    /// The cells fail on a missing field, a colour with two components and a mode that is not a
    /// number.
    /// </summary>
    [Theory]
    [InlineData("1|255,0,0|0")]
    [InlineData("1|255,0|0|300")]
    [InlineData("x|255,0,0|0|300")]
    public void A_malformed_cell_leaves_the_brush_alone(string cell)
    {
        var brush = new RawImagePaintBrush();

        Assert.False(BrushChangeColor.TryApply(cell, brush));
        Assert.Empty(brush.changeColorValueList);
    }

    private static RawImagePaintBrush Brush(string cell)
    {
        var brush = new RawImagePaintBrush();
        Assert.True(BrushChangeColor.TryApply(cell, brush));
        return brush;
    }

    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
        Assert.Equal(1f, actual.A);
    }
}
