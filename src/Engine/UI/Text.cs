using Engine.Graphics;
using Engine.Templates;
using Engine.Text;

namespace Engine.UI;

/// <summary>
/// A label: its string laid out in its rectangle by the text engine (font fallback and shaping, size, style,
/// alignment, wrapping, line spacing, best fit, colour tags, inline image placeholders) and drawn from the font's
/// glyph atlas, four vertices per visible character. Templates write its string as <c>text</c>.
/// <para>
/// The quad stream it builds is the text engine's <see cref="TextMesh"/> as it stands: quads in reading order, corners
/// top-left, top-right, bottom-right, bottom-left, none for spaces, line breaks or markup. <see cref="TextMesh"/>
/// tells which character each quad draws and where the inline image placeholders are; those indices count the
/// stream as <see cref="OnPopulateMesh"/> leaves it, before mesh modifiers (a shadow puts its copies first).
/// </para>
/// Glyphs are rasterised at the root canvas's scale, so the text is rebuilt when that changes, and when the atlas
/// moved glyphs since the last build; a build that moves them has the frame's draw list made again.
/// </summary>
public class Text : Graphic, ILayoutElement
{
    private readonly TextMesh _textMesh = new();
    private TextGenerator? _generator;
    private string _value = "";
    private Font? _font;
    private int _fontSize = 28;
    private FontStyle _fontStyle = FontStyle.Normal;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private HorizontalWrapMode _horizontalOverflow = HorizontalWrapMode.Wrap;
    private VerticalWrapMode _verticalOverflow = VerticalWrapMode.Truncate;
    private float _lineSpacing = 1f;
    private bool _richText = true;
    private bool _bestFit;
    private int _bestFitMinSize = 10;
    private int _bestFitMaxSize = 40;
    private Font? _builtFont;
    private float _builtPixelsPerUnit;

    /// <summary>The string shown; null reads back as empty.</summary>
    [TemplateName("text")]
    public string Value
    {
        get => _value;
        set => Set(ref _value, value ?? "");
    }

    /// <summary>The font; null uses the host's <see cref="UIRuntime.DefaultFont"/>.</summary>
    public Font? Font
    {
        get => _font;
        set => Set(ref _font, value);
    }

    /// <summary>Size in canvas units (titles 44 to 52, body 28 to 32, small labels 22 to 24).</summary>
    public int FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, value);
    }

    public FontStyle FontStyle
    {
        get => _fontStyle;
        set => Set(ref _fontStyle, value);
    }

    public TextAnchor Alignment
    {
        get => _alignment;
        set => Set(ref _alignment, value);
    }

    /// <summary>Wrap at the rectangle's width, let lines run past it, or keep lines whole and shrink the text to fit.</summary>
    public HorizontalWrapMode HorizontalOverflow
    {
        get => _horizontalOverflow;
        set => Set(ref _horizontalOverflow, value);
    }

    /// <summary>Drop the lines that do not fit the rectangle's height, or draw them past it.</summary>
    public VerticalWrapMode VerticalOverflow
    {
        get => _verticalOverflow;
        set => Set(ref _verticalOverflow, value);
    }

    /// <summary>Distance between baselines as a multiple of the font's line height.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => Set(ref _lineSpacing, value);
    }

    /// <summary>Whether colour and inline image tags are read as markup (otherwise drawn as written).</summary>
    public bool RichText
    {
        get => _richText;
        set => Set(ref _richText, value);
    }

    /// <summary>Lay the text out at the largest whole size from <see cref="BestFitMinSize"/> to <see cref="BestFitMaxSize"/> that fits the rectangle.</summary>
    public bool BestFit
    {
        get => _bestFit;
        set => Set(ref _bestFit, value);
    }

    public int BestFitMinSize
    {
        get => _bestFitMinSize;
        set => Set(ref _bestFitMinSize, value);
    }

    public int BestFitMaxSize
    {
        get => _bestFitMaxSize;
        set => Set(ref _bestFitMaxSize, value);
    }

    /// <summary>
    /// What the text engine made of the text at the last build (read <see cref="Graphic.Mesh"/> first to bring it up
    /// to date): its quads, the character each quad draws (<see cref="Engine.Text.TextMesh.QuadSourceIndices"/>, indices into
    /// <see cref="OutputText"/>), the inline image placeholders with their quads, and the size best fit chose.
    /// </summary>
    public TextMesh TextMesh => _textMesh;

    public override Texture? MainTexture => FontForRendering?.Atlas.Texture;

    public float MinWidth => 0f;

    /// <summary>Width of the longest line when nothing wraps, at <see cref="FontSize"/>.</summary>
    public float PreferredWidth => FontForRendering is { } font ? Generator.GetPreferredWidth(OutputText, Settings(font)) : 0f;

    public float FlexibleWidth => 0f;

    public float MinHeight => 0f;

    /// <summary>Height of all lines at <see cref="FontSize"/>, wrapped at the rectangle's current width when the text wraps.</summary>
    public float PreferredHeight => FontForRendering is { } font ? Generator.GetPreferredHeight(OutputText, Settings(font)) : 0f;

    public float FlexibleHeight => 0f;

    /// <summary>The string handed to the text engine; a subclass with markup of its own returns its rewritten text.</summary>
    protected virtual string OutputText => _value;

    protected override bool IsMeshStale
    {
        get
        {
            var font = FontForRendering;
            return font != _builtFont
                || (font is not null && (font.Atlas.Version != _textMesh.AtlasVersion || PixelsPerUnit() != _builtPixelsPerUnit));
        }
    }

    private Font? FontForRendering => _font ?? Host.UI.DefaultFont;

    private TextGenerator Generator => _generator ??= new TextGenerator(Host.Log);

    public void CalculateLayoutInputHorizontal() { }

    public void CalculateLayoutInputVertical() { }

    /// <summary>Builds the text into <paramref name="stream"/>, keeping the text engine's quads and corner order.</summary>
    protected override void OnPopulateMesh(QuadStream stream)
    {
        var font = FontForRendering;
        _builtFont = font;
        if (font is null)
        {
            _textMesh.Clear();
            return;
        }

        var settings = Settings(font);
        _builtPixelsPerUnit = settings.PixelsPerUnit;
        var atlasVersion = font.Atlas.Version;
        Generator.Populate(OutputText, settings, _textMesh);
        if (font.Atlas.Version != atlasVersion)
            Host.Graphics.MarkPassOutdated(); // texts drawn earlier in this frame sample glyphs that moved
        stream.AddQuads(_textMesh.VertexSpan);
    }

    private TextSettings Settings(Font font) => new(font)
    {
        FontSize = _fontSize,
        FontStyle = _fontStyle,
        Color = Color,
        Alignment = _alignment,
        HorizontalOverflow = _horizontalOverflow,
        VerticalOverflow = _verticalOverflow,
        LineSpacing = _lineSpacing,
        RichText = _richText,
        BestFit = _bestFit,
        BestFitMinSize = _bestFitMinSize,
        BestFitMaxSize = _bestFitMaxSize,
        Extents = RectTransform.Rect.Size,
        Pivot = RectTransform.Pivot,
        PixelsPerUnit = PixelsPerUnit(),
    };

    /// <summary>Screen pixels per canvas unit: glyphs are rasterised at the size they are shown.</summary>
    private float PixelsPerUnit() => Canvas?.RootCanvas.ScaleFactor ?? 1f;

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetVerticesDirty();
        SetLayoutDirty();
    }
}
