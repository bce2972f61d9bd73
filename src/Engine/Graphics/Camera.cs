using System.Numerics;
using Engine.Core;
using Engine.Platform;

namespace Engine.Graphics;

/// <summary>What a camera does to its target before drawing.</summary>
public enum CameraClearFlags
{
    SolidColor = 0,
    Nothing = 1,
}

/// <summary>
/// A camera, orthographic or perspective. It looks along its local +Z with +Y up, so with no rotation world X and
/// Y run the way screen pixels do. <see cref="OrthographicSize"/> is half the visible height in world units of an
/// orthographic camera; <see cref="FieldOfView"/> the vertical angle of a perspective one. It draws into
/// <see cref="Rect"/> (a normalised viewport rectangle) of <see cref="TargetTexture"/>, or of the screen when that
/// is null; enabled cameras draw every frame in <see cref="Depth"/> order, and <see cref="Render"/> draws once on
/// demand. Each camera draws its meshes first (with a depth buffer of its own, cleared with its colour), then its
/// canvases and particles.
/// </summary>
public sealed class Camera : Behaviour
{
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>False for a perspective camera.</summary>
    public bool Orthographic { get; set; } = true;

    /// <summary>Vertical field of view of a perspective camera, in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>
    /// The part of the target drawn into, normalised: (0, 0, 1, 1) is all of it, (0, 0, 0.5, 1) its left half.
    /// X and Y count from the bottom-left. Values are clamped to the target.
    /// </summary>
    public RectF Rect { get; set; } = new(0f, 0f, 1f, 1f);

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>Lower depths draw first.</summary>
    public float Depth { get; set; }

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    public Color BackgroundColor { get; set; } = Color.Clear;

    public RenderTarget? TargetTexture { get; set; }

    /// <summary>Layer names this camera draws renderers of; null draws every layer. Canvases pick their camera themselves.</summary>
    public IReadOnlyList<string>? CullingLayers { get; set; }

    /// <summary>The viewport in pixels of the target, from its bottom-left corner.</summary>
    public PixelRect PixelRect
    {
        get
        {
            var width = TargetTexture?.Width ?? Host.Backend.Window.Width;
            var height = TargetTexture?.Height ?? Host.Backend.Window.Height;
            var rect = Rect;
            var x0 = (int)MathF.Round(Math.Clamp(rect.X, 0f, 1f) * width);
            var y0 = (int)MathF.Round(Math.Clamp(rect.Y, 0f, 1f) * height);
            var x1 = (int)MathF.Round(Math.Clamp(rect.X + rect.Width, 0f, 1f) * width);
            var y1 = (int)MathF.Round(Math.Clamp(rect.Y + rect.Height, 0f, 1f) * height);
            return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        }
    }

    /// <summary>Whether the viewport covers the whole target.</summary>
    public bool CoversTarget => Rect is { X: <= 0f, Y: <= 0f } rect && rect.X + rect.Width >= 1f && rect.Y + rect.Height >= 1f;

    /// <summary>Width of the viewport in pixels (the whole target's with the default <see cref="Rect"/>).</summary>
    public int PixelWidth => PixelRect.Width;

    public int PixelHeight => PixelRect.Height;

    public float Aspect => PixelHeight == 0 ? 1f : PixelWidth / (float)PixelHeight;

    /// <summary>Half the visible width and height in world units.</summary>
    public Vector2 HalfExtent => new(OrthographicSize * Aspect, OrthographicSize);

    /// <summary>Whether this camera draws renderers on <paramref name="layer"/>.</summary>
    public bool SeesLayer(string layer)
    {
        var layers = CullingLayers;
        if (layers is null)
            return true;
        for (var i = 0; i < layers.Count; i++)
        {
            if (layers[i] == layer)
                return true;
        }

        return false;
    }

    /// <summary>
    /// A screen point (pixels from the target's bottom-left) to a ray: origin on the near plane, unit direction away
    /// from the camera (its forward for an orthographic camera, through the point for a perspective one).
    /// </summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screenPoint)
    {
        var viewport = PixelRect;
        var ndc = new Vector2((screenPoint.X - viewport.X) / viewport.Width * 2f - 1f, (screenPoint.Y - viewport.Y) / viewport.Height * 2f - 1f);
        var rotation = Transform.Rotation;
        var local = new Vector3(ndc * HalfExtentAt(NearClip), NearClip);
        var origin = Transform.Position + Vector3.Transform(local, rotation);
        var direction = Orthographic ? Vector3.UnitZ : Vector3.Normalize(local);
        return (origin, Vector3.Transform(direction, rotation));
    }

    /// <summary>A world point to target pixels (origin bottom-left); Z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        var half = HalfExtentAt(local.Z);
        var viewport = PixelRect;
        return new Vector3(
            viewport.X + (local.X / half.X * 0.5f + 0.5f) * viewport.Width,
            viewport.Y + (local.Y / half.Y * 0.5f + 0.5f) * viewport.Height,
            local.Z);
    }

    /// <summary>A viewport point ((0,0) bottom-left to (1,1) top-right) at <paramref name="distance"/> in front, in world space.</summary>
    public Vector3 ViewportToWorldPoint(Vector2 viewport, float distance)
    {
        var local = new Vector3((viewport * 2f - Vector2.One) * HalfExtentAt(distance), distance);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>
    /// World to clip space as one matrix (row vectors): x and y from -1 to 1 across the viewport, z from -1 at the
    /// near plane to 1 at the far one, w the distance in front for a perspective camera.
    /// </summary>
    public Matrix4x4 WorldToClip
    {
        get
        {
            var view = Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));
            var near = NearClip;
            var far = FarClip;
            var depth = far - near;
            Matrix4x4 projection;
            if (Orthographic)
            {
                var half = HalfExtent;
                projection = new Matrix4x4(
                    1f / half.X, 0f, 0f, 0f,
                    0f, 1f / half.Y, 0f, 0f,
                    0f, 0f, 2f / depth, 0f,
                    0f, 0f, -(far + near) / depth, 1f);
            }
            else
            {
                var focal = 1f / MathF.Tan(FieldOfView * (MathF.PI / 360f));
                projection = new Matrix4x4(
                    focal / Aspect, 0f, 0f, 0f,
                    0f, focal, 0f, 0f,
                    0f, 0f, (far + near) / depth, 1f,
                    0f, 0f, -2f * far * near / depth, 0f);
            }

            return view * projection;
        }
    }

    /// <summary>
    /// World to target pixels as one matrix (row vectors) for <paramref name="camera"/>; for null (the screen
    /// overlay, whose world units are pixels) the identity. Canvases use it, so under a perspective camera they are
    /// placed as if it were orthographic; particles follow the perspective.
    /// </summary>
    internal static Matrix4x4 WorldToPixels(Camera? camera)
    {
        if (camera is null)
            return Matrix4x4.Identity;
        var half = camera.HalfExtent;
        var viewport = camera.PixelRect;
        var view = Matrix4x4.CreateTranslation(-camera.Transform.Position) *
                   Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(camera.Transform.Rotation));
        var toPixels = Matrix4x4.CreateScale(viewport.Width * 0.5f / half.X, viewport.Height * 0.5f / half.Y, 1f) *
                       Matrix4x4.CreateTranslation(viewport.X + viewport.Width * 0.5f, viewport.Y + viewport.Height * 0.5f, 0f);
        return view * toPixels;
    }

    /// <summary>Pixels per world unit at <paramref name="distance"/> in front (any distance for an orthographic camera).</summary>
    internal float PixelsPerUnitAt(float distance) => PixelHeight * 0.5f / HalfExtentAt(distance).Y;

    // Half the visible width and height at a distance: the same at every distance for an orthographic camera.
    private Vector2 HalfExtentAt(float distance)
    {
        if (Orthographic)
            return HalfExtent;
        var halfHeight = MathF.Tan(FieldOfView * (MathF.PI / 360f)) * distance;
        return new Vector2(halfHeight * Aspect, halfHeight);
    }

    /// <summary>
    /// Whether a render of this camera also draws the screen-space overlay canvases after its own picture, in the
    /// window's pixels, as the window shows them. For a camera that photographs the screen's UI into a target of
    /// the window's size; an enabled camera drawing to the window would draw the overlay twice.
    /// </summary>
    public bool DrawsOverlayCanvases { get; set; }

    /// <summary>Draws what this camera sees into its target once, now; the active render target is kept.</summary>
    public void Render() => Host.Graphics.RenderCamera(this);

    protected internal override void OnEnable() => Host.Graphics.AddCamera(this);

    protected internal override void OnDisable() => Host.Graphics.RemoveCamera(this);
}
