/*
 * Checks how OrbUtils loads resources and instantiates templates, both from packaged content and
 * through a replaced loader. The constructor writes a small content folder with one template and
 * one picture, then creates a host on it; Dispose takes both down again. Tests compare the
 * returned objects and the warnings logged by that host, so each one starts with its own folder
 * and an empty log.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Graphics.Png;
using Game.Framework;
using TestSupport;

namespace Game.Tests.Framework;

public sealed class OrbUtilsResourceTests : IDisposable
{
    private readonly string _content = Directory.CreateTempSubdirectory("content-").FullName;
    private readonly TestHost _t;

    public OrbUtilsResourceTests()
    {
        Directory.CreateDirectory(Path.Combine(_content, "UI", "Prefabs"));
        File.WriteAllText(Path.Combine(_content, "UI", "Prefabs", "tips.yaml"), """
            position: [5, 6, 0]
            components:
              - TipsMarker
            children:
              - name: Label
            """);
        File.WriteAllBytes(Path.Combine(_content, "UI", "Prefabs", "icon.png"), PngEncoder.Encode(new PixelImage(2, 2)));
        _t = GameTestHost.Create(_content);
        // Lets the name TipsMarker in the template resolve to the component class nested in these
        // tests.
        _t.Host.Templates.ComponentTypes.Add(typeof(OrbUtilsResourceTests).Assembly);
    }

    public sealed class TipsMarker : Behaviour;

    [Fact]
    public void A_template_is_copied_under_the_parent_with_its_own_local_placement()
    {
        var parent = new GameObject(_t.Host, "Canvas");
        parent.Transform.LocalPosition = new Vector3(100, 0, 0);
        var tips = OrbUtils.Instantiate("UI/Prefabs/tips", parent.Transform)!;
        Assert.Same(parent, tips.Parent);
        // The parent sits at x = 100, so a copy that kept its world position instead would show a
        // local x of -95.
        Assert.Equal(new Vector3(5, 6, 0), tips.Transform.LocalPosition);
        Assert.NotNull(OrbUtils.FindObjectByName(tips, "Label"));
        Assert.NotNull(GameUtils.CreateObjectAndComponent<TipsMarker>("UI/Prefabs/tips", null));
    }

    [Fact]
    public void Other_resources_and_missing_paths_give_nothing_and_a_missing_path_warns_once()
    {
        // The picture exists but is not a template, so the result is null without a warning.
        Assert.Null(OrbUtils.Instantiate("UI/Prefabs/icon"));
        Assert.Empty(_t.Warnings);
        Assert.Null(OrbUtils.Instantiate("UI/Prefabs/missing"));
        Assert.Null(OrbUtils.Instantiate("UI/Prefabs/missing"));
        Assert.Null(OrbUtils.Instantiate("ui/prefabs/tips"));
        // One warning for the missing path despite two calls, and one for the lower-case path,
        // because paths are case-sensitive.
        Assert.Equal(2, _t.Warnings.Count);
    }

    [Fact]
    public void A_replaced_loader_answers_instead_of_the_packaged_resources()
    {
        OrbUtils.OverrideResourcesLoad(path => path == "x" ? "stand-in" : null);
        Assert.Equal("stand-in", OrbUtils.ResourcesLoad("x"));
        // The template does exist in the content folder, so null proves there is no fallback once
        // the loader is replaced.
        Assert.Null(OrbUtils.Instantiate("UI/Prefabs/tips"));
    }

    [Fact]
    public void A_path_the_replaced_loader_lacks_warns_once_in_the_packaged_resources_words()
    {
        Assert.Null(OrbUtils.Instantiate("UI/Prefabs/missing"));
        var packaged = Assert.Single(_t.Warnings).Message;
        // Clearing the log leaves only what the replaced loader causes. The same path must warn
        // once more, although it has already been reported for the packaged resources.
        _t.Log.Clear();

        OrbUtils.OverrideResourcesLoad(_ => null);
        Assert.Null(OrbUtils.Instantiate("UI/Prefabs/missing"));
        Assert.Null(OrbUtils.Instantiate("UI/Prefabs/missing"));
        Assert.Equal([packaged], _t.Warnings.Select(w => w.Message));
    }

    public void Dispose()
    {
        // The host goes first, so that it is no longer using the folder when the folder is
        // deleted.
        _t.Dispose();
        Directory.Delete(_content, recursive: true);
    }
}
