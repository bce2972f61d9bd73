using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using TestSupport;

namespace Engine.Tests.UI;

/// <summary>
/// A long list's cells are found through an index over their kept bounds once they hold still. Each case settles
/// a masked list of twenty cells (0, 1 and 2 in view, 1 over the view's centre), changes one thing, and checks the
/// next frame: the cells drawn, in draw order, and the cell a ray at the view's centre hits.
/// </summary>
public sealed class ChildIndexTests
{
    private const int CellCount = 20;

    public static TheoryData<string, int[], int> Changes() => new()
    {
        { "nothing", [0, 1, 2], 1 },
        { "a far cell moves over the centre", [0, 1, 2, 15], 15 },
        { "a far cell grows over the whole view", [0, 1, 2, 15], 15 },
        { "a cell in view is resized away from the centre", [0, 1, 2], -1 },
        { "a cell in view is hidden", [0, 2], -1 },
        { "a hidden cell over the centre is shown", [0, 1, 2, 15], 15 },
        { "a cell from elsewhere is moved into the list", [0, 1, 2, CellCount], CellCount },
        { "a cell in view is moved out of the list", [0, 2], -1 },
        { "a far cell is made the first sibling over the centre", [15, 0, 1, 2], 1 },
        { "two cells in view swap places and order", [0, 2, 1], 2 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_a_cell_brings_the_list_back_in_the_right_place_and_order(string change, int[] drawn, int hit)
    {
        using var ui = UiStage.OnEngine();
        var view = ui.Rect("View", new Vector2(200f, 200f));
        view.GameObject.AddComponent<RectMask>();
        var content = ui.Rect("Content", new Vector2(200f, 200f), view.GameObject);
        var cells = new Image[CellCount + 1];
        for (var i = 0; i < CellCount; i++)
            cells[i] = ui.Image("Cell" + i, new Vector2(180f, 40f), content.GameObject, new Vector2(0f, 70f - 65f * i), Marked(i));
        // Under a hidden object outside the list, lying where the list's centre would place it.
        var elsewhere = ui.Rect("Elsewhere", new Vector2(200f, 200f));
        elsewhere.GameObject.SetActive(false);
        cells[CellCount] = ui.Image("Guest", new Vector2(180f, 40f), elsewhere.GameObject, Vector2.Zero, Marked(CellCount));
        if (change == "a hidden cell over the centre is shown")
        {
            cells[15].RectTransform.AnchoredPosition = Vector2.Zero;
            cells[15].GameObject.SetActive(false);
        }

        ui.Test.Step(3); // the index is built once the cells have held still for a frame
        Assert.Equal([0, 1, 2], DrawnCells(ui));

        switch (change)
        {
            case "a far cell moves over the centre":
                cells[15].RectTransform.AnchoredPosition = Vector2.Zero;
                break;
            case "a far cell grows over the whole view":
                cells[15].RectTransform.SizeDelta = new Vector2(180f, 2000f);
                break;
            case "a cell in view is resized away from the centre":
                cells[1].RectTransform.SizeDelta = new Vector2(180f, 10f);
                cells[1].RectTransform.AnchoredPosition = new Vector2(0f, 25f);
                break;
            case "a cell in view is hidden":
                cells[1].GameObject.SetActive(false);
                break;
            case "a hidden cell over the centre is shown":
                cells[15].GameObject.SetActive(true);
                break;
            case "a cell from elsewhere is moved into the list":
                cells[CellCount].GameObject.SetParent(content.GameObject, worldPositionStays: false);
                break;
            case "a cell in view is moved out of the list":
                cells[1].GameObject.SetParent(elsewhere.GameObject, worldPositionStays: false);
                break;
            case "a far cell is made the first sibling over the centre":
                cells[15].RectTransform.AnchoredPosition = Vector2.Zero;
                cells[15].GameObject.SetAsFirstSibling();
                break;
            case "two cells in view swap places and order":
                // Still in order down the list, so the index is built again rather than given up.
                cells[1].RectTransform.AnchoredPosition = new Vector2(0f, -60f);
                cells[2].RectTransform.AnchoredPosition = new Vector2(0f, 5f);
                cells[2].GameObject.SiblingIndex = 1;
                break;
        }

        // The first frame after a change and the steady ones after it, once the index is built again, agree.
        for (var frame = 0; frame < 3; frame++)
        {
            ui.Test.Step();
            Assert.Equal(drawn, DrawnCells(ui));
            var top = ui.Host.UI.Pointer.Raycast(ui.ScreenCenterOf(view)).GameObject;
            Assert.Equal(hit < 0 ? null : cells[hit].GameObject, top);
        }
    }

    // A cell's number rides in its colour's red; blue marks a cell.
    private static Color Marked(int cell) => new(cell / 255f, 0f, 1f);

    private static List<int> DrawnCells(UiStage ui)
    {
        var drawn = new List<int>();
        var vertices = ui.Test.Backend.Renderer.ScreenDrawList.Vertices;
        for (var i = 0; i < vertices.Length; i += 4)
        {
            var c = vertices[i].Color;
            if (c.B == 255 && c.G == 0 && (drawn.Count == 0 || drawn[^1] != c.R))
                drawn.Add(c.R);
        }

        return drawn;
    }
}
