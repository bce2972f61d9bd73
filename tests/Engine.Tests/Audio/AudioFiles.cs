using System.Buffers.Binary;
using System.Text;

namespace Engine.Tests.Audio;

/// <summary>Small sound files written for a test: a PCM WAV of silence and the pages of an Ogg Vorbis file that the header reader looks at.</summary>
internal static class AudioFiles
{
    public static void WriteWav(string file, int sampleRate, int channels, int frames)
    {
        const int bytesPerSample = 2;
        var data = frames * channels * bytesPerSample;
        using var writer = new BinaryWriter(File.Create(file));
        writer.Write("RIFF"u8);
        writer.Write(36 + data);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * channels * bytesPerSample);
        writer.Write((short)(channels * bytesPerSample));
        writer.Write((short)(bytesPerSample * 8));
        writer.Write("data"u8);
        writer.Write(data);
        writer.Write(new byte[data]);
    }

    /// <summary>A first page with the Vorbis identification header and a last page whose granule position is <paramref name="samples"/>.</summary>
    public static void WriteOgg(string file, int sampleRate, int channels, long samples)
    {
        var identification = new byte[30];
        identification[0] = 1;
        Encoding.ASCII.GetBytes("vorbis").CopyTo(identification, 1);
        identification[11] = (byte)channels;
        BinaryPrimitives.WriteInt32LittleEndian(identification.AsSpan(12), sampleRate);
        identification[29] = 1;
        using var stream = File.Create(file);
        WritePage(stream, 0, identification);
        WritePage(stream, samples, new byte[40]);
    }

    private static void WritePage(Stream stream, long granule, byte[] packet)
    {
        var header = new byte[28];
        Encoding.ASCII.GetBytes("OggS").CopyTo(header, 0);
        BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(6), granule);
        header[26] = 1;
        header[27] = (byte)packet.Length;
        stream.Write(header);
        stream.Write(packet);
    }
}
