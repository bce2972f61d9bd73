namespace Game.Framework;

/// <summary>A vertex of a doubly linked ring; rings are cut into two along a diagonal without copying the rest.</summary>
internal abstract class RingNode<T> where T : RingNode<T>
{
    public T next = null!;
    public T prev = null!;

    /// <summary>An unlinked node for the same vertex.</summary>
    protected abstract T CopyVertex();

    /// <summary>Links the nodes, in order, into one closed ring.</summary>
    public static void LinkRing(IReadOnlyList<T> nodes)
    {
        for (var i = 0; i < nodes.Count; i++)
        {
            var after = nodes[(i + 1) % nodes.Count];
            nodes[i].next = after;
            after.prev = nodes[i];
        }
    }

    public void InsertAfter(T previous)
    {
        next = previous.next;
        prev = previous;
        previous.next.prev = (T)this;
        previous.next = (T)this;
    }

    public void Unlink()
    {
        prev.next = next;
        next.prev = prev;
    }

    public bool IsInRingOf(T other)
    {
        var node = (T)this;
        do
        {
            if (node == other)
                return true;
            node = node.next;
        } while (node != this);

        return false;
    }

    /// <summary>
    /// Splits the ring along the diagonal from this vertex to <paramref name="end"/> (same ring, not
    /// neighbours). This ring keeps this vertex up to <paramref name="end"/> going forward; the returned
    /// copies of both ends start the other ring, which runs from end's copy through the vertices after end
    /// round to this vertex's copy.
    /// </summary>
    public (T SelfCopy, T EndCopy) SplitRing(T end)
    {
        var self = (T)this;
        var beforeSelf = prev;
        var afterEnd = end.next;
        var selfCopy = CopyVertex();
        var endCopy = end.CopyVertex();

        end.next = self;
        prev = end;

        endCopy.next = afterEnd;
        afterEnd.prev = endCopy;
        beforeSelf.next = selfCopy;
        selfCopy.prev = beforeSelf;
        selfCopy.next = endCopy;
        endCopy.prev = selfCopy;
        return (selfCopy, endCopy);
    }
}
