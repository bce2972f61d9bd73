/*
 * Writes sample buffers out for the encoder and reads the decoded result back for measuring. Write
 * emits a fixed header whose sizes follow from the sample count alone, then the samples. Read
 * walks the chunks in file order, keeps what the fmt chunk says, and returns as soon as it has
 * read the data chunk.
 */
using System.Text;

namespace SoundSynth.Output;

/// <summary>Mono 16-bit PCM WAV files: written for the encoder, read back from the decoder.</summary>
public static class WavFile
{
    public static void Write(string file, float[] samples, int sampleRate)
    {
        using var writer = new BinaryWriter(File.Create(file));
        var dataBytes = samples.Length * 2;
        writer.Write("RIFF"u8);
        // The size counts everything after its own field: 36 more header bytes plus the samples,
        // so 44100 samples give 88200 + 36 = 88236.
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(sampleRate);
        writer.Write(sampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        // Clamping first keeps a sample beyond full scale from overflowing the cast: 1.2 is
        // written as 32767.
        foreach (var s in samples)
            writer.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
    }

    /// <summary>The samples of a 16-bit PCM file, channels mixed down, and its rate and channel count.</summary>
    public static (float[] Samples, int SampleRate, int Channels) Read(string file)
    {
        using var reader = new BinaryReader(File.OpenRead(file));
        reader.ReadBytes(12);
        int channels = 0, rate = 0;
        while (reader.BaseStream.Position + 8 <= reader.BaseStream.Length)
        {
            var id = Encoding.ASCII.GetString(reader.ReadBytes(4));
            var size = reader.ReadInt32();
            if (id == "fmt ")
            {
                var format = reader.ReadBytes(size);
                channels = BitConverter.ToInt16(format, 2);
                rate = BitConverter.ToInt32(format, 4);
                continue;
            }

            if (id != "data")
            {
                reader.ReadBytes(size);
                continue;
            }

            // The fmt chunk must have come before, since channels divides here; 8 bytes of stereo
            // are 4 samples, so 2 frames.
            var frames = size / 2 / channels;
            var samples = new float[frames];
            for (var i = 0; i < frames; i++)
            {
                var sum = 0f;
                for (var c = 0; c < channels; c++)
                    sum += reader.ReadInt16() / 32768f;
                samples[i] = sum / channels;
            }

            return (samples, rate, channels);
        }

        throw new InvalidDataException($"{file}: no data chunk.");
    }
}
