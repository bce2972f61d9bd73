using System.Collections.Frozen;
using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Graphics;

namespace Engine.Text;

/// <summary>
/// Turns a text into the characters to draw, each with its tag colour (if any) and its index in the text, reading
/// "&lt;color=#RRGGBB&gt;" (also #RRGGBBAA or a colour name) to "&lt;/color&gt;" (nestable) and inline image
/// tags, which become one U+FFFC placeholder character. Anything else in angle brackets is drawn as
/// written. An image tag whose numbers do not parse (a size such as "30%") is left out, with one warning
/// per distinct tag over the parser's life, so a text rebuilt every frame does not flood the log.
/// Carriage returns are dropped. Reuses its buffers: the results hold until the next <see cref="Parse"/>.
/// </summary>
internal sealed partial class RichTextParser
{
    public const char PlaceholderCharacter = '\uFFFC';

    private static readonly FrozenDictionary<string, Color32> NamedColors = new Dictionary<string, Color32>(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = new(0, 255, 255),
        ["black"] = new(0, 0, 0),
        ["blue"] = new(0, 0, 255),
        ["brown"] = new(165, 42, 42),
        ["cyan"] = new(0, 255, 255),
        ["darkblue"] = new(0, 0, 160),
        ["fuchsia"] = new(255, 0, 255),
        ["green"] = new(0, 128, 0),
        ["grey"] = new(128, 128, 128),
        ["lightblue"] = new(173, 216, 230),
        ["lime"] = new(0, 255, 0),
        ["magenta"] = new(255, 0, 255),
        ["maroon"] = new(128, 0, 0),
        ["navy"] = new(0, 0, 128),
        ["olive"] = new(128, 128, 0),
        ["orange"] = new(255, 165, 0),
        ["purple"] = new(128, 0, 128),
        ["red"] = new(255, 0, 0),
        ["silver"] = new(192, 192, 192),
        ["teal"] = new(0, 128, 128),
        ["white"] = new(255, 255, 255),
        ["yellow"] = new(255, 255, 0),
    }.ToFrozenDictionary(StringComparer.OrdinalIgnoreCase);

    private readonly Diagnostics.Log _log;
    private readonly HashSet<string> _warnedTags = [];
    private readonly List<Color32?> _colorStack = [];
    private char[] _chars = new char[64];
    private Color32?[] _colors = new Color32?[64];
    private int[] _sourceIndices = new int[64];

    public RichTextParser(Diagnostics.Log log)
    {
        _log = log;
    }

    /// <summary>The characters to draw; placeholders are <see cref="PlaceholderCharacter"/>.</summary>
    public ReadOnlySpan<char> Characters => _chars.AsSpan(0, Length);

    public int Length { get; private set; }

    /// <summary>Per character, the colour of the innermost colour tag around it; null outside tags.</summary>
    public ReadOnlySpan<Color32?> TagColors => _colors.AsSpan(0, Length);

    public ReadOnlySpan<int> SourceIndices => _sourceIndices.AsSpan(0, Length);

    /// <summary>The image tags, in order; <see cref="TextPlaceholder.QuadIndex"/> is not known yet (-1).</summary>
    public List<TextPlaceholder> Placeholders { get; } = [];

    public void Parse(string text, bool richText)
    {
        Length = 0;
        Placeholders.Clear();
        _colorStack.Clear();
        Color32? color = null;
        EnsureCapacity(text.Length);
        for (var i = 0; i < text.Length;)
        {
            var c = text[i];
            if (richText && c == '<' && TryReadTag(text, i, ref color, out var tagLength))
            {
                i += tagLength;
                continue;
            }

            // A literal U+FFFC would pass for a placeholder without a tag; it draws as U+FFFD.
            if (c != '\r')
                Append(c == PlaceholderCharacter ? '\uFFFD' : c, color, i);
            i++;
        }
    }

    private bool TryReadTag(string text, int at, ref Color32? color, out int length)
    {
        var rest = text.AsSpan(at);
        if (rest.StartsWith("</color>", StringComparison.Ordinal) && _colorStack.Count > 0)
        {
            color = _colorStack[^1];
            _colorStack.RemoveAt(_colorStack.Count - 1);
            length = "</color>".Length;
            return true;
        }

        if (rest.StartsWith("<color=", StringComparison.Ordinal))
        {
            var close = rest.IndexOf('>');
            if (close > 0 && TryParseColor(rest["<color=".Length..close], out var tagColor))
            {
                _colorStack.Add(color);
                color = tagColor;
                length = close + 1;
                return true;
            }
        }

        if (rest.StartsWith("<quad ", StringComparison.Ordinal))
        {
            var match = QuadTag().Match(text, at);
            if (match.Success)
            {
                length = match.Length;
                ReadQuadTag(match, at, color);
                return true;
            }
        }

        length = 0;
        return false;
    }

    private void ReadQuadTag(Match match, int at, Color32? color)
    {
        if (TryParseNumber(match.Groups[2].ValueSpan, out var size) &&
            TryParseNumber(match.Groups[3].ValueSpan, out var pivotY) &&
            TryParseNumber(match.Groups[4].ValueSpan, out var width))
        {
            Placeholders.Add(new TextPlaceholder(match.Groups[1].Value, size, pivotY, width, at, -1));
            Append(PlaceholderCharacter, color, at);
            return;
        }

        if (_warnedTags.Add(match.Value))
            _log.Warning($"Text: the image tag '{match.Value}' is left out: its size, pivotY and width must be plain numbers.");
    }

    private static bool TryParseNumber(ReadOnlySpan<char> text, out float value) =>
        float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value);

    private static bool TryParseColor(ReadOnlySpan<char> value, out Color32 color)
    {
        if (value.Length > 0 && value[0] == '#' && Color.TryParseHex(value.ToString(), out var parsed))
        {
            color = parsed.ToColor32();
            return true;
        }

        return NamedColors.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(value, out color);
    }

    private void Append(char c, Color32? color, int sourceIndex)
    {
        _chars[Length] = c;
        _colors[Length] = color;
        _sourceIndices[Length] = sourceIndex;
        Length++;
    }

    private void EnsureCapacity(int length)
    {
        if (_chars.Length >= length)
            return;
        var size = Math.Max(length, _chars.Length * 2);
        _chars = new char[size];
        _colors = new Color32?[size];
        _sourceIndices = new int[size];
    }

    // The inline image tag, exactly as the rich text component writes and matches it.
    [GeneratedRegex(@"\G<quad name=(.+?) size=(\d*\.?\d+%?) pivotY=(\d*\.?\d+%?) width=(\d*\.?\d+%?) />", RegexOptions.Singleline | RegexOptions.CultureInvariant)]
    private static partial Regex QuadTag();
}
