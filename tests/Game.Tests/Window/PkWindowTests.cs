/*
 * Runs the desktop program on the PK screens and checks fixed parts of the screenshots for the
 * colours that mark a rank, a filled bar, a winner or a banner. Show writes the save the case
 * needs, runs the program for the given number of frames and returns the decoded picture. The
 * frame count picks the moment within the duel, so a change in the duel's pacing can move a check
 * off its target even when the drawing is right.
 */
using System.Text.Json.Nodes;
using Engine.Graphics;
using Game.Tests.Desktop;
using TestSupport;

namespace Game.Tests.Window;

/// <summary>
/// The PK ladder and duel over the hub through the program's --show tool, saved under screenshots/window/ as
/// "pk-*.png" for a person to look at. Regions are fractions of the window from the bottom left.
/// </summary>
public sealed class PkWindowTests
{
    private const int Width = 576;
    private const int Height = 960;

    private static readonly (float X0, float Y0, float X1, float Y1) FirstRow = (0.46f, 0.72f, 0.94f, 0.8f);
    private static readonly (float X0, float Y0, float X1, float Y1) ChallengePill = (0.46f, 0.03f, 0.94f, 0.14f);
    /// <summary>
    /// A narrow strip just right of the middle, about x 300 to 328 at this width, kept apart from
    /// the rival's board, which starts at 0.6.
    /// </summary>
    private static readonly (float X0, float Y0, float X1, float Y1) RivalBar = (0.52f, 0.3f, 0.57f, 0.6f);
    private static readonly (float X0, float Y0, float X1, float Y1) RivalBoard = (0.6f, 0.03f, 0.93f, 0.16f);
    private static readonly (float X0, float Y0, float X1, float Y1) ResultBanner = (0.25f, 0.2f, 0.75f, 0.3f);
    private static readonly (float X0, float Y0, float X1, float Y1) Rosette = (0.64f, 0.68f, 0.8f, 0.8f);

    [WindowFact]
    public void The_ladder_shows_the_gold_first_rank_and_the_challenge_pill()
    {
        WindowFactAttribute.AssertDisplay();

        // No outfit is passed, so the ladder is drawn over a save without a character file.
        var ladder = Show("PKUIPanel", 90, "pk-ladder", null);

        Assert.True(Screenshots.HasColour(ladder, "#FFE27A", FirstRow), "rank 1 has no gold frame");
        Assert.True(Screenshots.HasColour(ladder, "#E0457B", ChallengePill), "no challenge pill");
    }

    [WindowFact]
    public void A_lost_duel_fills_the_rivals_bar_and_gives_her_the_gold_board_and_a_won_one_shows_the_new_place()
    {
        WindowFactAttribute.AssertDisplay();

        // The hub's first outfit scores nothing for flight; the rival of place 9 of the first level does.
        var lost = Show("PKChallengeUIPanel:9", 420, "pk-duel-lost-totals", null);
        // Taken at frame 420, when the totals show; the won duel below runs on to frame 540 to
        // reach the result.
        Assert.True(Screenshots.HasColour(lost, "#4AA6E8", RivalBar), "the rival's bar is not filled");
        Assert.True(Screenshots.HasColour(lost, "#FFC93C", RivalBoard), "the rival's board is not the winner's");

        // Dressed for fun against the rival of place 10, who scores nothing: the result and the rosette of place 10.
        var won = Show("PKChallengeUIPanel", 540, "pk-duel-won-result", "bg_2 body_0 head_0 face_8 hair_7 dress_8 shoes_6 hat_big_1 neck_3");
        Assert.True(Screenshots.HasColour(won, "#E0457B", ResultBanner), "no win banner");
        Assert.True(Screenshots.HasColour(won, "#FFC93C", Rosette), "no rosette of the new place");
    }

    private static PixelImage Show(string screen, int frames, string name, string? outfit)
    {
        var dataFolder = Directory.CreateTempSubdirectory("pk-window-").FullName;
        var file = Screenshots.PathOf("window", name);
        try
        {
            // The level is written into the store before the program starts, so both duels and the
            // ladder open on level 0 whatever a new save would hold.
            DesktopProgram.ClaimTodaysGift(dataFolder, store => store.SetInt("__pk_level__", 0));
            if (outfit is not null)
            {
                var folder = Directory.CreateDirectory(Path.Combine(dataFolder, "CharacterData")).FullName;
                // Splits the outfit at single spaces into one object per part: "bg_2 body_0"
                // becomes [{"DressUpKey":"bg_2"},{"DressUpKey":"body_0"}]. A doubled space would
                // add an empty key.
                var parts = new JsonArray([.. outfit.Split(' ').Select(key => new JsonObject { ["DressUpKey"] = key })]);
                // The program reads its save at start, so the character has to be on disk before
                // Run.
                File.WriteAllText(Path.Combine(folder, "character.txt"), new JsonObject { ["SkinColor"] = 1, ["DressUpArray"] = parts }.ToJsonString());
            }

            // Without this, an old picture could stand in for one the program did not save.
            File.Delete(file);
            // The invariant culture keeps the frame count in a form that does not depend on the
            // machine's regional settings.
            var result = DesktopProgram.Run("--show", screen, "--screenshot", file, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
                "--window", $"{Width}x{Height}", "--data-dir", dataFolder);
            Assert.True(result.ExitCode == 0, result.ToString());
            Assert.DoesNotContain(" ERROR ", result.Output);
            var image = PngReader.Read(file);
            // The regions are fractions, so a picture of another size could still match by chance;
            // the size is pinned first.
            Assert.Equal((Width, Height), (image.Width, image.Height));
            return image;
        }
        finally
        {
            // The picture is saved outside this folder and stays for a person to look at.
            Directory.Delete(dataFolder, recursive: true);
        }
    }
}
