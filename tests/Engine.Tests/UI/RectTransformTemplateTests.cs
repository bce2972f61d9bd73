/*
 * Writes a YAML template to a temporary content folder, which Dispose deletes, then instantiates
 * it under a canvas and checks that its rect blocks come out as laid-out RectTransforms.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using TestSupport;

namespace Engine.Tests.UI;

public sealed class RectTransformTemplateTests : IDisposable
{
    private readonly string _content = Directory.CreateTempSubdirectory("rect-content-").FullName;

    public void Dispose() => Directory.Delete(_content, recursive: true);

    [Fact]
    public void A_template_rect_becomes_a_rect_transform_laid_out_in_its_parent()
    {
        File.WriteAllText(Path.Combine(_content, "Panel.yaml"), """
            rect: { anchorMin: [0, 0], anchorMax: [1, 1], sizeDelta: [-40, -40] }
            children:
              - name: Badge
                rect: { anchorMin: [1, 1], anchorMax: [1, 1], pivot: [1, 1], anchoredPosition: [-10, -10], sizeDelta: [60, 30] }
            """);
        using var t = new TestHost(contentFolder: _content);
        var canvas = new GameObject(t.Host, "Canvas");
        var root = RectTransform.EnsureOn(canvas);
        // The root gets a fixed size because the panel's stretch is measured against it.
        root.SizeDelta = new Vector2(400, 300);

        var panel = t.Host.Templates.Instantiate("Panel", canvas)!;

        var rect = Assert.IsType<RectTransform>(panel.Transform);
        // Anchors spanning the parent add sizeDelta to its size: 400 - 40 = 360 and 300 - 40 =
        // 260.
        Assert.Equal(new Vector2(360, 260), rect.Rect.Size);
        var badge = Assert.IsType<RectTransform>(panel.Find("Badge")!.Transform);
        // Both anchors sit at one point here, so the parent adds nothing and sizeDelta is the
        // size.
        Assert.Equal(new Vector2(60, 30), badge.Rect.Size);
        Assert.Equal(new Vector2(-10, -10), badge.AnchoredPosition);
    }
}
