using Engine.Core;

namespace Game.DressUp;

/// <summary>A sphere that keeps the tips of a <see cref="SpringSkeleton"/>'s bones out; centred on <see cref="transform"/>.</summary>
public struct SpringCollider
{
    public float Radius = 0.5f;
    public Transform? transform;

    public SpringCollider()
    {
    }
}
