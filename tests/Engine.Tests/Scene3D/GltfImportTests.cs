using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Scene3D;
using Engine.Templates;
using TestSupport;

namespace Engine.Tests.Scene3D;

/// <summary>
/// glTF binaries as templates, on a fixture the dancer generator writes: a strip skinned to "Root" and its child
/// "Tip" with weights written unnormalised (0.6 and 0.2 at the root end), and a rigid part of two materials.
/// </summary>
public sealed class GltfImportTests
{
    private static readonly string Fixtures = Path.Combine(ContentFolders.RepositoryRoot, "tests", "Engine.Tests", "Scene3D", "Fixtures");

    private static TestHost Host(string folder, out TempCopy copy)
    {
        copy = new TempCopy(folder);
        return new TestHost(width: 64, height: 64, contentFolder: copy.Folder);
    }

    [Fact]
    public void A_model_becomes_a_template_with_its_node_names_skin_bones_normalised_weights_and_materials()
    {
        using var t = Host(Fixtures, out var copy);
        using var _ = copy;

        var model = t.Host.Templates.Instantiate("TwoBones")!;

        Assert.Equal("TwoBones", model.Name);
        Assert.Equal(["Root", "Strip", "Balls"], model.ChildList.Select(c => c.Name));
        Assert.NotNull(model.Find("Root/Tip"));
        Assert.Equal(["Balls_1"], model.Find("Balls")!.ChildList.Select(c => c.Name));

        var strip = model.Find("Strip")!.GetComponent<SkinnedMeshRenderer>()!;
        Assert.Equal(2, strip.Bones.Length);
        Assert.Same(model.Find("Root")!.Transform, strip.Bones[0]);
        Assert.Same(model.Find("Root/Tip")!.Transform, strip.Bones[1]);
        Assert.All(strip.Mesh!.BoneWeights!, w => Assert.Equal(1f, w.Sum, 5));
        Assert.Equal(0.75f, strip.Mesh.BoneWeights![0].Weight0, 3); // 0.6 / (0.6 + 0.2)

        var balls = model.Find("Balls")!.GetComponent<MeshRenderer>()!;
        var see = model.Find("Balls/Balls_1")!.GetComponent<MeshRenderer>()!;
        Assert.Equal("#E0457B", balls.SharedMaterial!.Color.ToHex()[..7]);
        Assert.Equal(0.5f, see.SharedMaterial!.Color.A, 2);
        Assert.Null(model.Find("Balls")!.GetComponent<SkinnedMeshRenderer>());
    }

    [Fact]
    public void Glb_space_is_mirrored_into_the_engines_and_turning_a_bone_moves_the_vertices_weighted_to_it()
    {
        using var t = Host(Fixtures, out var copy);
        using var _ = copy;
        var model = t.Host.Templates.Instantiate("TwoBones")!;
        var strip = model.Find("Strip")!.GetComponent<SkinnedMeshRenderer>()!;
        var camera = new GameObject(t.Host, "Camera").AddComponent<Camera>();
        camera.Orthographic = false;
        var list = new MeshDrawList();

        // The red ball (listed right after the strip) sits at glTF x = +1, which is the engine's x = -1.
        t.Host.Graphics.BuildMeshList(camera, list);
        var red = list.Vertices.Slice(strip.Mesh!.TriangleCount * 3, 6 * 4 * 2 * 3);
        Assert.Equal(-1f, red.ToArray().Average(v => v.Position.X), 1);

        // Lifting Tip by one lifts each vertex by its weight on Tip: all of it at the top, a quarter at the bottom.
        model.Find("Root/Tip")!.Transform.LocalPosition += Vector3.UnitY;
        t.Host.Graphics.BuildMeshList(camera, list);
        var stripVertices = list.Vertices.Slice(list.Batches[0].FirstVertex, strip.Mesh!.TriangleCount * 3).ToArray();
        Assert.Equal(2f, stripVertices.Max(v => v.Position.Y), 3);
        Assert.Equal(0.25f, stripVertices.Min(v => v.Position.Y), 3);
    }

    [Theory]
    [InlineData("not a glb at all")]
    [InlineData("glTF\u0002\0\0\0truncated")]
    public void A_damaged_model_file_is_logged_and_loads_as_nothing(string bytes)
    {
        using var folder = new TempCopy(null);
        File.WriteAllText(Path.Combine(folder.Folder, "Broken.glb"), bytes);
        using var t = new TestHost(contentFolder: folder.Folder);
        t.ExpectError("Model 'Broken' \\(Broken.glb\\) could not be read");

        Assert.Null(t.Host.Templates.Instantiate("Broken"));
    }

    /// <summary>A temporary content folder with copies of a folder's files (none for null).</summary>
    private sealed class TempCopy : IDisposable
    {
        public TempCopy(string? source)
        {
            Folder = Directory.CreateTempSubdirectory("gltf-test-").FullName;
            if (source is null)
                return;
            foreach (var file in Directory.GetFiles(source))
                File.Copy(file, Path.Combine(Folder, Path.GetFileName(file)));
        }

        public string Folder { get; }

        public void Dispose() => Directory.Delete(Folder, recursive: true);
    }
}
