using Engine.Graphics;
using Engine.Platform;

namespace Game.Framework;

/// <summary>
/// Photos of what a camera sees, as new textures the caller owns: the whole render or a rectangle of it,
/// optionally with a watermark stamped on first. Each call renders the camera once into a temporary target from the
/// engine's pool and reads it back at once; the camera's own target and the active target are put back before it
/// returns. Read rectangles count pixels from the bottom-left corner of the render; watermark rectangles from its
/// top-left corner. On a renderer that draws no pixels (a headless run that only records draws) nothing is rendered:
/// a warning says so and the texture comes back transparent. Main thread only.
/// </summary>
public static class CameraHelper
{
    /// <summary>The whole render of <paramref name="w"/> x <paramref name="h"/> pixels; RGBA32 when transparent, RGB24 otherwise.</summary>
    public static Texture Snapshoot(Camera camera, int w, int h, bool isTransparent) =>
        Take(camera, new PixelRect(0, 0, w, h), w, h, null, default, isTransparent);

    /// <summary>The rectangle (x, y, w, h) of a <paramref name="textureW"/> x <paramref name="textureH"/> render.</summary>
    public static Texture Snapshoot(Camera camera, float x, float y, int w, int h, int textureW, int textureH, bool isTransparent) =>
        Take(camera, ReadRect(x, y, w, h), textureW, textureH, null, default, isTransparent);

    /// <summary>The whole render with <paramref name="waterMark"/> stretched into <paramref name="waterMarkRect"/> (pixels from the top-left).</summary>
    public static Texture Snapshoot(Camera camera, int w, int h, Texture waterMark, RectF waterMarkRect, bool isTransparent) =>
        Take(camera, new PixelRect(0, 0, w, h), w, h, waterMark, waterMarkRect, isTransparent);

    /// <summary>A rectangle of the render with the watermark drawn into the render first.</summary>
    public static Texture Snapshoot(Camera camera, float x, float y, int w, int h, int textureW, int textureH, Texture waterMark, RectF waterMarkRect, bool isTransparent) =>
        Take(camera, ReadRect(x, y, w, h), textureW, textureH, waterMark, waterMarkRect, isTransparent);

    /// <summary>A new RGBA32 copy of <paramref name="photo"/> with the watermark stretched into its rectangle (pixels from the top-left).</summary>
    public static Texture AddWaterMark(Texture photo, Texture waterMark, RectF waterMarkRect)
    {
        var graphics = GameRuntime.Host.Graphics;
        var result = new Texture(photo.Width, photo.Height, TextureFormat.Rgba32);
        if (IsSkipped(graphics))
            return result;
        var target = graphics.GetTemporary(photo.Width, photo.Height);
        var previous = graphics.ActiveTarget;
        try
        {
            graphics.ActiveTarget = target;
            // Replaces the pixels, alpha included, so nothing of the target's last use shows through.
            graphics.Clear(Color.Clear);
            graphics.DrawTexture(new RectF(0f, 0f, photo.Width, photo.Height), photo);
            graphics.DrawTexture(waterMarkRect, waterMark);
            graphics.ReadPixels(new PixelRect(0, 0, photo.Width, photo.Height), result);
            result.Apply();
        }
        finally
        {
            graphics.ActiveTarget = previous;
            graphics.ReleaseTemporary(target);
        }

        return result;
    }

    /// <summary>What an orthographic camera sees, centred on the origin (its position is not added), in world units.</summary>
    public static RectF Get2dCameraRealRect(Camera camera)
    {
        var size = camera.OrthographicSize;
        var aspect = camera.Aspect;
        return new RectF(-size * aspect, -size, 2f * size * aspect, 2f * size);
    }

    private static bool IsSkipped(GraphicsSystem graphics)
    {
        if (graphics.CanReadPixels)
            return false;
        GameRuntime.Log.Warning("CameraHelper: the renderer draws no pixels (a headless run without rasterising); the snapshot is skipped and left transparent.");
        return true;
    }

    private static PixelRect ReadRect(float x, float y, int w, int h) => new((int)x, (int)y, w, h);

    private static Texture Take(Camera camera, PixelRect read, int renderWidth, int renderHeight, Texture? waterMark, RectF waterMarkRect, bool isTransparent)
    {
        var graphics = camera.Host.Graphics;
        var result = new Texture(read.Width, read.Height, isTransparent ? TextureFormat.Rgba32 : TextureFormat.Rgb24);
        if (IsSkipped(graphics))
            return result;
        var target = graphics.GetTemporary(renderWidth, renderHeight);
        var previous = graphics.ActiveTarget;
        var cameraTarget = camera.TargetTexture;
        try
        {
            // A pooled target keeps its last picture; a camera that does not clear would show it.
            graphics.ActiveTarget = target;
            graphics.Clear(Color.Clear);
            camera.TargetTexture = target;
            camera.Render();
            camera.TargetTexture = cameraTarget;
            graphics.ActiveTarget = target;
            if (waterMark is not null)
                graphics.DrawTexture(waterMarkRect, waterMark);
            graphics.ReadPixels(read, result);
            result.Apply();
        }
        finally
        {
            camera.TargetTexture = cameraTarget;
            graphics.ActiveTarget = previous;
            graphics.ReleaseTemporary(target);
        }

        return result;
    }
}
