/*
 * Checks that the text effects add tinted, shifted copies of a mesh's quads ahead of the
 * originals, so the text is drawn over them. Build makes a mesh with half-transparent white text,
 * the effect changes that mesh in place, and the tests compare it with values read beforehand.
 * Inserting quads at the front also moves the indices of source characters and placeholders, which
 * has to be kept in step.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Text;

namespace Engine.Tests.Text;

public sealed class TextEffectsTests(TextFixture fixture) : IClassFixture<TextFixture>
{
    [Fact]
    public void A_shadow_is_a_moved_copy_drawn_first()
    {
        var mesh = Build("ab<quad name=heart size=30 pivotY=0.5 width=1 />");
        // The list is a snapshot; the effect changes the mesh itself.
        var text = mesh.Vertices.ToList();

        TextEffects.AddShadow(mesh, new Vector2(2, -3), new Color(0, 0, 0, 0.5f));

        Assert.Equal(6, mesh.QuadCount);
        Assert.Equal(text, mesh.Vertices.Skip(12));
        for (var v = 0; v < 12; v++)
        {
            Assert.Equal(text[v].Position + new Vector2(2, -3), mesh[v].Position);
            Assert.Equal(text[v].Uv, mesh[v].Uv);
            Assert.Equal(new Color32(0, 0, 0, 64), mesh[v].Color); // half of the text's own 50 % alpha
        }

        // Copies belong to no character and get -1, and the image's placeholder moves from quad 2
        // to quad 5 with its original.
        Assert.Equal([-1, -1, -1, 0, 1, 2], mesh.QuadSourceIndices);
        Assert.Equal(5, mesh.Placeholders[0].QuadIndex);
    }

    [Fact]
    public void An_outline_is_four_diagonal_copies()
    {
        var mesh = Build("a");
        var text = mesh[0].Position;

        TextEffects.AddOutline(mesh, new Vector2(1.5f, 1.5f), Color.Black, useGraphicAlpha: false);

        Assert.Equal(5, mesh.QuadCount);
        // A set ignores the order of the four copies, yet a repeated offset would leave it too
        // small.
        var moved = Enumerable.Range(0, 4).Select(q => mesh[q * 4].Position - text).ToHashSet();
        Assert.Equal(new HashSet<Vector2> { new(1.5f, 1.5f), new(1.5f, -1.5f), new(-1.5f, 1.5f), new(-1.5f, -1.5f) }, moved);
        // With useGraphicAlpha off, the copies stay opaque although the text's alpha is one half.
        Assert.All(mesh.Vertices.Take(16), v => Assert.Equal(new Color32(0, 0, 0), v.Color));
        Assert.Equal(text, mesh[16].Position);
    }

    private TextMesh Build(string text)
    {
        var settings = new TextSettings(fixture.Font) { FontSize = 30, Extents = new Vector2(500, 100), Color = new Color(1, 1, 1, 0.5f) };
        var mesh = new TextMesh();
        new TextGenerator(fixture.Host.Log).Populate(text, settings, mesh);
        return mesh;
    }
}
