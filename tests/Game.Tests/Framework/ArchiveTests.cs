/*
 * Checks the static Archive, which stores settings under string keys, both on the host's default
 * store and on a back end put in its place. Booleans have no type of their own there: they share
 * the integer entries, which the first two tests show by writing one kind and reading the other.
 * The last test installs MemoryArchive, a dictionary that also counts saves, and confirms that the
 * calls reach it and not the host.
 */
using Game.Framework;

namespace Game.Tests.Framework;

public sealed class ArchiveTests
{
    /// <summary>
    /// A stored integer reads as true when it equals 1, not when it is merely nonzero, so 2 gives
    /// false.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Booleans_read_the_shared_integer(int stored, bool expected)
    {
        using var t = GameTestHost.Create();
        Archive.SetInt("k", stored);
        Assert.Equal(expected, Archive.GetBool("k"));
    }

    [Fact]
    public void Missing_keys_read_their_defaults_and_booleans_are_stored_as_integers()
    {
        using var t = GameTestHost.Create();
        Assert.True(Archive.GetBool("missing", true));
        Assert.Equal(7, Archive.GetInt("missing", 7));
        Assert.Equal("", Archive.GetString("missing"));
        // Written as a boolean and read back as the integer 1 under the same key.
        Archive.SetBool("IsSoundEffectMute", true);
        Assert.Equal(1, Archive.GetInt("IsSoundEffectMute"));
        Assert.True(Archive.HasKey("IsSoundEffectMute"));
        Archive.DeleteKey("IsSoundEffectMute");
        Assert.False(Archive.HasKey("IsSoundEffectMute"));
    }

    [Fact]
    public void An_installed_back_end_receives_every_call()
    {
        using var t = GameTestHost.Create();
        var memory = new MemoryArchive();
        Archive.SetArchiveInterface(memory);
        Archive.SetBool("b", true);
        Archive.Save();
        Assert.True(Archive.GetBool("b"));
        // The host's own store must not know the key; otherwise the write went to both places or
        // to the wrong one.
        Assert.False(t.Host.KeyValues.HasKey("b"));
        Assert.Equal(1, memory.Saves);
    }

    /// <summary>
    /// Values are boxed as the type they were set with, and the casts unbox to exactly that type:
    /// reading a key written by SetInt through GetFloat throws InvalidCastException. Booleans go in
    /// as int 1 or 0, so GetInt can read them.
    /// </summary>
    private sealed class MemoryArchive : IArchive
    {
        private readonly Dictionary<string, object> _values = [];

        public int Saves { get; private set; }

        public float GetFloat(string key) => GetFloat(key, 0f);
        public float GetFloat(string key, float defaultValue) => _values.TryGetValue(key, out var v) ? (float)v : defaultValue;
        public int GetInt(string key) => GetInt(key, 0);
        public int GetInt(string key, int defaultValue) => _values.TryGetValue(key, out var v) ? (int)v : defaultValue;
        public bool GetBool(string key) => GetInt(key) == 1;
        /// <summary>
        /// The default becomes 1 or 0 first, so a missing key takes the same integer path as a
        /// stored one.
        /// </summary>
        public bool GetBool(string key, bool defaultValue) => GetInt(key, defaultValue ? 1 : 0) == 1;
        public string GetString(string key) => GetString(key, "");
        public string GetString(string key, string defaultValue) => _values.TryGetValue(key, out var v) ? (string)v : defaultValue;
        public void SetFloat(string key, float value) => _values[key] = value;
        public void SetInt(string key, int value) => _values[key] = value;
        public void SetString(string key, string value) => _values[key] = value;
        public void SetBool(string key, bool value) => _values[key] = value ? 1 : 0;
        public void DeleteAll() => _values.Clear();
        public void DeleteKey(string key) => _values.Remove(key);
        public bool HasKey(string key) => _values.ContainsKey(key);
        public void Save() => Saves++;
    }
}
