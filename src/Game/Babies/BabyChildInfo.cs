using Engine.Core;
using Game.Data;

namespace Game.Babies;

/// <summary>One baby of the nursery: its slot, its table row, how far its life has come and whether the album greeted it.</summary>
public sealed class BabyChildInfo(GameObject? babyChildObj, BabyChildTemplate babyChildTemplate)
{
    public const int Locked = 0;
    public const int Found = 1;
    public const int Born = 2;

    /// <summary>The slot in the nursery screen, the direct child of "BabyChildRoot" named after the row's ElementName.</summary>
    public GameObject? babyChildObj = babyChildObj;

    public BabyChildTemplate babyChildTemplate = babyChildTemplate;

    /// <summary>0 locked, 1 found and waiting for its birth, 2 born.</summary>
    public int state = Locked;

    /// <summary>The album has shown this baby as born and played its greeting.</summary>
    public bool check;
}
