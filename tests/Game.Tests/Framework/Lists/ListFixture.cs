using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Game.Framework;
using TestSupport;

namespace Game.Tests.Framework.Lists;

/// <summary>
/// A game host with an overlay canvas (576 x 960 pixels for the 768 x 1280 reference, so world units are pixels
/// and one canvas unit is 0.75 of them) holding one shipped list template, and the pointer driven through the
/// headless input.
/// </summary>
internal sealed class ListFixture : IDisposable
{
    public const string Horizontal = "UI/Prefabs/Lists/HorizontalScrollView";
    public const string Vertical = "UI/Prefabs/Lists/VerticalScrollView";

    private static readonly Lazy<Sprite[]> Icons = new(ListIconArt.All);

    public ListFixture(string listPath = Horizontal)
    {
        var stage = new UiStage(GameTestHost.Create()); // the CPU rasteriser is switched on for the one frame a test captures
        Test = stage.Test;
        CanvasObject = stage.CanvasObject;
        ListObject = Host.Templates.Instantiate(listPath, CanvasObject) ?? throw new InvalidOperationException(listPath + " did not build");
        List = ListObject.GetComponent<ScrollView>()!;
        Scroll = ListObject.GetComponent<ScrollRect>()!;
        Content = (RectTransform)List.contentRoot!.Transform;
    }

    public TestHost Test { get; }

    public EngineHost Host => Test.Host;

    public GameObject CanvasObject { get; }

    public GameObject ListObject { get; }

    public ScrollView List { get; }

    public ScrollRect Scroll { get; }

    public RectTransform Content { get; }

    public static Sprite Icon(int index) => Icons.Value[index % Icons.Value.Length];

    /// <summary>Fills the list with <paramref name="count"/> cells (icons in a fixed order) and lays it out.</summary>
    public List<ScrollItem> Fill(int count, bool canDrag = false, bool touchEffect = false, Sprite? dragSprite = null)
    {
        var cells = new List<ScrollItem>();
        for (var i = 0; i < count; i++)
        {
            var cell = (ScrollItem)List.AddScrollItem(new ScrollItemData(Icon(i), dragSprite, canDrag, Vector2.Zero))!;
            cell.uiDrag!.TouchEffect = touchEffect;
            cells.Add(cell);
        }

        Test.Step();
        return cells;
    }

    /// <summary>The screen pixel of a world point (the canvas is an overlay, so they are the same numbers).</summary>
    public static Vector2 Screen(Vector3 world) => new(world.X, world.Y);

    public static Vector2 Screen(Transform transform) => Screen(transform.Position);

    public void Press(Vector2 screenPoint) => Test.Pointer.PressAt(screenPoint);

    public void MoveTo(Vector2 screenPoint) => Test.Pointer.MoveTo(screenPoint);

    public void Release() => Test.Pointer.Release();

    /// <summary>Press at <paramref name="start"/>, one frame at each of <paramref name="moves"/> (offsets from the start), and keep holding.</summary>
    public void Drag(Vector2 start, params Vector2[] moves)
    {
        Press(start);
        foreach (var move in moves)
            MoveTo(start + move);
    }

    public void Dispose() => Test.Dispose();
}
