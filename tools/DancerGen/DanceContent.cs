using System.Text;

namespace DancerGen;

/// <summary>
/// The dance content: the dancer in each suit (".glb" models and their templates with animator and spring bones),
/// the skin textures per tint, the dancer's and the camera's clips, the stages, and the importer's test fixture.
/// The same code writes the same bytes, so a test can regenerate it and compare.
/// </summary>
public static class DanceContent
{
    private static readonly string[] SkinBases = ["skin_default", "skin_dress_0", "skin_dress_1", "skin_dress_2", "skin_dress_3"];

    /// <summary>Writes every file under <paramref name="root"/> (a repository root: its content and tests folders).</summary>
    public static void Write(string root)
    {
        var content = Path.Combine(root, "content");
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
    }

    private static void Write(string file, string text) => File.WriteAllText(file, text.ReplaceLineEndings("\n"), new UTF8Encoding(false));
}
