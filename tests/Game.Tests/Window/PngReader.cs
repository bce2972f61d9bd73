/*
 * Decodes a PNG screenshot into a PixelImage in two stages. Read walks the chunks, takes the size
 * from IHDR and joins the IDAT data, then inflates it; Unfilter turns the result back into pixels
 * row by row, using Paeth for filter type 4. Unsupported formats fail an assertion rather than
 * give a wrong picture.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Engine.Graphics;

namespace Game.Tests.Window;

/// <summary>Just enough PNG reading to check the program's screenshots: 8-bit RGBA, every filter type.</summary>
internal static class PngReader
{
    /// <summary>Decodes the file into an image with row 0 at the bottom, as the engine counts rows.</summary>
    public static PixelImage Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.True(bytes.AsSpan(0, 8).SequenceEqual(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }), $"{path} is not a PNG file.");
        int width = 0, height = 0;
        using var compressed = new MemoryStream();
        // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte checksum, hence 12
        // bytes besides the data. With the 13-byte IHDR at 8, the next chunk starts at 33. The
        // checksum is skipped, not verified.
        for (var at = 8; at + 12 <= bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = bytes.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                Assert.True(data[8] == 8 && data[9] == 6 && data[12] == 0, $"{path}: only 8-bit RGBA without interlacing is read here.");
            }
            else if (type == "IDAT")
            {
                // The IDAT chunks are pieces of one zlib stream and may be cut anywhere, so they
                // are joined before inflating.
                compressed.Write(data);
            }

            at += 12 + length;
        }

        // Writing left the position at the end; without the rewind the decompressor would find no
        // data.
        compressed.Position = 0;
        using var zlib = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        zlib.CopyTo(raw);
        return Unfilter(raw.ToArray(), width, height);
    }

    private static PixelImage Unfilter(byte[] raw, int width, int height)
    {
        var stride = width * 4;
        // Each row carries one filter byte before its pixels: 576x960 needs (2304 + 1) * 960 =
        // 2,212,800 bytes.
        Assert.Equal((stride + 1) * height, raw.Length);
        var image = new PixelImage(width, height);
        // All zeros, as the format wants for the row above the first. The two buffers swap after
        // each row, so no row is allocated anew.
        var previous = new byte[stride];
        var row = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var line = raw.AsSpan(y * (stride + 1) + 1, stride);
            for (var i = 0; i < stride; i++)
            {
                // Neighbours are a whole pixel (4 bytes) apart and come from decoded bytes, not
                // from the filtered line; left of the first pixel they count as 0.
                int left = i >= 4 ? row[i - 4] : 0, up = previous[i], upLeft = i >= 4 ? previous[i - 4] : 0;
                var predictor = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"PNG filter type {filter} does not exist."),
                };
                // The cast wraps modulo 256, as the filter requires: 200 + 100 gives 44.
                row[i] = (byte)(line[i] + predictor);
            }

            // PNG stores the top row first.
            row.CopyTo(image.Data, (height - 1 - y) * stride);
            (previous, row) = (row, previous);
        }

        return image;
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // Ties go to a, then b, then c, and the order must stay so. For a = 10, b = 20, c = 15, p
        // is 15 and c is nearest.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
