using System.Globalization;
using System.Numerics;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Engine.Resources.Art;

/// <summary>
/// The sprite settings of one content folder, read from its "sprites.yml" (format in README.md): defaults for
/// the folder and overrides per sprite name. Reading is strict: an unknown key, a bad value or a sprite
/// name with no art file is an error naming the file and line.
/// </summary>
internal sealed class SpriteSettingsFile
{
    /// <summary>The settings file's name in its folder, without extension.</summary>
    public const string Name = "sprites";

    private readonly Dictionary<string, SpriteSettings> _sprites;

    private SpriteSettingsFile(SpriteSettings defaults, Dictionary<string, SpriteSettings> sprites)
    {
        Defaults = defaults;
        _sprites = sprites;
    }

    public SpriteSettings Defaults { get; }

    public SpriteSettings For(string spriteName) => _sprites.GetValueOrDefault(spriteName, Defaults);

    /// <summary>
    /// Parses <paramref name="yaml"/>; <paramref name="hasArt"/> tells whether the folder has an art file of a
    /// sprite name. Errors start with <paramref name="fileLabel"/> and the line.
    /// </summary>
    public static (SpriteSettingsFile? File, string? Error) Parse(string yaml, string fileLabel, Func<string, bool> hasArt)
    {
        try
        {
            var stream = new YamlStream();
            stream.Load(new StringReader(yaml));
            if (stream.Documents.Count == 0)
                return (new SpriteSettingsFile(SpriteSettings.Default, []), null);
            var root = Expect<YamlMappingNode>(stream.Documents[0].RootNode, "a mapping");
            var defaults = ReadSettings(root, SpriteSettings.Default, allowSprites: true);
            var sprites = new Dictionary<string, SpriteSettings>(StringComparer.Ordinal);
            if (root.Children.TryGetValue(new YamlScalarNode("sprites"), out var spritesNode))
            {
                foreach (var (key, value) in Expect<YamlMappingNode>(spritesNode, "a mapping of sprite names").Children)
                {
                    var name = Expect<YamlScalarNode>(key, "a sprite name").Value ?? "";
                    if (!hasArt(name))
                        throw new SettingsException(key, $"no art file for sprite '{name}' in this folder");
                    sprites[name] = ReadSettings(Expect<YamlMappingNode>(value, "a mapping"), defaults, allowSprites: false);
                }
            }

            return (new SpriteSettingsFile(defaults, sprites), null);
        }
        catch (SettingsException e)
        {
            return (null, $"{fileLabel}:{e.Line}: {e.Message}");
        }
        catch (YamlException e)
        {
            return (null, $"{fileLabel}:{e.Start.Line}: {e.Message}");
        }
    }

    private static SpriteSettings ReadSettings(YamlMappingNode node, SpriteSettings inherited, bool allowSprites)
    {
        var settings = inherited;
        foreach (var (keyNode, value) in node.Children)
        {
            var key = Expect<YamlScalarNode>(keyNode, "a key").Value;
            switch (key)
            {
                case "pivot":
                    var pivot = ReadNumbers(value, 2, "[x, y]");
                    settings = settings with { Pivot = new Vector2(pivot[0], pivot[1]) };
                    break;
                case "border":
                    var border = ReadNumbers(value, 4, "[left, bottom, right, top]");
                    if (border.Any(static b => b < 0f))
                        throw new SettingsException(value, "borders cannot be negative");
                    settings = settings with { Border = new Vector4(border[0], border[1], border[2], border[3]) };
                    break;
                case "pixelsPerUnit":
                    var pixelsPerUnit = ReadNumber(value);
                    if (pixelsPerUnit <= 0f)
                        throw new SettingsException(value, "pixelsPerUnit must be above 0");
                    settings = settings with { PixelsPerUnit = pixelsPerUnit };
                    break;
                case "sprites" when allowSprites:
                    break;
                default:
                    throw new SettingsException(keyNode, $"unknown key '{key}'");
            }
        }

        return settings;
    }

    private static float[] ReadNumbers(YamlNode node, int count, string shape)
    {
        var sequence = Expect<YamlSequenceNode>(node, shape);
        if (sequence.Children.Count != count)
            throw new SettingsException(node, $"expected {shape}");
        return [.. sequence.Children.Select(ReadNumber)];
    }

    private static float ReadNumber(YamlNode node)
    {
        var text = Expect<YamlScalarNode>(node, "a number").Value;
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) || !float.IsFinite(number))
            throw new SettingsException(node, $"expected a number, found '{text}'");
        return number;
    }

    private static T Expect<T>(YamlNode node, string what) where T : YamlNode =>
        node as T ?? throw new SettingsException(node, $"expected {what}");

    private sealed class SettingsException(YamlNode node, string message) : Exception(message)
    {
        public long Line { get; } = node.Start.Line;
    }
}

/// <summary>Reads "sprites.yml"; null, after logging the error, when it is not valid.</summary>
internal sealed class SpriteSettingsLoader(Diagnostics.Log log) : IResourceLoader
{
    public static IReadOnlyList<string> FileExtensions { get; } = Array.AsReadOnly([".yml"]);

    public Type ResourceType => typeof(SpriteSettingsFile);

    public IReadOnlyList<string> Extensions => FileExtensions;

    public object? Load(string file, string path, ResourceRegistry registry)
    {
        var folder = ResourcePaths.Folder(path);
        var (settings, error) = SpriteSettingsFile.Parse(
            File.ReadAllText(file),
            path + ".yml",
            name => registry.FindFile(ResourcePaths.Join(folder, name), ArtReader.Extensions) is not null);
        if (error is not null)
            log.Error($"Sprite settings {error}");
        return settings;
    }
}
