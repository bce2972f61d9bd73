using System.Security.Cryptography;
using System.Text;

namespace Game.Shell;

/// <summary>
/// Checksums (MD5, CRC-32) and reversible scrambling of text with keys the caller supplies. These keep stored
/// strings and peers' formats readable; they are checksums and obfuscation, not protection: MD5 is broken as a
/// digest of trust, and a key that ships with the game is no secret. Nothing here holds a key of its own.
/// </summary>
public static partial class CryptUtils
{
    /// <summary>Which text scrambling <see cref="Encrypt(string, string, string, EncryptType)"/> uses.</summary>
    public enum EncryptType
    {
        C = 1,
        T = 2,
        N = 3,
    }

    // Each family XORs bytes at even and odd positions with its own pair before encrypting (and again after decrypting).
    private const byte CEvenMask = 0x5A;
    private const byte COddMask = 0xA5;
    private const byte TEvenMask = 0x3C;
    private const byte TOddMask = 0xC3;

    /// <summary>The MD5 digest as 32 upper-case hexadecimal digits.</summary>
    public static string Md5(byte[] bytes) => Convert.ToHexString(MD5.HashData(bytes));

    /// <summary>The MD5 digest of the text's bytes in <paramref name="encoding"/> (UTF-8 when omitted).</summary>
    public static string Md5(string text, Encoding? encoding = null) => Md5((encoding ?? Encoding.UTF8).GetBytes(text));

    public static string Md5FromFile(string path)
    {
        using var stream = File.OpenRead(path);
        return Convert.ToHexString(MD5.HashData(stream));
    }

    /// <summary>Triple DES in CBC mode with PKCS7 padding; key and IV are the ASCII bytes of the texts.</summary>
    public static byte[] TripleDESEncrypt(byte[] bytes, string key, string iv)
    {
        using var des = TripleDES.Create();
        des.Key = Encoding.ASCII.GetBytes(key);
        return des.EncryptCbc(bytes, Encoding.ASCII.GetBytes(iv), PaddingMode.PKCS7);
    }

    public static byte[] TripleDESDecrypt(byte[] bytes, string key, string iv)
    {
        using var des = TripleDES.Create();
        des.Key = Encoding.ASCII.GetBytes(key);
        return des.DecryptCbc(bytes, Encoding.ASCII.GetBytes(iv), PaddingMode.PKCS7);
    }

    /// <summary>AES (128-bit block) in CBC mode with PKCS7 padding; key and IV are the ASCII bytes of the texts.</summary>
    public static byte[] AESEncrypt(byte[] bytes, string key, string iv)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(key);
        return aes.EncryptCbc(bytes, Encoding.ASCII.GetBytes(iv), PaddingMode.PKCS7);
    }

    public static byte[] AESDecrypt(byte[] bytes, string key, string iv)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(key);
        return aes.DecryptCbc(bytes, Encoding.ASCII.GetBytes(iv), PaddingMode.PKCS7);
    }

    /// <summary>UTF-8 bytes, pre-scrambled, Triple DES encrypted, as Base64.</summary>
    public static string EncryptC(string text, string key, string iv) =>
        Convert.ToBase64String(TripleDESEncrypt(Scramble(Encoding.UTF8.GetBytes(text), CEvenMask, COddMask), key, iv));

    public static string DecryptC(string text, string key, string iv) =>
        Encoding.UTF8.GetString(Scramble(TripleDESDecrypt(Convert.FromBase64String(text), key, iv), CEvenMask, COddMask));

    /// <summary>UTF-8 bytes, pre-scrambled, AES encrypted, as Base64.</summary>
    public static string EncryptT(string text, string key, string iv) =>
        Convert.ToBase64String(AESEncrypt(Scramble(Encoding.UTF8.GetBytes(text), TEvenMask, TOddMask), key, iv));

    public static string DecryptT(string text, string key, string iv) =>
        Encoding.UTF8.GetString(Scramble(AESDecrypt(Convert.FromBase64String(text), key, iv), TEvenMask, TOddMask));

    /// <summary>By family: C, T, or N (the text unchanged); any other value gives the empty text.</summary>
    public static string Encrypt(string text, string key, string iv, EncryptType type) => type switch
    {
        EncryptType.C => EncryptC(text, key, iv),
        EncryptType.T => EncryptT(text, key, iv),
        EncryptType.N => text,
        _ => "",
    };

    public static string Decrypt(string text, string key, string iv, EncryptType type) => type switch
    {
        EncryptType.C => DecryptC(text, key, iv),
        EncryptType.T => DecryptT(text, key, iv),
        EncryptType.N => text,
        _ => "",
    };

    /// <summary>As above with the family given by its name ("C", "T", "N"); an unknown name gives the empty text.</summary>
    public static string Encrypt(string text, string key, string iv, string type) => Encrypt(text, key, iv, ParseType(type));

    public static string Decrypt(string text, string key, string iv, string type) => Decrypt(text, key, iv, ParseType(type));

    private static EncryptType ParseType(string name) =>
        Enum.GetNames<EncryptType>().Contains(name, StringComparer.Ordinal) ? Enum.Parse<EncryptType>(name) : 0;

    // XOR undoes itself, so the same step restores the bytes after decryption.
    private static byte[] Scramble(byte[] bytes, byte evenMask, byte oddMask)
    {
        for (var i = 0; i < bytes.Length; i++)
            bytes[i] ^= (i & 1) == 0 ? evenMask : oddMask;
        return bytes;
    }
}
