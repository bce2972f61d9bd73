using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;
using Engine.Graphics.Png;
using Engine.Graphics.Vector;

namespace PromoServer;

/// <summary>
/// The campaigns the stand-in serves: "campaigns.json" (one record per site, "{server}" standing for the server's
/// address, and the packages with the app id each declares), the creatives in "art/", SVG drawings served as PNG, and
/// the films in "films/" (made by <see cref="FilmMaker"/>).
/// </summary>
public sealed class CampaignFolder
{
    private CampaignFolder(JsonObject sites, Dictionary<string, byte[]> files, Dictionary<string, byte[]> packages)
    {
        Sites = sites;
        Files = files;
        Packages = packages;
    }

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "campaigns");

    /// <summary>Record templates by site name, in the file's order.</summary>
    public JsonObject Sites { get; }

    /// <summary>Creative files by name ("bakery_card.png").</summary>
    public Dictionary<string, byte[]> Files { get; }

    /// <summary>Package files by name.</summary>
    public Dictionary<string, byte[]> Packages { get; }

    public static CampaignFolder Load(string folder)
    {
        var index = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "campaigns.json")))!.AsObject();
        var files = new Dictionary<string, byte[]>();
        foreach (var svg in Directory.EnumerateFiles(Path.Combine(folder, "art"), "*.svg"))
        {
            var drawn = VectorArtRasterizer.Rasterize(File.ReadAllBytes(svg), 1f);
            files[Path.GetFileNameWithoutExtension(svg) + ".png"] = PngEncoder.Encode(drawn.Image ?? throw new InvalidDataException($"{svg}: {drawn.Error}"));
        }

        var films = Path.Combine(folder, "films");
        if (Directory.Exists(films))
        {
            foreach (var film in Directory.EnumerateFiles(films, "*.mp4"))
                files[Path.GetFileName(film)] = File.ReadAllBytes(film);
        }

        var packages = new Dictionary<string, byte[]>();
        foreach (var (name, appId) in index["packages"]?.AsObject() ?? [])
            packages[name] = Package(appId!.GetValue<string>());
        return new CampaignFolder(index["sites"]!.AsObject(), files, packages);
    }

    /// <summary>A package that declares <paramref name="appId"/> in its manifest entry.</summary>
    public static byte[] Package(string appId)
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
        {
            using var manifest = new StreamWriter(zip.CreateEntry("AndroidManifest.xml").Open(), Encoding.UTF8);
            manifest.Write($"<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<manifest package=\"{appId}\" />\n");
        }

        return bytes.ToArray();
    }
}
