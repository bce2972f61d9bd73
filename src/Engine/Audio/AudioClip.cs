namespace Engine.Audio;

/// <summary>
/// A sound file of the content folder (OGG Vorbis or WAV), known by its header: the engine needs only its
/// length to keep playback state; the device decodes the file itself when it plays it. Clips longer than
/// <see cref="StreamAboveSeconds"/> are streamed from the file rather than decoded whole.
/// </summary>
public sealed class AudioClip
{
    public const float StreamAboveSeconds = 10f;

    public AudioClip(string name, string filePath, float lengthSeconds, int channels, int sampleRate)
    {
        Name = name;
        FilePath = filePath;
        LengthSeconds = lengthSeconds;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>The full path of the file; empty for a clip that only exists as numbers (tests).</summary>
    public string FilePath { get; }

    public float LengthSeconds { get; }

    public int Channels { get; }

    /// <summary>Samples per second per channel.</summary>
    public int SampleRate { get; }

    public bool IsStreamed => LengthSeconds > StreamAboveSeconds;

    /// <summary>The device's own copy of the decoded sound; set by the device on first play.</summary>
    public object? DeviceHandle { get; set; }

    public override string ToString() => Name;
}
