/*
 * Keeps a file's raw bytes and decodes them only when the text is first asked for; the loader
 * names each asset by its whole resource path.
 */
using System.Text;

namespace Engine.Resources;

/// <summary>A text resource: its bytes and their UTF-8 text.</summary>
public sealed class TextAsset(string name, byte[] bytes)
{
    private string? _text;

    public string Name { get; } = name;

    public byte[] Bytes { get; } = bytes;

    /// <summary>
    /// A leading byte order mark is skipped: EF BB BF 41 reads as "A", while Bytes keeps all four.
    /// </summary>
    public string Text => _text ??= Encoding.UTF8.GetString(Bytes.AsSpan().StartsWith(Preamble) ? Bytes.AsSpan(Preamble.Length) : Bytes);

    private static ReadOnlySpan<byte> Preamble => [0xEF, 0xBB, 0xBF];
}

internal sealed class TextAssetLoader : IResourceLoader
{
    public Type ResourceType => typeof(TextAsset);

    public IReadOnlyList<string> Extensions { get; } = [".txt", ".bytes", ".json", ".csv"];

    public object? Load(string file, string path, ResourceRegistry registry) => new TextAsset(path, File.ReadAllBytes(file));
}
