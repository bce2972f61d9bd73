using System.Numerics;

namespace Game.Framework;

/// <summary>A vertex of a singly linked ring, for walks that only drop the vertex after the current one.</summary>
internal sealed class Vector2Node
{
    public Vector2 point;
    public Vector2Node next = null!;
}
