/*
 * Checks that OrbPrefs survives an export, a Clear and an import, and that a refused import leaves
 * the stored values alone. OrbPrefs is static, and the tests use it only while a ShellFixture is
 * alive.
 */
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class OrbPrefsTests
{
    [Fact]
    public void Members_round_trip_through_the_exported_json()
    {
        using var shell = new ShellFixture();
        OrbPrefs.SetInt("level", 3);
        OrbPrefs.SetFloat("volume", 0.5f);
        OrbPrefs.SetString("name", "Mia");
        // Overwriting keeps the key's first position, so the export still begins with "level", now
        // 4.
        OrbPrefs.SetInt("level", 4);
        var exported = OrbPrefs.ToJson();
        Assert.Equal("""{"level":4,"volume":0.5,"name":"Mia"}""", exported);

        OrbPrefs.Clear();
        Assert.False(OrbPrefs.HasKey("level"));
        // Serialize goes from text to store: it reads the JSON back in.
        OrbPrefs.Serialize(exported);

        Assert.Equal(4, OrbPrefs.GetInt("level"));
        Assert.Equal(0.5f, OrbPrefs.GetFloat("volume"));
        Assert.Equal("Mia", OrbPrefs.GetString("name"));
        OrbPrefs.DeleteKey("name");
        // Deleting an absent key must not throw.
        OrbPrefs.DeleteKey("never there");
        Assert.Equal("", OrbPrefs.GetString("name"));
        Assert.Equal(7, OrbPrefs.GetInt("missing", 7));
        Assert.Equal(0f, OrbPrefs.GetFloat("missing"));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("3")]
    public void Importing_anything_but_an_object_is_refused_and_keeps_the_store(string text)
    {
        using var shell = new ShellFixture();
        OrbPrefs.SetInt("kept", 1);

        // An array and a bare number are valid JSON but still raise the same FormatException as
        // unreadable text.
        Assert.Throws<FormatException>(() => OrbPrefs.Serialize(text));

        Assert.Equal(1, OrbPrefs.GetInt("kept"));
    }
}
