using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Game.Data;
using Game.DressUp;
using Game.Framework;
using Game.Shell;

namespace Game.Diy;

/// <summary>
/// The DIY workshop, root of "DiyScene": opens the template chooser, runs the three modes behind the Next button
/// (0 paint, 1 decorate, 2 done), the way back, the hand hint and the process analytics, and hands the finished
/// garment to the hub through <see cref="GlobalDefinition.needWearDiyTemplate"/>. Painting, the tool lists, the
/// stickers and the bakes are its other partial files.
/// </summary>
public partial class DiyScene : SceneBase
{
    public const string ChooserName = "ChooseDiyTemplateDialog";
    public const string MakeSoundKey = "2014";
    public const string MakeEffectPath = "Effect/unlockall";
    public const float NextButtonDelaySeconds = 5f;
    public const float FingerTipDelaySeconds = 5f;
    public const float FingerTipRepeatSeconds = 6.5f;
    public const float DoneSeconds = 1.5f;

    public List<RawImageDecoration> mRawImageDecorationList = [];
    public GameObject? mSelectedScrollViewObj;
    public DressUpTypeScrollItem? mTypeSelectedItem;
    public DiyScrollItem? mLastUnlockDiyScrollItem;
    public DiyScrollItem? mSelectedScrollItem;
    public Dictionary<string, ScrollView> mPaintScrollViewMap = [];
    public Dictionary<string, ScrollView> mDecorateScrollViewMap = [];

    /// <summary>The workshop mode: 0 paint, 1 decorate, 2 done.</summary>
    public int mState;

    /// <summary>Last painted screen point in pixels; zero when no stroke is under way.</summary>
    public Vector2 mLastPaintScreenPosition;

    public string[] mDiyPaintBrushSizeArray = [];

    public override ePage page => ePage.DiyScene;

    /// <summary>The chooser opened on the first frame; none before.</summary>
    public ChooseDiyTemplateDialog? mChooser { get; private set; }

    // The set-up runs on the first frame, ahead of the chooser: when the root is made its lists are not made yet.
    protected override void Start()
    {
        base.Start();
        SetUp();
        mChooser = UIPanelManager.Instance.ShowUIPanel(ChooserName) as ChooseDiyTemplateDialog;
        if (mChooser is not null)
            mChooser.onHide = OnDiyTemplateChoose;
        if (ccUI_TopTransform is { } top)
            TokenBox.Create(top);
    }

    private void SetUp()
    {
        TrackProcess("start", "");
        mState = 0;
        if (ccPaintArea_UGUIEvent is { } area)
        {
            area.onPointerDown += OnPaintTouchBegin;
            area.onDrag += OnPaintDrag;
            area.onPointerUp += OnPaintTouchEnd;
        }

        if (ccEraser_CustomButton is { } eraser)
            eraser.onClick += OnEraserClick;
        if (ccDiyNextButton_CustomButton is { } next)
            next.onClick += OnDiyNextClick;
        if (ccGoBack_CustomButton is { } back)
            back.onClick += OnGoBackHome;
        ccDressPaint?.SetActive(false);
        ccDressDecorate?.SetActive(false);
        ccPaintArea?.SetActive(false);
        ccTopTitle?.SetActive(false);
        mRawImageDecorationList = [];
        ItemManager.onUnlockItem += OnUnlockDiyScrollItem;
        InitPaintScrollView();
        InitDecorateScrollView();
        HideNextButton();
        InitPaintBrushSize();
        ccPaintBrushSizeContainer?.SetActive(true);
        ccdraw_ParticleSystem?.Stop();
    }

    protected override void OnDestroy()
    {
        ItemManager.onUnlockItem -= OnUnlockDiyScrollItem;
        base.OnDestroy();
    }

    public void TrackProcess(string stateStr, string dressKey) =>
        StatisticTrackHelper.Track("gt_diy_process", new TrackParameters { { "state", stateStr }, { "dresskey", dressKey } });

    /// <summary>The chooser's result: 0 closed, 1 make, 2 wear.</summary>
    public void OnDiyTemplateChoose(int state, DiyTemplate? diyTemplate)
    {
        // Saved at once, so a run killed after this point does not report the first use again.
        if (diyTemplate is not null && Archive.GetInt(FirstUseKey(diyTemplate), 0) == 0)
        {
            StatisticTrackHelper.Track("gt_diy_unlockdress", "dresskey", diyTemplate.key);
            Archive.SetInt(FirstUseKey(diyTemplate), 1);
            Archive.Save();
        }

        switch (state)
        {
            case 2 when diyTemplate is not null:
                GlobalDefinition.needWearDiyTemplate = diyTemplate;
                GameMain.Instance.Translate(GameStateName.DressUp, false);
                TrackProcess("wear", diyTemplate.key);
                break;
            case 1 when diyTemplate is not null:
                StartMaking(diyTemplate);
                break;
            default:
                GameMain.Instance.Translate(GameStateName.DressUp, false);
                break;
        }
    }

    public static string FirstUseKey(DiyTemplate template) => "DiyTemplate_" + template.key;

    /// <summary>The Next button and the mode machine behind it.</summary>
    public void OnDiyNextClick()
    {
        switch (mState)
        {
            case 0:
                HideFingerTip();
                HideNextButton();
                HidePaintScrollView();
                HandOverToDecorate();
                mState = 1;
                TrackProcess("decorate ", GlobalDefinition.needWearDiyTemplate?.key ?? "");
                break;
            case 1:
                HideFingerTip();
                HideNextButton();
                if (!BakeAndSave())
                    return;
                mState = 2;
                if (ccDecorateContainer_CanvasGroup is { } panel)
                    panel.BlocksRaycasts = false;
                Invoke(nameof(OnDiyNextClick), DoneSeconds);
                TrackProcess("end", GlobalDefinition.needWearDiyTemplate?.key ?? "");
                break;
            case 2:
                GameMain.Instance.Translate(GameStateName.DressUp, false);
                break;
        }
    }

    /// <summary>Leaves the workshop after a confirmation; nothing of the work in progress is kept.</summary>
    public void OnGoBackHome()
    {
        if (UIPanelManager.Instance.ShowUIPanel("ConfirmTipDialog", "@3001", "@4028", 2) is not ConfirmTipDialog dialog)
            return;
        dialog.onOk += () =>
        {
            GlobalDefinition.needWearDiyTemplate = null;
            GameMain.Instance.Translate(GameStateName.DressUp, false);
        };
    }

    public void HideFingerTip()
    {
        CancelInvoke(nameof(ShowFingerTip));
        if (mState == 0)
            ccFingerTip_Animator?.Play("HandDraw_Init");
        else if (mState == 1)
            ccFingerTip_Animator?.Play("HandMoveSticker_Init");
    }

    public void ShowFingerTip()
    {
        if (mState == 0)
        {
            if (ccFingerTipTransform is { } hand && ccDressPaintTransform is { } dress)
                hand.Position = dress.Position;
            ccFingerTip_Animator?.Play("HandDraw_Enter");
        }
        else if (mState == 1)
        {
            if (mRawImageDecorationList.Count > 0 && ccFingerTipTransform is { } hand)
                hand.Position = mRawImageDecorationList[^1].Transform.Position;
            ccFingerTip_Animator?.Play("HandMoveSticker_Enter");
        }
    }

    /// <summary>Starts the hint again: first after 5 s, then every 6.5 s, until the next <see cref="HideFingerTip"/>.</summary>
    public void ScheduleFingerTip() => InvokeRepeating(nameof(ShowFingerTip), FingerTipDelaySeconds, FingerTipRepeatSeconds);

    public void ShowNextButton() => ccDiyNext_Animator?.Play("Enter");

    public void HideNextButton() => ccDiyNext_Animator?.Play("Init");

    private void StartMaking(DiyTemplate template)
    {
        GlobalDefinition.needWearDiyTemplate = template;
        var blank = Host.Resources.Load<Texture>(template.Texture);
        var scale = new Vector3(template.WorkScale);
        if (ccDressPaint_RawImage is { } paint)
        {
            paint.Texture = blank;
            paint.SetNativeSize();
            paint.Transform.LocalScale = scale;
        }

        if (ccDressDecorate_RawImage is { } decorate)
        {
            decorate.Texture = blank;
            decorate.SetNativeSize();
            decorate.Transform.LocalScale = scale;
        }

        SampleSound2D.PlayEffect(MakeSoundKey);
        OrbUtils.Instantiate(MakeEffectPath, ccDiyRootTransform);
        ShowPaintScrollView();
        TrackProcess("color", template.key);
        ccDressPaint?.SetActive(true);
    }
}
