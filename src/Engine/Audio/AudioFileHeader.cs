/*
 * Works out how long a sound file plays from a few header fields. Read chooses the format by the
 * first four bytes, not by the file extension, then rewinds so that each parser starts at offset
 * zero. WAV length comes from the size of the data chunk, Ogg length from the first page's rate
 * and the last page's position. An unrecognised signature raises InvalidDataException.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine.Audio;

/// <summary>Reads length, channels and rate from the header of a WAV (PCM or float) or an Ogg Vorbis file, without decoding it.</summary>
public static class AudioFileHeader
{
    public readonly record struct Info(float LengthSeconds, int Channels, int SampleRate);

    public static Info Read(string file)
    {
        using var stream = File.OpenRead(file);
        var magic = new byte[4];
        stream.ReadExactly(magic);
        stream.Position = 0;
        return Encoding.ASCII.GetString(magic) switch
        {
            "RIFF" => ReadWav(stream, file),
            "OggS" => ReadOgg(stream, file),
            _ => throw new InvalidDataException($"{file}: neither a WAV nor an Ogg file."),
        };
    }

    private static Info ReadWav(Stream stream, string file)
    {
        using var reader = new BinaryReader(stream, Encoding.ASCII, leaveOpen: true);
        reader.ReadBytes(8);
        if (Encoding.ASCII.GetString(reader.ReadBytes(4)) != "WAVE")
            throw new InvalidDataException($"{file}: a RIFF file that is not WAVE.");
        int channels = 0, rate = 0, blockAlign = 0;
        while (stream.Position + 8 <= stream.Length)
        {
            var id = Encoding.ASCII.GetString(reader.ReadBytes(4));
            var size = reader.ReadUInt32();
            // Chunks are padded to an even length, so a size of 5 moves on by 6; without this the
            // next id would be read one byte off.
            var next = stream.Position + size + (size & 1);
            if (id == "fmt ")
            {
                reader.ReadUInt16(); // format: PCM or float, both framed the same way
                channels = reader.ReadUInt16();
                rate = reader.ReadInt32();
                reader.ReadInt32();
                blockAlign = reader.ReadUInt16();
            }
            else if (id == "data")
            {
                if (channels == 0 || rate == 0 || blockAlign == 0)
                    throw new InvalidDataException($"{file}: WAV data comes before a valid format.");
                // A header can claim more data than the file holds, so the size is capped at the
                // bytes left.
                var dataBytes = Math.Min(size, stream.Length - stream.Position);
                // The integer division comes first and gives whole sample frames: 176400 bytes at
                // 4 per frame are 44100 frames, or 1 second at 44100 Hz.
                return new Info(dataBytes / blockAlign / (float)rate, channels, rate);
            }

            stream.Position = next;
        }

        throw new InvalidDataException($"{file}: WAV without data.");
    }

    // The first page carries the Vorbis identification header; the last page's granule position is the sample count.
    private static Info ReadOgg(Stream stream, string file)
    {
        var head = new byte[Math.Min(stream.Length, 4096)];
        stream.ReadExactly(head);
        var segments = head[26];
        // The page header is 27 bytes plus one length byte per segment, counted at offset 26, so
        // with 1 segment the packet starts at 28.
        var packet = 27 + segments;
        if (head.Length < packet + 16 || head[packet] != 1 || Encoding.ASCII.GetString(head, packet + 1, 6) != "vorbis")
            throw new InvalidDataException($"{file}: an Ogg file without a Vorbis stream.");
        // Skips the type byte, the six letters of 'vorbis' and a four-byte version: 1 + 6 + 4 =
        // 11.
        var channels = head[packet + 11];
        var rate = BinaryPrimitives.ReadInt32LittleEndian(head.AsSpan(packet + 12));
        if (channels == 0 || rate <= 0)
            throw new InvalidDataException($"{file}: Vorbis header with {channels} channels at {rate} Hz.");

        // An Ogg page is at most 65307 bytes, so a tail of 65536 is long enough to hold the start
        // of the last one.
        var tailLength = (int)Math.Min(stream.Length, 65536);
        var tail = new byte[tailLength];
        stream.Position = stream.Length - tailLength;
        stream.ReadExactly(tail);
        var last = tail.AsSpan().LastIndexOf("OggS"u8);
        if (last < 0 || last + 14 > tail.Length)
            throw new InvalidDataException($"{file}: no last Ogg page found.");
        var samples = BinaryPrimitives.ReadInt64LittleEndian(tail.AsSpan(last + 6));
        return new Info(samples / (float)rate, channels, rate);
    }
}
