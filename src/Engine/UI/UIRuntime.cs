using Engine.Core;
using Engine.Graphics;
using Engine.Text;

namespace Engine.UI;

/// <summary>
/// A host's UI: its canvases, the pointer event system (input phase), the layout system (layout phase) and the
/// safe area, and the default font of texts. Made on first use. Canvases draw through <see cref="GraphicsSystem"/> as draw groups.
/// </summary>
public sealed class UIRuntime
{
    /// <summary>Resource path of the font texts use when they name none.</summary>
    public const string DefaultFontPath = "Fonts/Sans";

    private readonly EngineHost _host;
    private readonly List<Canvas> _canvases = [];
    private Font? _defaultFont;
    private bool _defaultFontLoaded;

    internal UIRuntime(EngineHost host)
    {
        _host = host;
        Pointer = new PointerEventSystem(host);
        Layout = new LayoutSystem(this);
        host.AddSystem(FramePhase.Input, Pointer);
        host.AddSystem(FramePhase.Layout, Layout);
    }

    public PointerEventSystem Pointer { get; }

    public LayoutSystem Layout { get; }

    /// <summary>
    /// Insets in pixels that a notched screen would take from the edges; zero on the desktop. Set it to try a layout
    /// against a notch.
    /// </summary>
    public SafeAreaInsets SimulatedSafeAreaInsets { get; set; }

    /// <summary>The part of the screen free of notches, in pixels from the bottom-left.</summary>
    public RectF SafeArea
    {
        get
        {
            var window = _host.Backend.Window;
            var insets = SimulatedSafeAreaInsets;
            return new RectF(insets.Left, insets.Bottom,
                MathF.Max(0f, window.Width - insets.Left - insets.Right),
                MathF.Max(0f, window.Height - insets.Bottom - insets.Top));
        }
    }

    /// <summary>
    /// The font of texts that name none: the bundled <see cref="DefaultFontPath"/>, loaded on first use; null when it
    /// does not load (the resource registry logs why, once).
    /// </summary>
    public Font? DefaultFont
    {
        get
        {
            if (!_defaultFontLoaded)
            {
                _defaultFontLoaded = true;
                _defaultFont = _host.Resources.Load<Font>(DefaultFontPath);
            }

            return _defaultFont;
        }
        set
        {
            _defaultFontLoaded = true;
            _defaultFont = value;
        }
    }

    /// <summary>Enabled canvases, in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    internal void AddCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
            _canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    internal void DriveRootCanvases()
    {
        for (var i = 0; i < _canvases.Count; i++)
            _canvases[i].DriveRoot();
    }
}
