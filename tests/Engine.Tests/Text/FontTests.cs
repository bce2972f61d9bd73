/*
 * Checks how a Font picks a face for a character and how a faulty font description is reported.
 * The first test switches the preferred language and looks at which slot serves a Chinese, a Latin
 * and a Thai character. The second writes a one-line .font file to a temporary folder and expects
 * the load to give null and log the reason.
 */
using Engine.Text;
using TestSupport;

namespace Engine.Tests.Text;

public sealed class FontTests(TextFixture fixture) : IClassFixture<TextFixture>
{
    /// <summary>
    /// No language and "english" both expect the simplified Chinese face, the fallback when no CJK
    /// variant is asked for.
    /// </summary>
    [Theory]
    [InlineData(null, "Fonts/NotoSansCJKsc-Regular")]
    [InlineData("chinese", "Fonts/NotoSansCJKsc-Regular")]
    [InlineData("chinesetraditional", "Fonts/NotoSansCJKtc-Regular")]
    [InlineData("japanese", "Fonts/NotoSansCJKjp-Regular")]
    [InlineData("korean", "Fonts/NotoSansCJKkr-Regular")]
    [InlineData("english", "Fonts/NotoSansCJKsc-Regular")]
    public void A_preferred_language_draws_shared_ideographs_in_its_own_face(string? language, string face)
    {
        // PreferLanguage changes the font it is called on, so a new one is built over the
        // fixture's slots to keep the shared font as it was.
        var font = new Font("test", fixture.Font.Slots);
        font.PreferLanguage(language);
        // 選 is in every CJK face; Latin and Thai still come first.
        Assert.Equal(face, font.Slots[font.SlotIndexFor('選')].Regular.Name);
        Assert.Equal("Fonts/NotoSans-Regular", font.Slots[font.SlotIndexFor('a')].Regular.Name);
        Assert.Equal("Fonts/NotoSansThai-Regular", font.Slots[font.SlotIndexFor('ก')].Regular.Name);
    }

    [Theory]
    [InlineData("Fonts/Missing-Regular", "face 'Fonts/Missing-Regular' does not load")]
    [InlineData("Fonts/Face bolder=Fonts/Face", "unknown word 'bolder=Fonts/Face'")]
    [InlineData("# nothing", "no faces")]
    public void A_broken_font_description_fails_with_its_line(string line, string error)
    {
        var content = Directory.CreateTempSubdirectory("fonts-");
        try
        {
            Directory.CreateDirectory(Path.Combine(content.FullName, "Fonts"));
            // A real face must exist at Fonts/Face, so that the "bolder" row fails on its unknown
            // word and not on a missing file.
            File.Copy(Path.Combine(ContentFolders.Repository, "Fonts", "NotoSansThai-Regular.ttf"), Path.Combine(content.FullName, "Fonts", "Face.ttf"));
            File.WriteAllText(Path.Combine(content.FullName, "Fonts", "Broken.font"), line + "\n");
            using var test = new TestHost(contentFolder: content.FullName);
            test.ExpectError("Broken");

            Assert.Null(test.Host.Resources.Load<Font>("Fonts/Broken"));
            Assert.Contains(test.Errors, e => e.Message.Contains(error, StringComparison.Ordinal));
        }
        finally
        {
            // The host is declared inside the try block, so it is already disposed when the folder
            // is deleted here.
            content.Delete(recursive: true);
        }
    }
}
