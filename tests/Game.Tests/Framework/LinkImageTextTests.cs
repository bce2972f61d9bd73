/*
 * Checks LinkImageText, which turns quad tags into pooled pictures and link tags into clickable
 * boxes, and the UGUIUnderLine component that adds a line below a text. Each test builds its text
 * through a RichTextHost, which steps a frame so the mesh, pictures and boxes exist before they
 * are read. TextMesh holds the laid-out vertices and placeholders, while Mesh is what is drawn
 * after the placeholder quads are folded. Positions are in the text's local space with y pointing
 * up.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Tests.Framework.Fixtures;

namespace Game.Tests.Framework;

public sealed class LinkImageTextTests
{
    private const string Heart = "<quad name=emoji_heart size=30 pivotY=0.5 width=1 />";
    private const string Star = "<quad name=emoji_star size=40 pivotY=0.25 width=1.2 />";

    /// <summary>
    /// The pool keeps images that are no longer needed and only disables them, so its length is not
    /// the number of pictures on show.
    /// </summary>
    private static List<Image> Shown(LinkImageText text) => [.. text.m_ImagesPool.Where(i => i.Enabled)];

    [Fact]
    public void A_text_without_markup_renders_plainly_with_no_images_and_no_link_boxes()
    {
        using var h = new RichTextHost();
        var text = h.Text("plain words", new Vector2(400f, 100f));

        Assert.Equal("plain words", text.m_OutputText);
        // Ten letters give ten quads; the space gives none.
        Assert.Equal(10, text.Mesh.QuadCount);
        Assert.Empty(text.m_ImagesPool);
        Assert.Empty(text.m_HrefInfos);
    }

    /// <summary>
    /// A quad has four vertices, so the last vertex of quad q is 4q + 3. In "ab " plus a heart, a
    /// and b are quads 0 and 1 and the heart is quad 2, which gives 11.
    /// </summary>
    public static TheoryData<string, int[]> PlaceholderCases() => new()
    {
        // Text, last vertex of each image placeholder.
        { "ab " + Heart, [11] },                                  // the space before the tag draws nothing
        { "a" + Heart + "b" + Star, [7, 15] },                     // the first tag counts as one quad
        { "<color=red>ab</color>\n" + Heart, [11] },              // colour tags and line breaks draw nothing
        { "กำ" + Heart, [15] },                                   // sara am draws two quads
        { "<quad name=emoji_heart size=30% pivotY=0.5 width=1 />a" + Star, [7] }, // the engine skips a tag it cannot read
    };

    [Theory]
    [MemberData(nameof(PlaceholderCases))]
    public void Each_picture_lies_over_its_placeholder_whose_quad_is_folded_away(string value, int[] lastVertices)
    {
        using var h = new RichTextHost();
        var text = h.Text(value, new Vector2(400f, 200f));
        var mesh = text.Mesh;
        var rect = text.RectTransform;

        var images = Shown(text);
        Assert.Equal(lastVertices.Length, images.Count);
        Assert.Equal(lastVertices, text.TextMesh.Placeholders.Select(p => p.QuadIndex * 4 + 3));
        for (var i = 0; i < images.Count; i++)
        {
            var e = lastVertices[i];
            // The last vertex of a placeholder is its bottom-left corner. It is read from TextMesh
            // because in Mesh that corner has already been folded onto the first one.
            var bottomLeft = text.TextMesh.Vertices[e].Position;
            var image = images[i].RectTransform;
            // Vertices are measured from the text's pivot, but the picture is placed from the
            // centre of the text's rectangle. This is the shift between the two, zero when the
            // pivot is at the centre.
            var centreOffset = (rect.Pivot - new Vector2(0.5f)) * rect.Rect.Size;
            Assert.Equal(bottomLeft + image.SizeDelta / 2f + centreOffset, image.AnchoredPosition);
            // With all four corners on one point the quad covers no area, so no glyph shows behind
            // the picture.
            Assert.All(new[] { e - 2, e - 1, e }, v => Assert.Equal(mesh[e - 3].Position, mesh[v].Position));
        }
    }

    [Fact]
    public void A_picture_takes_the_tags_sprite_size_and_pivot()
    {
        using var h = new RichTextHost();
        var text = h.Text("ab " + Heart + " " + Star, new Vector2(400f, 100f));

        var images = Shown(text);
        Assert.Equal(["emoji_heart", "emoji_star"], images.Select(i => i.Sprite!.Name));
        // The size value sets both sides: the star is 40 by 40 although its tag has width=1.2.
        Assert.Equal([new Vector2(30f), new Vector2(40f)], images.Select(i => i.RectTransform.SizeDelta));
        Assert.Equal([new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.25f)], images.Select(i => i.RectTransform.Pivot));
        Assert.All(images, i => Assert.Same(text.GameObject, i.GameObject.Parent));
    }

    [Fact]
    public void An_unreadable_tag_warns_once_and_gets_no_picture()
    {
        using var h = new RichTextHost();
        var text = h.Text("a<quad name=emoji_heart size=30% pivotY=0.5 width=1 />", new Vector2(400f, 100f));
        // A new colour and another frame give the text a second chance to meet the same bad tag;
        // the warning count must stay at one.
        text.Color = new Engine.Graphics.Color(0.2f, 0.2f, 0.2f);
        h.Test.Step();

        Assert.Empty(Shown(text));
        Assert.Single(h.Test.Warnings, w => w.Message.Contains("size=30%", StringComparison.Ordinal));
    }

    [Fact]
    public void Fewer_tags_than_before_leave_the_extra_pooled_images_disabled_for_reuse()
    {
        using var h = new RichTextHost();
        var text = h.Text(string.Concat(Enumerable.Repeat(Heart, 5)), new Vector2(400f, 100f));
        var pool = text.m_ImagesPool.ToArray();

        text.Value = Star + "x" + Star;
        h.Test.Step();

        // The same image objects must remain in the same order. Five hearts made five images; the
        // two stars take over the first two, with a new sprite, and the other three are switched
        // off.
        Assert.Equal(pool, text.m_ImagesPool);
        Assert.Equal([true, true, false, false, false], pool.Select(i => i.Enabled));
        Assert.Equal("emoji_star", pool[0].Sprite!.Name);
    }

    [Fact]
    public void A_picture_whose_line_is_cut_off_is_hidden()
    {
        using var h = new RichTextHost();
        var text = h.Text(Heart + "\n\n\n\n" + Star, new Vector2(400f, 60f));

        // The four line breaks put the star on the fifth line, beyond the 60-unit height. An index
        // of -1 marks a placeholder without a quad, and its image keeps its place in the pool but
        // is disabled.
        Assert.Equal(-1, text.TextMesh.Placeholders[1].QuadIndex);
        Assert.Equal([true, false], text.m_ImagesPool.Select(i => i.Enabled));
    }

    [Fact]
    public void A_link_is_drawn_blue_and_split_over_two_lines_gives_two_boxes_that_each_raise_its_target_once()
    {
        using var h = new RichTextHost();
        var text = h.Text("Read the <a href=terms>terms of use and privacy</a> now", new Vector2(260f, 200f));
        var targets = new List<string>();
        text.onHrefClick.AddListener(targets.Add);

        Assert.Equal("Read the <color=blue>terms of use and privacy</color> now", text.m_OutputText);
        var link = Assert.Single(text.m_HrefInfos);
        Assert.Equal(2, link.boxes.Count);
        // Y is a box's lower edge and YMax its upper one; the extra unit allows the two lines to
        // touch or overlap slightly.
        Assert.True(link.boxes[1].YMax <= link.boxes[0].Y + 1f, "the second box lies below the first");
        var blue = text.TextMesh.Vertices[link.startIndex].Color;
        Assert.Equal((0, 0, 255), (blue.R, blue.G, blue.B));

        h.Click(text, link.boxes[0].Center);
        h.Click(text, link.boxes[1].Center);
        h.Click(text, new Vector2(link.boxes[0].X - 30f, link.boxes[0].Center.Y)); // on "Read", outside the link

        Assert.Equal(["terms", "terms"], targets);
    }

    [Fact]
    public void Link_vertices_follow_the_drawn_quads_not_the_characters()
    {
        using var h = new RichTextHost();
        var text = h.Text("a b <a href=x>c d</a>", new Vector2(400f, 100f));

        var link = Assert.Single(text.m_HrefInfos);
        // Indices are vertices and the end is inclusive: c is quad 2, starting at 8, and d is quad
        // 3, ending at 15. Counting characters would make c the fifth and start the link at 16.
        Assert.Equal((8, 15), (link.startIndex, link.endIndex)); // a, b, then c and d: the spaces draw nothing
        Assert.Single(link.boxes);
    }

    [Fact]
    public void A_link_with_no_shown_text_gets_a_box_of_no_size_that_no_click_hits()
    {
        using var h = new RichTextHost();
        var text = h.Text("go <a href=nowhere></a>there", new Vector2(400f, 100f));
        var targets = new List<string>();
        text.onHrefClick.AddListener(targets.Add);

        var box = Assert.Single(Assert.Single(text.m_HrefInfos).boxes);
        Assert.Equal((0f, 0f), (box.Width, box.Height));
        // Even the box's own corner must not count as a hit when the box has no size.
        h.Click(text, box.Min);

        Assert.Empty(targets);
    }

    [Fact]
    public void The_underline_is_one_quad_two_units_below_the_lowest_point_as_wide_as_the_text()
    {
        using var h = new RichTextHost();
        var text = h.Text("first line\nsecond", new Vector2(400f, 200f));
        // Copied before the underline is added, so it holds the glyph vertices alone and gives the
        // expected edges.
        var plain = text.Mesh.Vertices.ToArray();
        text.GameObject.AddComponent<UGUIUnderLine>();
        text.Color = new Engine.Graphics.Color(1f, 0f, 0f);

        // No frame is stepped after the changes, so reading Mesh must itself bring in the
        // underline and the new colour.
        var mesh = text.Mesh;

        Assert.Equal(plain.Length + 4, mesh.VertexCount);
        var minX = plain.Min(v => v.Position.X);
        var maxX = plain.Max(v => v.Position.X);
        var minY = plain.Min(v => v.Position.Y);
        // The corners run top-left, top-right, bottom-right, bottom-left. The line starts 2 units
        // below the lowest glyph point and is 2 units thick.
        Assert.Equal(
            [new Vector2(minX, minY - 2f), new Vector2(maxX, minY - 2f), new Vector2(maxX, minY - 4f), new Vector2(minX, minY - 4f)],
            mesh.Vertices[^4..].ToArray().Select(v => v.Position));
        Assert.All(mesh.Vertices[^4..].ToArray(), v => Assert.Equal((Vector2.Zero, new Engine.Graphics.Color32(255, 0, 0)), (v.Uv, v.Color)));
    }

    [Fact]
    public void An_underlined_empty_text_adds_a_quad_of_no_size()
    {
        using var h = new RichTextHost();
        var text = h.Text("", new Vector2(400f, 100f));
        text.GameObject.AddComponent<UGUIUnderLine>();

        var mesh = text.Mesh;

        Assert.Equal(4, mesh.VertexCount);
        // Without glyphs there are no extremes to measure, so the four underline vertices all sit
        // at the origin.
        Assert.All(mesh.Vertices.ToArray(), v => Assert.Equal(Vector2.Zero, v.Position));
    }

    [Fact]
    public void A_disabled_underline_adds_nothing()
    {
        using var h = new RichTextHost();
        var text = h.Text("ab", new Vector2(400f, 100f));
        text.GameObject.AddComponent<UGUIUnderLine>().Enabled = false;
        text.Value = "abc";

        // Three letters make 12 vertices; an active underline would make it 16.
        Assert.Equal(12, text.Mesh.VertexCount);
    }
}
