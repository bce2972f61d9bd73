using System.Numerics;
using Engine.Core;
using Engine.Platform;

namespace Engine.Graphics;

/// <summary>
/// A host's drawing: cameras, draw groups (canvases, renderers), render targets with their temporary pool, the
/// active target, material kinds and the default material. Made on first use; it then draws every frame in the
/// render phase: <see cref="IRenderer.BeginFrame"/>, every enabled camera in depth order (each into its own target
/// or the screen), the screen-overlay groups on top, <see cref="IRenderer.EndFrame"/>.
/// </summary>
public sealed partial class GraphicsSystem
{
    private const int FramesToKeepFreeTemporaries = 60;

    private readonly EngineHost _host;
    private readonly List<Camera> _cameras = [];
    private readonly List<IDrawGroup> _groups = [];
    private readonly List<IDrawGroup> _passGroups = [];
    private readonly List<(RenderTarget Target, long FreeSince)> _temporaries = [];
    private readonly DrawList _drawList = new();
    private readonly DrawList _singleQuad = new();
    private readonly HierarchyOrder _hierarchy;
    private RenderTarget? _active;
    private bool _drawingPass;
    private bool _passOutdated;

    internal GraphicsSystem(EngineHost host)
    {
        _host = host;
        _hierarchy = new HierarchyOrder(host);
        DefaultMaterial = new Material(MaterialKind.Tinted, "Default");
        host.AddSystem(FramePhase.Render, new FrameSystem(this));
    }

    private IRenderer Renderer => _host.Backend.Renderer;

    /// <summary>The colour the screen is cleared to at the start of each frame.</summary>
    public Color ScreenClearColor { get; set; } = Color.Black;

    /// <summary>The plain tinted material of every graphic that has none of its own.</summary>
    public Material DefaultMaterial { get; }

    public MaterialKinds MaterialKinds { get; } = new();

    /// <summary>Whether the renderer draws pixels that read-backs return (see <see cref="IRenderer.DrawsPixels"/>).</summary>
    public bool CanReadPixels => Renderer.DrawsPixels;

    /// <summary>Whether the frame's drawing runs; switched off, frames still run but nothing reaches the renderer.</summary>
    public bool DrawFrames { get; set; } = true;

    /// <summary>The target that draws, clears and reads go to; null is the screen. Setting it switches the renderer.</summary>
    public RenderTarget? ActiveTarget
    {
        get => _active;
        set
        {
            if (value is { IsReleased: true })
                throw new InvalidOperationException($"{value} was already released.");
            _active = value;
            Renderer.SetRenderTarget(value?.Handle);
        }
    }

    /// <summary>Width and height in pixels of the active target (the window for the screen).</summary>
    public Vector2 ActiveTargetSize => _active is null
        ? new Vector2(_host.Backend.Window.Width, _host.Backend.Window.Height)
        : new Vector2(_active.Width, _active.Height);

    public void AddDrawGroup(IDrawGroup group)
    {
        if (!_groups.Contains(group))
            _groups.Add(group);
    }

    public void RemoveDrawGroup(IDrawGroup group) => _groups.Remove(group);

    internal void AddCamera(Camera camera)
    {
        if (!_cameras.Contains(camera))
            _cameras.Add(camera);
    }

    internal void RemoveCamera(Camera camera) => _cameras.Remove(camera);

    /// <summary>Draws one camera into its target (the screen when it has none) and restores the active target.</summary>
    public void RenderCamera(Camera camera)
    {
        var previous = _active;
        ActiveTarget = camera.TargetTexture;
        try
        {
            if (camera.ClearFlags == CameraClearFlags.SolidColor)
                ClearViewport(camera);
            DrawMeshes(camera);
            DrawPass(camera);
            if (camera.DrawsOverlayCanvases)
                DrawPass(null);
        }
        finally
        {
            ActiveTarget = previous;
        }
    }

    /// <summary>Clears the active target.</summary>
    public void Clear(Color color) => Renderer.Clear(color);

    /// <summary>
    /// Draws <paramref name="texture"/> stretched into <paramref name="topLeftRect"/>, a rectangle in pixels of the
    /// active target measured from its top-left corner (x to the right, y downwards).
    /// </summary>
    public void DrawTexture(RectF topLeftRect, Texture texture, Material? material = null)
    {
        var height = ActiveTargetSize.Y;
        var bottom = height - topLeftRect.Y - topLeftRect.Height;
        var white = new Color32(255, 255, 255);
        _singleQuad.Clear();
        _singleQuad.AddQuad(texture, material ?? DefaultMaterial, null,
            new DrawVertex(new Vector2(topLeftRect.X, bottom), Vector2.Zero, white),
            new DrawVertex(new Vector2(topLeftRect.X, bottom + topLeftRect.Height), Vector2.UnitY, white),
            new DrawVertex(new Vector2(topLeftRect.XMax, bottom + topLeftRect.Height), Vector2.One, white),
            new DrawVertex(new Vector2(topLeftRect.XMax, bottom), Vector2.UnitX, white));
        Renderer.Draw(_singleQuad);
    }

    /// <summary>
    /// Copies <paramref name="source"/> of the active target (pixels from its bottom-left corner) into
    /// <paramref name="destination"/> at (<paramref name="x"/>, <paramref name="y"/>), also from the bottom-left.
    /// Call <see cref="Texture.Apply"/> afterwards to draw the result.
    /// </summary>
    public void ReadPixels(PixelRect source, Texture destination, int x = 0, int y = 0) =>
        Renderer.ReadPixels(source, destination.Pixels, x, y);

    /// <summary>Frees the GPU copy of <paramref name="texture"/> now rather than at shutdown; drawing it again uploads it again.</summary>
    public void ReleaseTexture(Texture texture) => Renderer.ReleaseTexture(texture);

    private void RenderFrame()
    {
        ReleaseStaleTemporaries();
        if (!DrawFrames)
            return;
        Renderer.BeginFrame(ScreenClearColor);
        _active = null;
        SortCameras();
        for (var i = 0; i < _cameras.Count; i++)
            RenderCamera(_cameras[i]);
        DrawPass(null);
        Renderer.EndFrame();
    }

    /// <summary>Draws every group <paramref name="camera"/> (null: the overlay) draws, in sorting then hierarchy order.</summary>
    private void DrawPass(Camera? camera)
    {
        _passGroups.Clear();
        for (var i = 0; i < _groups.Count; i++)
        {
            if (_groups[i].IsDrawnBy(camera))
                _passGroups.Add(_groups[i]);
        }

        SortGroups(_passGroups);
        _drawingPass = true;
        try
        {
            // Once more when a group's drawing outdated quads already listed; by then the glyphs are in place.
            for (var attempt = 0; attempt < 2; attempt++)
            {
                _passOutdated = false;
                _drawList.Clear();
                for (var i = 0; i < _passGroups.Count; i++)
                    _passGroups[i].Draw(_drawList, camera);
                if (!_passOutdated)
                    break;
            }
        }
        finally
        {
            _drawingPass = false;
        }

        if (_drawList.VertexCount > 0)
            Renderer.Draw(_drawList);
    }

    /// <summary>
    /// Tells the pass being drawn that quads already in its draw list went out of date (a font's glyph atlas grew and
    /// moved the glyphs of texts drawn before); the pass is listed once more before it reaches the renderer, so no
    /// frame shows the old texture coordinates. Outside a pass it does nothing.
    /// </summary>
    public void MarkPassOutdated()
    {
        if (_drawingPass)
            _passOutdated = true;
    }

    /// <summary>The groups drawn by <paramref name="camera"/> (null: the overlay), first drawn first; raycasts walk it backwards.</summary>
    public void GetDrawOrder(Camera? camera, List<IDrawGroup> into)
    {
        var start = into.Count;
        for (var i = 0; i < _groups.Count; i++)
        {
            if (_groups[i].IsDrawnBy(camera))
                into.Add(_groups[i]);
        }

        SortGroups(into, start);
    }

    /// <summary>Cameras that draw to the screen, lowest depth first, each camera's own order kept for ties.</summary>
    public void GetScreenCameras(List<Camera> into)
    {
        SortCameras();
        for (var i = 0; i < _cameras.Count; i++)
        {
            if (_cameras[i].TargetTexture is null)
                into.Add(_cameras[i]);
        }
    }

    // Insertion sorts: the lists are short and nearly always already in order, and they allocate nothing.
    private void SortGroups(List<IDrawGroup> groups, int start = 0)
    {
        for (var i = start + 1; i < groups.Count; i++)
        {
            var item = groups[i];
            var j = i - 1;
            while (j >= start && CompareGroups(groups[j], item) > 0)
            {
                groups[j + 1] = groups[j];
                j--;
            }

            groups[j + 1] = item;
        }
    }

    private int CompareGroups(IDrawGroup a, IDrawGroup b)
    {
        var bySorting = a.SortingOrder.CompareTo(b.SortingOrder);
        return bySorting != 0 ? bySorting : _hierarchy.Compare(a.GameObject, b.GameObject);
    }

    private void SortCameras()
    {
        for (var i = 1; i < _cameras.Count; i++)
        {
            var item = _cameras[i];
            var j = i - 1;
            while (j >= 0 && _cameras[j].Depth > item.Depth)
            {
                _cameras[j + 1] = _cameras[j];
                j--;
            }

            _cameras[j + 1] = item;
        }
    }

    private sealed class FrameSystem(GraphicsSystem graphics) : IFrameSystem
    {
        public void Run(EngineHost host) => graphics.RenderFrame();
    }
}
