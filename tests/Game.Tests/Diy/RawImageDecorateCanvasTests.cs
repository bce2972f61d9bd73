/*
 * Checks how RawImageDecorateCanvas draws stickers into its layer and bakes the finished dress.
 * CanvasStage supplies a canvas over a given garment, Sticker makes decorations without the
 * workshop around them, PaintDecoration fills the layer, and SaveResultToTexture merges it with
 * the garment, print and outline. Solid colours let a single texel tell which of these ended up on
 * top.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Game.Diy;
using Xunit;
using Stage = Game.Tests.Diy.CanvasStage<Game.Diy.RawImageDecorateCanvas>;

namespace Game.Tests.Diy;

public sealed class RawImageDecorateCanvasTests
{
    private static readonly Color32 White = new(255, 255, 255);
    private static readonly Color32 Red = new(255, 0, 0);
    private static readonly Color32 Blue = new(0, 0, 255);

    private static RawImageDecoration Sticker(Stage stage, Texture texture, Vector2 uv)
    {
        var obj = new GameObject(stage.Ui.Host, "Sticker", stage.Ui.CanvasObject);
        obj.AddComponent<RectTransform>();
        var sticker = obj.AddComponent<RawImageDecoration>();
        sticker.rawImage = obj.AddComponent<RawImage>();
        sticker.rawImage.Texture = texture;
        // The uv point is the sticker's centre as a share of the garment, so 0.5, 0.5 is the
        // middle whatever the sticker's size.
        sticker.canvasUvPos = uv;
        return sticker;
    }

    [Fact]
    public void A_centred_sticker_covers_its_own_size_around_the_garment_centre()
    {
        using var stage = new Stage(Stage.Solid(512, 512, White));
        var sticker = Sticker(stage, Stage.Solid(100, 60, Red), new Vector2(0.5f, 0.5f));

        stage.Canvas.PaintDecoration([sticker]);

        var layer = stage.Layer.Texture;
        // The centre is texel 256, 256: 256 - 50 = 206 to 306 across and 256 - 30 = 226 to 286
        // down. The right and lower bounds are exclusive, so 305, 285 is the last red texel.
        Assert.Equal(new PixelRect(206, 226, 306, 286), stage.Layer.Dirty);
        Assert.Equal(Red, Stage.TopLeft(layer, 206, 226));
        Assert.Equal(Red, Stage.TopLeft(layer, 305, 285));
        Assert.Equal(0, Stage.TopLeft(layer, 205, 226).A);
        Assert.Equal(0, Stage.TopLeft(layer, 306, 285).A);
        Assert.Equal(0, Stage.TopLeft(layer, 206, 286).A);
    }

    [Fact]
    public void The_bake_lays_print_outline_and_stickers_over_the_painted_garment_in_order()
    {
        var ink = new Color32(0x4A, 0x35, 0x52);
        var blank = Stage.Solid(64, 64, White);
        // SetPixel counts rows from the bottom, so row 63 of 64 is the row that TopLeft reads as
        // 0.
        blank.Pixels.SetPixel(0, 63, ink);
        using var stage = new Stage(Stage.Solid(64, 64, new Color32(0, 255, 0)));
        stage.Canvas.CanvasMaterial!.SetTexture("_TopTex", blank);
        stage.Canvas.CanvasMaterial.SetTexture("_StampTex", Stage.Solid(8, 8, Blue));
        var lower = Sticker(stage, Stage.Solid(20, 20, Red), new Vector2(0.5f, 0.5f));
        var upper = Sticker(stage, Stage.Solid(10, 10, White), new Vector2(0.5f, 0.5f));
        // Half of this one lies beyond the right edge.
        var edge = Sticker(stage, Stage.Solid(20, 20, Red), new Vector2(1f, 0.5f));

        // List order is drawing order. The lower sticker covers 22 to 41 and the upper one 27 to
        // 36, so texel 32 is white and texel 24 still red. The edge sticker is centred on 64 and
        // would span 54 to 73; it is cut at 63.
        stage.Canvas.PaintDecoration([lower, upper, edge]);
        var baked = new Texture(1, 1);
        // The 1 by 1 texture has to come back through ref at the garment's size.
        stage.Canvas.SaveResultToTexture(ref baked);

        Assert.Equal((64, 64), (baked.Width, baked.Height));
        Assert.Equal(ink, Stage.TopLeft(baked, 0, 0));
        Assert.Equal(Blue, Stage.TopLeft(baked, 5, 5));
        Assert.Equal(White, Stage.TopLeft(baked, 32, 32));
        Assert.Equal(Red, Stage.TopLeft(baked, 24, 32));
        Assert.Equal(Red, Stage.TopLeft(baked, 63, 32));
    }

    [Fact]
    public void Decorating_with_nothing_bakes_the_painted_garment_under_its_outline()
    {
        var painted = Stage.Solid(8, 8, new Color32(0, 255, 0));
        using var stage = new Stage(painted);

        Assert.True(stage.Canvas.PaintDecoration([]));
        var baked = new Texture(8, 8);
        stage.Canvas.SaveResultToTexture(ref baked);

        Assert.Equal(painted.Pixels.Data, baked.Pixels.Data);
    }

    [Fact]
    public void A_print_chosen_later_shows_on_the_next_frame()
    {
        using var stage = new Stage(Stage.Solid(8, 8, White));
        // Fetched before the print is set, so the next frame has to refresh this same texture.
        var display = stage.Canvas.DisplayTexture!;

        stage.Canvas.CanvasMaterial!.SetTexture("_StampTex", Stage.Solid(2, 2, Blue));
        stage.Ui.Test.Step();

        Assert.Equal(Blue, Stage.TopLeft(display, 4, 4));
    }
}
