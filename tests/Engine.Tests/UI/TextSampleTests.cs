/*
 * Renders the sample sentences twice on one canvas and saves the picture for a person to judge.
 * The upper half holds plain text on cream, the lower half bold white text with outline and shadow
 * on pink. Label builds a text in a numbered row and Place positions its rectangle from the
 * bottom-left corner, so row 0 is the lowest. The only automatic check is a rough count of the
 * quads in the plain texts; the images are not compared with anything.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Graphics.Png;
using Engine.Tests.Text;
using Engine.Text;
using Engine.UI;
using TestSupport;

namespace Engine.Tests.UI;

using Text = Engine.UI.Text;

/// <summary>Draws every language's sample, plain and with outline and shadow, into screenshots/text-languages.png to look at.</summary>
public sealed class TextSampleTests
{
    private const int Scale = 2;
    private const int Width = 1100;
    private const int RowHeight = 52;
    private static readonly Color Ink = new Color32(0x4A, 0x35, 0x52).ToColor();

    [Fact]
    public void Nine_languages_draw_with_outline_and_shadow()
    {
        var rows = SampleSentences.All.Length;
        // Every sentence takes two rows, one plain and one decorated.
        var height = rows * 2 * RowHeight;
        using var test = new TestHost(Width * Scale, height * Scale);
        var canvas = new GameObject(test.Host, "Canvas");
        canvas.AddComponent<Canvas>();
        // The window is exactly Scale times this size, so the canvas scale is 2 and one layout
        // unit covers two pixels.
        canvas.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(Width, height);
        // The backgrounds are created before the labels so that they lie beneath them, and cream
        // before pink because pink covers its lower half.
        Place(canvas, "Cream", 0, height, Width).GameObject.AddComponent<Image>().Color = new Color32(0xFF, 0xF6, 0xEC).ToColor();
        Place(canvas, "Pink", 0, rows * RowHeight, Width).GameObject.AddComponent<Image>().Color = new Color32(0xFF, 0x7E, 0xB6).ToColor();
        var plain = new Text[rows];
        for (var i = 0; i < rows; i++)
        {
            var text = SampleSentences.All[i].Text;
            // Rows count upwards, so the index is reversed to put the first sentence at the top of
            // its half. With nine sentences, the first goes to row 17 plain and row 8 bold.
            plain[i] = Label(canvas, text, rows * 2 - 1 - i, Ink, FontStyle.Normal);
            var bold = Label(canvas, text, rows - 1 - i, Color.White, FontStyle.Bold);
            var outline = bold.GameObject.AddComponent<Outline>();
            outline.EffectDistance = new Vector2(1.5f, 1.5f);
            outline.EffectColor = Ink;
            var shadow = bold.GameObject.AddComponent<Shadow>();
            shadow.EffectDistance = new Vector2(0f, -2f);
            shadow.EffectColor = Ink.WithAlpha(0.6f);
        }

        // The frame has to be drawn before the screen is captured, and the glyphs must be in the
        // atlas before that is saved.
        test.Step();

        // A third of the string length is a loose lower bound, as spaces draw nothing and
        // characters may combine; it catches a language whose glyphs are largely missing.
        for (var i = 0; i < rows; i++)
            Assert.True(plain[i].TextMesh.QuadCount >= SampleSentences.All[i].Text.Length / 3, SampleSentences.All[i].Language);
        Screenshots.Save("", "text-languages", test.Backend.Renderer.CaptureScreen());
        Screenshots.Save("", "text-atlas", test.Host.UI.DefaultFont!.Atlas.Texture.Pixels);
    }

    private static Text Label(GameObject canvas, string value, int row, Color color, FontStyle style)
    {
        var text = Place(canvas, "Row" + row, row * RowHeight, RowHeight, Width - 20, left: 10).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = 28;
        text.FontStyle = style;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleLeft;
        // Keeps a long sentence on one line; wrapped lines would run into the neighbouring rows,
        // which are only 52 units high.
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        return text;
    }

    /// <summary>A rectangle <paramref name="bottom"/> units above the canvas's bottom-left corner.</summary>
    private static RectTransform Place(GameObject canvas, string name, float bottom, float height, float width, float left = 0f)
    {
        var rect = new GameObject(canvas.Host, name, canvas).AddComponent<RectTransform>();
        // With anchors and pivot all at zero, the anchored position is the rectangle's bottom-left
        // corner measured from the canvas's.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(left, bottom);
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }
}
