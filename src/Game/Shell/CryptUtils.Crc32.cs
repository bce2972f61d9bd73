using System.Text;

namespace Game.Shell;

public static partial class CryptUtils
{
    /// <summary>The table of the standard CRC-32 (IEEE 802.3, the checksum of zip and PNG), reflected polynomial 0xEDB88320.</summary>
    public static readonly uint[] crcTable = MakeCrcTable();

    /// <summary>The standard CRC-32 as a signed 32-bit number (negative when the top bit is set); 0 for no bytes.</summary>
    public static int CRC32(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
            crc = crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return unchecked((int)~crc);
    }

    public static int CRC32(string text, Encoding? encoding = null) => CRC32((encoding ?? Encoding.UTF8).GetBytes(text));

    public static int CRC32FromFile(string path) => CRC32(File.ReadAllBytes(path));

    /// <summary>The four bytes of the CRC-32, least significant first, as Base64.</summary>
    public static string CRC32Base64(byte[] bytes) => Convert.ToBase64String(BitConverter.IsLittleEndian
        ? BitConverter.GetBytes(CRC32(bytes))
        : [.. BitConverter.GetBytes(CRC32(bytes)).Reverse()]);

    public static string CRC32Base64(string text, Encoding? encoding = null) => CRC32Base64((encoding ?? Encoding.UTF8).GetBytes(text));

    public static string CRC32Base64FromFile(string path) => CRC32Base64(File.ReadAllBytes(path));

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }

        return table;
    }
}
