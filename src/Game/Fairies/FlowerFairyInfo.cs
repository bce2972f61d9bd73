using Engine.Core;
using Game.Data;

namespace Game.Fairies;

/// <summary>
/// One flower fairy of the garden: how far she has come (0 locked, 1 waiting to wake, 2 awake), her constellation,
/// whether the book has shown her awake, the props she has paid out in the order won, and how many distinct props
/// the book has revealed.
/// </summary>
public sealed class FlowerFairyInfo
{
    public const int LockedState = 0;
    public const int WaitingState = 1;
    public const int AwakeState = 2;

    public GameObject flowerFairyObj;
    public FlowerFairyTemplate flowerFairyTemplate;
    public int state;
    public string constellation = "";
    public bool check;

    /// <summary>Props in the order won; a prop the wheel paid twice is listed twice.</summary>
    public List<string> unLockPropList = [];

    /// <summary>How many of <see cref="DistinctProps"/> (from the front) the book has revealed.</summary>
    public int unLockPropCheckCount;

    public FlowerFairyInfo(GameObject flowerFairyObj, FlowerFairyTemplate flowerFairyTemplate)
    {
        this.flowerFairyObj = flowerFairyObj;
        this.flowerFairyTemplate = flowerFairyTemplate;
    }

    public bool IsLocked => state <= LockedState;

    public bool IsWaiting => state == WaitingState;

    public bool IsAwake => state > WaitingState;

    /// <summary>
    /// The props won, each once, in the order first won. The book and the red tip count these, so a prop the wheel
    /// paid again neither lights a seventh icon nor keeps the tip on.
    /// </summary>
    public List<string> DistinctProps()
    {
        var distinct = new List<string>(unLockPropList.Count);
        foreach (var key in unLockPropList)
        {
            if (!distinct.Contains(key))
                distinct.Add(key);
        }

        return distinct;
    }

    /// <summary>Awake, and not yet shown awake in the book or with props the book has not revealed.</summary>
    public bool NeedsRedTip => IsAwake && (!check || unLockPropCheckCount < DistinctProps().Count);
}
