using Engine.Tweening;

namespace Engine.UI;

/// <summary>
/// Typing a text over its old one: at progress p the first p of the new text's characters replace as many of the
/// old text's, the rest of the old text still showing after them. A rich-text tag ("&lt;color=#FF7EB6&gt;") counts as one
/// character, so a half-typed text never shows half a tag.
/// </summary>
public static class TextTyping
{
    /// <summary>The text shown at <paramref name="progress"/> (0 to 1) of typing <paramref name="typed"/> over <paramref name="old"/>.</summary>
    public static string At(string old, string typed, float progress)
    {
        var units = Units(typed);
        var shown = (int)MathF.Floor(Math.Clamp(progress, 0f, 1f) * units.Count);
        if (shown >= units.Count)
            return typed;
        var cut = shown == 0 ? 0 : units[shown - 1].End;
        var oldUnits = Units(old);
        var rest = shown < oldUnits.Count ? old[oldUnits[shown].Start..] : "";
        return typed[..cut] + rest;
    }

    /// <summary>Types <paramref name="typed"/> into the text over <paramref name="durationSeconds"/>, linear; the tween dies with the text.</summary>
    public static ValueTween<float> TypeTo(this Text text, string typed, float durationSeconds)
    {
        var old = text.Value;
        var progress = 0f;
        return text.Host.Tweens()
            .To(() => progress, p =>
            {
                progress = p;
                text.Value = At(old, typed, p);
            }, 1f, durationSeconds)
            .SetEase(Ease.Linear)
            .SetTarget(text);
    }

    // Each character, or each whole tag, as a range of the string.
    private static List<(int Start, int End)> Units(string value)
    {
        var units = new List<(int, int)>(value.Length);
        for (var i = 0; i < value.Length;)
        {
            var end = i + 1;
            if (value[i] == '<' && value.IndexOf('>', i) is var close and > 0)
                end = close + 1;
            else if (char.IsHighSurrogate(value[i]) && end < value.Length)
                end++;
            units.Add((i, end));
            i = end;
        }

        return units;
    }
}
