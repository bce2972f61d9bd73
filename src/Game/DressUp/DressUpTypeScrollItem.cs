using Engine.Core;
using Engine.UI;
using Game.Framework;

namespace Game.DressUp;

/// <summary>
/// A category tab with a normal and a selected look. The selected icon is the "Game" atlas sprite named after the
/// plain icon's sprite with "_s" appended. In the wardrobe its <see cref="ScrollItemBase.dynamicData"/> is the name
/// of the list it opens.
/// </summary>
public class DressUpTypeScrollItem : ScrollItem
{
    public const string TouchSoundKey = "2001";
    public const string SelectedSuffix = "_s";

    // The atlas hands out sprites under their own names; a copy's name would end in this.
    private const string CopySuffix = "(Clone)";

    public DressUpTypeScrollItemState mCurState;
    public GameObject? mIcon;
    public GameObject? mSelected;
    public GameObject? mIconSelected;
    public Image? mIconImage;

    protected override void OnCreate()
    {
        base.OnCreate();
        FindLookParts();
    }

    protected override void Start()
    {
        base.Start();
        if (mIconImage?.Sprite is not { } plain || mIconSelected?.GetComponent<Image>() is not { } selected)
            return;
        var name = plain.Name.EndsWith(CopySuffix, StringComparison.Ordinal) ? plain.Name[..^CopySuffix.Length] : plain.Name;
        selected.Sprite = UGUIAtlas.GetSprite(AtlasType.Game, name + SelectedSuffix);
    }

    public override void OnIconTouchBegin(PointerEventData? eventData, UIDragObject sender)
    {
        base.OnIconTouchBegin(eventData, sender);
        SampleSound2D.PlayEffect(TouchSoundKey);
    }

    public void SetState(DressUpTypeScrollItemState state)
    {
        mCurState = state;
        RefreshState();
    }

    public DressUpTypeScrollItemState GetState() => mCurState;

    /// <summary>Selected shows the frame and the selected icon over the hidden plain one; Normal the reverse; other values change nothing.</summary>
    public void RefreshState()
    {
        if (mCurState is not (DressUpTypeScrollItemState.Normal or DressUpTypeScrollItemState.Selected))
            return;
        FindLookParts();
        var selected = mCurState == DressUpTypeScrollItemState.Selected;
        CellElements.SetShown(this, mSelected, selected);
        CellElements.SetShown(this, mIconSelected, selected);
        CellElements.SetShown(this, mIcon, !selected);
        if (mIconImage is not null)
            mIconImage.RaycastTarget = true;
    }

    // A list made while its owner is being made sets the look before this tab's own set-up has run.
    private void FindLookParts()
    {
        if (mIcon is not null)
            return;
        mIcon = OrbUtils.FindObjectByName(GameObject, "Icon");
        mSelected = OrbUtils.FindObjectByName(GameObject, "Selected");
        mIconSelected = OrbUtils.FindObjectByName(GameObject, "IconSelected");
        mIconImage = mIcon?.GetComponent<Image>();
    }
}
