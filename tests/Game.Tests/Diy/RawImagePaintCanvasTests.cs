/*
 * Pins down how RawImagePaintCanvas turns strokes and single points into stamps, and what it then
 * shows and bakes. A stroke is cut into steps by StrokePath, each point on the garment gets one
 * stamp in the layer, the display follows on the next frame, and the bake merges the layer with
 * the garment on request. Most cases use a one-texel brush on a 512-texel garment, so that the
 * painted columns of one row give the stamp positions directly.
 */
using System.Numerics;
using Engine.Graphics;
using Game.Diy;
using Xunit;
using Stage = Game.Tests.Diy.CanvasStage<Game.Diy.RawImagePaintCanvas>;

namespace Game.Tests.Diy;

public sealed class RawImagePaintCanvasTests
{
    private static readonly Color32 White = new(255, 255, 255);
    private static readonly Color32 Red = new(255, 0, 0);

    // v = 0.5 lies on the border between rows 255 and 256; a one-texel stamp there covers row 255.
    private const int Row = 255;

    /// <summary>
    /// Stamps lie scale * brush width / pointLineCount texels apart, so with the one-texel default
    /// brush a count of 1 gives one texel and 1/8 gives eight. The white brush colour leaves the
    /// brush texture's own red unchanged.
    /// </summary>
    private static Stage Garment512(Texture? brush = null, float scale = 1f, float pointLineCount = 3f)
    {
        var stage = new Stage(Stage.Solid(512, 512, White));
        stage.Canvas.brush.brushTexture = brush ?? Stage.Solid(1, 1, Red);
        stage.Canvas.brush.brushScale = scale;
        stage.Canvas.brush.brushPointLineCount = pointLineCount;
        stage.Canvas.brush.brushColor = Color.White;
        return stage;
    }

    [Fact]
    public void A_stroke_of_a_tenth_takes_five_steps_of_a_third_brush_width()
    {
        // 64-texel brush at 0.5 on 512: spacing 0.5 * 64 / 512 / 3 uv, and 0.1 / spacing = 4.8.
        var spacing = 0.5f * 64 / 512 / 3;
        Assert.Equal(5, StrokePath.Steps(new Vector2(0.2f, 0.5f), new Vector2(0.3f, 0.5f), spacing));
        // Points are shares of the stroke, not multiples of the spacing: five spacings would be
        // 0.104 and overshoot to 0.304, while point 5 of 5 is the end, 0.3.
        Assert.Equal(0.3f, StrokePath.PointAt(new Vector2(0.2f, 0.5f), new Vector2(0.3f, 0.5f), 5, 5).X, 5);
    }

    [Fact]
    public void A_stroke_lays_steps_plus_one_stamps_from_end_to_end()
    {
        // A one-texel brush eight texels apart: 40 texels of stroke take 5 steps, 6 stamps.
        using var stage = Garment512(pointLineCount: 1f / 8f);
        // The half texel puts each stamp in the middle of a column, away from the border where
        // rounding could pick its neighbour.
        stage.Canvas.Paint(new Vector2(128.5f / 512, 0.5f), new Vector2(168.5f / 512, 0.5f));

        Assert.Equal([128, 136, 144, 152, 160, 168], stage.PaintedColumns(Row));
    }

    /// <summary>
    /// With stamps one texel apart, the first row runs from column 256.5 towards 768.5 and its last
    /// point with u &lt;= 1 is 511.5. The second starts at -255.5 and first reaches the garment at
    /// 0.5, which is column 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1.5f, 256, 511)] // leaves the garment: stops at the last point with u <= 1
    [InlineData(-0.5f, 0.5f, 0, 256)] // starts outside: begins at its first point with u >= 0
    public void A_stroke_paints_only_its_run_on_the_garment(float fromU, float toU, int first, int last)
    {
        using var stage = Garment512(pointLineCount: 1f);
        stage.Canvas.Paint(new Vector2(fromU + 0.5f / 512, 0.5f), new Vector2(toU + 0.5f / 512, 0.5f));

        var painted = stage.PaintedColumns(Row);
        Assert.Equal(first, painted[0]);
        Assert.Equal(last, painted[^1]);
        // As many columns as the range holds means that the run has no gaps.
        Assert.Equal(last - first + 1, painted.Count);
    }

    /// <summary>
    /// These rows make the spacing, scale * width / 512 / pointLineCount, come out as zero,
    /// infinite or NaN, so no usable number of steps follows from it. Paint has to return without
    /// drawing instead of looping.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, 1)] // brush size 0
    [InlineData(1f, 0f, 1)] // no stamps per brush width
    [InlineData(1f, 3f, 0)] // a brush texture no texel wide
    [InlineData(float.NaN, 3f, 1)]
    public void A_stroke_whose_stamps_would_never_advance_draws_nothing_and_ends(float scale, float pointLineCount, int brushWidth)
    {
        using var stage = Garment512(Stage.Solid(Math.Max(brushWidth, 1), 1, Red), scale, pointLineCount);
        if (brushWidth == 0)
            stage.Canvas.brush.brushTexture = new Texture(0, 1);

        stage.Canvas.Paint(new Vector2(0.1f, 0.5f), new Vector2(0.9f, 0.5f));

        Assert.Empty(stage.PaintedColumns(Row));
    }

    [Fact]
    public void A_very_long_stroke_is_capped_in_steps_yet_reaches_its_end()
    {
        using var stage = Garment512(pointLineCount: 1e6f);
        // Uncapped, this diagonal would need about 724 million steps.
        Assert.Equal(StrokePath.MaxSteps, StrokePath.Steps(Vector2.Zero, Vector2.One, 1f / 512 / 1e6f));

        stage.Canvas.Paint(new Vector2(0.5f / 512, 0.5f), new Vector2(1f, 0.5f));

        // The capped steps are spread over the whole stroke, so it gets coarser instead of
        // stopping early.
        Assert.Equal(511, stage.PaintedColumns(Row)[^1]);
    }

    [Fact]
    public void A_stroke_whose_end_is_its_begin_draws_nothing()
    {
        using var stage = Garment512();
        // The two-point overload draws nothing at zero length, whereas the one-point overload
        // stamps once.
        stage.Canvas.Paint(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));

        Assert.Empty(stage.PaintedColumns(Row));
    }

    /// <summary>
    /// The point decides, not the area of the stamp: at u = 1.001 a 4-texel stamp centred on 512.5
    /// would still overlap the garment, yet it is refused. At exactly 0 or 1 it is drawn.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, true)]
    [InlineData(0.5f, 0f, true)]
    [InlineData(0f, 1f, true)]
    [InlineData(1.001f, 0.5f, false)]
    [InlineData(0.5f, -0.001f, false)]
    public void A_single_stamp_lands_on_the_garment_edges_included(float u, float v, bool drawn)
    {
        using var stage = Garment512(Stage.Solid(4, 4, Red));
        stage.Canvas.Paint(new Vector2(u, v));

        Assert.Equal(drawn, !stage.Layer.Dirty.IsEmpty);
    }

    [Fact]
    public void Paint_outside_the_garment_never_becomes_part_of_it()
    {
        // The left half of the garment is transparent: paint there is masked away in the display and the bake.
        var garment = Stage.Solid(64, 64, White);
        for (var x = 0; x < 32; x++)
        {
            for (var y = 0; y < 64; y++)
                garment.Pixels.SetPixel(x, y, new Color32(0, 0, 0, 0));
        }

        using var stage = new Stage(garment);
        stage.Canvas.brush.brushTexture = Stage.Solid(64, 64, Red);
        // The brush is as large as the garment and centred, so paint reaches the transparent half
        // too and only the mask can keep it out of the bake.
        stage.Canvas.Paint(new Vector2(0.5f, 0.5f));
        var baked = new Texture(1, 1);
        stage.Canvas.SaveResultToTexture(ref baked);

        Assert.Equal((64, 64), (baked.Width, baked.Height));
        Assert.Equal(0, Stage.TopLeft(baked, 10, 32).A);
        Assert.Equal(Red, Stage.TopLeft(baked, 50, 32));
    }

    [Fact]
    public void The_garment_outline_stays_on_top_on_screen_and_the_bake_is_repeatable()
    {
        var garment = Stage.Solid(16, 16, new Color32(0x4A, 0x35, 0x52));
        using var stage = new Stage(garment);
        stage.Canvas.brush.brushTexture = Stage.Solid(16, 16, Red);
        stage.Canvas.Paint(new Vector2(0.5f, 0.5f));
        stage.Ui.Test.Step();

        // The garment is all outline colour and the stamp covers all of it. The display keeps the
        // outline above the paint, while the bake below gives plain red, so the outline isn't part
        // of the painted result.
        Assert.Equal(new Color32(0x4A, 0x35, 0x52), Stage.TopLeft(stage.Canvas.DisplayTexture!, 8, 8));
        var first = new Texture(16, 16);
        var second = new Texture(16, 16);
        stage.Canvas.SaveResultToTexture(ref first);
        stage.Canvas.SaveResultToTexture(ref second);
        Assert.Equal(Red, Stage.TopLeft(first, 8, 8));
        Assert.Equal(first.Pixels.Data, second.Pixels.Data);
    }

    [Fact]
    public void A_paper_fills_the_stamp_with_its_pattern_as_it_lies_on_the_garment()
    {
        using var stage = Garment512(Stage.Solid(8, 8, White));
        var paper = new Texture(2, 1);
        paper.Pixels.SetPixel(0, 0, Red);
        paper.Pixels.SetPixel(1, 0, new Color32(0, 0, 255));
        stage.Canvas.brush.brushType = RawImagePaintBrush.BrushType.UseTargetTexture;
        stage.Canvas.brush.brushMat!.SetTexture("_TargetTex", paper);

        stage.Canvas.Paint(new Vector2(0.5f, 0.5f));

        // The two-texel paper repeats texel by texel on the garment: even column 256 takes its red
        // texel, odd column 257 its blue one.
        Assert.Equal(Red, Stage.TopLeft(stage.Layer.Texture, 256, 256));
        Assert.Equal(new Color32(0, 0, 255), Stage.TopLeft(stage.Layer.Texture, 257, 256));
        Assert.Equal(0.5f, stage.Canvas.brush.brushMat.GetFloat("_TargetU"));
    }

    [Fact]
    public void The_shown_picture_is_uploaded_once_per_frame_and_only_when_paint_changed()
    {
        using var stage = Garment512(Stage.Solid(8, 8, Red));
        var display = stage.Canvas.DisplayTexture!;
        var version = display.Version;

        stage.Ui.Test.Step(3);
        Assert.Equal(version, display.Version);

        stage.Canvas.Paint(new Vector2(0.2f, 0.5f), new Vector2(0.8f, 0.5f));
        // Two paint calls fall within one frame and may raise the version by just one.
        stage.Canvas.Paint(new Vector2(0.3f, 0.3f));
        stage.Ui.Test.Step();
        Assert.Equal(version + 1, display.Version);
        Assert.Equal(Red, Stage.TopLeft(display, 256, 256));
    }

    [Fact]
    public void A_range_colour_stamp_right_after_its_point_was_set_adds_no_distance()
    {
        using var stage = Garment512(Stage.Solid(4, 4, White));
        var brush = stage.Canvas.brush;
        brush.brushType = RawImagePaintBrush.BrushType.UseRangeColor;
        BrushChangeColor.TryApply("1|255,0,0;0,255,0;0,0,255|0|300", brush);
        // Distance is measured from lastPaintUV, so a stamp on that very point adds 0.
        stage.Canvas.lastPaintUV = new Vector2(0.5f, 0.5f);

        stage.Canvas.Paint(new Vector2(0.5f, 0.5f));
        Assert.Equal(0f, stage.Canvas.paintMoveDistance);

        stage.Canvas.Paint(new Vector2(0.5f, 0.5f), new Vector2(0.5f + 75f / 512, 0.5f));
        // The distance is counted in garment texels: 75 / 512 of the width is 75. That is a
        // quarter of the 300 in the setting, and a quarter of the way through three colours is
        // halfway from red to green.
        Assert.Equal(75f, stage.Canvas.paintMoveDistance, 2);
        Assert.Equal(0.5f, brush.brushColor.R, 2);
        Assert.Equal(0.5f, brush.brushColor.G, 2);
        Assert.Equal(0f, brush.brushColor.B, 2);
    }
}
