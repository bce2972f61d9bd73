namespace Game.Data;

/// <summary>One wardrobe part of the paper doll: a piece of clothing, a body part, a background or a prop.</summary>
public sealed class DressUpTemplate : TableRow<DressUpTemplate>
{
    [Cell(1)]
    public DressUpType DressUpType;

    /// <summary>Comma-separated DressUpType names whose worn parts this part takes off.</summary>
    [Cell(2)]
    public string Mutex = "";

    [Cell(3)]
    public string Slot = "";

    [Cell(4)]
    public string Sprite = "";

    /// <summary>Slot positions: ":" per pose, "|" per slot, "x,y,z" per position.</summary>
    [Cell(5)]
    public string Pos = "";

    [Cell(6)]
    public float Scale;

    [Cell(7)]
    public List<PostTemplate?> PostTemplateList = [];

    public PostTemplate? PostTemplate;

    [Cell(8)]
    public string WearEffectSlot = "";

    [Cell(9)]
    public string WearEffectPos = "";

    [Cell(10)]
    public string WearEffect = "";

    [Cell(11)]
    public string PersistentEffectSlot = "";

    [Cell(12)]
    public string PersistentEffectPos = "";

    [Cell(13)]
    public string PersistentEffect = "";

    [Cell(14)]
    public string Animator = "";

    [Cell(15)]
    public List<ItemTemplate?> ItemTemplateList = [];

    public ItemTemplate? ItemTemplate;

    [Cell(16)]
    public string LockIcon = "";

    [Cell(17)]
    public bool IsDiy;

    /// <summary>Comma-separated integers, one per CharmEnum kind from Magic on.</summary>
    [Cell(18)]
    public string Charm = "";
}
