using Engine.Core;
using Engine.Graphics;

namespace Engine.UI;

/// <summary>
/// Base of everything a canvas draws. A graphic fills a <see cref="QuadStream"/> in its rectangle's local space
/// (<see cref="OnPopulateMesh"/>), with its <see cref="Color"/> baked into the vertices; the stream is rebuilt only
/// after <see cref="SetVerticesDirty"/> or a change of the rectangle, then passed through the object's
/// <see cref="IMeshModifier"/>s. Each frame the canvas transforms the stream to pixels, multiplies in canvas-group
/// alpha, clips it to masks and batches it by <see cref="MainTexture"/> and material.
/// A subclass overrides <see cref="OnPopulateMesh"/> and <see cref="MainTexture"/>, and calls
/// <see cref="SetVerticesDirty"/> when its look changes and <see cref="SetLayoutDirty"/> when its preferred size does.
/// </summary>
public abstract class Graphic : Behaviour
{
    private readonly QuadStream _mesh = new();
    private List<IMeshModifier>? _modifiers;
    private Color _color = Color.White;
    private Material? _material;
    private bool _meshDirty = true;
    private int _meshGeometryVersion = -1;

    public Color Color
    {
        get => _color;
        set
        {
            if (_color == value)
                return;
            _color = value;
            SetVerticesDirty();
        }
    }

    /// <summary>The graphic's own material, shared by reference; null draws with the host's default tinted material.</summary>
    public Material? Material
    {
        get => _material;
        set => _material = value;
    }

    public Material MaterialForRendering => _material ?? Host.Graphics.DefaultMaterial;

    /// <summary>Whether pointer rays stop at this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The texture the quads sample; null samples plain white.</summary>
    public virtual Texture? MainTexture => null;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The nearest enabled canvas at or above this object.</summary>
    public Canvas? Canvas => Canvas.FindAtOrAbove(GameObject);

    /// <summary>The built quads, rebuilt first if they are out of date.</summary>
    public QuadStream Mesh
    {
        get
        {
            EnsureMesh();
            return _mesh;
        }
    }

    /// <summary>Asks for the quads to be rebuilt before they are next drawn or read.</summary>
    public void SetVerticesDirty()
    {
        _meshDirty = true;
        GameObject.MarkSubtreeBoundsStale();
    }

    /// <summary>Tells layout groups and size fitters above and on this object that its preferred size changed.</summary>
    public void SetLayoutDirty()
    {
        if (GameObject.Transform is RectTransform rect)
            rect.LayoutInputVersion++;
    }

    /// <summary>Whether a point in local space (pivot at the origin) counts as a hit; the rectangle by default.</summary>
    public virtual bool IsRaycastLocationValid(System.Numerics.Vector2 localPoint) => RectTransform.Rect.Contains(localPoint);

    /// <summary>Fills <paramref name="stream"/> (already cleared) with this graphic's quads; by default one plain quad over the rectangle.</summary>
    protected virtual void OnPopulateMesh(QuadStream stream) =>
        stream.AddRect(RectTransform.Rect, new RectF(0f, 0f, 1f, 1f), Color.ToColor32());

    /// <summary>
    /// Whether the built quads went out of date for a reason the graphic watches itself (a text's glyph atlas moved its
    /// glyphs); asked before each use of the quads, so keep it cheap.
    /// </summary>
    protected virtual bool IsMeshStale => false;

    internal void EnsureMesh()
    {
        var version = RectTransform.GeometryVersion;
        if (!_meshDirty && version == _meshGeometryVersion && !IsMeshStale)
            return;
        _meshDirty = false;
        _meshGeometryVersion = version;
        _mesh.Clear();
        OnPopulateMesh(_mesh);
        _modifiers ??= [];
        _modifiers.Clear();
        GameObject.GetComponents(_modifiers);
        for (var i = 0; i < _modifiers.Count; i++)
        {
            if (_modifiers[i] is not Behaviour { IsActiveAndEnabled: false })
                _modifiers[i].ModifyMesh(_mesh);
        }

        MeshBounds = Bounds(_mesh.Vertices);
    }

    /// <summary>The local bounds of the built quads, as of the last rebuild.</summary>
    internal RectF MeshBounds { get; private set; }

    private static RectF Bounds(ReadOnlySpan<UIVertex> vertices)
    {
        if (vertices.Length == 0)
            return default;
        var min = vertices[0].Position;
        var max = min;
        for (var i = 1; i < vertices.Length; i++)
        {
            min = System.Numerics.Vector2.Min(min, vertices[i].Position);
            max = System.Numerics.Vector2.Max(max, vertices[i].Position);
        }

        return RectF.FromMinMax(min, max);
    }

    protected internal override void OnCreate() => UI.RectTransform.EnsureOn(GameObject);

    protected internal override void OnEnable()
    {
        SetVerticesDirty();
        SetLayoutDirty();
    }

    protected internal override void OnDisable()
    {
        SetLayoutDirty();
        GameObject.MarkSubtreeBoundsStale();
    }
}
