using System.Globalization;
using System.Text;

namespace Engine.Text;

/// <summary>
/// Where a line may break: after a run of spaces (not before it), after a zero-width space, around an
/// inline image, and between two CJK characters (ideographs, kana, CJK punctuation), except before
/// closing punctuation or small kana and after opening punctuation. Thai and Korean break at spaces
/// only, so Thai texts mark the places between words where a line may break with zero-width spaces.
/// A word longer than the line breaks between its letters (<see cref="MaySplitWordBefore"/>).
/// </summary>
internal static class LineBreakRules
{
    // Characters that must not start a line.
    private const string NoLineStart = "、。，．：；！？）］｝」』】〉》〕〗〙〛’”‥…ー・ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ々〻゛゜ヽヾゝゞ〜～!%),.:;?]}¢°·'\"";

    // Characters that must not end a line.
    private const string NoLineEnd = "（［｛「『【〈《〔〖〘〚‘“([{£¥$";

    public static bool AllowsBreakBefore(ReadOnlySpan<char> text, int index)
    {
        if (index <= 0 || index >= text.Length)
            return false;
        var current = RuneAt(text, index);
        var previous = RuneBefore(text, index);
        if (IsBreakingSpace(current))
            return false;
        if (IsBreakingSpace(previous) || previous.Value == 0x200B)
            return true;
        if (previous.Value == RichTextParser.PlaceholderCharacter || current.Value == RichTextParser.PlaceholderCharacter)
            return true;
        if (IsCjk(previous) || IsCjk(current))
            return !Contains(NoLineStart, current) && !Contains(NoLineEnd, previous);
        return false;
    }

    /// <summary>
    /// Whether a word too long for its line may break before <paramref name="index"/> (a grapheme start):
    /// not after a Thai vowel written before its consonant, nor before one written after it.
    /// </summary>
    public static bool MaySplitWordBefore(ReadOnlySpan<char> text, int index)
    {
        if (index <= 0 || index >= text.Length)
            return index == 0;
        var previous = text[index - 1];
        var current = text[index];
        return previous is not (>= '\u0E40' and <= '\u0E44') && current is not ('\u0E30' or '\u0E32' or '\u0E33' or '\u0E45' or '\u0E46');
    }

    /// <summary>Whitespace, controls and format characters: they take room (or none) but get no quad.</summary>
    public static bool IsInvisible(Rune rune)
    {
        if (Rune.IsWhiteSpace(rune))
            return true;
        var category = Rune.GetUnicodeCategory(rune);
        return category is UnicodeCategory.Control or UnicodeCategory.Format;
    }

    /// <summary>Characters that may stay in the run of the face before them rather than pick a face of their own.</summary>
    public static bool FollowsNeighbour(Rune rune) => Rune.GetUnicodeCategory(rune) switch
    {
        UnicodeCategory.SpaceSeparator or UnicodeCategory.Control or UnicodeCategory.Format or
        UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark or
        UnicodeCategory.ConnectorPunctuation or UnicodeCategory.DashPunctuation or UnicodeCategory.OpenPunctuation or
        UnicodeCategory.ClosePunctuation or UnicodeCategory.InitialQuotePunctuation or
        UnicodeCategory.FinalQuotePunctuation or UnicodeCategory.OtherPunctuation => true,
        _ => false,
    };

    public static Rune RuneAt(ReadOnlySpan<char> text, int index) =>
        Rune.DecodeFromUtf16(text[index..], out var rune, out _) == System.Buffers.OperationStatus.Done ? rune : Rune.ReplacementChar;

    private static Rune RuneBefore(ReadOnlySpan<char> text, int index) =>
        Rune.DecodeLastFromUtf16(text[..index], out var rune, out _) == System.Buffers.OperationStatus.Done ? rune : Rune.ReplacementChar;

    private static bool IsBreakingSpace(Rune rune) =>
        Rune.IsWhiteSpace(rune) && rune.Value is not (0x00A0 or 0x2007 or 0x202F);

    private static bool IsCjk(Rune rune) => rune.Value is
        (>= 0x2E80 and <= 0x2FFF) or (>= 0x3000 and <= 0x30FF) or (>= 0x3100 and <= 0x31FF) or
        (>= 0x3400 and <= 0x4DBF) or (>= 0x4E00 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or
        (>= 0xFF00 and <= 0xFFEF) or (>= 0x20000 and <= 0x3FFFF);

    private static bool Contains(string set, Rune rune) => rune.IsBmp && set.Contains((char)rune.Value);
}
