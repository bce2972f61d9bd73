using System.Numerics;
using Engine.Core;
using Engine.Graphics;

namespace Engine.UI;

/// <summary>
/// The root of a tree of UI graphics, or a nested canvas inside one. A root canvas sizes its rectangle to the
/// screen (or its camera's view) in canvas units, scaled by a <see cref="CanvasScaler"/> on the same object when
/// there is one. A nested canvas draws as part of its parent unless <see cref="OverrideSorting"/> is on; then it is
/// a group of its own, placed among the others by <see cref="SortingOrder"/>.
/// </summary>
public sealed class Canvas : Behaviour, IDrawGroup
{
    private int _sortingOrder;

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>The camera that draws the canvas and converts its pointer positions (camera and world modes).</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Distance in front of the camera, in world units, of a camera-mode canvas.</summary>
    public float PlaneDistance { get; set; } = 100f;

    /// <summary>Only for nested canvases: draw as a group of its own with its own <see cref="SortingOrder"/>.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Higher orders draw above lower ones. A nested canvas without override sorting reports its parent's.</summary>
    public int SortingOrder
    {
        get => IsDrawGroup ? _sortingOrder : ParentCanvas?.SortingOrder ?? _sortingOrder;
        set => _sortingOrder = value;
    }

    /// <summary>Canvas units to the root's world units (pixels for an overlay canvas), as the last layout pass set it.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The nearest enabled canvas above this one; null for a root canvas.</summary>
    public Canvas? ParentCanvas => FindAtOrAbove(GameObject.Parent);

    /// <summary>The nearest enabled canvas on <paramref name="node"/> or above it.</summary>
    internal static Canvas? FindAtOrAbove(GameObject? node)
    {
        for (; node is not null; node = node.Parent)
        {
            var canvas = node.GetComponent<Canvas>();
            if (canvas is not null && canvas.Enabled)
                return canvas;
        }

        return null;
    }

    public bool IsRootCanvas => ParentCanvas is null;

    public Canvas RootCanvas
    {
        get
        {
            var canvas = this;
            for (var parent = ParentCanvas; parent is not null; parent = parent.ParentCanvas)
                canvas = parent;
            return canvas;
        }
    }

    /// <summary>The camera that draws this canvas and maps its pointer positions; null for the screen overlay.</summary>
    public Camera? EventCamera
    {
        get
        {
            var root = RootCanvas;
            return root.RenderMode == CanvasRenderMode.ScreenSpaceOverlay ? null : root.WorldCamera;
        }
    }

    internal bool IsDrawGroup => OverrideSorting || IsRootCanvas;

    public bool IsDrawnBy(Camera? camera) => IsDrawGroup && EventCamera == camera;

    public void Draw(DrawList list, Camera? camera) => CanvasDrawer.Draw(this, list, camera);

    protected internal override void OnCreate() => UI.RectTransform.EnsureOn(GameObject);

    // A root canvas is fitted to the screen in the layout phase, not here: a template copied at the scene root and
    // moved under another canvas in the same call (as screens are) keeps its own rectangle.
    protected internal override void OnEnable()
    {
        Host.UI.AddCanvas(this);
        Host.Graphics.AddDrawGroup(this);
    }

    protected internal override void OnDisable()
    {
        Host.UI.RemoveCanvas(this);
        Host.Graphics.RemoveDrawGroup(this);
    }

    /// <summary>Places and sizes a root canvas for the current screen or camera; nested and world canvases stay as they are.</summary>
    internal void DriveRoot()
    {
        if (!IsRootCanvas || RenderMode == CanvasRenderMode.WorldSpace)
            return;
        var camera = RenderMode == CanvasRenderMode.ScreenSpaceCamera ? WorldCamera : null;
        var width = camera?.PixelWidth ?? Host.Backend.Window.Width;
        var height = camera?.PixelHeight ?? Host.Backend.Window.Height;
        var scaler = GetComponent<CanvasScaler>();
        var scale = scaler is not null && scaler.Enabled ? scaler.ScaleFactorFor(width, height) : 1f;
        ScaleFactor = scale;
        var rect = RectTransform;
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = new Vector2(width / scale, height / scale);
        Vector3 position;
        Quaternion rotation;
        float worldScale;
        if (camera is null)
        {
            position = new Vector3(width * 0.5f, height * 0.5f, 0f);
            rotation = Quaternion.Identity;
            worldScale = scale;
        }
        else
        {
            rotation = camera.Transform.Rotation;
            position = camera.Transform.Position + Vector3.Transform(Vector3.UnitZ, rotation) * PlaneDistance;
            worldScale = scale * 2f * camera.OrthographicSize / height;
        }

        if (rect.LocalScale != new Vector3(worldScale))
            rect.LocalScale = new Vector3(worldScale);
        if (rect.Rotation != rotation)
            rect.Rotation = rotation;
        if (Vector3.DistanceSquared(rect.Position, position) > 1e-8f)
            rect.Position = position;
    }
}
