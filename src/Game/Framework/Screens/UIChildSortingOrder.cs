using Engine.Core;
using Engine.UI;

namespace Game.Framework;

/// <summary>
/// Gives its object a canvas of its own drawn just above the canvas it follows (that canvas's order plus
/// <see cref="mOffset"/>), so a nested piece stays above its screen.
/// </summary>
public class UIChildSortingOrder : Behaviour
{
    public Canvas? canvas;

    public int mOffset = 1;

    public Canvas mCanvasSelf { get; private set; } = null!;

    protected override void OnCreate() => mCanvasSelf = GetComponent<Canvas>() ?? GameObject.AddComponent<Canvas>();

    protected override void Start()
    {
        mCanvasSelf.OverrideSorting = true;
        SetSortingOrder(canvas?.SortingOrder ?? 0);
    }

    public void SetSortingOrder(int order) => mCanvasSelf.SortingOrder = order + mOffset;

    /// <summary>Only stores the offset; it takes effect at the next <see cref="SetSortingOrder"/>.</summary>
    public void SetOffset(int offset) => mOffset = offset;
}
