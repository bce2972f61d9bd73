using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Templates;
using Engine.UI;

namespace Game.Framework;

/// <summary>
/// A list for long data: it makes only as many row objects as fit its view plus one and, while it scrolls, moves
/// the row that left the view to the other end with a new data row index, so the owner fills it again
/// (<see cref="OnItemVisible"/>). One axis, the one its scroll rectangle scrolls along; rows of one fixed length
/// (canvas units). Row objects live under <see cref="m_container"/> for the component's life.
/// A pull-past trigger calls back when the content is pulled past a position and when it comes back.
/// </summary>
public sealed class ScrollLoopView : Behaviour
{
    /// <summary>The row template; kept inactive.</summary>
    public GameObject? m_item_template;

    /// <summary>Moves the content; its vertical flag decides the axis.</summary>
    public ScrollRect? m_scroll_rect;

    /// <summary>The content rectangle that holds the rows.</summary>
    public RectTransform? m_container;

    public eScrollLoopViewLayout m_layout;

    /// <summary>Row length along the axis.</summary>
    public float m_item_length;

    /// <summary>View length along the axis: the scroll rectangle's own rectangle.</summary>
    public float m_mask_length;

    /// <summary>Row objects made: enough to cover the view, plus one.</summary>
    public int m_max_visible_count;

    /// <summary>Number of data rows.</summary>
    public int m_max_item_count;

    public bool m_init;

    /// <summary>Every row object made, in making order.</summary>
    public List<GameObject> m_all_items = [];

    /// <summary>The rows in use, first to last in data order.</summary>
    public LinkedList<ScrollLoopItem> m_items = new();

    /// <summary>A row object was made; the owner adds its own components.</summary>
    public Action<GameObject>? OnItemCreate;

    /// <summary>A row object now shows the data row of this index; the owner fills it.</summary>
    public Action<GameObject, int>? OnItemVisible;

    /// <summary>The pull-past position; 0 switches the trigger off.</summary>
    public float m_refreshPos;

    public Action? m_refreshShow;

    public Action? m_refreshHide;

    /// <summary>The content is past the trigger position.</summary>
    public bool m_refreshFlag;

    public eScrollLoopViewLayout SetLayout
    {
        set => m_layout = value;
    }

    public bool IsHorizontal
    {
        get => ScrollRect.Horizontal;
        set => ScrollRect.Horizontal = value;
    }

    public bool IsVertical
    {
        get => ScrollRect.Vertical;
        set => ScrollRect.Vertical = value;
    }

    private ScrollRect ScrollRect => m_scroll_rect ?? throw new InvalidOperationException($"The list '{Name}' has no scroll rectangle (m_scroll_rect).");

    private RectTransform Container => m_container ?? throw new InvalidOperationException($"The list '{Name}' has no content rectangle (m_container).");

    private RectTransform Template => (RectTransform?)m_item_template?.Transform ?? throw new InvalidOperationException($"The list '{Name}' has no row template (m_item_template).");

    private bool Vertical => ScrollRect.Vertical;

    public void Init()
    {
        if (m_init)
            return;
        var template = Template;
        var vertical = Vertical;
        var templateSize = template.Rect.Size;
        var maskSize = ((RectTransform)ScrollRect.Transform).Rect.Size;
        m_item_length = vertical ? templateSize.Y : templateSize.X;
        m_mask_length = vertical ? maskSize.Y : maskSize.X;
        m_max_visible_count = (int)MathF.Ceiling(m_mask_length / m_item_length) + 1;

        ScrollRect.OnValueChanged.AddListener(_ => Refresh());
        ScrollRect.Enabled = true;

        var end = m_layout switch
        {
            eScrollLoopViewLayout.Top => 0f,
            eScrollLoopViewLayout.Centter => 0.5f,
            _ => 1f,
        };
        var contentPoint = vertical ? new Vector2(0.5f, 1f - end) : new Vector2(end, 0.5f);
        Container.AnchorMin = Container.AnchorMax = Container.Pivot = contentPoint;

        var rowPoint = vertical ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f);
        for (var i = 0; i < m_max_visible_count; i++)
        {
            var row = ObjectCloner.Clone(template.GameObject, Container.GameObject);
            var rect = (RectTransform)row.Transform;
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = rowPoint;
            rect.SizeDelta = templateSize;
            row.SetActive(false);
            OnItemCreate?.Invoke(row);
            m_all_items.Add(row);
        }

        template.GameObject.SetActive(false);
        m_init = true;
    }

    /// <summary>Sets the number of data rows and shows the list from its start; the same count only refills the rows.</summary>
    public void SetMaxItemCount(int count)
    {
        Init();
        if (count == m_max_item_count)
        {
            UpdateAll();
            return;
        }

        m_max_item_count = count;
        SizeContent();
        m_items.Clear();
        for (var i = 0; i < m_all_items.Count; i++)
        {
            var row = m_all_items[i];
            if (i < count)
            {
                row.SetActive(true);
                var item = new ScrollLoopItem();
                Place(item, i, row);
                m_items.AddLast(item);
            }
            else
            {
                row.SetActive(false);
            }
        }

        if (Vertical)
            ScrollRect.VerticalNormalizedPosition = 1f;
        else
            ScrollRect.HorizontalNormalizedPosition = 0f;
    }

    /// <summary>Adds data rows at the end and grows the content; the rows on screen are not refilled.</summary>
    public void AddNew(int count)
    {
        m_max_item_count += count;
        SizeContent();
    }

    /// <summary>Asks the owner to fill every row in use again.</summary>
    public void UpdateAll()
    {
        for (var node = m_items.First; node is not null; node = node.Next)
            OnItemVisible?.Invoke(node.Value.Go!, node.Value.Index);
    }

    /// <summary>Moves the content so that row <paramref name="index"/> comes into view, then refreshes the rows.</summary>
    public void MoveToIndex(int index)
    {
        var position = Container.AnchoredPosition;
        var length = m_item_length;
        if (Vertical)
            position.Y = MathF.Max(0f, length * (index + 1) - m_mask_length);
        else if (m_layout == eScrollLoopViewLayout.Top)
            position.X = -(length * (index + 1) - m_mask_length);
        else if (m_layout == eScrollLoopViewLayout.Centter)
            position.X = -(length * index) - m_mask_length / 2f + length * m_max_item_count / 2f;
        Container.AnchoredPosition = position;
        Refresh();
    }

    /// <summary>Moves the content one row forwards (+1) or back (-1), snapped to whole rows.</summary>
    public void MoveOne(int dir)
    {
        var position = Container.AnchoredPosition;
        if (Vertical)
            position.Y = m_item_length * WholeRows(position.Y) + m_item_length * dir;
        else
            position.X = m_item_length * WholeRows(position.X) - m_item_length * dir;
        Container.AnchoredPosition = position;
    }

    /// <summary>Whether the content is at its end (<paramref name="dir"/> 1) or its start (any other value).</summary>
    public bool IsEnd(int dir)
    {
        if (m_items.Count == 0)
            return true;
        var p = ContentPosition();
        return dir == 1 ? p > m_item_length * m_max_item_count - m_mask_length - m_item_length : p < m_item_length;
    }

    /// <summary>The row object showing data row <paramref name="index"/>, or null when that row is not in use.</summary>
    public GameObject? GetItemObject(int index)
    {
        for (var node = m_items.First; node is not null; node = node.Next)
        {
            if (node.Value.Index == index)
                return node.Value.Go;
        }

        return null;
    }

    /// <summary>A copy of the list of every row object made.</summary>
    public GameObject[] GetAllItemObject() => [.. m_all_items];

    public void SetRefreshFlag(float pos, Action show, Action hide)
    {
        m_refreshPos = pos;
        m_refreshShow = show;
        m_refreshHide = hide;
    }

    protected override void OnCreate() => m_item_template?.SetActive(false);

    protected override void Start() => Init();

    private void SizeContent()
    {
        var templateSize = Template.Rect.Size;
        var length = m_item_length * m_max_item_count;
        Container.SizeDelta = Vertical ? new Vector2(templateSize.X, length) : new Vector2(length, templateSize.Y);
    }

    private void Place(ScrollLoopItem item, int index, GameObject row)
    {
        row.Name = index.ToString(CultureInfo.InvariantCulture);
        ((RectTransform)row.Transform).AnchoredPosition = Vertical
            ? new Vector2(0f, -m_item_length * index)
            : new Vector2(m_item_length * index, 0f);
        item.SetItem(index, row);
        OnItemVisible?.Invoke(row, index);
    }

    /// <summary>Whole rows in <paramref name="distance"/>, both truncated towards zero; 0 for rows shorter than one unit.</summary>
    private int WholeRows(float distance)
    {
        var length = (int)m_item_length;
        return length == 0 ? 0 : (int)distance / length;
    }

    /// <summary>How far the content has scrolled from its start along the axis, in canvas units.</summary>
    private float ContentPosition()
    {
        var anchored = Container.AnchoredPosition;
        var along = Vertical ? anchored.Y : -anchored.X;
        var total = m_item_length * m_max_item_count;
        return m_layout switch
        {
            eScrollLoopViewLayout.Top => along,
            eScrollLoopViewLayout.Centter => along - m_mask_length / 2f + total / 2f,
            _ => total - ((Vertical ? anchored.Y : anchored.X) + m_mask_length),
        };
    }

    private void Refresh()
    {
        if (m_items.Count == 0)
            return;
        var p = ContentPosition();
        var first = WholeRows(p);
        if (m_refreshPos != 0f)
        {
            if (p <= m_refreshPos && !m_refreshFlag)
            {
                m_refreshFlag = true;
                m_refreshShow?.Invoke();
            }

            if (p > m_refreshPos && m_refreshFlag)
            {
                m_refreshFlag = false;
                m_refreshHide?.Invoke();
            }
        }

        var firstInUse = m_items.First!.Value.Index;
        if (first < 0 || first == firstInUse)
            return;
        var last = Math.Min(first + m_max_visible_count - 1, m_max_item_count - 1);
        var lastInUse = m_items.Last!.Value.Index;
        if (Math.Abs(first - firstInUse) == 1)
        {
            if (first > firstInUse)
            {
                if (last == lastInUse)
                    return;
                var node = m_items.First!;
                m_items.RemoveFirst();
                Place(node.Value, last, node.Value.Go!);
                m_items.AddLast(node);
            }
            else
            {
                var node = m_items.Last!;
                m_items.RemoveLast();
                Place(node.Value, first, node.Value.Go!);
                m_items.AddFirst(node);
            }

            return;
        }

        if (last == lastInUse)
            return;
        var index = first;
        for (var node = m_items.First; node is not null; node = node.Next, index++)
        {
            if (index < m_max_item_count)
                Place(node.Value, index, node.Value.Go!);
        }
    }
}
