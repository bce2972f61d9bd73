using Engine.UI;

namespace Game.Framework;

public static partial class ActionHelper
{
    /// <summary>
    /// Types <paramref name="resultText"/> into <paramref name="textUi"/>: every <paramref name="interval"/> seconds
    /// of the timer clock (real time, so it runs while the game is paused) up to <paramref name="speed"/> (at least
    /// 1) further characters, counted from the length shown at that tick. The timer ends in the tick that runs past
    /// the end, so an exact multiple takes one tick more. There is one typewriter per text: starting another on the
    /// same text stops the first; one whose text is destroyed stops by itself.
    /// </summary>
    public static void PlayTyperAction(Text textUi, string? resultText, float interval, int speed)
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

            var shown = textUi.Value;
            var from = shown.Length;
            if (from < result.Length)
                textUi.Value = shown + result.Substring(from, Math.Min(step, result.Length - from));
            if (from + step > result.Length)
                timers.Del(id);
        }
    }

    /// <summary>Stops the text's typewriter and shows <paramref name="resultText"/> (empty for none) at once.</summary>
    public static void StopTyperAction(Text textUi, string? resultText)
    {
        Timer.Instance.ClearOwnerTimers(textUi);
        textUi.Value = resultText ?? "";
    }
}
