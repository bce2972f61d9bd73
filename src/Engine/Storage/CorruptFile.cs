using System.Globalization;

namespace Engine.Storage;

/// <summary>
/// Moves a file that no longer parses out of the way, so the game can start afresh while the bad copy stays
/// on disk for a bug report: "prefs.db" becomes "prefs.db.corrupt-20261227-100000" (local time).
/// </summary>
public static class CorruptFile
{
    /// <summary>
    /// Renames <paramref name="path"/> aside and returns the new full path; a second file moved aside in the
    /// same second gets "-2", "-3"... appended. Returns null when there was no such file.
    /// </summary>
    public static string? MoveAside(string path, DateTime localNow)
    {
        if (!File.Exists(path))
            return null;
        var stem = Path.GetFullPath(path) + ".corrupt-" + localNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = stem;
        for (var n = 2; File.Exists(aside); n++)
            aside = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        File.Move(path, aside);
        return aside;
    }
}
