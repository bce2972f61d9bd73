using System.Text;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace Game.Framework;

/// <summary>
/// The in-game log viewer: the most recent log lines in their level colours, scrollable, redrawn only when
/// something new was logged. While the view rests at the bottom it follows new lines.
/// </summary>
public sealed class LogsReporter : Behaviour
{
    public const int ShownLines = 200;

    public Text? lines;
    public ScrollRect? scroll;

    private readonly List<LogEntry> _entries = [];
    private readonly StringBuilder _text = new();
    private long _shownVersion = -1;

    protected override void Update()
    {
        var recent = Host.RecentLog;
        if (lines is null || recent.Version == _shownVersion)
            return;
        _shownVersion = recent.Version;
        var followNewest = scroll is null || scroll.VerticalNormalizedPosition <= 0.01f;
        recent.CopyTo(_entries);
        _text.Clear();
        for (var i = Math.Max(0, _entries.Count - ShownLines); i < _entries.Count; i++)
        {
            var entry = _entries[i];
            _text.Append("<color=").Append(ColourOf(entry.Level)).Append('>')
                .Append(LogFormat.Tag(entry.Level)).Append(' ')
                .Append(entry.Message.Replace('<', '‹'))
                .Append("</color>\n");
        }

        lines.Value = _text.ToString();
        if (followNewest && scroll is not null)
            scroll.VerticalNormalizedPosition = 0f;
    }

    private static string ColourOf(LogLevel level) => level switch
    {
        LogLevel.Error => "#FF8A8A",
        LogLevel.Warning => "#FFE27A",
        _ => "#FFFFFF",
    };
}
