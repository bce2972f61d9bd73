/*
 * Builds a complete PNG in memory and returns its bytes. Encode writes the signature, then passes
 * the header, pixel data and end marker to WriteChunk in the order the format requires. Pixel data
 * is compressed into a second buffer first, because a chunk's length precedes its data.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Graphics.Png;

/// <summary>
/// Writes pictures as PNG: RGBA32 as 8-bit RGBA, RGB24 as 8-bit RGB, no filter. Rows are flipped: PNG stores
/// the top row first.
/// </summary>
public static class PngEncoder
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Encode(PixelImage image, CompressionLevel level = CompressionLevel.Fastest)
    {
        using var output = new MemoryStream();
        output.Write(Signature);

        // Bytes 10 to 12 (compression, filter method, interlace) are left at zero.
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], image.Height);
        header[8] = 8; // bits per channel
        header[9] = image.Format.HasAlpha() ? (byte)6 : (byte)2; // RGBA or RGB
        WriteChunk(output, "IHDR"u8, header);

        using (var pixels = new MemoryStream())
        {
            // Must be disposed before the buffer is read: closing writes the last compressed bytes
            // and the checksum.
            using (var zlib = new ZLibStream(pixels, level, leaveOpen: true))
            {
                var stride = image.Stride;
                // With height 3, rows go out as 2, 1, 0.
                for (var row = image.Height - 1; row >= 0; row--)
                {
                    zlib.WriteByte(0); // filter: none
                    zlib.Write(image.Data, row * stride, stride);
                }
            }

            // GetBuffer avoids a copy but may exceed what was written, hence the slice.
            WriteChunk(output, "IDAT"u8, pixels.GetBuffer().AsSpan(0, (int)pixels.Length));
        }

        WriteChunk(output, "IEND"u8, []);
        return output.ToArray();
    }

    private static void WriteChunk(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        output.Write(length);
        output.Write(type);
        output.Write(data);
        // The CRC runs on from type into data, excludes the length, and is inverted once at the
        // end.
        var crc = Crc32.Update(0xFFFFFFFFu, type);
        crc = Crc32.Update(crc, data) ^ 0xFFFFFFFFu;
        Span<byte> crcBytes = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crcBytes, crc);
        output.Write(crcBytes);
    }
}
