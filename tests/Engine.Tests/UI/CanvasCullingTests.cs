using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using TestSupport;

namespace Engine.Tests.UI;

/// <summary>
/// Parts of a canvas outside a mask, or away from the pointer, are passed over by bounds kept from earlier frames.
/// Each case settles a frame with a badge out of a masked view, then changes something that brings it into the
/// middle of the view: the next frame must draw it and a ray there must hit it.
/// </summary>
public sealed class CanvasCullingTests
{
    private static readonly Color Green = new(0f, 1f, 0f);

    public static TheoryData<string> Changes() => new()
    {
        "the content scrolls",
        "the badge moves",
        "the badge grows",
        "the badge is shown",
        "the badge's image is enabled",
        "the content shrinks",
        "the badge moves to the content",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_below_a_passed_over_cell_brings_it_back(string change)
    {
        using var ui = UiStage.OnEngine();
        var view = ui.Rect("View", new Vector2(200f, 200f));
        view.GameObject.AddComponent<RectMask>();
        var content = ui.Rect("Content", new Vector2(200f, 200f), view.GameObject);
        ui.Image("Near", new Vector2(180f, 40f), content.GameObject, new Vector2(0f, 60f));
        var far = ui.Rect("Far", new Vector2(180f, 40f), content.GameObject, new Vector2(0f, 400f));
        var badge = ui.Image("Badge", new Vector2(40f, 40f), far.GameObject, color: Green);
        switch (change)
        {
            case "the badge is shown":
                badge.RectTransform.AnchoredPosition = new Vector2(0f, -400f);
                badge.GameObject.SetActive(false);
                break;
            case "the badge's image is enabled":
                badge.RectTransform.AnchoredPosition = new Vector2(0f, -400f);
                badge.Enabled = false;
                break;
        }

        ui.Test.Step(3); // bounds are kept once things have held still for a frame
        Assert.False(DrawsBadge(ui), "The badge is out of view before the change.");

        switch (change)
        {
            case "the content scrolls":
                content.AnchoredPosition = new Vector2(0f, -400f);
                break;
            case "the badge moves":
                badge.RectTransform.AnchoredPosition = new Vector2(0f, -400f);
                break;
            case "the badge grows":
                badge.RectTransform.SizeDelta = new Vector2(40f, 900f);
                break;
            case "the badge is shown":
                badge.GameObject.SetActive(true);
                break;
            case "the badge's image is enabled":
                badge.Enabled = true;
                break;
            case "the content shrinks":
                // The far cell comes to 80 above the centre, inside the view's 100.
                content.LocalScale = new Vector3(0.2f, 0.2f, 1f);
                break;
            case "the badge moves to the content":
                badge.GameObject.SetParent(content.GameObject, worldPositionStays: false);
                break;
        }

        ui.Test.Step();

        Assert.True(DrawsBadge(ui), $"After '{change}' the badge is not drawn.");
        // The shrunk badge lies above the view's centre; every other change brings it over the centre.
        var point = change == "the content shrinks" ? ui.ScreenCenterOf(badge.RectTransform) : ui.ScreenCenterOf(view);
        Assert.Same(badge, ui.Host.UI.Pointer.Raycast(point).GameObject?.GetComponent<Image>());
    }

    [Fact]
    public void A_mesh_modifier_reaching_into_view_draws_though_the_graphic_is_out_of_it()
    {
        using var ui = UiStage.OnEngine();
        var view = ui.Rect("View", new Vector2(200f, 200f));
        view.GameObject.AddComponent<RectMask>();
        var badge = ui.Image("Badge", new Vector2(40f, 40f), view.GameObject, new Vector2(0f, 400f), Green);
        ui.Test.Step(3);
        Assert.False(DrawsBadge(ui), "The badge is out of view before it has a shadow.");

        var shadow = badge.GameObject.AddComponent<Shadow>();
        shadow.EffectColor = Green;
        shadow.EffectDistance = new Vector2(0f, -400f);
        ui.Test.Step();

        Assert.True(DrawsBadge(ui), "The badge's shadow in view is not drawn.");
    }

    // The badge (and its shadow) are the only green quads.
    private static bool DrawsBadge(UiStage ui)
    {
        var vertices = ui.Test.Backend.Renderer.ScreenDrawList.Vertices;
        for (var i = 0; i < vertices.Length; i++)
        {
            var c = vertices[i].Color;
            if (c.G > 0 && c.R == 0 && c.B == 0)
                return true;
        }

        return false;
    }
}
