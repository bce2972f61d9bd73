/*
 * Exercises the key-value store: typed reads with defaults, which changes reach the file and when,
 * and what happens when the file is damaged or cannot be opened. A setter takes effect at once in
 * its own store, but the file changes only on Save, on disposal or when the host quits. The
 * persistence tests therefore read through a second store on the same path, since the first would
 * also answer with values that were never saved. That second store may be open while the host's
 * own is still in use.
 */
using Engine.Core;
using Engine.Storage;
using TestSupport;

namespace Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly TestHost _t = new();

    /// <summary>
    /// The file behind _t.Host.KeyValues, so a test can prepare, damage or reopen it apart from the
    /// host.
    /// </summary>
    private string StorePath => Path.Combine(_t.DataFolder, "prefs.db");

    [Fact]
    public void Missing_keys_and_keys_of_another_type_read_the_default()
    {
        var store = _t.Host.KeyValues;
        store.SetInt("int", 4);
        store.SetFloat("float", 1.5f);
        store.SetString("string", "text");

        Assert.Equal((0, 0f, ""), (store.GetInt("missing"), store.GetFloat("missing"), store.GetString("missing")));
        Assert.Equal((7, 2.5f, "none"), (store.GetInt("missing", 7), store.GetFloat("missing", 2.5f), store.GetString("missing", "none")));
        // Reading with the wrong type gives the caller's default and converts nothing: the stored
        // 1.5 is not cut to 1, and the stored 4 is not widened to 4.0.
        Assert.Equal((-1, -1f), (store.GetInt("float", -1), store.GetFloat("int", -1f)));
        Assert.Equal(("x", -1), (store.GetString("int", "x"), store.GetInt("string", -1)));
        Assert.True(store.HasKey("string"));
        Assert.False(store.HasKey("missing"));

        // The last setter decides the type.
        store.SetString("int", "now text");
        // The text has replaced the integer 4 under this key, so GetInt falls back to 0.
        Assert.Equal((0, "now text"), (store.GetInt("int"), store.GetString("int")));
    }

    public static TheoryData<float> Floats => [0f, -0f, float.Epsilon, -1.25e-20f, float.MaxValue, float.PositiveInfinity, float.NaN, 0.1f];

    [Theory]
    [MemberData(nameof(Floats))]
    public void Floats_come_back_bit_for_bit_after_reopening(float value)
    {
        _t.Host.KeyValues.SetFloat("f", value);
        Assert.True(_t.Host.KeyValues.Save());

        using var reopened = OpenAgain();
        // Compares bits because values would hide a loss: -0f equals 0f, so a dropped sign would
        // go unseen.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reopened.GetFloat("f")));
    }

    /// <summary>
    /// The texts hold both kinds of quotes, a line break and an embedded NUL, so storing them must
    /// neither break on a quote nor stop at the NUL.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, "")]
    [InlineData(int.MaxValue, "é 好 \"quoted\" 'single'")]
    [InlineData(-1, "line\nbreak\ttab\0nul")]
    public void Integers_and_strings_come_back_after_reopening(int number, string text)
    {
        var store = _t.Host.KeyValues;
        store.SetInt("n", number);
        store.SetString("s", text);
        store.SetString("", "empty key");
        Assert.True(store.Save());

        using var reopened = OpenAgain();
        Assert.Equal((number, text, "empty key"), (reopened.GetInt("n"), reopened.GetString("s"), reopened.GetString("")));
    }

    [Fact]
    public void Only_saved_changes_reach_the_file()
    {
        var store = _t.Host.KeyValues;
        store.SetInt("kept", 1);
        store.SetInt("deleted", 2);
        store.Save();

        store.SetInt("kept", 10);
        store.DeleteKey("deleted");
        // Opened while the changes are still pending, this store must see the old 1 and 2. Its
        // block closes it before the next Save.
        using (var before = OpenAgain())
            Assert.Equal((1, 2), (before.GetInt("kept"), before.GetInt("deleted")));

        store.Save();
        using var after = OpenAgain();
        Assert.Equal(10, after.GetInt("kept"));
        Assert.False(after.HasKey("deleted"));
    }

    [Fact]
    public void Delete_all_then_set_keeps_only_the_new_key()
    {
        var store = _t.Host.KeyValues;
        store.SetInt("a", 1);
        store.SetString("b", "x");
        store.Save();

        // DeleteAll and the SetInt after it reach the file in one Save, so their order has to be
        // kept: clearing last would lose "c" as well.
        store.DeleteAll();
        Assert.False(store.HasKey("a"));
        store.SetInt("c", 3);
        store.Save();

        using var reopened = OpenAgain();
        Assert.Equal((false, false, 3), (reopened.HasKey("a"), reopened.HasKey("b"), reopened.GetInt("c")));
    }

    [Fact]
    public void The_host_saves_the_store_on_quit_after_the_quit_hooks()
    {
        new GameObject(_t.Host, "saver").AddComponent<SetsAKeyOnQuit>();
        _t.Host.KeyValues.SetInt("before quit", 1);
        _t.Step();

        _t.Host.Quit();

        using var reopened = OpenAgain();
        Assert.Equal((1, 2), (reopened.GetInt("before quit"), reopened.GetInt("in quit")));
    }

    [Fact]
    public void Disposing_the_store_saves_it()
    {
        var log = new Diagnostics.Log();
        // Save is not called here, so leaving the using block is what has to write the value.
        using (var store = KeyValueStore.Open(StorePath, log, _t.Wall))
            store.SetString("k", "v");

        using var reopened = OpenAgain();
        Assert.Equal("v", reopened.GetString("k"));
    }

    /// <summary>
    /// Each entry has a label for the failure message and a function from the intact bytes to the
    /// damaged ones. The "random" bytes come from a formula, so every run gives the same file; the
    /// byte at index 1 is 7919 % 251 = 138. The last entry keeps the first 4096 bytes and zeroes
    /// the rest, so the file still begins like a good one.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "random bytes", _ => Enumerable.Range(0, 5000).Select(i => (byte)(i * 7919 % 251)).ToArray() },
        { "cut in half", bytes => bytes[..(bytes.Length / 2)] },
        { "pages overwritten", bytes => [.. bytes[..4096], .. new byte[bytes.Length - 4096]] },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_moved_aside_and_a_fresh_store_opens(string what, Func<byte[], byte[]> damage)
    {
        // Closed before its bytes are read below, so the values are in the file and nothing holds
        // it open when it is overwritten.
        using (var store = KeyValueStore.Open(StorePath, new Diagnostics.Log(), _t.Wall))
        {
            // 300 values of 100 characters make at least 30,000 bytes, well past the 4096 that one
            // kind of damage keeps; a shorter file would make its array length negative.
            for (var i = 0; i < 300; i++)
                store.SetString("key " + i, new string('x', 100));
        }

        var damaged = damage(File.ReadAllBytes(StorePath));
        File.WriteAllBytes(StorePath, damaged);
        _t.ExpectError("key-value store .* is damaged");

        // The host's store must not be touched before this line, because it has to meet the
        // damaged file when it opens.
        var fresh = _t.Host.KeyValues;

        Assert.False(fresh.HasKey("key 0"), what);
        // The file moved aside keeps the damaged bytes exactly, so its contents are still there to
        // examine or recover.
        Assert.Equal(damaged, File.ReadAllBytes(StorePath + ".corrupt-20261227-100000"));
        fresh.SetInt("after", 1);
        Assert.True(fresh.Save());
        using var reopened = OpenAgain();
        Assert.Equal(1, reopened.GetInt("after"));
    }

    [Fact]
    public void A_store_that_cannot_be_opened_keeps_values_in_memory_and_says_it_did_not_save()
    {
        // A plain file stands where the path below needs a folder, which makes opening the store
        // fail.
        File.WriteAllText(Path.Combine(_t.DataFolder, "not a folder"), "");
        _t.ExpectError("cannot be opened");

        using var store = KeyValueStore.Open(Path.Combine(_t.DataFolder, "not a folder", "prefs.db"), _t.Host.Log, _t.Wall);
        store.SetInt("k", 5);

        Assert.Equal(5, store.GetInt("k"));
        // Save returns false instead of throwing, so a caller has to check the result to learn
        // that nothing was stored.
        Assert.False(store.Save());
    }

    // A second store on the same file, as the next run of the game would open it.
    private KeyValueStore OpenAgain() => KeyValueStore.Open(StorePath, _t.Host.Log, _t.Wall);

    public void Dispose() => _t.Dispose();

    private sealed class SetsAKeyOnQuit : Behaviour
    {
        /// <summary>
        /// Runs during Quit, so the value 2 is found in the file only if the host saves after its
        /// quit hooks.
        /// </summary>
        protected internal override void OnQuit() => Host.KeyValues.SetInt("in quit", 2);
    }
}
