using Engine.Resources;

namespace Engine.Audio;

/// <summary>Loads ".ogg" (Vorbis) and ".wav" files as <see cref="AudioClip"/>s, reading their headers only.</summary>
public sealed class AudioClipLoader : IResourceLoader
{
    public Type ResourceType => typeof(AudioClip);

    public IReadOnlyList<string> Extensions { get; } = [".ogg", ".wav"];

    public object? Load(string file, string path, ResourceRegistry registry)
    {
        var info = AudioFileHeader.Read(file);
        return new AudioClip(Path.GetFileName(path), file, info.LengthSeconds, info.Channels, info.SampleRate);
    }
}
