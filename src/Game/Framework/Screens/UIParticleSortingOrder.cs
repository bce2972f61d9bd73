using Engine.Core;
using Engine.Particles;
using Engine.UI;

namespace Game.Framework;

/// <summary>
/// Keeps the particle effects below it drawn just above the canvas it follows: their sorting order is the
/// canvas's plus <see cref="m_Offset"/>, set at start and on <see cref="SetSortingOrder"/>.
/// </summary>
public class UIParticleSortingOrder : Behaviour
{
    public Canvas? canvas;

    public int m_Offset = 1;

    private ParticleSystemRenderer[] mRenders = [];

    protected override void OnCreate() => CollectRenderers();

    protected override void Start() => SetSortingOrder(canvas?.SortingOrder ?? 0);

    public void SetSortingOrder(int order)
    {
        if (mRenders.Length == 0)
            CollectRenderers();
        foreach (var renderer in mRenders)
        {
            if (renderer.IsAlive())
                renderer.SortingOrder = order + m_Offset;
        }
    }

    /// <summary>Stores the offset and applies it at once when a canvas is followed.</summary>
    public void SetOffset(int offset)
    {
        m_Offset = offset;
        if (canvas is not null)
            SetSortingOrder(canvas.SortingOrder);
    }

    private void CollectRenderers() => mRenders = GameObject.GetComponentsInChildren<ParticleSystemRenderer>(includeInactive: true);
}
