using Engine.UI;
using Game.Data;
using Game.Framework;

namespace Game.Babies;

/// <summary>
/// The album of the nursery's children, opened with [the nursery's record map]: one cell per baby with the grown
/// child's picture and name, greyed until born. The first time it shows a born child it greets it and sets the
/// record's check flag; the nursery saves the records when the album closes.
/// </summary>
public sealed partial class BabyChildrenBookDialog : UIPanel
{
    public const string PanelName = "BabyChildrenBookDialog";
    public const string GreetSoundKey = "2004";
    public const string GreetEffectPath = "Effect/unlock";

    /// <summary>Raised at the end of <see cref="OnHide"/>.</summary>
    public Action? onHide;

    /// <summary>The nursery's own map, not a copy.</summary>
    public Dictionary<string, BabyChildInfo>? mBabyChildInfoMap;

    public override void PreShow(object[] args)
    {
        mBabyChildInfoMap = args.Length > 0 ? args[0] as Dictionary<string, BabyChildInfo> : null;
        KeyedTexts.Fill(GameObject);
        ccclose_CustomButton!.onClick += OnClickClose;
        if (mBabyChildInfoMap is null)
            return;
        foreach (var info in mBabyChildInfoMap.Values)
        {
            var row = info.babyChildTemplate;
            if (OrbUtils.FindObjectByName(ccBabyChildrenRoot!, row.ElementName) is not { } cell)
                continue;
            var elementName = row.ElementName;
            if (cell.GetComponent<CustomButton>() is { } button)
                button.onClick = () => OnClickBabyChild(elementName);
            if (OrbUtils.FindObjectByNameInAllChildren(cell, "Name")?.GetComponent<Text>() is { } name)
                name.Value = row.BabyChildName?.text ?? "";
            if (OrbUtils.FindObjectByNameInAllChildren(cell, "Icon")?.GetComponent<Image>() is not { } icon)
                continue;
            icon.Sprite = UGUIAtlas.GetSprite(AtlasType.Game, row.ChildSprite);
            icon.SetNativeSize();
            if (info.state != BabyChildInfo.Born)
            {
                icon.Material = UGUIAtlas.UGUIMaterial.LockGray;
                continue;
            }

            icon.Material = null;
            if (info.check)
                continue;
            SampleSound2D.PlayEffect(GreetSoundKey);
            OrbUtils.Instantiate(GreetEffectPath, icon.Transform);
            info.check = true;
        }
    }

    public override void OnHide() => onHide?.Invoke();

    public void OnClickClose() => UIPanelManager.Instance.HideUIPanel(this, false);

    /// <summary>An unborn child's cell answers with a toast; a born child's cell does nothing.</summary>
    public void OnClickBabyChild(string elementName)
    {
        if (mBabyChildInfoMap is not null && mBabyChildInfoMap.TryGetValue(elementName, out var info) && info.state != BabyChildInfo.Born)
            Tips.Show(GlobalDefinition.GetText("@4026"), 500, 32, 2);
    }
}
