/*
 * Checks which content files RequiredContent.Load insists on, by deleting files from a private
 * copy of the repository content and starting a test host on that copy. A missing required file
 * must raise MissingContentException, while other gaps must not stop the start.
 */
using Desktop;
using Engine.Resources;
using TestSupport;

namespace Game.Tests.Desktop;

public sealed class RequiredContentTests : IDisposable
{
    private readonly DirectoryInfo _content = Directory.CreateTempSubdirectory("required-content-");

    /// <summary>
    /// xUnit creates a new instance for each test case, so every case starts from a complete copy
    /// and a deletion cannot affect the next one.
    /// </summary>
    public RequiredContentTests()
    {
        foreach (var file in Directory.GetFiles(ContentFolders.Repository, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(_content.FullName, Path.GetRelativePath(ContentFolders.Repository, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    [Theory]
    [InlineData("Fonts/Sans.font")]
    [InlineData("Fonts/NotoSans-Regular.ttf")]
    [InlineData("Fonts/NotoSansCJKkr-Regular.otf")]
    [InlineData("Scenes/LoadingSceneDefault.scene.yaml")]
    [InlineData("Scenes/GameScene.scene.yaml")]
    [InlineData("UI/Prefabs/UI_Root.yaml")]
    public void Without_a_file_the_game_cannot_start_on_the_error_names_it(string file)
    {
        File.Delete(Path.Combine(_content.FullName, file));
        using var t = GameTestHost.Create(_content.FullName);
        t.ExpectError(".");

        // The expected path stops at the dot before the last extension:
        // Scenes/GameScene.scene.yaml is looked for as Scenes/GameScene.scene followed by a dot.
        var error = Assert.Throws<MissingContentException>(() => RequiredContent.Load(t.Host));
        // A face is named by its first extension, with the others it may have.
        Assert.Contains(Path.Combine(_content.FullName, Path.ChangeExtension(file, null)) + ".", error.Message);
        Assert.EndsWith(" is missing.", error.Message);
    }

    [Fact]
    public void Other_missing_content_does_not_stop_the_start()
    {
        File.Delete(Path.Combine(_content.FullName, "UI", "Prefabs", "MessageBox.yaml"));
        File.Delete(Path.Combine(_content.FullName, "Tables", "SoundTemplate.txt"));
        using var t = GameTestHost.Create(_content.FullName);

        // Returning without an exception is the main check here; the font shows that loading took
        // effect.
        RequiredContent.Load(t.Host);
        Assert.NotNull(t.Host.UI.DefaultFont);
    }

    public void Dispose() => _content.Delete(recursive: true);
}
