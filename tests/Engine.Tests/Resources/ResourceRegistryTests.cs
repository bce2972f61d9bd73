using Engine.Resources;
using Engine.Templates;
using Engine.Text;
using TestSupport;

namespace Engine.Tests.Resources;

public sealed class ResourceRegistryTests : IDisposable
{
    private readonly DirectoryInfo _content = Directory.CreateTempSubdirectory("required-content-");

    public ResourceRegistryTests()
    {
        Directory.CreateDirectory(Path.Combine(_content.FullName, "Fonts"));
        Directory.CreateDirectory(Path.Combine(_content.FullName, "UI"));
        File.Copy(Path.Combine(ContentFolders.Repository, "Fonts", "NotoSansThai-Regular.ttf"), Path.Combine(_content.FullName, "Fonts", "Face.ttf"));
        File.WriteAllText(Path.Combine(_content.FullName, "Fonts", "Good.font"), "Fonts/Face\n");
        File.WriteAllText(Path.Combine(_content.FullName, "Fonts", "Broken.font"), "Fonts/Face\nFonts/Gone-Regular\n");
        File.WriteAllText(Path.Combine(_content.FullName, "UI", "Broken.yaml"), "name: [\n");
    }

    /// <summary>The expected message, with {root} for the content folder.</summary>
    public static TheoryData<string, string, string> Failures => new()
    {
        { "Fonts/Nothing", "face", "{root}/Fonts/Nothing.ttf (or .otf) is missing." },
        { "Fonts/Nothing", "font", "{root}/Fonts/Nothing.font is missing." },
        { "Fonts/Broken", "font", "{root}/Fonts/Broken.font:2: face 'Fonts/Gone-Regular' does not load: {root}/Fonts/Gone-Regular.ttf (or .otf) is missing." },
        { "UI/Broken", "template", "{root}/UI/Broken.yaml does not load (the error logged before this says why)." },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Required_content_that_does_not_load_names_the_file(string path, string kind, string expected)
    {
        using var test = new TestHost(contentFolder: _content.FullName);
        test.ExpectError("Broken");
        var resources = test.Host.Resources;

        var error = Assert.Throws<MissingContentException>(() => kind switch
        {
            "face" => resources.LoadRequired<FontFace>(path),
            "font" => resources.LoadRequired<Font>(path),
            _ => (object)resources.LoadRequired<Template>(path),
        });
        Assert.Equal(expected.Replace("{root}", _content.FullName), error.Message);
    }

    [Fact]
    public void Required_content_that_loads_is_the_same_as_a_plain_load()
    {
        using var test = new TestHost(contentFolder: _content.FullName);
        var font = test.Host.Resources.LoadRequired<Font>("Fonts/Good");
        Assert.Same(test.Host.Resources.Load<Font>("Fonts/Good"), font);
    }

    public void Dispose() => _content.Delete(recursive: true);
}
