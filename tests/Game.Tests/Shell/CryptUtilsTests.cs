/*
 * Pins the output of the CryptUtils digests, checksums and ciphers to known answers, so that a
 * change which still round-trips but produces different bytes is caught. The plain ciphers are
 * also compared with .NET's own implementations. The C and T families, which add a scrambling
 * step, are checked by round trip and by differing from the plain cipher. The last test covers
 * digests computed on worker threads, whose callbacks arrive while the main loop is stepped.
 */
using System.Security.Cryptography;
using System.Text;
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class CryptUtilsTests
{
    [Theory]
    [InlineData("", "D41D8CD98F00B204E9800998ECF8427E")]
    [InlineData("abc", "900150983CD24FB0D6963F7D28E17F72")]
    [InlineData("The quick brown fox jumps over the lazy dog", "9E107D9D372BB6826BD81D3542A419D6")]
    public void Md5_matches_the_published_digests(string text, string digest)
    {
        // Digests are upper-case hex. The text and byte forms must agree, which these ASCII
        // samples allow under either ASCII or UTF-8.
        Assert.Equal(digest, CryptUtils.Md5(text));
        Assert.Equal(digest, CryptUtils.Md5(Encoding.ASCII.GetBytes(text)));
    }

    // 123456789 is the standard check string of CRC-32: 0xCBF43926, negative as a signed number.
    [Theory]
    [InlineData("", 0, "AAAAAA==")]
    [InlineData("123456789", unchecked((int)0xCBF43926), "Jjn0yw==")]
    [InlineData("The quick brown fox jumps over the lazy dog", 0x414FA339, "OaNPQQ==")]
    public void Crc32_matches_the_standard_check_values(string text, int crc, string base64)
    {
        Assert.Equal(crc, CryptUtils.CRC32(text));
        // The Base64 form encodes the four bytes of the number, not its digits, so each result is
        // eight characters long and ends in two padding signs.
        Assert.Equal(base64, CryptUtils.CRC32Base64(text));
    }

    [Fact]
    public void File_forms_read_the_whole_file()
    {
        var path = Path.GetTempFileName();
        try
        {
            // WriteAllText uses UTF-8 without a byte order mark, so the file holds exactly nine
            // bytes and must give the same CRC as the text form above.
            File.WriteAllText(path, "123456789");
            Assert.Equal(unchecked((int)0xCBF43926), CryptUtils.CRC32FromFile(path));
            Assert.Equal("Jjn0yw==", CryptUtils.CRC32Base64FromFile(path));
            Assert.Equal("25F9E794323B453885F5181F1B624D0B", CryptUtils.Md5FromFile(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    // Known answers made with "openssl enc" from the ASCII key and IV, then checked against .NET's own ciphers.
    [Theory]
    [InlineData("aes", "0123456789abcdef", "fedcba9876543210", "hello, world", "1Z8LI9reXwpkGaHEuEVYEQ==")]
    [InlineData("aes", "0123456789abcdef", "fedcba9876543210", "", "PEks7dlUzDg/PT7pPnKEhA==")]
    [InlineData("aes", "0123456789abcdefghijklmnopqrstuv", "fedcba9876543210", "hello, world", "x5sKOHIEt/gWmv8QZCIyOw==")]
    [InlineData("3des", "0123456789abcdefghijklmn", "12345678", "hello, world", "Wb2WiJFlWpDN5tZ+RLCOyw==")]
    public void Ciphers_are_cbc_with_pkcs7_over_the_ascii_key_and_iv(string cipher, string key, string iv, string plain, string expected)
    {
        // The key length picks the AES variant: 16 characters give AES-128, 32 give AES-256. PKCS7
        // always pads, so the 12 bytes of "hello, world" grow to 16 and the empty text becomes one
        // full 16-byte block.
        var bytes = Encoding.UTF8.GetBytes(plain);
        var encrypted = cipher == "aes" ? CryptUtils.AESEncrypt(bytes, key, iv) : CryptUtils.TripleDESEncrypt(bytes, key, iv);

        Assert.Equal(expected, Convert.ToBase64String(encrypted));
        using SymmetricAlgorithm reference = cipher == "aes" ? Aes.Create() : TripleDES.Create();
        // Setting the key also sets the key size of the reference cipher.
        reference.Key = Encoding.ASCII.GetBytes(key);
        Assert.Equal(reference.EncryptCbc(bytes, Encoding.ASCII.GetBytes(iv), PaddingMode.PKCS7), encrypted);
        var decrypted = cipher == "aes" ? CryptUtils.AESDecrypt(encrypted, key, iv) : CryptUtils.TripleDESDecrypt(encrypted, key, iv);
        Assert.Equal(bytes, decrypted);
    }

    /// <summary>
    /// C builds on triple DES, with a 24-character key and an 8-character IV; T builds on AES, with
    /// 16 characters for each.
    /// </summary>
    [Theory]
    [InlineData(CryptUtils.EncryptType.C, "0123456789abcdefghijklmn", "12345678")]
    [InlineData(CryptUtils.EncryptType.T, "0123456789abcdef", "fedcba9876543210")]
    public void The_C_and_T_families_round_trip_and_scramble_before_encrypting(CryptUtils.EncryptType type, string key, string iv)
    {
        foreach (var text in new[] { "", "a", "hello, world", "换装 ☆ ñ" })
        {
            var encrypted = CryptUtils.Encrypt(text, key, iv, type);
            Assert.Equal(text, CryptUtils.Decrypt(encrypted, key, iv, type));
            // The type can also be given by name, and both overloads must read the same
            // ciphertext.
            Assert.Equal(text, CryptUtils.Decrypt(encrypted, key, iv, type.ToString()));
            // Encrypting the same bytes without the scrambling gives the value that the family's
            // result must not equal.
            var plainCipher = type == CryptUtils.EncryptType.C
                ? CryptUtils.TripleDESEncrypt(Encoding.UTF8.GetBytes(text), key, iv)
                : CryptUtils.AESEncrypt(Encoding.UTF8.GetBytes(text), key, iv);
            // An empty text has nothing to scramble, so a difference is not demanded there.
            if (text.Length > 0)
                Assert.NotEqual(Convert.ToBase64String(plainCipher), encrypted);
        }
    }

    /// <summary>
    /// N hands the text through untouched. Unknown names give an empty string in both directions,
    /// and names are case-sensitive, so "c" is not C. The one-character key and IV fit neither
    /// cipher, and the N row does without them.
    /// </summary>
    [Theory]
    [InlineData("N", "as it was")]
    [InlineData("X", "")]
    [InlineData("c", "")]
    public void Other_types_pass_the_text_or_give_nothing(string type, string expected)
    {
        Assert.Equal(expected, CryptUtils.Encrypt("as it was", "k", "i", type));
        Assert.Equal(expected, CryptUtils.Decrypt("as it was", "k", "i", type));
    }

    [Fact]
    public void Digests_on_a_worker_thread_reach_their_own_callbacks_on_the_main_thread()
    {
        using var shell = new ShellFixture();
        // Taken on the test's thread, which also steps the host, for comparison with the thread
        // each callback runs on.
        var mainThread = Environment.CurrentManagedThreadId;
        var answers = new List<(string Name, string Digest, int Thread)>();

        CryptUtils.Md5Asyn(Encoding.ASCII.GetBytes("abc"), d => answers.Add(("abc", d, Environment.CurrentManagedThreadId)));
        CryptUtils.Md5Asyn([], d => answers.Add(("empty", d, Environment.CurrentManagedThreadId)));
        var kept = new List<Engine.Core.GameObject>();
        shell.Host.Scenes.Persistent.GetRootObjects(kept);
        // Each request has its own carrier object in the persistent scene, so two digests can run
        // at once without mixing up their callbacks.
        Assert.Equal(2, kept.Count(o => o.Name == CryptUtils.Md5Thread.ObjectName));
        // Callbacks run only inside Step, so the loop alternates a short wait with a step. The
        // bound of 500 rounds makes a lost callback fail the test instead of hanging it.
        for (var i = 0; i < 500 && answers.Count < 2; i++)
        {
            System.Threading.SpinWait.SpinUntil(() => false, 1); // let the worker threads run
            shell.Test.Step();
        }

        // Sorted by name because either worker may finish first.
        Assert.Equal(
            [("abc", "900150983CD24FB0D6963F7D28E17F72", mainThread), ("empty", "D41D8CD98F00B204E9800998ECF8427E", mainThread)],
            answers.OrderBy(a => a.Name));
        // One more step lets the finished carrier objects be removed, after which none may be left
        // behind.
        shell.Test.Step();
        Assert.Null(shell.Host.Find(CryptUtils.Md5Thread.ObjectName));
    }
}
