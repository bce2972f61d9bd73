using System.Numerics;

namespace Engine.Graphics;

/// <summary>
/// A rectangle of a texture drawn as one picture. <see cref="Rect"/> is in texture pixels from the
/// bottom-left; <see cref="Pivot"/> is normalised (0.5, 0.5 is the centre); <see cref="Border"/> holds the
/// nine-slice insets in pixels (left, bottom, right, top).
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture texture, RectF rect, Vector2 pivot, Vector4 border = default, string name = "", float pixelsPerUnit = 1f)
    {
        if (rect.X < 0 || rect.Y < 0 || rect.Width < 0 || rect.Height < 0 || rect.XMax > texture.Width || rect.YMax > texture.Height)
            throw new ArgumentOutOfRangeException(nameof(rect), $"Sprite rectangle {rect} is outside the {texture.Width}x{texture.Height} texture.");
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        Border = border;
        Name = name;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>A sprite covering a whole texture, made at run time (a photo, a decoded file).</summary>
    public static Sprite FromTexture(Texture texture, Vector2 pivot, string name = "", Vector4 border = default, float pixelsPerUnit = 1f) =>
        new(texture, new RectF(0, 0, texture.Width, texture.Height), pivot, border, name == "" ? texture.Name : name, pixelsPerUnit);

    public string Name { get; }

    public Texture Texture { get; }

    public RectF Rect { get; }

    public Vector2 Pivot { get; }

    public Vector4 Border { get; }

    /// <summary>Texture pixels per canvas unit; 1 for art drawn at the reference size, 2 for art drawn at twice it.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Size in canvas units.</summary>
    public Vector2 NativeSize => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>The sprite's part of its texture in texture coordinates ((0, 0) bottom-left, (1, 1) top-right).</summary>
    public RectF Uv => new(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);
}
