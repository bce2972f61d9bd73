using System.Text.RegularExpressions;

namespace Game.Promotion;

/// <summary>
/// One creative file: where it comes from and where it is cached. The name is the server's hash plus the URL's
/// extension; both come from the server, so each must be a short plain name and the path must stay inside the
/// cache folder, or the record fails.
/// </summary>
public sealed partial class FileRes
{
    public const int MaxHashLength = 64;
    public const int MaxExtensionLength = 8;

    public FileRes(string cacheFolder, string url, string hash)
    {
        if (!IsFetchable(url))
            throw new MoreGameRecordException($"\"{url}\" is not an http or https address");
        if (!SafeHash().IsMatch(hash))
            throw new MoreGameRecordException($"the hash \"{hash}\" is not a plain name of at most {MaxHashLength} letters, digits, \"_\" or \"-\"");
        var extension = ExtensionOf(url);
        if (extension.Length > 1 && !SafeExtension().IsMatch(extension[1..]))
            throw new MoreGameRecordException($"the extension \"{extension}\" of \"{url}\" is not a short alphanumeric suffix");

        Directory.CreateDirectory(cacheFolder);
        var folder = Path.GetFullPath(cacheFolder);
        var path = Path.GetFullPath(Path.Combine(folder, hash + extension));
        if (Path.GetDirectoryName(path) != folder.TrimEnd(Path.DirectorySeparatorChar))
            throw new MoreGameRecordException($"\"{hash}{extension}\" leaves the cache folder");

        this.url = url;
        diskPath = path;
    }

    public string url { get; }

    public string diskPath { get; }

    public bool Exist => File.Exists(diskPath);

    /// <summary>The text from the last "." after the last "/" of the address's path, dot included; empty when there is none or the dot ends it. The query is not part of it.</summary>
    public static string ExtensionOf(string url)
    {
        var path = url;
        var cut = path.IndexOfAny(['?', '#']);
        if (cut >= 0)
            path = path[..cut];
        var dot = path.LastIndexOf('.');
        return dot < 0 || dot < path.LastIndexOf('/') || dot == path.Length - 1 ? "" : path[dot..];
    }

    /// <summary>An absolute http or https address: the only kind a creative or a package is fetched from.</summary>
    public static bool IsFetchable(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";

    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$")]
    private static partial Regex SafeHash();

    [GeneratedRegex("^[A-Za-z0-9]{1,8}$")]
    private static partial Regex SafeExtension();
}
