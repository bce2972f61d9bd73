using Engine.Audio;

namespace Game.Tests.Window;

/// <summary>The gallery's click: a short, soft two-tone tick written as a 16-bit mono WAV.</summary>
internal static class GallerySound
{
    private const int SampleRate = 22050;
    private const float Seconds = 0.08f;

    public static AudioClip WriteClick(string file)
    {
        var frames = (int)(SampleRate * Seconds);
        using (var writer = new BinaryWriter(File.Create(file)))
        {
            writer.Write("RIFF"u8);
            writer.Write(36 + frames * 2);
            writer.Write("WAVEfmt "u8);
            writer.Write(16);
            writer.Write((short)1); // PCM
            writer.Write((short)1); // mono
            writer.Write(SampleRate);
            writer.Write(SampleRate * 2);
            writer.Write((short)2);
            writer.Write((short)16);
            writer.Write("data"u8);
            writer.Write(frames * 2);
            for (var i = 0; i < frames; i++)
            {
                var t = i / (float)SampleRate;
                // Quick fade-in against a pop, then a fast decay; quiet on purpose.
                var envelope = MathF.Min(1f, t * 2000f) * MathF.Exp(-t * 55f);
                var tone = 0.6f * MathF.Sin(MathF.Tau * 1320f * t) + 0.4f * MathF.Sin(MathF.Tau * 660f * t);
                writer.Write((short)(tone * envelope * 0.3f * short.MaxValue));
            }
        }

        return new AudioClip("click", file, frames / (float)SampleRate, 1, SampleRate);
    }
}
