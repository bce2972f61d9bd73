/*
 * Checks how the text generator treats colour and image tags, and what the finished mesh reports
 * about them. Build lays a string out at size 30 in a 500 by 200 rectangle, and the tests then
 * read vertices, placeholders and QuadSourceIndices, which ties each quad to the index of its
 * character in the raw string, tags included. MeshReading turns quads into rectangles. The font
 * comes from the fixture shared by the class, while generators and meshes are made anew for each
 * test.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Text;
using static Engine.Tests.Text.MeshReading;

namespace Engine.Tests.Text;

public sealed class RichTextTests(TextFixture fixture) : IClassFixture<TextFixture>
{
    /// <summary>
    /// At width=1 the reserved box is as wide as its size, here 30 by 30; tests replace single
    /// fields of this string to get other tags.
    /// </summary>
    private const string Heart = "<quad name=heart size=30 pivotY=0.5 width=1 />";

    /// <summary>Text, then the characters that get quads, in stream order.</summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("ab c", "abc")]
    [InlineData("a\uFFFCb", "a\uFFFCb")]
    [InlineData("office flow", "officeflow")]
    [InlineData("a\nb\r\n c", "abc")]
    [InlineData("<color=#FF0000>ab</color> <color=red>c</color>", "abc")]
    [InlineData("<b>x</b>", "<b>x</b>")]
    [InlineData("a</color>", "a</color>")]
    [InlineData("<color=#GG0000>a</color>", "<color=#GG0000>a</color>")]
    [InlineData("选 择", "选择")]
    public void Every_visible_character_has_four_vertices_and_markup_none(string text, string drawn)
    {
        var mesh = Build(text);
        // Spaces and line breaks take no vertices, and the letters of "office" keep one quad each
        // instead of merging into a ligature. Tags that are unknown, malformed or closed without
        // being opened count as ordinary characters.
        Assert.Equal(drawn.Length * 4, mesh.Vertices.Count);
        Assert.Equal(drawn, string.Concat(mesh.QuadSourceIndices.Select(i => text[i])));
    }

    [Fact]
    public void Without_rich_text_tags_are_drawn_as_written()
    {
        const string text = "<color=red>a</color>";
        // The string has no spaces, so the quad count can equal its length.
        var mesh = Build(text, s => s with { RichText = false });
        Assert.Equal(text.Length, mesh.QuadCount);
    }

    [Fact]
    public void Colour_tags_colour_their_characters_and_nest()
    {
        // The capital letters occur nowhere inside the tags, so IndexOf finds the drawn character.
        const string text = "G<color=#FF000080>H<color=blue>J</color>K</color>M";
        var ink = new Color(0.2f, 0.4f, 0.6f, 0.5f);
        var mesh = Build(text, s => s with { Color = ink });
        Color32 ColorOf(char c) => mesh[mesh.QuadSourceIndices.IndexOf(text.IndexOf(c)) * 4].Color;

        Assert.Equal(ink.ToColor32(), ColorOf('G'));
        // The tag's alpha 0x80 is 128, and the text's 0.5 halves it to 64.
        Assert.Equal(new Color32(255, 0, 0, 64), ColorOf('H')); // the text's alpha fades tagged parts too
        // The inner tag replaces the outer one, alpha included: blue is opaque, so only the text's
        // 0.5 applies and gives 128, not 64. Closing it brings the red back for K.
        Assert.Equal(new Color32(0, 0, 255, 128), ColorOf('J'));
        Assert.Equal(new Color32(255, 0, 0, 64), ColorOf('K'));
        Assert.Equal(ink.ToColor32(), ColorOf('M'));
        // Integer division finds the quad's first vertex, such as 6 / 4 * 4 = 4, so all four
        // corners must share one colour.
        for (var v = 0; v < mesh.Vertices.Count; v++)
            Assert.Equal(mesh[v / 4 * 4].Color, mesh[v].Color);
    }

    [Fact]
    public void An_image_tag_reserves_one_quad_of_its_size_and_width()
    {
        var text = "ab " + Heart + "c";
        var mesh = Build(text);

        var tag = Assert.Single(mesh.Placeholders);
        // The source index 3 is where the tag's opening bracket stands in the raw string.
        Assert.Equal(("heart", 30f, 0.5f, 1f, 3), (tag.Name, tag.Size, tag.PivotY, tag.Width, tag.SourceIndex));
        // a, b, then the tag: the space before it has no quad, so its last vertex is 2 * 4 + 3.
        Assert.Equal(2, tag.QuadIndex);
        var box = Quad(mesh, 2);
        Assert.Equal((30f, 30f), (box.Width, box.Height));
        Assert.Equal(text.IndexOf('c'), mesh.QuadSourceIndices[3]);
        // The half unit of slack lets the glyph's quad begin slightly left of its pen position.
        Assert.True(QuadOf(mesh, text.IndexOf('c')).X >= box.XMax - 0.5f, "c follows the reserved space");

        // Width multiplies the size: 30 * 2.5 = 75, which pushes c right by 75 - 30 = 45. The
        // longer tag also shifts c's source index, so each mesh looks up its own.
        var wider = Build("ab " + Heart.Replace("width=1", "width=2.5") + "c");
        Assert.Equal(75f, Quad(wider, 2).Width);
        Assert.Equal(45f, QuadOf(wider, wider.QuadSourceIndices[3]).X - QuadOf(mesh, mesh.QuadSourceIndices[3]).X, 0.01f);
    }

    [Fact]
    public void Image_tags_count_as_one_character_each_and_stand_on_the_baseline()
    {
        var text = "x" + Heart + "y" + Heart.Replace("heart", "star").Replace("size=30", "size=40") + "z";
        var mesh = Build(text);

        Assert.Equal([1, 3], mesh.Placeholders.Select(p => p.QuadIndex));
        Assert.Equal(["heart", "star"], mesh.Placeholders.Select(p => p.Name));
        // Both boxes share a bottom edge although their sizes are 30 and 40 and their pivotY is
        // 0.5, so pivotY does not move the reserved quad.
        Assert.Equal(Quad(mesh, 1).Y, Quad(mesh, 3).Y);
        Assert.Equal(40f, Quad(mesh, 3).Height);
        Assert.Equal(5, mesh.QuadCount);
    }

    [Fact]
    public void An_image_tag_cut_off_with_its_line_has_no_quad()
    {
        // One and a half line heights hold the first line but not the second. The tag stays listed
        // as a placeholder, with quad index -1.
        var lineHeight = fixture.Font.LineHeightPerEm * 30;
        var mesh = Build("a\n" + Heart, s => s with { Extents = new Vector2(500, lineHeight * 1.5f) });
        Assert.Equal(-1, Assert.Single(mesh.Placeholders).QuadIndex);
        Assert.Equal(1, mesh.QuadCount);
    }

    [Theory]
    [InlineData("size=30%")]
    [InlineData("pivotY=50%")]
    [InlineData("width=100%")]
    public void An_image_tag_whose_numbers_do_not_parse_is_left_out_with_one_warning(string field)
    {
        // A host of its own keeps warnings from other tests out of the count.
        using var test = new TestSupport.TestHost();
        var name = field.Split('=')[0];
        var tag = Heart.Replace(Heart.Split(' ').First(p => p.StartsWith(name + "=", StringComparison.Ordinal)), field);
        var text = "a" + tag + "b";
        var generator = new TextGenerator(test.Host.Log);
        var mesh = new TextMesh();
        var settings = new TextSettings(fixture.Font) { FontSize = 30, Extents = new Vector2(500, 100) };

        // Laying out twice at different sizes and measuring once must still log a single warning
        // for the tag.
        generator.Populate(text, settings, mesh);
        generator.Populate(text, settings with { FontSize = 31 }, mesh);
        generator.GetPreferredWidth(text, settings);

        // Only a and b remain: a bad image tag vanishes, whereas a bad colour tag is drawn as
        // text.
        Assert.Equal(2, mesh.QuadCount);
        Assert.Empty(mesh.Placeholders);
        var warning = Assert.Single(test.Warnings);
        Assert.Contains(tag, warning.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_mesh_can_be_changed_and_extended_after_the_build()
    {
        var mesh = Build("ab");
        // Vertex 4 is the first corner of the second quad.
        var vertex = mesh[4];
        mesh[4] = vertex with { Position = vertex.Position + new Vector2(0, 10) };
        var uv = fixture.Font.Atlas.WhiteUv;
        var c = new Color32(1, 2, 3);
        // Corners go top-left, top-right, bottom-right, bottom-left, the order that MeshReading
        // relies on.
        mesh.AddQuad(new(new(0, 0), uv, c), new(new(10, 0), uv, c), new(new(10, -2), uv, c), new(new(0, -2), uv, c));

        Assert.Equal(3, mesh.QuadCount);
        Assert.Equal(vertex.Position.Y + 10, mesh[4].Position.Y);
        // An added quad draws no character of the text, so its source index is -1.
        Assert.Equal(-1, mesh.QuadSourceIndices[2]);
        Assert.Equal(new Color32(255, 255, 255), fixture.Font.Atlas.Texture.Pixels.GetPixel(0, 0));
    }

    /// <summary>
    /// The zero pivot puts the local origin at the rectangle's lower-left corner.
    /// </summary>
    private TextMesh Build(string text, Func<TextSettings, TextSettings>? change = null)
    {
        var settings = new TextSettings(fixture.Font) { FontSize = 30, Extents = new Vector2(500, 200), Pivot = Vector2.Zero };
        var mesh = new TextMesh();
        new TextGenerator(fixture.Host.Log).Populate(text, change is null ? settings : change(settings), mesh);
        return mesh;
    }
}
