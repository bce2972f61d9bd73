using System.Globalization;
using System.Text;

namespace DancerGen;

/// <summary>
/// Writes the dance content: the dancer in each suit (".glb" models and their templates with animator and spring
/// bones), the skin textures per tint, the dancer's and the camera's clips, the stages, and the importer's test
/// fixture. Run from the repository root: <c>dotnet run --project tools/DancerGen</c>.
/// </summary>
internal static class Program
{
    private static readonly string[] SkinBases = ["skin_default", "skin_dress_0", "skin_dress_1", "skin_dress_2", "skin_dress_3"];

    private static int Main(string[] args)
    {
        var root = args.Length > 0 ? args[0] : Directory.GetCurrentDirectory();
        var content = Path.Combine(root, "content");
        if (!Directory.Exists(content))
        {
            Console.Error.WriteLine($"No content folder under '{root}'; run from the repository root or pass it.");
            return 2;
        }

        var skeleton = new Skeleton();
        var models = Directory.CreateDirectory(Path.Combine(content, "Character3D", "Models")).FullName;
        var textures = Directory.CreateDirectory(Path.Combine(content, "Character3D", "Textures")).FullName;
        for (var s = 0; s < Suit.All.Count; s++)
        {
            var suit = Suit.All[s];
            for (var tint = 0; tint < PatternTexture.SkinTints.Length; tint++)
                Write(Path.Combine(textures, $"{SkinBases[s]}_{tint}.svg"), PatternTexture.SkinSvg(tint));
            // The model's own skin is the first tint, shown when a suit lists no skin nodes.
            GlbWriter.Write(Path.Combine(models, suit.Name + ".glb"), skeleton.Bones, Dancer.Build(skeleton, suit, PatternTexture.ToPng(PatternTexture.SkinSvg(0))));
            Write(Path.Combine(content, "Character3D", suit.Name + ".yaml"), DancerTemplate.Yaml(skeleton, suit));
        }

        foreach (var clip in DancerClips.All(skeleton))
            Write(Path.Combine(content, "Character3D", clip.Name + ".clip.yaml"), clip.ToYaml());
        Write(Path.Combine(content, "Character3D", "Dancer.controller.yaml"), DancerClips.Controller);

        var scenes = Directory.CreateDirectory(Path.Combine(content, "Scene3D")).FullName;
        foreach (var look in Stage.All)
            GlbWriter.Write(Path.Combine(scenes, look.Name + ".glb"), null, Stage.Build(look));
        foreach (var clip in CameraClips.All)
            Write(Path.Combine(scenes, clip.Name + ".clip.yaml"), clip.ToYaml());
        Write(Path.Combine(scenes, "DanceCamera.controller.yaml"), CameraClips.Controller);

        var fixtures = Directory.CreateDirectory(Path.Combine(root, "tests", "Engine.Tests", "Scene3D", "Fixtures")).FullName;
        Fixture.Write(Path.Combine(fixtures, "TwoBones.glb"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Wrote {Suit.All.Count} dancers, {Stage.All.Count} stages and the fixture."));
        return 0;
    }

    private static void Write(string file, string text) => File.WriteAllText(file, text.ReplaceLineEndings("\n"), new UTF8Encoding(false));
}
