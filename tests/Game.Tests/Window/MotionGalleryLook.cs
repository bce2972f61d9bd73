using System.Numerics;
using Engine.Graphics;
using Engine.Particles;
using Engine.UI;
using static Game.Tests.Window.UiGalleryLook;

namespace Game.Tests.Window;

/// <summary>
/// What a person checks on the two pictures of the moving gallery, as tolerant pixel tests that hold for the CPU
/// renderer and the GPU alike. <c>redraw</c> draws the same moment again (a frame of zero seconds) and answers the
/// picture, so a test can switch one draw group off and see which pixels it owned.
/// </summary>
internal static class MotionGalleryLook
{
    /// <summary>At the top of the pop-in bounce: the panel larger than at rest, the burst flying, the first star coming.</summary>
    public static void AssertMidAnimation(MotionGallery gallery, PixelImage screen, Func<PixelImage> redraw)
    {
        var scale = gallery.Frame.Transform.LocalScale.X;
        Assert.True(scale is > 1.03f and < 1.09f, $"The panel's scale is {scale}, not in the bounce past its rest size.");
        AssertPanel(gallery, screen);
        Assert.Equal(["star 0"], gallery.Callbacks);
        for (var i = 1; i < gallery.Stars.Length; i++)
            AssertNear(screen, UiGallery.ScreenPoint(gallery.Stars[i].RectTransform), "#FFFFFF", $"the card where star {i} will pop in");

        var card = gallery.Card.RectTransform;
        Assert.True(CountParticlesInside(gallery.Burst, card) > 0, "No burst particle is over the card.");
        var withoutBurst = DrawnWithout(gallery.Burst, redraw);
        var withoutGlow = DrawnWithout(gallery.Glow, redraw);
        Assert.Equal(screen.Data, redraw().Data); // the moment did not move on

        var burstPixels = CountChanged(screen, withoutBurst, card);
        Assert.True(burstPixels > 400, $"Only {burstPixels} pixels of the card change with the burst: it does not draw above the popup.");
        var glowInside = CountChanged(screen, withoutGlow, gallery.Frame.RectTransform, inset: 0.04f);
        var glowAround = CountChanged(screen, withoutGlow, null);
        Assert.True(glowInside == 0, $"{glowInside} pixels of the panel change with the glow: it draws above the popup.");
        Assert.True(glowAround > 3000, $"Only {glowAround} pixels change with the glow: it does not show above the dim.");
    }

    /// <summary>Two seconds later: everything at rest, the three stars shown, the burst gone, the glow and the pulse going on.</summary>
    public static void AssertSettled(MotionGallery gallery, PixelImage screen)
    {
        Assert.Equal(1f, gallery.Frame.Transform.LocalScale.X, 3);
        Assert.Equal(1f, gallery.Group.Alpha, 3);
        Assert.Equal(["star 0", "star 1", "star 2", "stars done"], gallery.Callbacks);
        Assert.False(gallery.Burst.IsAlive(), "The burst still has live particles.");
        Assert.True(gallery.Glow.IsAlive(), "The glow stopped.");
        Assert.True(gallery.HeartPulse.IsPlaying, "The heart's pulse stopped.");
        AssertPanel(gallery, screen);
        foreach (var star in gallery.Stars)
            AssertNear(screen, UiGallery.ScreenPoint(star.RectTransform), GalleryArt.Butter, $"the centre of {star.Name}");
        var heart = Pixel(screen, UiGallery.ScreenPoint(gallery.Heart.RectTransform, 0.5f, 0.45f));
        Assert.True(heart.R > 200 && heart.G < 160, $"The heart's middle is {heart.ToHex()}, not pink.");
        AssertNear(screen, UiGallery.ScreenPoint((RectTransform)gallery.Button.Transform, 0.2f, 0.15f), GalleryArt.Mint, "the button");
        // The dim: the gallery's pink bottom corner under ink at 55 %.
        var corner = screen.GetPixel(4, 4);
        Assert.True(corner.R < 180 && corner.B < 180, $"The bottom-left corner is {corner.ToHex()}: the gallery is not dimmed.");
    }

    // The panel as drawn at its current scale: the lilac rim at the middle of its left edge, cream inside it, the pink ribbon.
    private static void AssertPanel(MotionGallery gallery, PixelImage screen)
    {
        var frame = gallery.Frame.RectTransform;
        AssertNear(screen, UiGallery.ScreenPoint(frame, 0.005f, 0.3f), GalleryArt.Lilac, "the panel's rim");
        AssertNear(screen, UiGallery.ScreenPoint(frame, 0.04f, 0.3f), GalleryArt.Cream, "the panel's body");
        var ribbon = Pixel(screen, UiGallery.ScreenPoint(gallery.Ribbon.RectTransform, 0.5f, 0.5f));
        Assert.True(ribbon.R > 200 && ribbon.G < 150, $"The ribbon is {ribbon.ToHex()}, not pink.");
    }

    private static int CountParticlesInside(ParticleSystem system, RectTransform rect)
    {
        // An overlay canvas's world units are screen pixels.
        var particles = new Particle[system.ParticleCount];
        system.GetParticles(particles);
        var (min, max) = (UiGallery.ScreenPoint(rect, 0f, 0f), UiGallery.ScreenPoint(rect, 1f, 1f));
        return particles.Count(p => system.WorldPosition(p) is var w && w.X > min.X && w.Y > min.Y && w.X < max.X && w.Y < max.Y);
    }

    /// <summary>The same moment drawn with the system's renderers (its children's too) switched off.</summary>
    private static PixelImage DrawnWithout(ParticleSystem system, Func<PixelImage> redraw)
    {
        var renderers = system.GameObject.GetComponentsInChildren<ParticleSystemRenderer>();
        foreach (var r in renderers)
            r.Enabled = false;
        var without = redraw();
        foreach (var r in renderers)
            r.Enabled = true;
        return without;
    }

    /// <summary>Pixels that differ between two pictures inside a rectangle (shrunk by <paramref name="inset"/> of its size on each side), or anywhere.</summary>
    private static int CountChanged(PixelImage with, PixelImage without, RectTransform? inside, float inset = 0f)
    {
        var (min, max) = inside is null
            ? (Vector2.Zero, new Vector2(with.Width, with.Height))
            : (UiGallery.ScreenPoint(inside, inset, inset), UiGallery.ScreenPoint(inside, 1f - inset, 1f - inset));
        var count = 0;
        for (var y = (int)MathF.Ceiling(min.Y); y < (int)max.Y; y++)
        {
            for (var x = (int)MathF.Ceiling(min.X); x < (int)max.X; x++)
            {
                var a = with.GetPixel(x, y);
                var b = without.GetPixel(x, y);
                if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 12)
                    count++;
            }
        }

        return count;
    }
}
