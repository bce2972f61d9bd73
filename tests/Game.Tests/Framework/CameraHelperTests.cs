/*
 * Checks the snapshot, watermark and camera rectangle helpers of CameraHelper by rendering a small
 * known scene and reading single pixels. SnapshotScene supplies the camera, the watermark, the
 * colours and the picture size, and Start makes a host of that same size. Several tests also watch
 * shared graphics state: the active target, the camera's own target and the number of temporary
 * targets. Textures count rows from the bottom, while watermark rectangles count from the top,
 * which matters when reading the expected pixels.
 */
using Engine.Graphics;
using Engine.Platform;
using Game.Framework;
using Game.Tests.Framework.Fixtures;
using TestSupport;
using static Game.Tests.Framework.Fixtures.SnapshotScene;

namespace Game.Tests.Framework;

public sealed class CameraHelperTests
{
    /// <summary>
    /// The screen gets the scene's size, and GameRuntime.Begin ties the game to this host before
    /// the static helpers are called.
    /// </summary>
    private static TestHost Start()
    {
        var t = new TestHost(Width, Height);
        GameRuntime.Begin(t.Host);
        return t;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_whole_snapshot_is_upright_with_the_watermark_at_the_bottom_right(bool isTransparent)
    {
        using var t = Start();
        var scene = SnapshotScene.Build(t.Host);

        var photo = CameraHelper.Snapshoot(scene.Camera, Width, Height, scene.WaterMark, BottomRight, isTransparent);

        AssertWholeWithWaterMark(photo, isTransparent);
    }

    [Fact]
    public void The_rectangle_form_at_0_0_reads_the_bottom_left_corner_of_the_render()
    {
        using var t = Start();
        var scene = SnapshotScene.Build(t.Host);

        var corner = CameraHelper.Snapshoot(scene.Camera, 0f, 0f, 16, 16, Width, Height, true);
        // Reads the last 16 columns, so pixel (15, 0) here is (Width - 1, 0) of the full render,
        // inside the bottom-right watermark.
        var marked = CameraHelper.Snapshoot(scene.Camera, Width - 16, 0f, 16, 16, Width, Height, scene.WaterMark, BottomRight, true);

        Assert.Equal((16, 16), (corner.Width, corner.Height));
        Assert.Equal(Green, corner.GetPixel(1, 1));
        Assert.Equal(0, corner.GetPixel(12, 12).A);
        Assert.Equal(Blue, marked.GetPixel(15, 0));
        Assert.Equal(0, marked.GetPixel(1, 15).A);
    }

    [Fact]
    public void After_a_snapshot_the_camera_and_the_active_target_are_as_before_and_the_target_is_back_in_the_pool()
    {
        using var t = Start();
        var scene = SnapshotScene.Build(t.Host);
        var graphics = t.Host.Graphics;
        // Two distinct targets are set beforehand, so a helper that merely reset either property
        // to null would fail the checks below.
        var own = graphics.CreateRenderTarget(Width, Height);
        var active = graphics.CreateRenderTarget(4, 4);
        scene.Camera.TargetTexture = own;
        graphics.ActiveTarget = active;

        CameraHelper.Snapshoot(scene.Camera, Width, Height, false);
        CameraHelper.Snapshoot(scene.Camera, Width, Height, false);

        Assert.Same(own, scene.Camera.TargetTexture);
        Assert.Same(active, graphics.ActiveTarget);
        // Two snapshots of equal size leave a count of 1 only if the second reused the target of
        // the first; an unreturned target would make it 2.
        Assert.Equal(1, graphics.TemporaryCount);
        // ReadPixels reads from the active target, so the camera's own one must be made active
        // before its pixel can be examined.
        graphics.ActiveTarget = own;
        var pixel = new Texture(1, 1);
        graphics.ReadPixels(new PixelRect(1, 1, 1, 1), pixel);
        Assert.Equal(new Color32(0, 0, 0, 0), pixel.GetPixel(0, 0)); // the snapshots did not draw into the camera's own target
    }

    [Fact]
    public void A_camera_that_does_not_clear_does_not_show_the_pooled_targets_last_picture()
    {
        using var t = Start();
        var scene = SnapshotScene.Build(t.Host);
        // Covers the whole pooled target with the watermark, so leftovers would show up as opaque
        // pixels in the next snapshot.
        CameraHelper.Snapshoot(scene.Camera, Width, Height, scene.WaterMark, new RectF(0f, 0f, Width, Height), true);
        // The camera now keeps whatever its target holds, so the transparent centre below has to
        // come from the helper clearing the target itself.
        scene.Camera.ClearFlags = CameraClearFlags.Nothing;

        var photo = CameraHelper.Snapshoot(scene.Camera, Width, Height, true);

        Assert.Equal(0, photo.GetPixel(Width / 2, Height / 2).A);
    }

    [Fact]
    public void A_watermark_added_to_a_photo_lands_in_its_top_left_rectangle()
    {
        using var t = Start();
        var photo = new Texture(32, 16, TextureFormat.Rgb24);
        // Fills the left 16 columns with red; the right half is never written and is expected to
        // read black.
        var left = Enumerable.Repeat(Red, 16 * 16).ToArray();
        photo.SetPixels(0, 0, 16, 16, left);

        // The rectangle starts at the top edge and is 4 high, so in a photo 16 high it covers
        // pixel rows 12 to 15 and columns 28 to 31. Row 11 is the first one outside.
        var marked = CameraHelper.AddWaterMark(photo, ReadBackFixture.Solid(Blue.ToColor()), new RectF(28f, 0f, 4f, 4f));

        Assert.Equal((32, 16, TextureFormat.Rgba32), (marked.Width, marked.Height, marked.Format));
        Assert.Equal(Red, marked.GetPixel(0, 0));
        Assert.Equal(new Color32(0, 0, 0), marked.GetPixel(20, 0));
        Assert.Equal(Blue, marked.GetPixel(31, 15));
        Assert.Equal(Blue, marked.GetPixel(28, 12));
        Assert.NotEqual(Blue, marked.GetPixel(28, 11));
        Assert.Equal(1, t.Host.Graphics.TemporaryCount);
    }

    [Fact]
    public void On_a_renderer_that_draws_no_pixels_the_snapshot_is_skipped_with_a_warning()
    {
        using var t = Start();
        // Turns off pixel drawing in the renderer, so there is no picture to read back.
        t.Backend.Renderer.Rasterize = false;
        var scene = SnapshotScene.Build(t.Host);

        var photo = CameraHelper.Snapshoot(scene.Camera, Width, Height, scene.WaterMark, BottomRight, false);
        var marked = CameraHelper.AddWaterMark(photo, scene.WaterMark, BottomRight);

        // The caller still gets a texture of the requested size and format, only black, so it
        // needs no null check.
        Assert.Equal((Width, Height, TextureFormat.Rgb24), (photo.Width, photo.Height, photo.Format));
        Assert.Equal(new Color32(0, 0, 0), photo.GetPixel(Width - 1, 0));
        Assert.Equal(new Color32(0, 0, 0, 0), marked.GetPixel(Width - 1, 0));
        // One warning from the snapshot and one from AddWaterMark. The temporary count of 0 below
        // shows that both stop before taking a pooled target.
        Assert.Equal(2, t.Warnings.Count(w => w.Message.Contains("snapshot is skipped", StringComparison.Ordinal)));
        Assert.Equal(0, t.Host.Graphics.TemporaryCount);
    }

    /// <summary>
    /// The height is twice the orthographic size and the width follows the screen aspect. Size 5 at
    /// 96 x 64 gives height 10 and width 10 * 1.5 = 15, so the corner is at -7.5, -5.
    /// </summary>
    [Theory]
    [InlineData(5f, 96, 64, -7.5f, -5f, 15f, 10f)]
    [InlineData(2f, 50, 100, -1f, -2f, 2f, 4f)]
    public void The_2d_camera_rectangle_is_centred_on_the_origin(float size, int width, int height, float x, float y, float w, float h)
    {
        using var t = new TestHost(width, height);
        var camera = new Engine.Core.GameObject(t.Host, "Camera").AddComponent<Camera>();
        camera.OrthographicSize = size;
        // Moved well away from the origin to show that the camera's position does not enter the
        // result.
        camera.Transform.Position = new System.Numerics.Vector3(100f, 50f, 0f);

        Assert.Equal(new RectF(x, y, w, h), CameraHelper.Get2dCameraRealRect(camera));
    }
}
