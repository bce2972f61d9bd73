using System.IO.Compression;
using System.Net;
using System.Xml;
using System.Xml.Linq;

namespace Game.Promotion;

/// <summary>
/// The rules for a promoted app's package: where it may come from, and what must hold before it goes to the
/// installer. The declared app id is the "package" attribute of the package's "AndroidManifest.xml" entry.
/// </summary>
public static class MoreGamePackage
{
    public const string ManifestEntry = "AndroidManifest.xml";

    /// <summary>A downloadable-app campaign must name its app and fetch it over https (plain http only from this machine).</summary>
    public static void CheckCampaign(string appId, string url)
    {
        if (appId.Length == 0)
            throw new MoreGameRecordException("a downloadable app campaign has no \"appId\"");
        if (!IsSafeSource(url))
            throw new MoreGameRecordException($"the package address \"{url}\" is not https");
    }

    public static bool IsSafeSource(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address)
        && (address.Scheme == "https" || (address.Scheme == "http" && IsLoopback(address)));

    private static bool IsLoopback(Uri address) =>
        address.IsLoopback || (IPAddress.TryParse(address.Host, out var ip) && IPAddress.IsLoopback(ip));

    /// <summary>
    /// Whether the file at <paramref name="path"/> may go to the installer: present, not empty, and declaring
    /// <paramref name="appId"/>. A file that fails is deleted.
    /// </summary>
    public static bool Verify(string path, string appId)
    {
        if (path.Length == 0 || !File.Exists(path))
            return false;
        if (new FileInfo(path).Length > 0 && DeclaredAppId(path) == appId)
            return true;
        File.Delete(path);
        return false;
    }

    /// <summary>The app id the package declares; null when it is no readable package.</summary>
    public static string? DeclaredAppId(string path)
    {
        try
        {
            using var archive = ZipFile.OpenRead(path);
            if (archive.GetEntry(ManifestEntry) is not { } entry)
                return null;
            using var stream = entry.Open();
            return XDocument.Load(stream).Root?.Attribute("package")?.Value;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or XmlException)
        {
            return null;
        }
    }
}
