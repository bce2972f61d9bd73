/*
 * Runs a draw wheel from the tap to the reported result. PreShow loads the rows and wires the
 * buttons and the wheel; OnClickPlay picks a row index and starts the wheel, whose finish
 * callback, OnRotateFinish, stores the row and shows the tip. From there Retry leads back to
 * OnClickPlay after a video, while OK hides the panel and OnHide sends the stored row out.
 */
using Game.Data;
using Game.Framework;
using Game.Rewards;
using Game.Shell;

namespace Game.Fairies;

/// <summary>
/// The constellation wheel of a newly found fairy: one free spin, more for a rewarded video each, OK to confirm.
/// Reports [the row the last finished spin stopped on, or none] by "ChooseConstellation" when it hides.
/// </summary>
public partial class ConstellationUIPanel : UIPanel
{
    public const string PanelName = "ConstellationUIPanel";
    public const string SpinSoundKey = "2015";
    public const string ResultSoundKey = "2004";

    public List<ConstellationTemplate> mConstellationTemplateList = [];
    /// <summary>
    /// Null until a spin has finished. A retry does not clear it, so hiding the panel during a
    /// later spin still reports the earlier row.
    /// </summary>
    public ConstellationTemplate? mResultConstellationTemplate;

    public override void PreShow(object[] args)
    {
        mConstellationTemplateList = ConstellationTemplate.Lis();
        KeyedTexts.Fill(GameObject);
        ccPlay_CustomButton!.onClick += OnClickPlay;
        ccOK_CustomButton!.onClick += OnClickOK;
        ccRetry_CustomButton!.onClick += OnClickRetry;
        ccTurnTable_TurnTableAction!.onRotateFinish = OnRotateFinish;
        ActionHelper.PlayIntenseBreathAction(ccPlay!);
        mResultConstellationTemplate = null;
    }

    public override void OnHide()
    {
        ccTurnTable_TurnTableAction?.StopAction();
        EventManager.Instance.OnEvent(FlowerFairyUIPanel.ChooseConstellationEvent, [mResultConstellationTemplate!]);
    }

    public void OnClickPlay()
    {
        SampleSound2D.PlayEffect(SpinSoundKey);
        ccPlay!.SetActive(false);
        // The wheel is given a position in the list loaded by PreShow, and OnRotateFinish indexes
        // the same list, so it must not change during a spin.
        ccTurnTable_TurnTableAction!.PlayAction(Host.Random.Range(0, mConstellationTemplateList.Count));
    }

    public void OnRotateFinish(int resultIndex)
    {
        var row = mConstellationTemplateList[resultIndex];
        mResultConstellationTemplate = row;
        ccGetIcon_Image!.Sprite = UGUIAtlas.GetSprite(AtlasType.Game, row.Icon);
        ccTipTitle_Text!.Value = row.Name?.text ?? "";
        ccGetTipContainer_Animator!.CrossFade("Enter", 0f);
        SampleSound2D.PlayEffect(ResultSoundKey);
        ActionHelper.PlayIntenseBreathAction(ccOK!);
        ActionHelper.PlayIntenseBreathAction(ccRetry!);
    }

    public void OnClickRetry() =>
        AdsManager.PlayRewardsVideoAds(eAdsTag.reward_constellation, rewarded =>
        {
            // Without the reward the tip and its result stay as they are, and OK still confirms
            // them.
            if (!rewarded)
                return;
            ccGetTipContainer_Animator!.CrossFade("Init", 0f);
            OnClickPlay();
        }, "");

    public void OnClickOK() => OnClose();

    public void OnClose() => UIPanelManager.Instance.HideUIPanel(this, false);

    public void OnCloseGetTipContainer() => ccGetTipContainer_Animator?.CrossFade("Init", 0f);
}
