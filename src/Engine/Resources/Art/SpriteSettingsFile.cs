using System.Numerics;
using Engine.Templates;
using YamlDotNet.RepresentationModel;

namespace Engine.Resources.Art;

/// <summary>
/// The sprite settings of one content folder, read from its "folder.sprites.yaml" (format in README.md): defaults for
/// the folder and overrides per sprite name. Reading is strict: an unknown key, a bad value or a sprite
/// name with no art file is an error naming the file and line.
/// </summary>
internal sealed class SpriteSettingsFile
{
    /// <summary>The settings file's name in its folder, without extension.</summary>
    public const string Name = "folder";

    private static readonly string[] SpriteKeys = ["pivot", "border", "pixelsPerUnit"];
    private static readonly string[] FolderKeys = [.. SpriteKeys, "sprites"];

    private readonly Dictionary<string, SpriteSettings> _sprites;

    private SpriteSettingsFile(SpriteSettings defaults, Dictionary<string, SpriteSettings> sprites)
    {
        Defaults = defaults;
        _sprites = sprites;
    }

    public SpriteSettings Defaults { get; }

    public SpriteSettings For(string spriteName) => _sprites.GetValueOrDefault(spriteName, Defaults);

    /// <summary>
    /// Reads the settings <paramref name="reader"/> opened; <paramref name="hasArt"/> tells whether the folder has an
    /// art file of a sprite name. Anything wrong is a <see cref="ContentException"/> naming the file and line.
    /// </summary>
    public static SpriteSettingsFile Read(ContentReader reader, TextReader text, Func<string, bool> hasArt)
    {
        if (reader.TryLoadDocument(text) is not { } document)
            return new SpriteSettingsFile(SpriteSettings.Default, []);
        var root = reader.Expect<YamlMappingNode>(document, "a mapping of " + string.Join(", ", FolderKeys));
        reader.CheckKeys(root, FolderKeys);
        var defaults = ReadSettings(reader, root, SpriteSettings.Default);
        var sprites = new Dictionary<string, SpriteSettings>(StringComparer.Ordinal);
        if (ContentReader.Child(root, "sprites") is { } spritesNode)
        {
            foreach (var (key, value) in reader.Expect<YamlMappingNode>(spritesNode, "expected a mapping of sprite names"))
            {
                var name = reader.ScalarText(key, "a sprite name");
                if (!hasArt(name))
                    throw reader.Error(key, $"no art file for sprite '{name}' in this folder");
                var map = reader.Expect<YamlMappingNode>(value, "expected a mapping of " + string.Join(", ", SpriteKeys));
                reader.CheckKeys(map, SpriteKeys);
                sprites[name] = ReadSettings(reader, map, defaults);
            }
        }

        return new SpriteSettingsFile(defaults, sprites);
    }

    private static SpriteSettings ReadSettings(ContentReader reader, YamlMappingNode map, SpriteSettings inherited)
    {
        var settings = inherited;
        if (ContentReader.Child(map, "pivot") is { } pivot)
            settings = settings with { Pivot = reader.ReadFloats(pivot, 2, "[x, y]") is var p ? new Vector2(p[0], p[1]) : default };
        if (ContentReader.Child(map, "border") is { } borderNode)
        {
            var border = reader.ReadFloats(borderNode, 4, "[left, bottom, right, top]");
            if (border.Any(static b => b < 0f))
                throw reader.Error(borderNode, "borders cannot be negative");
            settings = settings with { Border = new Vector4(border[0], border[1], border[2], border[3]) };
        }

        if (ContentReader.Child(map, "pixelsPerUnit") is { } pixelsNode)
        {
            var pixelsPerUnit = reader.ReadFloat(pixelsNode, "pixelsPerUnit");
            if (pixelsPerUnit <= 0f)
                throw reader.Error(pixelsNode, "pixelsPerUnit must be above 0");
            settings = settings with { PixelsPerUnit = pixelsPerUnit };
        }

        return settings;
    }
}

/// <summary>Reads a folder's "folder.sprites.yaml".</summary>
internal sealed class SpriteSettingsLoader : IResourceLoader
{
    public static IReadOnlyList<string> FileExtensions { get; } = Array.AsReadOnly([".sprites.yaml"]);

    public Type ResourceType => typeof(SpriteSettingsFile);

    public IReadOnlyList<string> Extensions => FileExtensions;

    public object? Load(string file, string path, ResourceRegistry registry)
    {
        var folder = ResourcePaths.Folder(path);
        using var text = File.OpenText(file);
        return SpriteSettingsFile.Read(
            ContentReader.For(file, registry),
            text,
            name => registry.FindFile(ResourcePaths.Join(folder, name), ArtReader.Extensions) is not null);
    }
}
