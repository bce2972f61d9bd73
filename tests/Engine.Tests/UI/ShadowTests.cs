/*
 * Checks the meshes that Shadow and Outline produce from a graphic's own quads. The effects put
 * their moved, tinted copies first in the vertex stream and the untouched original last, so the
 * original is painted on top. Tests take vertices before or between changes and compare them with
 * Mesh, which gives an up-to-date build when read. Graphic supplies either a text or a sliced
 * image, so the same rules are tried on both kinds of mesh.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.UI;
using TestSupport;

namespace Engine.Tests.UI;

public sealed class ShadowTests
{
    [Theory]
    [InlineData("text")]
    [InlineData("sliced image")]
    public void A_shadow_is_a_moved_copy_drawn_beneath_its_graphic(string kind)
    {
        using var ui = UiStage.OnEngine();
        var graphic = Graphic(ui, kind);
        graphic.Color = new Color(1f, 1f, 1f, 0.5f);
        // Copied into an array because adding the effect builds the mesh again.
        var own = graphic.Mesh.Vertices.ToArray();

        var shadow = graphic.GameObject.AddComponent<Shadow>();
        shadow.EffectDistance = new Vector2(2f, -3f);
        shadow.EffectColor = new Color(0f, 0f, 0f, 0.5f);
        ui.Test.Step();

        var mesh = graphic.Mesh;
        Assert.Equal(own.Length * 2, mesh.VertexCount);
        // The second half is the original, unmoved and in its own colour.
        Assert.Equal(own, mesh.Vertices[own.Length..].ToArray());
        for (var v = 0; v < own.Length; v++)
        {
            Assert.Equal(own[v].Position + new Vector2(2f, -3f), mesh[v].Position);
            Assert.Equal(own[v].Uv, mesh[v].Uv);
            Assert.Equal(new Color32(0, 0, 0, 64), mesh[v].Color); // the shadow's 50 % of the graphic's own 50 %
        }

        // The draw list keeps the mesh order, so the shadow's vertices come before the graphic's
        // and are painted beneath it.
        var drawn = ui.Test.Backend.Renderer.ScreenDrawList.Vertices;
        Assert.Equal(new Color32(0, 0, 0, 64), drawn[0].Color);
        Assert.Equal(own[0].Color, drawn[own.Length].Color);
    }

    [Fact]
    public void An_outline_is_four_diagonal_copies_and_leaves_the_texts_indices_as_built()
    {
        using var ui = UiStage.OnEngine();
        var text = ui.Text("Label", new Vector2(400f, 100f), "a<quad name=heart size=30 pivotY=0.5 width=1 />");
        var own = text.Mesh[0].Position;
        var outline = text.GameObject.AddComponent<Outline>();
        outline.EffectDistance = new Vector2(1.5f, 1.5f);
        outline.EffectColor = Color.Black;
        // Without the graphic's alpha the copies keep the effect colour exactly as given, which
        // the opaque black check below relies on.
        outline.UseGraphicAlpha = false;

        var mesh = text.Mesh;

        // The letter and the placeholder make 2 quads; four copies and the original give 5 * 2 =
        // 10.
        Assert.Equal(10, mesh.QuadCount);
        // One copy is 2 quads of 4 vertices, so c * 8 is the first vertex of copy c. A set is
        // compared because the order of the diagonals does not matter.
        var moved = Enumerable.Range(0, 4).Select(c => mesh[c * 8].Position - own).ToHashSet();
        Assert.Equal(new HashSet<Vector2> { new(1.5f, 1.5f), new(1.5f, -1.5f), new(-1.5f, 1.5f), new(-1.5f, -1.5f) }, moved);
        Assert.All(mesh.Vertices[..32].ToArray(), v => Assert.Equal(new Color32(0, 0, 0), v.Color));
        Assert.Equal(own, mesh[32].Position);
        Assert.Equal(1, text.TextMesh.Placeholders[0].QuadIndex); // as built; in the stream it is quad 1 + 4 copies of 2 quads
    }

    [Fact]
    public void Turning_an_effect_off_or_changing_it_builds_the_graphic_again()
    {
        using var ui = UiStage.OnEngine();
        var image = ui.Image("Plain", new Vector2(100f, 50f));
        var shadow = image.GameObject.AddComponent<Shadow>();
        // Vertex 0 belongs to the shadow copy, so this already includes the default distance.
        var first = image.Mesh[0].Position;

        shadow.EffectDistance = new Vector2(10f, 0f);
        var moved = image.Mesh[0].Position;
        shadow.Enabled = false;
        // One quad is left: the image alone, without its copy.
        var off = image.Mesh.QuadCount;

        Assert.Equal((first + new Vector2(9f, 1f), 1), (moved, off)); // from the default (1, -1) to (10, 0)
    }

    private static Graphic Graphic(UiStage ui, string kind)
    {
        if (kind == "text")
            return ui.Text("Label", new Vector2(400f, 100f), "ab");
        var image = ui.Image("Panel", new Vector2(300f, 200f));
        // Borders of 10 on a 30 x 30 sprite cut it into a 3 x 3 grid, so the effect has to copy a
        // mesh of several quads.
        image.Sprite = new Sprite(new Texture(30, 30), new RectF(0, 0, 30, 30), new Vector2(0.5f), new Vector4(10, 10, 10, 10));
        image.Type = ImageType.Sliced;
        return image;
    }
}
