/*
 * Checks the OrbUtils helpers that deal with cameras and layers: the snapshot, masks from layer
 * names and moving drawing objects to a layer. Tests that need scene objects build and dispose
 * their own host.
 */
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Game.Framework;

namespace Game.Tests.Framework;

public sealed class OrbUtilsRenderingTests
{
    [Fact]
    public void A_snapshot_reads_the_camera_into_a_texture_and_restores_the_targets()
    {
        using var t = GameTestHost.Create(rasterize: true);
        var camera = new GameObject(t.Host, "Camera").AddComponent<Camera>();
        camera.BackgroundColor = new Color(1f, 0f, 0f);

        var texture = OrbUtils.Snapshoot(camera, 8, 4);

        Assert.Equal((8, 4), (texture.Width, texture.Height));
        // (7,3) is the far corner of the 8 by 4 texture, so the background must have filled the
        // full size.
        Assert.Equal(new Color32(255, 0, 0), texture.GetPixel(7, 3));
        Assert.Null(camera.TargetTexture);
        Assert.Null(t.Host.Graphics.ActiveTarget);
    }

    /// <summary>
    /// Masks are combined bits: 1 | 2 = 3. An unknown name gives the top bit, the value of 1
    /// &lt;&lt; -1 in C#, and not 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Default" }, 1)]
    [InlineData(new[] { "UI" }, 2)]
    [InlineData(new[] { "Default", "UI" }, 3)]
    [InlineData(new[] { "Nowhere" }, int.MinValue)]
    public void Layer_masks_by_name(string[] names, int expected) => Assert.Equal(expected, OrbUtils.NameToLayer(names));

    [Fact]
    public void Only_active_drawing_objects_move_to_the_layer()
    {
        using var t = GameTestHost.Create();
        var root = new GameObject(t.Host, "Root");
        var picture = new GameObject(t.Host, "Picture", root);
        picture.AddComponent<Image>();
        var plain = new GameObject(t.Host, "Plain", root);
        var hidden = new GameObject(t.Host, "Hidden", root);
        hidden.AddComponent<Image>();
        hidden.SetActive(false);

        OrbUtils.SetAllRenderersLayer(root, "UI");

        // Plain keeps its layer because it draws nothing, Hidden because it is inactive.
        Assert.Equal(("UI", "Default", "Default"), (picture.Layer, plain.Layer, hidden.Layer));
    }
}
