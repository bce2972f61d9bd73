/*
 * Checks one showcase card on two renderers: the CPU rasteriser of the headless test host, and a
 * real Raylib window. Both tests build the card, run three frames, capture and save the screen,
 * and hand it to AssertLooksRight. That method takes positions from the card's own layout and
 * looks for colours there, so it needs no stored reference picture. The frames must come first,
 * because the picture pool, link boxes and mesh it reads are results of layout.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.RaylibBackend;
using Game.Framework;
using Game.Tests.Framework.Fixtures;
using TestSupport;

namespace Game.Tests.Window;

public sealed class RichTextWindowTests
{
    private const int Width = 576;
    private const int Height = 960;

    [Fact]
    public void A_rich_text_label_with_pictures_and_a_link_looks_right_on_the_cpu_renderer()
    {
        using var test = GameTestHost.Create(rasterize: true);
        var showcase = RichTextShowcase.Build(test.Host);

        test.Step(3);

        var screen = test.Backend.Renderer.CaptureScreen();
        Screenshots.Save("window", "rich-text-headless-576x960", screen);
        AssertLooksRight(showcase, screen);
    }

    [WindowFact]
    public void A_rich_text_label_with_pictures_and_a_link_looks_right_in_the_window()
    {
        WindowFactAttribute.AssertDisplay();
        using var backend = new RaylibBackend(Width, Height, "Rich text", new Log());
        using var host = new EngineHost(new EngineHostOptions { Backend = backend, DataFolder = Path.GetTempPath(), ContentFolder = ContentFolders.Repository });
        GameRuntime.Begin(host);
        var showcase = RichTextShowcase.Build(host);
        for (var i = 0; i < 3; i++)
        {
            host.RunFrame(1f / 60f);
            backend.Window.Present();
        }

        var screen = backend.Renderer.CaptureScreen();
        // Saving before the checks leaves a picture to look at when one of them fails.
        Screenshots.Save("window", "rich-text-576x960", screen);
        AssertLooksRight(showcase, screen);
    }

    /// <summary>The heart is pink at its image's centre, the link's box holds blue ink, and a rose line runs under the label.</summary>
    private static void AssertLooksRight(RichTextShowcase showcase, PixelImage screen)
    {
        // The heart is the first quad in the message, so it is expected first in the pool; the
        // name check guards that order.
        var heart = showcase.Message.m_ImagesPool[0];
        Assert.Equal("emoji_heart", heart.Sprite!.Name);
        var heartCentre = RichTextShowcase.Screen(heart.RectTransform, heart.RectTransform.Rect.Center);
        var pink = screen.GetPixel((int)heartCentre.X, (int)heartCentre.Y);
        // Ranges leave room for shading and renderer differences. White fails on green, since 255
        // is not below 160.
        Assert.True(pink.R > 200 && pink.G < 160 && pink.B > 90, $"The heart's centre at {heartCentre} is {pink}, not pink.");

        var link = Assert.Single(showcase.Message.m_HrefInfos);
        // One link with two boxes proves that it wrapped; on a single line it would have one box.
        Assert.Equal(2, link.boxes.Count);
        foreach (var box in link.boxes)
        {
            var blue = CountPixels(screen, RichTextShowcase.Screen(showcase.Message.RectTransform, box.Min), RichTextShowcase.Screen(showcase.Message.RectTransform, box.Max),
                static c => c.B > 150 && c.R < 120 && c.G < 120);
            // Letters cover only part of their box, so a small count is enough to show blue ink in
            // each half of the link.
            Assert.True(blue > 20, $"Only {blue} blue pixels in the link box {box}.");
        }

        var privacy = showcase.Privacy.Mesh.Vertices;
        // The underline is read as the mesh's last quad, with these two vertices as the ends of
        // its upper edge. Moving one unit down aims inside the line.
        var lineTop = privacy[^4].Position;
        var lineEnd = privacy[^3].Position;
        var from = RichTextShowcase.Screen(showcase.Privacy.RectTransform, lineTop - new Vector2(0f, 1f));
        var to = RichTextShowcase.Screen(showcase.Privacy.RectTransform, lineEnd - new Vector2(0f, 1f));
        var rose = CountPixels(screen, from - new Vector2(0f, 1f), to + new Vector2(0f, 1f), static c => c.R > 180 && c.G < 120 && c.B > 60 && c.B < 170);
        Assert.True(rose > (to.X - from.X) * 0.8f, $"The underline from {from} to {to} has only {rose} rose pixels.");
    }

    /// <summary>
    /// Takes the corners in either order, cuts them to whole pixels and includes both ends,
    /// skipping what lies outside the image. From x 10.7 to 12.2 it visits columns 10, 11 and 12.
    /// </summary>
    private static int CountPixels(PixelImage image, Vector2 a, Vector2 b, Func<Color32, bool> match)
    {
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        var count = 0;
        for (var y = (int)min.Y; y <= (int)max.Y; y++)
        {
            for (var x = (int)min.X; x <= (int)max.X; x++)
            {
                if (x >= 0 && y >= 0 && x < image.Width && y < image.Height && match(image.GetPixel(x, y)))
                    count++;
            }
        }

        return count;
    }
}
