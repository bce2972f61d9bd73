using System.Numerics;
using Engine.Graphics;
using Engine.Platform;
using Engine.Scene3D;

namespace Engine.RaylibBackend;

/// <summary>
/// The clears and draws sent to the screen since the last frame began, in order, with the frame's size. The frame
/// goes straight to the back buffer, whose pixels are undefined once it is swapped; a read-back of the screen draws
/// these steps again into a target, which gives the pixels the back buffer held. Copies of the lists are kept in
/// pools, so a steady frame allocates nothing.
/// </summary>
internal sealed class ScreenRecording
{
    private readonly List<Step> _steps = [];
    private readonly List<DrawList> _lists = [];
    private readonly List<MeshDrawList> _meshLists = [];
    private int _listsInUse;
    private int _meshListsInUse;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Whether any frame has begun, so there is a picture to draw again.</summary>
    public bool HasFrame { get; private set; }

    public int Count => _steps.Count;

    public Step this[int index] => _steps[index];

    /// <summary>Forgets the last frame and starts a new one of this size in pixels, cleared to <paramref name="clear"/>.</summary>
    public void Begin(int width, int height, Color clear)
    {
        Width = width;
        Height = height;
        HasFrame = true;
        _steps.Clear();
        _listsInUse = 0;
        _meshListsInUse = 0;
        AddClear(clear);
    }

    public void AddClear(Color color) => _steps.Add(new Step { Kind = StepKind.Clear, Color = color });

    public void AddClearViewport(PixelRect viewport, Color color) =>
        _steps.Add(new Step { Kind = StepKind.ClearViewport, Color = color, Viewport = viewport });

    public void AddDraw(DrawList list)
    {
        if (_listsInUse == _lists.Count)
            _lists.Add(new DrawList());
        var copy = _lists[_listsInUse++];
        copy.Clear();
        copy.AddRange(list);
        _steps.Add(new Step { Kind = StepKind.Draw, List = copy });
    }

    public void AddMeshes(MeshDrawList list, in Matrix4x4 worldToClip, PixelRect viewport)
    {
        if (_meshListsInUse == _meshLists.Count)
            _meshLists.Add(new MeshDrawList());
        var copy = _meshLists[_meshListsInUse++];
        copy.Clear();
        var vertices = list.Vertices;
        var batches = list.Batches;
        for (var b = 0; b < batches.Count; b++)
        {
            var batch = batches[b];
            copy.Begin(batch.Texture, batch.BlendMode, batch.Blended, batch.VertexCount / 3);
            for (var v = batch.FirstVertex; v + 2 < batch.FirstVertex + batch.VertexCount; v += 3)
                copy.Add(vertices[v], vertices[v + 1], vertices[v + 2]);
        }

        _steps.Add(new Step { Kind = StepKind.Meshes, Meshes = copy, WorldToClip = worldToClip, Viewport = viewport });
    }

    public enum StepKind
    {
        Clear,
        ClearViewport,
        Draw,
        Meshes,
    }

    /// <summary>One recorded call; the fields its kind does not use are left at their defaults.</summary>
    public readonly record struct Step
    {
        public StepKind Kind { get; init; }

        public Color Color { get; init; }

        public PixelRect Viewport { get; init; }

        public DrawList? List { get; init; }

        public MeshDrawList? Meshes { get; init; }

        public Matrix4x4 WorldToClip { get; init; }
    }
}
