using System.Text.RegularExpressions;
using TestSupport;

namespace Engine.Tests.Templates;

/// <summary>The one rule for a content file that does not load, shared by the formats' tables of error cases.</summary>
internal static class ContentErrorAssert
{
    /// <summary>
    /// Writes <paramref name="yaml"/> as <paramref name="file"/> alone in a content folder and loads it twice with
    /// <paramref name="load"/>: one error is logged, starting with the file, the line and a column, and mentioning
    /// <paramref name="reason"/> (a regular expression).
    /// </summary>
    public static void Refused(string file, string yaml, int line, string reason, Action<TestHost> load)
    {
        using var content = new TempContent((file, yaml));
        using var t = TemplateHosts.Create(content.Folder);
        var expected = "^" + Regex.Escape($"{file}:{line}:") + @"\d+: .*" + reason;
        t.ExpectError(expected);

        load(t);
        load(t);

        Assert.Matches(expected, Assert.Single(t.Errors).Message);
    }
}
