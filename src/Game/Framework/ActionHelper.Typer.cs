using Engine.Core;

namespace Game.Framework;

public static partial class ActionHelper
{
    /// <summary>
    /// Types <paramref name="resultText"/> into a text element: every <paramref name="interval"/> seconds of the
    /// timer clock (real time, so it runs while the game is paused) up to <paramref name="speed"/> (at least 1)
    /// further characters, counted from the length shown at that tick. The timer ends in the tick that runs
    /// past the end, so an exact multiple takes one tick more. There is one typewriter per text element:
    /// starting another on the same element stops the first; one whose element is destroyed stops by itself.
    /// </summary>
    // TODO(issue 5): take the UI text component itself in place of the accessors once it exists.
    public static void PlayTyperAction(Component textUi, Func<string> getText, Action<string> setText, string? resultText, float interval, int speed)
    {
        var timers = Timer.Instance;
        timers.ClearOwnerTimers(textUi);
        var result = resultText ?? "";
        var step = Math.Max(1, speed);
        uint id = 0;
        id = timers.Add(interval, Tick, true, 0, textUi);

        void Tick()
        {
            if (textUi.IsDestroyed)
            {
                timers.Del(id);
                return;
            }

            var shown = getText();
            var from = shown.Length;
            if (from < result.Length)
                setText(shown + result.Substring(from, Math.Min(step, result.Length - from)));
            if (from + step > result.Length)
                timers.Del(id);
        }
    }

    /// <summary>Stops the element's typewriter and shows <paramref name="resultText"/> (empty for none) at once.</summary>
    public static void StopTyperAction(Component textUi, Action<string> setText, string? resultText)
    {
        Timer.Instance.ClearOwnerTimers(textUi);
        setText(resultText ?? "");
    }
}
