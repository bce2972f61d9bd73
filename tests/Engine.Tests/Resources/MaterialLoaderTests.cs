/*
 * Checks that a material file becomes a Material, or null with a logged error when something in it
 * is wrong. A test writes yaml into a temporary content folder with Write, then loads it by path
 * through a host created on first use, after the file is on disk. The good file is compared value
 * by value, and the bad ones are matched against the error's file, line, column and wording.
 */
using System.Numerics;
using Engine.Graphics;
using TestSupport;

namespace Engine.Tests.Resources;

public sealed class MaterialLoaderTests : IDisposable
{
    private readonly string _content = Directory.CreateTempSubdirectory("material-content-").FullName;
    private TestHost? _host;

    private TestHost Host => _host ??= new TestHost(contentFolder: _content);

    [Fact]
    public void A_material_file_gives_its_kind_properties_and_keywords_and_one_shared_material()
    {
        Write("UI/Materials/Tint", """
            kind: UI/HsvShift
            vectors:
              _ChangeHSV: [30, -0.5, 0.25, 0]
            floats:
              _Strength: 0.5
            colors:
              _Rim: "#E89B00"
            keywords: [SOFT]
            """);

        var material = Host.Host.Resources.Load<Material>("UI/Materials/Tint")!;

        Assert.Same(MaterialKind.HsvShift, material.Kind);
        Assert.Equal("Tint", material.Name);
        // The file's _ChangeHSV entry is read back through the constant, so the two names must
        // agree.
        Assert.Equal(new Vector4(30f, -0.5f, 0.25f, 0f), material.GetVector(MaterialKind.HsvProperty));
        Assert.Equal(0.5f, material.GetFloat("_Strength"));
        // Two hex digits make one channel: E8 is 232 and 9B is 155, both divided by 255.
        Assert.Equal(new Color(0xE8 / 255f, 0x9B / 255f, 0f), material.GetColor("_Rim"));
        Assert.True(material.IsKeywordEnabled("SOFT"));
        // A second load must return the same object, so a change made through one reference is
        // seen by the other.
        Assert.Same(material, Host.Host.Resources.Load<Material>("UI/Materials/Tint"));
    }

    // Each file is UI/Materials/Bad.material.yaml; every error starts with the file, line and column.
    [Theory]
    [InlineData("kind: UI/Greyscale\ntint: 1\n", @"^UI/Materials/Bad\.material\.yaml:2:1: unknown key 'tint'")]
    [InlineData("kind: UI/Sepia\n", @"^UI/Materials/Bad\.material\.yaml:1:7: unknown material kind 'UI/Sepia'; the kinds are UI/Tinted, UI/HsvShift, UI/Greyscale")]
    [InlineData("kind: UI/HsvShift\nvectors:\n  _ChangeHSV: [1, 2]\n", @"^UI/Materials/Bad\.material\.yaml:3:15: expected 4 numbers \[x, y, z, w\], found 2")]
    [InlineData("kind: UI/Tinted\ncolors:\n  _Tint: pink\n", @"^UI/Materials/Bad\.material\.yaml:3:10: 'pink' is not a colour")]
    [InlineData("kind: UI/Tinted\nfloats:\n  _Strength: lots\n", @"^UI/Materials/Bad\.material\.yaml:3:14: 'lots' is not a number")]
    // Read silently before: a colour without '#', an unquoted colour (a comment, so no value), a repeated property,
    // a missing kind.
    [InlineData("kind: UI/Tinted\ncolors:\n  _Tint: FF0000\n", @"^UI/Materials/Bad\.material\.yaml:3:10: 'FF0000' is not a colour")]
    [InlineData("kind: UI/Tinted\ncolors:\n  _Tint: #FF0000\n", @"^UI/Materials/Bad\.material\.yaml:3:.*_Tint needs a value; colours are quoted")]
    [InlineData("kind: UI/Tinted\nfloats:\n  _Strength: 1\n  _Strength: 2\n", @"^UI/Materials/Bad\.material\.yaml:4:3: .*Duplicate key")]
    [InlineData("floats: {}\n", @"^UI/Materials/Bad\.material\.yaml:1:1: a material needs a 'kind'")]
    public void A_bad_material_file_is_logged_with_its_file_and_answers_null(string yaml, string error)
    {
        Write("UI/Materials/Bad", yaml);
        // Positions count from 1 and point at the offending part: in '  _ChangeHSV: [1, 2]' the
        // list follows 14 characters, hence 3:15.
        Host.ExpectError(error);

        Assert.Null(Host.Host.Resources.Load<Material>("UI/Materials/Bad"));
        Assert.Contains(Host.Errors, e => System.Text.RegularExpressions.Regex.IsMatch(e.Message, error));
    }

    public void Dispose()
    {
        // The host is closed before the folder it reads from is deleted.
        _host?.Dispose();
        Directory.Delete(_content, recursive: true);
    }

    private void Write(string path, string yaml)
    {
        // Callers pass the same path they load by, and the double extension is added here.
        var file = Path.Combine(_content, path + ".material.yaml");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, yaml);
    }
}
