using Engine.Core;
using Game.Data;

namespace Game.Rewards;

/// <summary>One prize slot of a wheel: its object, its row and how often the row has been won.</summary>
public sealed class TurnTableInfo
{
    public GameObject slotObject;
    public TurnTableTemplate turnTableTemplate;
    public int collectCount;

    /// <summary>Won fewer times than the row's <c>GetCount</c>.</summary>
    public bool canCollect;

    public TurnTableInfo(GameObject slotObject, TurnTableTemplate turnTableTemplate, int collectCount)
    {
        this.slotObject = slotObject;
        this.turnTableTemplate = turnTableTemplate;
        this.collectCount = collectCount;
        canCollect = collectCount < turnTableTemplate.GetCount;
    }
}
