using System.Numerics;
using Engine.Core;
using Engine.Templates;
using Engine.UI;

namespace Game.Framework;

/// <summary>
/// A scrolling list of cells: one cell per data record, copied from a cell template under <see cref="contentRoot"/>
/// and kept in list order, with every cell's touch, click, drag-out, drag-move and return events relayed to the
/// list's own events. The relays read the list's events when a cell fires, so handlers added later are reached;
/// relays with a result answer false when the list event has no handler. An event mask laid over the list can
/// block every touch on the cells.
/// </summary>
public class ScrollViewBase : Behaviour
{
    public ED_1Param<ScrollItemBase>? OnItemTouchBegin;

    /// <summary>A cell's icon was released at the point given; true: the listener took the cell, which does not go back.</summary>
    public ED_2Param_Return<bool, ScrollItemBase, Vector3>? OnItemTouchEnd;

    public ED_1Param<ScrollItemBase>? OnItemClick;
    public ED_1Param<ScrollItemBase>? OnItemDragOut;

    /// <summary>A pulled-out icon is about to follow the pointer; true: the listener handled the step and the icon stays.</summary>
    public ED_2Param_Return<bool, ScrollItemBase, Vector3>? OnItemDragMove;

    public ED_1Param<ScrollItemBase>? OnItemBack;

    /// <summary>The cell template; when set it is used rather than <see cref="scrollItemTemplatePath"/>.</summary>
    public GameObject? scrollItemTemplate;

    public string scrollItemTemplatePath = "";

    /// <summary>The parent of the cells; when not set, the first descendant named "Content".</summary>
    public GameObject? contentRoot;

    /// <summary>An image over the list that takes every touch while it catches rays; when not set, the first descendant named "EventMask", if any.</summary>
    public Image? eventMask;

    /// <summary>The owner's slot; never read by the list.</summary>
    public object? dynamicData;

    protected List<ScrollItemBase>? mScrollItems;

    protected override void OnCreate()
    {
        mScrollItems ??= [];
        contentRoot ??= ObjectHelper.FindObjectByNameInAllChildren(GameObject, "Content");
        eventMask ??= ObjectHelper.FindComponentInChildren<Image>(GameObject, "EventMask");
    }

    /// <summary>Starts a new cell list with one cell per record; cells made before stay in the content, untracked.</summary>
    public virtual void InitItems(List<ScrollItemData> datas)
    {
        ArgumentNullException.ThrowIfNull(datas);
        mScrollItems = [];
        foreach (var data in datas)
            MakeItem(data, mScrollItems.Count, insert: false);
    }

    public virtual void Init(List<ScrollItemData> datas) => InitItems(datas);

    public virtual void Init(string templatePath, List<ScrollItemData> datas)
    {
        scrollItemTemplatePath = templatePath;
        Init(datas);
    }

    public virtual void Init(GameObject template, List<ScrollItemData> datas)
    {
        scrollItemTemplate = template;
        Init(datas);
    }

    /// <summary>A new cell at the end of the list and of the content; null (with an error logged) when no cell can be made.</summary>
    public virtual ScrollItemBase? AddScrollItem(ScrollItemData data)
    {
        mScrollItems ??= [];
        return MakeItem(data, mScrollItems.Count, insert: false);
    }

    /// <summary>A new cell at <paramref name="insertIndex"/> (0 to the cell count) of the list and of the content's children.</summary>
    public virtual ScrollItemBase? InsertScrollItem(ScrollItemData data, int insertIndex)
    {
        mScrollItems ??= [];
        ArgumentOutOfRangeException.ThrowIfNegative(insertIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(insertIndex, mScrollItems.Count);
        return MakeItem(data, insertIndex, insert: true);
    }

    /// <summary>Takes the cell at <paramref name="removeIndex"/> out of the list and destroys it; an index out of range throws and removes nothing.</summary>
    public virtual void RemoveScrollItem(int removeIndex)
    {
        var items = mScrollItems ??= [];
        ArgumentOutOfRangeException.ThrowIfNegative(removeIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(removeIndex, items.Count);
        var item = items[removeIndex];
        items.RemoveAt(removeIndex);
        if (item.IsAlive())
            item.GameObject.Destroy();
    }

    public virtual void RemoveAllScrollItem()
    {
        if (mScrollItems is null)
            return;
        foreach (var item in mScrollItems)
        {
            if (item.IsAlive())
                item.GameObject.Destroy();
        }

        mScrollItems.Clear();
    }

    /// <summary>False makes the event mask catch rays, so every touch on the list lands on it; without a mask nothing changes.</summary>
    public virtual void SetEventEnable(bool isEnable)
    {
        if (eventMask is not null)
            eventMask.RaycastTarget = !isEnable;
    }

    /// <summary>The cells in list order: the list itself, not a copy.</summary>
    public List<ScrollItemBase> GetScrollItems() => mScrollItems ??= [];

    private ScrollItemBase? MakeItem(ScrollItemData data, int index, bool insert)
    {
        var copy = CopyCellTemplate();
        if (copy is null)
            return null;
        var item = copy.GetComponent<ScrollItemBase>();
        if (item is null)
        {
            Host.Log.Error($"List '{Name}' cannot make a cell: its template '{copy.Name}' has no ScrollItemBase.");
            copy.Destroy();
            return null;
        }

        copy.SetActive(true);
        if (insert)
            copy.SiblingIndex = index;
        Relay(item);
        mScrollItems!.Insert(index, item);
        item.Init(data);
        return item;
    }

    private GameObject? CopyCellTemplate()
    {
        if (contentRoot is null)
        {
            Host.Log.Error($"List '{Name}' cannot make a cell: it has no content object (contentRoot, or a descendant named \"Content\").");
            return null;
        }

        if (scrollItemTemplate is not null)
            return ObjectCloner.Clone(scrollItemTemplate, contentRoot);
        var copy = scrollItemTemplatePath.Length > 0 ? OrbUtils.Instantiate(scrollItemTemplatePath, contentRoot.Transform) : null;
        if (copy is null)
            Host.Log.Error($"List '{Name}' cannot make a cell: no scrollItemTemplate is set and the template path '{scrollItemTemplatePath}' does not load.");
        return copy;
    }

    private void Relay(ScrollItemBase item)
    {
        item.OnTouchBegin += cell => OnItemTouchBegin?.Invoke(cell);
        item.OnTouchEnd += (cell, point) => OnItemTouchEnd is not null && OnItemTouchEnd(cell, point);
        item.OnClick += cell => OnItemClick?.Invoke(cell);
        item.OnDragOut += cell => OnItemDragOut?.Invoke(cell);
        item.OnMoving += (cell, point) => OnItemDragMove is not null && OnItemDragMove(cell, point);
        item.OnGoBackFinish += cell => OnItemBack?.Invoke(cell);
    }
}
