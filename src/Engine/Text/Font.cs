namespace Engine.Text;

/// <summary>
/// A font as texts use it: faces in fallback order (the first face holding a character draws it), one
/// glyph atlas shared by every text in this font, and the shaping buffers. Line metrics come from the
/// first face, so lines keep one height whichever faces their characters fall back to.
/// Main thread only.
/// </summary>
public sealed class Font : IDisposable
{
    private readonly FontSlot[] _declared;
    private readonly FontSlot[] _slots;

    public Font(string name, IReadOnlyList<FontSlot> slots)
    {
        if (slots.Count == 0)
            throw new ArgumentException($"Font '{name}' needs at least one face.", nameof(slots));
        Name = name;
        _declared = [.. slots];
        _slots = [.. slots];
        var primary = _declared[0].Regular;
        AscentPerEm = primary.Ascender / (float)primary.UnitsPerEm;
        DescentPerEm = -primary.Descender / (float)primary.UnitsPerEm;
        LineHeightPerEm = (primary.Ascender - primary.Descender + primary.LineGap) / (float)primary.UnitsPerEm;
        Atlas = new GlyphAtlas("Font atlas " + name);
        Shaper = new TextShaper();
    }

    public string Name { get; }

    /// <summary>The faces in the order fallback tries them (after <see cref="PreferLanguage"/>).</summary>
    public IReadOnlyList<FontSlot> Slots => _slots;

    /// <summary>Height of the tallest letters above the baseline, per unit of font size.</summary>
    public float AscentPerEm { get; }

    /// <summary>Depth below the baseline, per unit of font size (positive).</summary>
    public float DescentPerEm { get; }

    /// <summary>Distance between the baselines of two lines at line spacing 1, per unit of font size.</summary>
    public float LineHeightPerEm { get; }

    /// <summary>The texture every glyph of this font is drawn from.</summary>
    public GlyphAtlas Atlas { get; }

    internal TextShaper Shaper { get; }

    /// <summary>Goes up with every change of the fallback order, so shaped texts know to shape again.</summary>
    internal int OrderVersion { get; private set; }

    /// <summary>
    /// Puts the faces tagged with <paramref name="language"/> (a string-table language name such as
    /// "japanese") ahead of the other tagged faces, so characters shared between regions take that
    /// region's shapes. Untagged faces keep their places; null restores the declared order.
    /// </summary>
    public void PreferLanguage(string? language)
    {
        var tagged = new List<FontSlot>();
        foreach (var slot in _declared)
        {
            if (slot.Language is not null)
                tagged.Add(slot);
        }

        var preferred = tagged.FindAll(s => s.Language == language);
        tagged.RemoveAll(s => s.Language == language);
        tagged.InsertRange(0, preferred);
        var next = 0;
        for (var i = 0; i < _declared.Length; i++)
            _slots[i] = _declared[i].Language is null ? _declared[i] : tagged[next++];
        OrderVersion++;
    }

    /// <summary>The first slot (in fallback order) whose regular face has <paramref name="codepoint"/>; -1 when none has.</summary>
    public int SlotIndexFor(int codepoint)
    {
        for (var i = 0; i < _slots.Length; i++)
        {
            if (_slots[i].Regular.HasCharacter(codepoint))
                return i;
        }

        return -1;
    }

    /// <summary>Releases the atlas's rasteriser and the shaping buffers; the faces belong to the resource registry.</summary>
    public void Dispose()
    {
        Atlas.Dispose();
        Shaper.Dispose();
    }
}
