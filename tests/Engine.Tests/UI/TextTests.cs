/*
 * Checks the Text component from its settings to the quads it hands to the renderer. Tests change
 * a property or the window and then read Mesh and TextMesh, stepping the host where layout, the
 * atlas or the draw list is involved. Snapshot and TexelsPerUnit reduce a mesh to a few comparable
 * numbers; both rely on the corner order top-left, top-right, bottom-right, bottom-left. Line
 * heights are worked out from the default font rather than written as constants.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Text;
using Engine.UI;
using TestSupport;

namespace Engine.Tests.UI;

using Text = Engine.UI.Text;

public sealed class TextTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so tests do not share this folder.
    /// </summary>
    private readonly string _content = Directory.CreateTempSubdirectory("text-content-").FullName;

    /// <summary>
    /// A recursive delete removes a symbolic link itself without following it, so the linked Fonts
    /// folder keeps its files.
    /// </summary>
    public void Dispose() => Directory.Delete(_content, recursive: true);

    [Fact]
    public void The_stream_is_the_text_engines_quads_in_its_corner_order_drawn_from_the_atlas()
    {
        using var ui = UiStage.OnEngine();
        var text = ui.Text("Label", new Vector2(400f, 100f), "ab c<quad name=heart size=30 pivotY=0.5 width=1 />");

        ui.Test.Step();

        var mesh = text.Mesh;
        Assert.Equal(4, mesh.QuadCount); // a, b, c and the placeholder; the space draws nothing
        // With no effect on the text, the component's mesh is the text engine's vertices
        // unchanged.
        Assert.Equal(text.TextMesh.Vertices, mesh.Vertices.ToArray());
        // Indices point into the source string: the space at 2 is skipped, and the placeholder
        // counts from the start of its tag at 4.
        Assert.Equal([0, 1, 3, 4], text.TextMesh.QuadSourceIndices);
        Assert.Equal(3, text.TextMesh.Placeholders[0].QuadIndex);
        // Top-left, top-right, bottom-right, bottom-left: vertex 3 of a quad is its bottom-left corner.
        Assert.True(mesh[0].Position.X < mesh[1].Position.X && mesh[0].Position.Y > mesh[3].Position.Y);
        Assert.Equal(new Vector2(mesh[0].Position.X, mesh[2].Position.Y), mesh[3].Position);
        // A single batch means that letters and placeholder are drawn together from one texture,
        // the font atlas.
        var batch = Assert.Single(ui.Test.Backend.Renderer.ScreenDrawList.Batches);
        Assert.Same(ui.Host.UI.DefaultFont!.Atlas.Texture, batch.Texture);
        Assert.Equal(4, batch.QuadCount);
    }

    [Fact]
    public void A_template_writes_every_setting()
    {
        // The template names Fonts/Sans, which is looked up under the content folder, so the
        // repository's fonts are linked into the temporary one.
        Directory.CreateSymbolicLink(Path.Combine(_content, "Fonts"), Path.Combine(ContentFolders.Repository, "Fonts"));
        File.WriteAllText(Path.Combine(_content, "Label.yaml"), """
            rect: { sizeDelta: [300, 80] }
            components:
              - Text:
                  text: "Bonjour à tous"
                  font: Fonts/Sans
                  fontSize: 40
                  fontStyle: Bold
                  color: "#4A3552"
                  alignment: MiddleCenter
                  horizontalOverflow: Overflow
                  verticalOverflow: Overflow
                  lineSpacing: 1.25
                  richText: false
                  bestFit: true
                  bestFitMinSize: 12
                  bestFitMaxSize: 36
                  raycastTarget: false
            """);
        using var test = new TestHost(contentFolder: _content);
        var canvas = new Engine.Core.GameObject(test.Host, "Canvas");
        canvas.AddComponent<Canvas>();

        var text = test.Host.Templates.Instantiate("Label", canvas)!.GetComponent<Text>()!;
        test.Step();

        // Most values differ from what a plain label would need, and they are compared as tuples
        // so that one assertion covers a whole group.
        Assert.Equal(
            ("Bonjour à tous", 40, FontStyle.Bold, "#4A3552", TextAnchor.MiddleCenter, HorizontalWrapMode.Overflow, VerticalWrapMode.Overflow),
            (text.Value, text.FontSize, text.FontStyle, text.Color.ToHex(), text.Alignment, text.HorizontalOverflow, text.VerticalOverflow));
        Assert.Equal((1.25f, false, true, 12, 36, false), (text.LineSpacing, text.RichText, text.BestFit, text.BestFitMinSize, text.BestFitMaxSize, text.RaycastTarget));
        // Loading the same path again returns the same object, so identity proves that the
        // template used that font.
        Assert.Same(test.Host.Resources.Load<Font>("Fonts/Sans"), text.Font);
        // Twelve letters draw; the two spaces do not.
        Assert.Equal(12, text.Mesh.QuadCount);
        // The size asked for is 40, but best fit is on and limits the size used to between 12 and
        // 36.
        Assert.InRange(text.TextMesh.FontSizeUsed, 12, 36);
    }

    [Fact]
    public void Layout_sizes_a_text_to_its_preferred_width_and_to_the_height_of_its_wrapped_lines()
    {
        using var ui = UiStage.OnEngine();
        // The 10 x 10 size is deliberately too small for the word, so a correct result can only
        // come from the fitter.
        var label = ui.Text("Label", new Vector2(10f, 10f), "Short");
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        var fitter = label.GameObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        var column = ui.Rect("Column", new Vector2(240f, 600f));
        var group = column.GameObject.AddComponent<VerticalLayoutGroup>();
        // The group sets the paragraph's width to its own 240 units, and the height then follows
        // from how the text wraps at that width.
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        // Otherwise the group would hand its spare height, out of 600 units, to the paragraph and
        // hide the preferred height.
        group.ChildForceExpandHeight = false;
        var paragraph = ui.Text("Paragraph", Vector2.Zero, "Pick the dress you like best and get free coins every day!", column.GameObject);
        var lineHeight = ui.Host.UI.DefaultFont!.LineHeightPerEm * paragraph.FontSize;

        ui.Test.Step();
        var shortWidth = label.RectTransform.Rect.Width;
        // Only the value changes; the next step has to notice it and run the layout again.
        label.Value = "A much longer label";
        ui.Test.Step();

        Assert.Equal(label.PreferredWidth, label.RectTransform.Rect.Width, 0.01f);
        Assert.True(label.RectTransform.Rect.Width > shortWidth * 2, "The fitter did not follow the longer text.");
        Assert.Equal(lineHeight, label.RectTransform.Rect.Height, 0.01f);
        Assert.Equal(240f, paragraph.RectTransform.Rect.Width);
        // Makes sure the text really wraps, as the height check below would prove little for a
        // single line.
        Assert.True(paragraph.TextMesh.LineCount >= 3, $"{paragraph.TextMesh.LineCount} lines at 240 units wide.");
        Assert.Equal(paragraph.TextMesh.LineCount * lineHeight, paragraph.RectTransform.Rect.Height, 0.01f);
    }

    /// <summary>
    /// A name needs a case in both switches of the test below: the first changes the setting, the
    /// second checks its effect.
    /// </summary>
    public static TheoryData<string> SettingCases() => new() { "colour", "rich text off", "no wrap", "line spacing", "best fit", "centred" };

    [Theory]
    [MemberData(nameof(SettingCases))]
    public void A_changed_setting_rebuilds_the_text(string setting)
    {
        using var ui = UiStage.OnEngine();
        // Only the first word is tagged, so the first and last vertices show the tag's colour and
        // the text's own. At size 30 the string needs two lines in 300 units, which the wrapping
        // and spacing cases depend on.
        var text = ui.Text("Label", new Vector2(300f, 200f), "<color=#FF0000>Hello</color> there, my friend");
        text.FontSize = 30;
        var before = Snapshot(text);

        switch (setting)
        {
            case "colour":
                text.Color = new Color(0f, 0f, 1f, 0.5f);
                break;
            case "rich text off":
                text.RichText = false;
                break;
            case "no wrap":
                text.HorizontalOverflow = HorizontalWrapMode.Overflow;
                break;
            case "line spacing":
                text.LineSpacing = 1.5f;
                break;
            case "best fit":
                text.BestFit = true;
                text.BestFitMaxSize = 60;
                break;
            case "centred":
                text.Alignment = TextAnchor.UpperCenter;
                break;
        }

        // No step runs after the change, so reading the mesh must itself bring it up to date.
        var after = Snapshot(text);
        var lineHeight = ui.Host.UI.DefaultFont!.LineHeightPerEm * 30f;
        switch (setting)
        {
            case "colour":
                // The alpha of 0.5 becomes 0.5 * 255 = 127.5, rounded to 128, on both colours.
                Assert.Equal((new Color32(255, 0, 0, 128), new Color32(0, 0, 255, 128)), (after.FirstColor, after.LastColor)); // the tag keeps its colour, faded
                break;
            case "rich text off":
                // With rich text off the tags are drawn as plain characters: 15 + 8 = 23 more
                // quads, none of them spaces.
                Assert.Equal(before.Quads + "<color=#FF0000></color>".Length, after.Quads);
                break;
            case "no wrap":
                Assert.Equal((2, 1), (before.Lines, after.Lines));
                break;
            case "line spacing":
                // Two lines have one gap between them, so raising the spacing from 1 to 1.5 lowers
                // the last line by half a line height; y points up.
                Assert.Equal(before.LastTop - 0.5f * lineHeight, after.LastTop, 0.01f);
                break;
            case "best fit":
                // Best fit may also enlarge: the 300 x 200 box has room for more than the set size
                // of 30, up to the maximum of 60.
                Assert.True(text.TextMesh.FontSizeUsed > 30f, $"Best fit chose {text.TextMesh.FontSizeUsed}.");
                break;
            case "centred":
                Assert.True(after.Left > before.Left + 20f, "The first line did not move right.");
                break;
        }
    }

    [Fact]
    public void A_text_is_built_again_when_the_atlas_moves_its_glyphs()
    {
        using var ui = UiStage.OnEngine();
        var label = ui.Text("Label", new Vector2(300f, 60f), "ab");
        ui.Test.Step();
        // Copied because the label's mesh is built again later in the test.
        var before = label.Mesh.Vertices.ToArray();
        var atlas = ui.Host.UI.DefaultFont!.Atlas;
        // Both are read now, since the same atlas object changes when it grows.
        var (version, width) = (atlas.Version, atlas.Texture.Width);

        // Fourteen different characters at size 150 need far more room than the atlas has after
        // two small letters.
        var big = ui.Text("Big", new Vector2(1400f, 400f), "选择你喜欢的裙子领取免费金币");
        big.FontSize = 150;
        big.HorizontalOverflow = HorizontalWrapMode.Overflow;
        ui.Test.Step();

        Assert.True(atlas.Version > version, "The big glyphs did not grow the atlas.");
        Assert.Equal(atlas.Version, label.TextMesh.AtlasVersion);
        // Texture coordinates are fractions of the atlas size, so they shrink by old width / new
        // width; if the width doubles, a coordinate of 0.2 becomes 0.1.
        Assert.Equal(before[0].Uv * width / atlas.Texture.Width, label.Mesh[0].Uv); // the atlas grew; the glyph kept its pixels
        Assert.Equal(before[0].Position, label.Mesh[0].Position);
        // The label was drawn before the big text grew the atlas; the frame lists it again with the new coordinates.
        Assert.Equal(label.Mesh[0].Uv, ui.Test.Backend.Renderer.ScreenDrawList.Vertices[0].Uv);
    }

    [Fact]
    public void Glyphs_are_rasterised_at_the_canvas_scale_and_again_when_the_window_changes()
    {
        // This window gives a canvas scale of 0.75, so a size of 60 is rasterised at 45 pixels;
        // the 768 x 1280 window gives 1 and the full 60.
        using var ui = UiStage.OnEngine(576, 960);
        var label = ui.Text("Label", new Vector2(300f, 120f), "H");
        label.FontSize = 60;
        ui.Test.Step();
        var small = TexelsPerUnit(label);

        ui.Test.Backend.Window.Width = 768;
        ui.Test.Backend.Window.Height = 1280;
        ui.Test.Step();

        Assert.Equal(0.75f, small, 0.05f);
        Assert.Equal(1f, TexelsPerUnit(label), 0.05f);
    }

    private static float TexelsPerUnit(Text text)
    {
        // Divides the texels between the first quad's left and right corners by its width in
        // canvas units; 30 texels across 40 units give 0.75. The text must have at least one quad
        // with some width.
        var mesh = text.Mesh;
        var texture = text.MainTexture!;
        return (mesh[1].Uv.X - mesh[0].Uv.X) * texture.Width / (mesh[1].Position.X - mesh[0].Position.X);
    }

    private static (int Quads, int Lines, float Left, float LastTop, Color32 FirstColor, Color32 LastColor) Snapshot(Text text)
    {
        var mesh = text.Mesh;
        // The last quad starts at VertexCount - 4 with its top-left corner, so LastTop is the top
        // of the last glyph. The values are copied out, so a later rebuild leaves an earlier
        // snapshot as it was. The text must draw at least one quad.
        return (mesh.QuadCount, text.TextMesh.LineCount, mesh[0].Position.X, mesh[mesh.VertexCount - 4].Position.Y,
            mesh[0].Color, mesh[mesh.VertexCount - 1].Color);
    }
}
