using Engine.Graphics;

namespace Engine.RaylibBackend;

/// <summary>
/// The clears and draw lists sent to the screen since the last frame began, in order, with the frame's size. The
/// frame goes straight to the back buffer, whose pixels are undefined once it is swapped; a read-back of the screen
/// draws these steps again into a target, which gives the pixels the back buffer held. Copies of the lists are kept
/// in a pool, so a steady frame allocates nothing.
/// </summary>
internal sealed class ScreenRecording
{
    private readonly List<Step> _steps = [];
    private readonly List<DrawList> _lists = [];
    private int _listsInUse;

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
        AddClear(clear);
    }

    public void AddClear(Color color) => _steps.Add(new Step(color, null));

    public void AddDraw(DrawList list)
    {
        if (_listsInUse == _lists.Count)
            _lists.Add(new DrawList());
        var copy = _lists[_listsInUse++];
        copy.Clear();
        copy.AddRange(list);
        _steps.Add(new Step(default, copy));
    }

    /// <summary>A clear to <see cref="ClearColor"/> when <see cref="List"/> is null, else a draw of the list.</summary>
    public readonly record struct Step(Color ClearColor, DrawList? List);
}
