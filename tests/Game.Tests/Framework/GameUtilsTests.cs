/*
 * Checks the GameUtils helpers for JSON files, texture files and colour conversion. The file tests
 * create a host and work under its data folder, passing paths built from persistentDataPath, and
 * then look at the disk or load the file back. Missing files load as null, and so do broken JSON
 * files, whereas a path that leaves the data folder throws.
 */
using System.Text.Json.Nodes;
using Engine.Graphics;
using Game.Framework;

namespace Game.Tests.Framework;

public sealed class GameUtilsTests
{
    [Fact]
    public void Json_saves_create_the_folder_and_load_back_equal()
    {
        using var t = GameTestHost.Create();
        var data = JsonNode.Parse("""{"skin": 1, "parts": ["Hair_01", "Dress_03"], "scale": 1.5}""");
        GameUtils.SaveJson(data, GameUtils.persistentDataPath + "/CharacterData", "/character.txt");
        // Exactly one file may remain in the folder, so a save must not leave a temporary file
        // beside the real one.
        Assert.Single(Directory.GetFiles(Path.Combine(t.DataFolder, "CharacterData")));
        Assert.True(JsonNode.DeepEquals(data, GameUtils.LoadJson(GameUtils.persistentDataPath + "/CharacterData/character.txt")));
        Assert.Null(GameUtils.LoadJson(GameUtils.persistentDataPath + "/CharacterData/none.txt"));
    }

    /// <summary>
    /// The file path is folder and last name simply joined, so the separator may come from either.
    /// With "/Diy" and "_1.txt" the file is Diy_1.txt beside the Diy folder, yet the Diy folder
    /// must still be made.
    /// </summary>
    [Theory]
    [InlineData("json", "/CharacterData", "/character.txt")]
    [InlineData("json", "/CharacterData/", "character.txt")]
    [InlineData("json", "/Diy", "_1.txt")]
    [InlineData("png", "/TwitterInfo/Photos", "/1.png")]
    [InlineData("png", "/Diy", "_1.png")]
    public void Saves_make_the_folder_they_are_given_and_write_the_file(string kind, string folder, string lastName)
    {
        using var t = GameTestHost.Create();
        var path = GameUtils.persistentDataPath + folder;
        if (kind == "json")
            GameUtils.SaveJson(JsonNode.Parse("[1]"), path, lastName);
        else
            GameUtils.SaveTexture(new Texture(4, 4), path, lastName);
        Assert.True(Directory.Exists(path), "the folder " + folder);
        Assert.True(File.Exists(path + lastName), "the file " + folder + lastName);
    }

    [Fact]
    public void A_json_file_that_does_not_parse_is_moved_aside_with_a_warning_and_reads_as_missing()
    {
        using var t = GameTestHost.Create();
        var path = Path.Combine(t.DataFolder, "BabyChild.txt");
        File.WriteAllText(path, "{\"babies\": [");
        Assert.Null(GameUtils.LoadJson(path));
        Assert.False(File.Exists(path));
        // The broken content is kept under a new name beginning with the old one, so the original
        // path is free for the next save.
        Assert.Single(Directory.GetFiles(t.DataFolder, "BabyChild.txt.corrupt-*"));
        Assert.Contains(t.Warnings, w => w.Message.Contains("BabyChild.txt"));
    }

    [Fact]
    public void A_saved_texture_loads_back_with_the_image_size()
    {
        using var t = GameTestHost.Create();
        var texture = new Texture(300, 200);
        // The marked pixel sits in a corner of a non-square image, so a flip or swapped axes in
        // saving or loading would move it.
        texture.Pixels.SetPixel(299, 0, new Color32(255, 0, 0));
        GameUtils.SaveTexture(texture, GameUtils.persistentDataPath + "/Diy/", "dress.png");
        GameUtils.SaveTexture(null, GameUtils.persistentDataPath + "/Diy/", "none.png");
        var loaded = GameUtils.LoadTexture(GameUtils.persistentDataPath + "/Diy/dress.png")!;
        Assert.Equal((300, 200), (loaded.Width, loaded.Height));
        Assert.Equal(new Color32(255, 0, 0), loaded.GetPixel(299, 0));
        Assert.Null(GameUtils.LoadTexture(GameUtils.persistentDataPath + "/Diy/none.png"));
    }

    [Fact]
    public void Paths_outside_the_data_folder_are_refused()
    {
        using var t = GameTestHost.Create();
        Assert.Throws<ArgumentException>(() => GameUtils.LoadJson(GameUtils.persistentDataPath + "/../elsewhere.txt"));
    }

    /// <summary>
    /// Hue is in degrees. For (1, 0.5, 0) it is 60 * (0.5 - 0) = 30; for (1, 0, 0.5) it is 60 * (0
    /// - 0.5) = -30, wrapped to 330. Grey has no hue and expects 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 1f)]
    [InlineData(0f, 1f, 0f, 120f, 1f, 1f)]
    [InlineData(0f, 0f, 1f, 240f, 1f, 1f)]
    [InlineData(1f, 0.5f, 0f, 30f, 1f, 1f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0f, 0f, 0.5f)]
    [InlineData(1f, 0f, 0.5f, 330f, 1f, 1f)]
    public void Colour_conversions_round_trip(float r, float g, float b, float h, float s, float v)
    {
        var hsv = GameUtils.RGBConvertToHSV(r, g, b);
        Assert.Equal(h, hsv.H, 3);
        Assert.Equal(s, hsv.S, 3);
        Assert.Equal(v, hsv.V, 3);
        var rgb = GameUtils.HSVConvertToRGB(hsv.H, hsv.S, hsv.V);
        Assert.Equal((r, g, b), (MathF.Round(rgb.R, 3), MathF.Round(rgb.G, 3), MathF.Round(rgb.B, 3)));
    }
}
