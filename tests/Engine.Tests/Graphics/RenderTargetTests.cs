/*
 * Checks off-screen rendering: where read-back puts its origin, how a camera draws into a target,
 * how temporary targets are pooled and freed, and how the built-in materials shade. The picture
 * tests share one path: a camera renders into its TargetTexture, that target is made the
 * ActiveTarget, and ReadPixels copies single pixels into a 1 x 1 texture to compare. The material
 * tests need no host, since they call the shading function directly.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Platform;
using Engine.UI;
using TestSupport;

namespace Engine.Tests.Graphics;

public class RenderTargetTests
{
    private static readonly Color Red = new(1f, 0f, 0f);

    [Fact]
    public void Read_back_of_an_asymmetric_picture_puts_0_0_at_the_bottom_left()
    {
        using var test = new TestHost();
        ReadBackFixture.DrawReadAndCheck(test.Host.Graphics);
    }

    [Fact]
    public void A_camera_rendered_once_into_a_temporary_target_restores_the_active_target_and_the_pool_reuses_it()
    {
        using var test = new TestHost();
        var graphics = test.Host.Graphics;
        var outer = graphics.CreateRenderTarget(4, 4);
        var camera = new GameObject(test.Host, "Camera").AddComponent<Camera>();
        camera.BackgroundColor = Red;
        // Set before the camera renders, so the test can see that Render puts back the target that
        // was active and not simply null.
        graphics.ActiveTarget = outer;

        var temporary = graphics.GetTemporary(16, 16);
        camera.TargetTexture = temporary;
        camera.Render();
        camera.TargetTexture = null;

        Assert.Same(outer, graphics.ActiveTarget);
        // ReadPixels reads from the active target, so the temporary one has to be active before
        // the copy; otherwise the pixel would come from outer.
        graphics.ActiveTarget = temporary;
        var pixel = new Texture(1, 1);
        graphics.ReadPixels(new PixelRect(3, 3, 1, 1), pixel);
        Assert.Equal(Red.ToColor32(), pixel.Pixels.GetPixel(0, 0));
        graphics.ActiveTarget = outer;
        graphics.ReleaseTemporary(temporary);
        // The same object comes back for the same size, so releasing only marks it free. The count
        // stays at 1 because no second target was made.
        Assert.Same(temporary, graphics.GetTemporary(16, 16));
        Assert.Equal(1, graphics.TemporaryCount);
        // The outer target came from CreateRenderTarget and not from the pool, so the pool refuses
        // to take it.
        Assert.Throws<InvalidOperationException>(() => graphics.ReleaseTemporary(outer));
    }

    // A red square in the overlay's lower-left quarter; the camera alone draws none of it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_camera_that_draws_the_overlay_photographs_the_overlay_canvases_as_the_window_shows_them(bool drawsOverlay)
    {
        using var ui = UiStage.OnEngine(64, 64, rasterize: true);
        var graphics = ui.Host.Graphics;
        // Canvas units times ScaleFactor give pixels, so this factor lets the square be stated in
        // pixels. Its centre is 16 pixels left of and below the middle of the 64 x 64 screen, so
        // it covers pixels 0 to 32 on both axes: (8, 8) is inside and (48, 48) outside.
        var unitsPerPixel = 1f / ui.Canvas.ScaleFactor;
        ui.Image("Square", new Vector2(32f, 32f) * unitsPerPixel, position: new Vector2(-16f, -16f) * unitsPerPixel, color: Red);
        ui.Test.Step();
        var camera = new GameObject(ui.Host, "Camera").AddComponent<Camera>();
        // A disabled camera still draws when Render is called directly, which is the only way it
        // is used here.
        camera.Enabled = false;
        camera.DrawsOverlayCanvases = drawsOverlay;

        var target = graphics.GetTemporary(64, 64);
        camera.TargetTexture = target;
        camera.Render();
        graphics.ActiveTarget = target;
        var inside = new Texture(1, 1);
        var outside = new Texture(1, 1);
        graphics.ReadPixels(new PixelRect(8, 8, 1, 1), inside);
        graphics.ReadPixels(new PixelRect(48, 48, 1, 1), outside);
        graphics.ActiveTarget = null;

        // The default colour has all channels at zero, so without the overlay the pixel must be
        // transparent black, as it must be outside the square in both cases.
        Assert.Equal(drawsOverlay ? Red.ToColor32() : default, inside.Pixels.GetPixel(0, 0));
        Assert.Equal(default, outside.Pixels.GetPixel(0, 0));
    }

    [Fact]
    public void Temporary_targets_left_free_for_a_second_are_freed()
    {
        using var test = new TestHost();
        var graphics = test.Host.Graphics;
        graphics.ReleaseTemporary(graphics.GetTemporary(32, 32));

        // Release keeps the target for reuse; it is the stepping of frames that lets unused ones
        // expire.
        test.Step(61);

        Assert.Equal(0, graphics.TemporaryCount);
        // The backend's own count shows that the target itself is gone, not just its entry in the
        // pool.
        Assert.Equal(0, test.Backend.Renderer.LiveRenderTargets);
    }

    /// <summary>
    /// The half turn moves hue 210 to 30 degrees, which swaps red and blue here. Grey is the
    /// weighted sum 0.299 * 0.2 + 0.587 * 0.4 + 0.114 * 0.6 = 0.363.
    /// </summary>
    [Theory]
    [InlineData("tinted", 0.2f, 0.4f, 0.6f)]
    [InlineData("hsv identity", 0.2f, 0.4f, 0.6f)]
    [InlineData("hsv half turn", 0.6f, 0.4f, 0.2f)]
    [InlineData("grey", 0.363f, 0.363f, 0.363f)]
    public void Built_in_materials_shade_as_documented(string kind, float r, float g, float b)
    {
        var material = kind switch
        {
            "tinted" => new Material(MaterialKind.Tinted),
            "grey" => new Material(MaterialKind.Greyscale),
            _ => new Material(MaterialKind.HsvShift),
        };
        // X is the hue turn in degrees. Left unset the vector is zero, which is what the identity
        // case relies on.
        if (kind == "hsv half turn")
            material.SetVector(MaterialKind.HsvProperty, new Vector4(180f, 0f, 0f, 0f));

        var shaded = material.Kind.Shade(new Color(0.2f, 0.4f, 0.6f), Color.White, material);

        Assert.Equal(r, shaded.R, 3);
        Assert.Equal(g, shaded.G, 3);
        Assert.Equal(b, shaded.B, 3);
    }

    [Fact]
    public void A_copied_material_changes_alone_and_keeps_keywords()
    {
        var shared = new Material(MaterialKind.HsvShift);
        shared.EnableKeyword("SKIN");
        var copy = new Material(shared);

        copy.SetVector(MaterialKind.HsvProperty, new Vector4(30f, 0f, 0f, 0f));

        Assert.Equal(Vector4.Zero, shared.GetVector(MaterialKind.HsvProperty));
        Assert.True(copy.IsKeywordEnabled("SKIN"));
        // A new registry, to which the test has added nothing, already refuses this name.
        var kinds = new MaterialKinds();
        Assert.Throws<InvalidOperationException>(() => kinds.Register(new MaterialKind("UI/Tinted", static (t, _, _) => t)));
    }
}
