using Engine.Resources;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Engine.Templates;

/// <summary>
/// The one strict reader of the YAML content formats (templates, scenes, animator controllers, clips, materials,
/// sprite settings). It knows how each value is written (see the templates README) and throws a
/// <see cref="ContentException"/> naming the file, line and column for anything it does not know. The formats' own
/// readers build on it; each adds only its keys and its rules.
/// </summary>
internal partial class ContentReader
{
    /// <param name="file">The file as messages name it: relative to the content folder.</param>
    /// <param name="resources">Where resource paths are loaded; null when the format writes none.</param>
    protected ContentReader(string file, ResourceRegistry? resources)
    {
        File = file;
        Resources = resources;
    }

    /// <summary>The file as messages name it.</summary>
    public string File { get; }

    protected ResourceRegistry? Resources { get; }

    /// <summary>A reader for <paramref name="file"/> (a full path under the registry's content folder).</summary>
    public static ContentReader For(string file, ResourceRegistry resources) => new(ShownName(file, resources), resources);

    /// <summary>The file relative to the content folder, with '/' separators.</summary>
    public static string ShownName(string file, ResourceRegistry resources) =>
        Path.GetRelativePath(resources.ContentRoot, file).Replace('\\', '/');

    /// <summary>The single document of the file at <paramref name="fullPath"/>.</summary>
    public YamlNode LoadDocument(string fullPath)
    {
        using var text = System.IO.File.OpenText(fullPath);
        return LoadDocument(text);
    }

    /// <summary>The single document of <paramref name="text"/>; an empty file or a second document is an error.</summary>
    public YamlNode LoadDocument(TextReader text) =>
        TryLoadDocument(text) ?? throw new ContentException(File, 1, 1, "the file is empty");

    /// <summary>The single document of <paramref name="text"/>; null for an empty file. A second document is an error.</summary>
    public YamlNode? TryLoadDocument(TextReader text)
    {
        var stream = new YamlStream();
        try
        {
            stream.Load(text);
        }
        catch (YamlException e)
        {
            throw new ContentException(File, e.Start.Line, e.Start.Column, e.Message);
        }

        return stream.Documents.Count switch
        {
            0 => null,
            1 => stream.Documents[0].RootNode,
            _ => throw Error(stream.Documents[1].RootNode, "the file holds more than one document"),
        };
    }

    /// <summary>Refuses any key of <paramref name="map"/> outside <paramref name="allowed"/>.</summary>
    public void CheckKeys(YamlMappingNode map, IReadOnlyList<string> allowed)
    {
        foreach (var key in map.Children.Keys)
        {
            var name = ScalarText(key, "a key");
            if (!allowed.Contains(name))
                throw Error(key, $"unknown key '{name}'; expected one of {string.Join(", ", allowed)}");
        }
    }

    /// <summary>The value under <paramref name="key"/>; null when the key is not written.</summary>
    public static YamlNode? Child(YamlMappingNode map, string key)
    {
        foreach (var (k, value) in map.Children)
        {
            if (k is YamlScalarNode scalar && scalar.Value == key)
                return value;
        }

        return null;
    }

    public T Expect<T>(YamlNode node, string what) where T : YamlNode => node as T ?? throw Error(node, what);

    public ContentException Error(YamlNode node, string reason) => new(File, node.Start.Line, node.Start.Column, reason);
}
