using System.Numerics;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.UI;

namespace Game.Promotion;

/// <summary>Cached creative images as textures, and how a picture is fitted into a view's picture area.</summary>
public static class MoreGameTextures
{
    /// <summary>The decoded file; a missing one gives null, and one that does not decode is deleted so the campaign fetches it again.</summary>
    public static Texture? Load(FileRes? file, Log log)
    {
        if (file is null || !file.Exist)
            return null;
        var decoded = ImageDecoder.Decode(File.ReadAllBytes(file.diskPath));
        if (decoded.Image is { } image)
            return new Texture(image, Path.GetFileName(file.diskPath));
        log.Warning($"moregame: the cached {Path.GetFileName(file.diskPath)} does not decode ({decoded.Error}); it is deleted.");
        File.Delete(file.diskPath);
        return null;
    }

    /// <summary>
    /// Sizes <paramref name="picture"/> inside its parent's area by <paramref name="mode"/>, centred; false while the
    /// area is not laid out yet.
    /// </summary>
    public static bool Fit(RawImage picture, Texture texture, VideoAspectMode mode)
    {
        if (picture.Transform.Parent is not RectTransform parent || parent.Rect.Width <= 0 || parent.Rect.Height <= 0)
            return false;
        var rect = picture.RectTransform;
        rect.AnchorMin = new Vector2(0.5f, 0.5f);
        rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = FittedSize(new Vector2(texture.Width, texture.Height), parent.Rect.Size, mode);
        return true;
    }

    /// <summary>The picture's size for an area, keeping its aspect except when stretched.</summary>
    public static Vector2 FittedSize(Vector2 picture, Vector2 area, VideoAspectMode mode)
    {
        if (picture.X <= 0 || picture.Y <= 0)
            return area;
        var byWidth = area.X / picture.X;
        var byHeight = area.Y / picture.Y;
        var scale = mode switch
        {
            VideoAspectMode.NoScaling => 1f,
            VideoAspectMode.FitVertically => byHeight,
            VideoAspectMode.FitHorizontally => byWidth,
            VideoAspectMode.FitOutside => Math.Max(byWidth, byHeight),
            VideoAspectMode.Stretch => float.NaN,
            _ => Math.Min(byWidth, byHeight),
        };
        return float.IsNaN(scale) ? area : picture * scale;
    }
}
