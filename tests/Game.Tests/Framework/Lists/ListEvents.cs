using System.Numerics;
using Game.Framework;

namespace Game.Tests.Framework.Lists;

/// <summary>Records a list's events in order as "name:cell index"; the two answering events answer as told.</summary>
internal sealed class ListEvents
{
    private readonly ScrollViewBase _list;

    public ListEvents(ScrollViewBase list)
    {
        _list = list;
        list.OnItemTouchBegin += cell => Add("begin", cell);
        list.OnItemClick += cell => Add("click", cell);
        list.OnItemDragOut += cell => Add("out", cell);
        list.OnItemBack += cell => Add("back", cell);
        list.OnItemTouchEnd += (cell, point) =>
        {
            Add("end", cell);
            EndPoint = point;
            return TakeOnTouchEnd;
        };
        list.OnItemDragMove += (cell, point) =>
        {
            Add("move", cell);
            return HandleMoves;
        };
    }

    public List<string> Seen { get; } = [];

    /// <summary>The answer to a release: true takes the cell.</summary>
    public bool TakeOnTouchEnd { get; set; }

    /// <summary>The answer to a drag step of a pulled-out icon: true keeps the icon still.</summary>
    public bool HandleMoves { get; set; }

    public Vector3 EndPoint { get; private set; }

    public string Joined => string.Join(" ", Seen);

    private void Add(string name, ScrollItemBase cell) => Seen.Add($"{name}:{_list.GetScrollItems().IndexOf(cell)}");
}
