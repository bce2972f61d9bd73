/*
 * Checks how the host's resource registry turns a path without a file ending into a loaded object,
 * and what it reports when it cannot. Each test writes small files through TempContent, starts a
 * TestHost on that folder and loads by path and type. The content is declared before the host, so
 * the host is disposed first, while its folder is still held. Failures are judged by what lands in
 * the host's warnings and errors, or by the exception from LoadRequired.
 */
using Engine.Animation;
using Engine.Graphics;
using Engine.Resources;
using Engine.Templates;
using Engine.Tests.Templates;
using Engine.Text;
using TestSupport;

namespace Engine.Tests.Resources;

public sealed class ResourceRegistryTests
{
    // Every kind of content file, each alone at its path; the kind is the second suffix.
    public static TheoryData<string, string, Type> KindsOfFile => new()
    {
        { "UI/Panel.yaml", "name: Panel\n", typeof(Template) },
        { "Scenes/Main.scene.yaml", "objects:\n  - name: Camera\n", typeof(SceneFile) },
        { "UI/Panel.controller.yaml", "layers:\n  - states:\n      - name: A\n", typeof(AnimatorController) },
        { "UI/Panel_In.clip.yaml", "length: 1\n", typeof(AnimationClip) },
        { "UI/Gray.material.yaml", "kind: UI/Greyscale\n", typeof(Material) },
        { "Tables/Notes.txt", "notes\n", typeof(TextAsset) },
    };

    [Theory]
    [MemberData(nameof(KindsOfFile))]
    public void An_untyped_load_finds_the_file_s_own_kind_and_the_object_a_typed_load_gives(string file, string text, Type kind)
    {
        using var content = new TempContent((file, text));
        using var t = new TestHost(contentFolder: content.Folder);
        // Cuts at the first dot, so both suffixes go: "UI/Panel.controller.yaml" is asked for as
        // "UI/Panel".
        var path = file[..file.IndexOf('.')];

        // The type object gives no hint of the kind, so the registry has to work it out from the
        // file that exists at the path.
        var untyped = t.Host.Resources.Load(path, typeof(object));

        // IsType wants the exact type, so neither a base nor a derived class would pass.
        Assert.IsType(kind, untyped);
        Assert.Same(untyped, t.Host.Resources.Load(path, kind));
    }

    [Fact]
    public void A_file_with_a_kind_suffix_is_never_read_as_a_template()
    {
        using var content = new TempContent(("UI/Panel.controller.yaml", "layers:\n  - states:\n      - name: A\n"));
        using var t = new TestHost(contentFolder: content.Folder);

        // This path plus ".yaml" is the name of a file that exists, yet it must not be parsed as a
        // template.
        Assert.Null(t.Host.Resources.Load<Template>("UI/Panel.controller"));
        Assert.Null(t.Host.Resources.Load<Template>("UI/Panel"));
        // Repeats the load above to show that a miss is reported once per path: three loads, two
        // warnings.
        Assert.Null(t.Host.Resources.Load<Template>("UI/Panel"));

        Assert.Equal(
            ["Resource 'UI/Panel.controller' (Template) not found.", "Resource 'UI/Panel' (Template) not found."],
            t.Warnings.Select(w => w.Message));
    }

    [Fact]
    public void A_file_that_does_not_load_is_logged_once_whatever_type_asks_for_it()
    {
        // The misspelt key opens the second line, which is the 2:1 in the expected error.
        using var content = new TempContent(("UI/Bad.yaml", "name: Bad\nactiv: false\n"));
        using var t = new TestHost(contentFolder: content.Folder);
        t.ExpectError("^UI/Bad.yaml:2:1: unknown key 'activ'");

        Assert.Null(t.Host.Resources.Load("UI/Bad", typeof(object)));
        Assert.Null(t.Host.Resources.Load<Template>("UI/Bad"));
        // The failure has to stay remembered across this call, or the Instantiate after it would
        // read the file again and log a second error.
        t.Host.Resources.ReleaseUnused();
        Assert.Null(t.Host.Templates.Instantiate("UI/Bad"));

        Assert.Single(t.Errors);
        Assert.Empty(t.Warnings);
    }
    /// <summary>The expected message, with {root} for the content folder.</summary>
    public static TheoryData<string, string, string> RequiredFailures => new()
    {
        { "Fonts/Nothing", "face", "{root}/Fonts/Nothing.ttf (or .otf) is missing." },
        { "Fonts/Nothing", "font", "{root}/Fonts/Nothing.font is missing." },
        { "Fonts/Broken", "font", "{root}/Fonts/Broken.font:2: face 'Fonts/Gone-Regular' does not load: {root}/Fonts/Gone-Regular.ttf (or .otf) is missing." },
        { "UI/Broken", "template", "UI/Broken.yaml:2:1: " },
    };

    [Theory]
    [MemberData(nameof(RequiredFailures))]
    public void Required_content_that_does_not_load_names_the_file(string path, string kind, string expectedStart)
    {
        using var content = RequiredContentFixture();
        using var test = new TestHost(contentFolder: content.Folder);
        test.ExpectError("Broken");
        var resources = test.Host.Resources;

        // The arms return unrelated types, so the cast to object in the last one gives the switch
        // a common type.
        var error = Assert.Throws<MissingContentException>(() => kind switch
        {
            "face" => resources.LoadRequired<FontFace>(path),
            "font" => resources.LoadRequired<Font>(path),
            _ => (object)resources.LoadRequired<Template>(path),
        });
        // Only the start is compared, because the template case fixes the file and position but
        // leaves the parser's wording open. The folder is known only at run time, hence the {root}
        // placeholder.
        Assert.StartsWith(expectedStart.Replace("{root}", content.Folder), error.Message);
    }

    [Fact]
    public void Required_content_that_loads_is_the_same_as_a_plain_load()
    {
        using var content = RequiredContentFixture();
        using var test = new TestHost(contentFolder: content.Folder);
        var font = test.Host.Resources.LoadRequired<Font>("Fonts/Good");
        Assert.Same(test.Host.Resources.Load<Font>("Fonts/Good"), font);
    }

    /// <summary>
    /// Builds one font that loads and two files that do not. Broken.font names a face without a
    /// file on its second line, which gives the ":2" in the message, and Broken.yaml opens a list
    /// that never closes. The caller disposes the result.
    /// </summary>
    private static TempContent RequiredContentFixture()
    {
        var content = new TempContent(
            ("Fonts/Good.font", "Fonts/Face\n"),
            ("Fonts/Broken.font", "Fonts/Face\nFonts/Gone-Regular\n"),
            ("UI/Broken.yaml", "name: [\n"));
        // Good.font refers to Fonts/Face, so a real font is copied under that name. The Fonts
        // folder already exists, since the .font files were written to it first.
        File.Copy(Path.Combine(ContentFolders.Repository, "Fonts", "NotoSansThai-Regular.ttf"), Path.Combine(content.Folder, "Fonts", "Face.ttf"));
        return content;
    }
}
