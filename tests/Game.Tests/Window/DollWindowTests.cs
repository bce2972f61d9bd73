using Engine.Graphics;
using Game.Tests.Desktop;
using TestSupport;

namespace Game.Tests.Window;

/// <summary>
/// The paper doll and the wardrobe over the hub, opened by the program's --show tool and saved under
/// screenshots/window/ for a person to look at: the default outfit in each skin tone with the wardrobe slid down,
/// and the wardrobe open on three lists showing locked, priced, video and selected cells.
/// </summary>
public sealed class DollWindowTests
{
    private const int Width = 576;
    private const int Height = 960;

    // The face's middle, between the eyes, with the wardrobe slid down (fractions of the window from the bottom left).
    private static readonly (float X0, float Y0, float X1, float Y1) Face = (0.48f, 0.735f, 0.52f, 0.755f);

    // The first row of the open wardrobe's grid.
    private static readonly (float X0, float Y0, float X1, float Y1) FirstRow = (0.2f, 0.18f, 0.8f, 0.33f);

    [WindowFact]
    public void The_default_doll_draws_in_each_skin_tone_from_dark_to_light()
    {
        WindowFactAttribute.AssertDisplay();
        var faces = new List<Color32>();
        for (var tone = 0; tone < 3; tone++)
        {
            var image = Show($"CharacterUGUI:{tone}:out", $"doll-skin-{tone}.png");
            faces.Add(Average(image, Face));
            Assert.True(Has(image, "#7CC8FF", (0.3f, 0.45f, 0.7f, 0.6f), 40), $"tone {tone}: no sky-blue dress");
        }

        var brightness = faces.Select(c => c.R + c.G + c.B).ToList();
        Assert.True(brightness[0] < brightness[1] && brightness[1] < brightness[2], string.Join(", ", faces));
        Assert.All(faces, c => Assert.True(c.R > c.G && c.G > c.B, $"{c} is not a skin colour"));
    }

    // The list opened, then a colour its first row must show: the selection frame's rose, the coin's gold, the
    // video badge's rose.
    [WindowFact]
    public void The_open_wardrobe_shows_its_lists_with_their_badges()
    {
        WindowFactAttribute.AssertDisplay();
        foreach (var (list, colour) in new[] { ("Hair", "#E0457B"), ("Dress", "#FFC93C"), ("Face", "#FFC93C") })
        {
            var image = Show($"CharacterUGUI:2:{list}", $"wardrobe-{list}.png");
            Assert.True(Has(image, "#E0457B", FirstRow, 12), $"{list}: no selected cell");
            Assert.True(Has(image, colour, FirstRow, 24), $"{list}: no {colour} badge");
        }
    }

    // Look, skin tone, the parts worn, then a colour the torso must show.
    private static readonly (string Look, int Skin, string Parts, string Colour)[] Looks =
    [
        ("casual", 2, "bg_0,face_2,hair_9,jacket_2,pants_1,shoes_4,bracelet_4,neck_3", "#FF7EB6"),
        ("party", 1, "bg_5,face_3,hair_12,dress_7,shoes_9,ear_8,hat_2,bracelet_5", "#B79CFF"),
        ("princess", 0, "bg_6,face_7,hair_11,dress_16,hat_mid_5,neck_2,ear_5,shoes_14", "#FFC93C"),
        ("sporty", 2, "bg_2,face_2,hair_10,jacket_13,pants_9,shoes_5,hat_mid_2,bracelet_4", "#7EE0C3"),
        ("winter", 1, "bg_4,face_5,hair_0,jacket_11,pants_3,shoes_12,hat_mid_0,neck_4,bgthing_5", "#E0457B"),
        ("fantasy", 0, "bg_7,face_6,hair_14,dress_14,wing_6,hat_5,bgthing_6,ear_6", "#7CC8FF"),
    ];

    private static readonly (float X0, float Y0, float X1, float Y1) Torso = (0.35f, 0.45f, 0.65f, 0.6f);

    [WindowFact]
    public void Six_looks_draw_on_the_doll_in_the_three_skin_tones()
    {
        WindowFactAttribute.AssertDisplay();
        foreach (var (look, skin, parts, colour) in Looks)
        {
            var image = Show($"CharacterUGUI:{skin}:out", $"look-{look}.png", Outfit(skin, parts));
            Assert.True(Has(image, colour, Torso, 40), $"{look}: no {colour} on the torso");
        }
    }

    // Each hat size over long and short hair: the hat's colour shows above the face.
    [WindowFact]
    public void Hats_of_each_size_sit_on_long_and_short_hair()
    {
        WindowFactAttribute.AssertDisplay();
        foreach (var (hat, colour) in new[] { ("hat_2", "#FF7EB6"), ("hat_mid_1", "#7CC8FF"), ("hat_big_0", "#8E6FE8") })
        {
            foreach (var hair in new[] { "hair_0", "hair_5" })
            {
                var image = Show("CharacterUGUI:1:out", $"hat-{hat}-{hair}.png", Outfit(1, $"bg_0,face_0,{hair},dress_0,shoes_0,{hat}"));
                Assert.True(Has(image, colour, (0.3f, 0.8f, 0.7f, 0.98f), 40), $"{hat} on {hair}: no {colour} above the face");
            }
        }
    }

    // The kick pose lifts the left leg out to the side, where the standing pose leaves the background.
    [WindowFact]
    public void Both_poses_draw_their_legs()
    {
        WindowFactAttribute.AssertDisplay();
        var stand = Show("CharacterUGUI:1:out", "pose-0.png", Outfit(1, "bg_0,face_0,hair_0,dress_3,shoes_0"));
        var kick = Show("CharacterUGUI:1:out", "pose-1.png", Outfit(1, "bg_0,face_0,hair_0,dress_2,shoes_0"));
        var beside = (0.28f, 0.24f, 0.36f, 0.34f);
        var (a, b) = (Average(stand, beside), Average(kick, beside));
        Assert.True(Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 30, $"standing {a}, kicking {b}");
    }

    private static string Outfit(int skin, string parts) =>
        $$"""{"SkinColor": {{skin}}, "DressUpArray": [{{string.Join(", ", $"body_0,head_0,{parts}".Split(',').Select(k => $$"""{"DressUpKey": "{{k}}"}"""))}}]}""";

    private static PixelImage Show(string screen, string name, string? outfit = null)
    {
        var dataFolder = Directory.CreateTempSubdirectory("doll-window-").FullName;
        var file = Path.Combine(Directory.CreateDirectory(Path.Combine(ContentFolders.RepositoryRoot, "screenshots", "window")).FullName, name);
        try
        {
            if (outfit is not null)
                File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(dataFolder, "CharacterData")).FullName, "character.txt"), outfit);
            File.Delete(file);
            var result = DesktopProgram.Run("--show", screen, "--screenshot", file, "--frames", "120", "--window", $"{Width}x{Height}", "--data-dir", dataFolder);
            Assert.True(result.ExitCode == 0, result.ToString());
            Assert.DoesNotContain(" ERROR ", result.Output);
            var image = PngReader.Read(file);
            Assert.Equal((Width, Height), (image.Width, image.Height));
            return image;
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    private static Color32 Average(PixelImage image, (float X0, float Y0, float X1, float Y1) region)
    {
        long r = 0, g = 0, b = 0, n = 0;
        foreach (var p in Pixels(image, region))
            (r, g, b, n) = (r + p.R, g + p.G, b + p.B, n + 1);
        return new Color32((byte)(r / n), (byte)(g / n), (byte)(b / n), 255);
    }

    private static bool Has(PixelImage image, string hex, (float X0, float Y0, float X1, float Y1) region, int tolerance)
    {
        Assert.True(Color.TryParseHex(hex, out var colour));
        var c = colour.ToColor32();
        return Pixels(image, region).Any(p => Math.Abs(p.R - c.R) <= tolerance && Math.Abs(p.G - c.G) <= tolerance && Math.Abs(p.B - c.B) <= tolerance);
    }

    private static IEnumerable<Color32> Pixels(PixelImage image, (float X0, float Y0, float X1, float Y1) region)
    {
        for (var y = (int)(region.Y0 * image.Height); y < (int)(region.Y1 * image.Height); y++)
        {
            for (var x = (int)(region.X0 * image.Width); x < (int)(region.X1 * image.Width); x++)
                yield return image.GetPixel(x, y);
        }
    }
}
