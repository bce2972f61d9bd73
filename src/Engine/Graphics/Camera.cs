using System.Numerics;
using Engine.Core;

namespace Engine.Graphics;

/// <summary>What a camera does to its target before drawing.</summary>
public enum CameraClearFlags
{
    SolidColor = 0,
    Nothing = 1,
}

/// <summary>
/// An orthographic camera. It looks along its local +Z with +Y up, so with no rotation world X and Y run the
/// way screen pixels do. <see cref="OrthographicSize"/> is half the visible height in world units. It draws into
/// <see cref="TargetTexture"/>, or into the screen when that is null; enabled cameras draw every frame in
/// <see cref="Depth"/> order, and <see cref="Render"/> draws once on demand.
/// </summary>
public sealed class Camera : Behaviour
{
    public float OrthographicSize { get; set; } = 5f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>Lower depths draw first.</summary>
    public float Depth { get; set; }

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    public Color BackgroundColor { get; set; } = Color.Clear;

    public RenderTarget? TargetTexture { get; set; }

    /// <summary>Layer names this camera draws renderers of; null draws every layer. Canvases pick their camera themselves.</summary>
    public IReadOnlyList<string>? CullingLayers { get; set; }

    /// <summary>Width of the target in pixels.</summary>
    public int PixelWidth => TargetTexture?.Width ?? Host.Backend.Window.Width;

    public int PixelHeight => TargetTexture?.Height ?? Host.Backend.Window.Height;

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

    /// <summary>A screen point (pixels from the target's bottom-left) to a ray: origin on the near plane, direction forward.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screenPoint)
    {
        var ndc = new Vector2(screenPoint.X / PixelWidth * 2f - 1f, screenPoint.Y / PixelHeight * 2f - 1f);
        var rotation = Transform.Rotation;
        var local = new Vector3(ndc * HalfExtent, NearClip);
        return (Transform.Position + Vector3.Transform(local, rotation), Vector3.Transform(Vector3.UnitZ, rotation));
    }

    /// <summary>A world point to target pixels (origin bottom-left); Z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        var half = HalfExtent;
        return new Vector3((local.X / half.X * 0.5f + 0.5f) * PixelWidth, (local.Y / half.Y * 0.5f + 0.5f) * PixelHeight, local.Z);
    }

    /// <summary>A viewport point ((0,0) bottom-left to (1,1) top-right) at <paramref name="distance"/> in front, in world space.</summary>
    public Vector3 ViewportToWorldPoint(Vector2 viewport, float distance)
    {
        var local = new Vector3((viewport * 2f - Vector2.One) * HalfExtent, distance);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>
    /// World to target pixels as one matrix (row vectors) for <paramref name="camera"/>; for null (the screen
    /// overlay, whose world units are pixels) the identity.
    /// </summary>
    internal static Matrix4x4 WorldToPixels(Camera? camera)
    {
        if (camera is null)
            return Matrix4x4.Identity;
        var half = camera.HalfExtent;
        var view = Matrix4x4.CreateTranslation(-camera.Transform.Position) *
                   Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(camera.Transform.Rotation));
        var toPixels = Matrix4x4.CreateScale(camera.PixelWidth * 0.5f / half.X, camera.PixelHeight * 0.5f / half.Y, 1f) *
                       Matrix4x4.CreateTranslation(camera.PixelWidth * 0.5f, camera.PixelHeight * 0.5f, 0f);
        return view * toPixels;
    }

    /// <summary>Draws what this camera sees into its target once, now; the active render target is kept.</summary>
    public void Render() => Host.Graphics.RenderCamera(this);

    protected internal override void OnEnable() => Host.Graphics.AddCamera(this);

    protected internal override void OnDisable() => Host.Graphics.RemoveCamera(this);
}
