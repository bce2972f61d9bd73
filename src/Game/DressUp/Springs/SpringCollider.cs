using Engine.Core;
using Engine.Templates;

namespace Game.DressUp;

/// <summary>A sphere that keeps the tips of a <see cref="SpringSkeleton"/>'s bones out; centred on <see cref="transform"/>.</summary>
[TemplateRecord]
public sealed class SpringCollider
{
    public float Radius = 0.5f;
    public Transform? transform;
}
