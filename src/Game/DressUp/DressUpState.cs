using Engine.Core;
using Game.Data;
using Game.Framework;
using Game.Shell;

namespace Game.DressUp;

/// <summary>
/// The hub: enters the hub scene (the first time of a run behind "LoadingSceneDefault"), puts the doll, the coin
/// counter and the wardrobe on it and wires every hub button. Dance and DIY save the outfit and change state; every
/// other feature opens as a screen over the hub.
/// </summary>
public sealed partial class DressUpState : SceneEntryState<GameScene>
{
    public const string BackgroundMusicKey = "1001";
    public const string SkinSoundKey = "2001";
    public const string UnlockEvent = "UnlockDressContainerItem";

    /// <summary>The tab strip's sweep in from its right end on entry: delay and duration, seconds.</summary>
    public const float TabSweepDelaySeconds = 0.3f;
    public const float TabSweepSeconds = 0.4f;
    public const float StartDelaySeconds = 0.3f;

    public const string GuideEffectPath = "Effect/guide";
    public const string GuideTipName = "dressUpGuideTip";

    /// <summary>How long the wardrobe takes no taps before the DIY offer opens.</summary>
    public const float DiyOfferDelaySeconds = 1f;

    /// <summary>The wardrobe tab opened on entry, by its place in the tab list.</summary>
    public const int FirstTabIndex = 2;

    public GameScene? Owner { get; private set; }

    public DressUpContainer? mDressUpContainer { get; private set; }

    public bool mScrollContainerMoveIn { get; private set; }

    private readonly List<ToggleExtend> mSkinToggleList = [];
    private uint mStartTimerId;
    private uint mDiyOfferTimerId;
    private uint mFunBtnTipTimerId;
    private float mDressUpBtnTipInterval;
    private string[] mDressUpBtnTipArray = [];
    private int mDressUpBtnTipIndex;
    private GameObject? mDressUpBtnObjTip;

    // The screen manager whose show and hide events the hints follow, so exit lets go of the same one.
    private UIPanelManager? mScreens;

    private CharacterUGUI? Character => Owner?.characterUGUI;

    protected override string SceneName => "GameScene";

    protected override string LoadingSceneName => GlobalDefinition.LoadingSceneName;

    protected override void OnSceneReady()
    {
        // Without its scene the hub builds nothing, but the loading scene still goes, so the game is not left stuck behind it.
        Owner = GameRuntime.Host.FindObjectOfType<GameScene>();
        if (Owner is not null)
            OnEnterState(Owner);
        base.OnSceneReady();
        if (Owner is not null)
            mStartTimerId = Timer.Instance.Add(StartDelaySeconds, OnStartDressUp, false, 0);
    }

    private void OnEnterState(GameScene owner)
    {
        AdsManager.ShowBanner();
        owner.ccSetting?.SetActive(true);
        if (owner.ccSetting_CustomButton is { } setting)
            setting.onClick += OnClickSetting;
        if (owner.ccHome_CustomButton is { } home)
            home.onClick += OnClickHome;
        SampleSound2D.PlayBackground(BackgroundMusicKey, 1f, 1f);
        TokenBox.Create(owner.ccUI_TopTransform ?? UIPanelManager.Instance.layers[(int)UILayer.Top]!.Transform);

        mNormalCharacterJsonData = null;
        if (!owner.characterUGUI.IsAlive())
            owner.characterUGUI = owner.LoadCharacter();
        Character?.PlayAction(CharacterUGUI.IdleAction);

        mDressUpContainer ??= GameUtils.CreateObjectAndComponent<DressUpContainer>(DressUpContainer.TemplatePath, owner.ccUI_BackgroundTransform);
        if (mDressUpContainer is not { } wardrobe)
            return;
        SelectFirstTab(wardrobe);
        wardrobe.onDressUpClick = OnDressUpClick;
        wardrobe.onDressUpTypeClick = OnDressUpTypeClick;
        if (owner.ccFullscreenEvent_UGUIEvent is { } fullscreen)
            fullscreen.onClick += OnClickFullscreen;
        WireButtons(wardrobe);
        WireSkinToggles(wardrobe);
        mDressUpBtnTipInterval = CharacterTables.FloatValue(GlobalDefinition.GetConstantValue("DressUpBtnTipInterval"));
        mDressUpBtnTipArray = CharacterTables.SplitList(GlobalDefinition.GetConstantValue("DressUpBtnTipArray"), ',');
        mDressUpBtnObjTip = null;
        DressUpNormalFunc();
        SetFunBtnTip(true);
        mScreens = UIPanelManager.Instance;
        mScreens.onBeginShowUI += OnBeginShowUI;
        mScreens.onEndHideUI += OnEndHideUI;
        EventManager.Instance.AddEvent(UnlockEvent, RefreshDressUpData);
        GameApplication.Instance.onGetRemoteParamsCompleted += OnGetRemoteParamsCompleted;
        OnGetRemoteParamsCompleted();
    }

    private void WireButtons(DressUpContainer wardrobe)
    {
        Wire(wardrobe.ccSignin_CustomButton, () => FeatureScreens.Show("SigninPopupPanel"));
        Wire(wardrobe.ccShop_CustomButton, () => FeatureScreens.Show("ShopPopupPanel"));
        Wire(wardrobe.ccTwitter_CustomButton, OnClickTwitter);
        Wire(wardrobe.ccFlowerChild_CustomButton, OnClickFlowerChild);
        Wire(wardrobe.ccDance_CustomButton, () => SaveAndTranslate(GameStateName.DanceChoose));
        Wire(wardrobe.ccDiy_CustomButton, () => SaveAndTranslate(GameStateName.Diy));
        Wire(wardrobe.ccTurnTable_CustomButton, () => FeatureScreens.Show("TurnTableUIPanel", "Character", GlobalDefinition.GetConstantValue("TurnTableConfig")));
        Wire(wardrobe.ccPK_CustomButton, OnClickPK);
        Wire(wardrobe.ccPuzzle_CustomButton, () => FeatureScreens.Show("PuzzleUIPanel"));
        Wire(wardrobe.ccBabyBirth_CustomButton, OnClickBabyBirth);
        Wire(wardrobe.ccRevert_CustomButton, OnClickRevert);
        Wire(wardrobe.ccChallengeOK_CustomButton, OnClickChallengeOK);
        Wire(wardrobe.ccTakePhoto_CustomButton, OnClickTakePhoto);
        if (wardrobe.ccArrow_CustomButton is { } arrow)
            arrow.onClick = () => OnClickArrow(false, false);
    }

    private static void SelectFirstTab(DressUpContainer wardrobe)
    {
        var tabs = wardrobe.ccTypeScrollView_ScrollView?.GetScrollItems();
        if (tabs is { Count: > FirstTabIndex } && tabs[FirstTabIndex] is DressUpTypeScrollItem first)
            wardrobe.OnTypeScrollItemClick(first);
    }

    private static void Wire(CustomButton? button, Action handler)
    {
        if (button is not null)
            button.onClick += handler;
    }

    // Switching the current tint's toggle on before the listeners exist keeps the entry silent.
    private void WireSkinToggles(DressUpContainer wardrobe)
    {
        mSkinToggleList.Clear();
        foreach (var toggle in new[] { wardrobe.ccSkinBlack_ToggleExtend, wardrobe.ccSkinYellow_ToggleExtend, wardrobe.ccSkinWhite_ToggleExtend })
        {
            if (toggle is not null)
                mSkinToggleList.Add(toggle);
        }

        if (Character is { } character)
        {
            var skin = character.GetSkinColorIndex();
            character.SetSkinColor(skin);
            GlobalDefinition.characterSkinColorIndex = skin;
            if (skin >= 0 && skin < mSkinToggleList.Count)
                mSkinToggleList[skin].IsOn = true;
        }

        for (var i = 0; i < mSkinToggleList.Count; i++)
        {
            var index = i;
            mSkinToggleList[i].OnValueChanged.AddListener(on => onSkinToggleChanged(index, on));
        }
    }

    /// <summary>
    /// Normal mode, on entry and when a challenge ends: the promotion card, the feature buttons and the settings
    /// button, the player's own outfit back after a challenge, the worn parts marked.
    /// </summary>
    public void DressUpNormalFunc()
    {
        if (mDressUpContainer is not { } wardrobe || Owner is not { } owner)
            return;
        wardrobe.ccDiy?.SetActive(GlobalDefinition.DiyFunctionEnableState == 1);
        owner.ShowMoreGame();
        mDressUpBtnTipIndex = 0;
        LeaveChallenge(wardrobe, owner);
        if (Character is { } character)
            wardrobe.SetSelectd(character.dressUpTemplateMap);
    }

    /// <summary>
    /// 0.3 s after entry: the wardrobe slides in with its tabs sweeping in from the right, the daily gift opens by
    /// itself once a run while it is due, and a garment just finished in the DIY workshop is put on.
    /// </summary>
    public void OnStartDressUp()
    {
        mStartTimerId = 0;
        OnClickArrow(true, true);
        if (mDressUpContainer?.ccTypeScrollRect_ScrollRect is { } tabs)
            ScrollViewHelper.ScrollRectMove(tabs, System.Numerics.Vector2.UnitX, System.Numerics.Vector2.Zero, TabSweepSeconds, TabSweepDelaySeconds);
        if (GlobalDefinition.signinTimes < GlobalDefinition.signinTemplateList.Count && GlobalDefinition.canSignin && !GlobalDefinition.isHaveShow)
        {
            GlobalDefinition.isHaveShow = true;
            FeatureScreens.Show("SigninPopupPanel");
        }

        if (GlobalDefinition.needWearDiyTemplate?.DressUpTemplate is { } garment && Character is { } wearer)
        {
            wearer.PutOn(garment.DressUpType.ToString(), garment, true);
            SampleSound2D.PlayEffect(CharacterUGUI.WearSoundKey);
        }

        GlobalDefinition.needWearDiyTemplate = null;
        if (Character is { } character)
            mDressUpContainer?.SetSelectd(character.dressUpTemplateMap);
    }

    // A reward screen granted a part: its cell drops its lock badge.
    private void RefreshDressUpData(object[]? args)
    {
        if (args is [DressUpTemplate part, ..])
            mDressUpContainer?.RefreshDressUpData(part);
    }

    /// <summary>Slides the wardrobe and the doll; without <paramref name="isForce"/> it toggles. The free area takes no taps while they move.</summary>
    public void OnClickArrow(bool isForce, bool isIn)
    {
        if (mDressUpContainer is not { } wardrobe)
            return;
        if (!isForce)
            isIn = !mScrollContainerMoveIn;
        mScrollContainerMoveIn = isIn;
        var catcher = Owner?.ccFullscreenEvent_Image;
        if (catcher is not null)
            catcher.RaycastTarget = false;
        void Done()
        {
            if (catcher.IsAlive())
                catcher!.RaycastTarget = true;
        }

        if (wardrobe.ccArrowIcon_Image is { } icon)
            icon.Sprite = UGUIAtlas.GetSprite(AtlasType.Game, isIn ? "but_out" : "but_in");
        if (isIn)
        {
            wardrobe.MoveIn(Done);
            Character?.MoveIn();
        }
        else
        {
            wardrobe.MoveOut(Done);
            Character?.MoveOut();
        }
    }

    private void OnClickFullscreen(Engine.UI.PointerEventData _)
    {
        if (!mScrollContainerMoveIn)
            OnClickArrow(true, true);
    }

    private void OnDressUpTypeClick(string type)
    {
        if (!mScrollContainerMoveIn)
            OnClickArrow(true, true);
        DressUpScrollViewMoveToRecommend(type);
    }

    private void OnDressUpClick(DressUpTemplate part, bool isSelected)
    {
        Character?.ChangeDressUp(part.key, isSelected);
        if (!mScrollContainerMoveIn)
            OnClickArrow(true, true);
        OfferDiy();
    }

    // Once more rewarded videos were finished than the constant asks while DIY was closed, DIY opens for good and
    // is offered once; the saved state keeps it from being offered again.
    private void OfferDiy()
    {
        if (mIsChallenge || GlobalDefinition.DiyFunctionEnableState != 0 ||
            GlobalDefinition.UnlockAdsCountForDiy <= GlobalDefinition.IntValue(GlobalDefinition.GetConstantValue("DiyFunctionUnlockAdsCount")) ||
            mDressUpContainer is not { } wardrobe)
            return;
        GlobalDefinition.DiyFunctionEnableState = 1;
        wardrobe.SetScrollContainerEventEnable(false);
        wardrobe.ccDiy?.SetActive(true);
        mDiyOfferTimerId = Timer.Instance.Add(DiyOfferDelaySeconds, () =>
        {
            mDiyOfferTimerId = 0;
            wardrobe.SetScrollContainerEventEnable(true);
            if (UIPanelManager.Instance.ShowUIPanel("ConfirmTipDialog", "@3057", "@4030", 2) is ConfirmTipDialog offer)
                offer.onOk += () => SaveAndTranslate(GameStateName.Diy);
        }, false, 0);
    }

    /// <summary>Starts the button hints (when none is pending) or stops them and takes the latest hint down.</summary>
    public void SetFunBtnTip(bool isEnable)
    {
        if (isEnable)
        {
            if (mFunBtnTipTimerId == 0 && mDressUpBtnTipArray.Length > 0)
                mFunBtnTipTimerId = Timer.Instance.Add(mDressUpBtnTipInterval, FunBtnTipCallback, false, 0);
            return;
        }

        Timer.Instance.Del(mFunBtnTipTimerId);
        mFunBtnTipTimerId = 0;
        RemoveHint();
    }

    // The id is cleared first, so a hint that fails still lets the next SetFunBtnTip(true) schedule another; only
    // one hint is up at a time.
    private void FunBtnTipCallback()
    {
        mFunBtnTipTimerId = 0;
        if (mDressUpBtnTipArray.Length == 0 || mDressUpContainer is not { } wardrobe)
            return;
        RemoveHint();
        var name = mDressUpBtnTipArray[mDressUpBtnTipIndex % mDressUpBtnTipArray.Length];
        mDressUpBtnObjTip = OrbUtils.FindObjectByNameInAllChildren(wardrobe.GameObject, name);
        if (mDressUpBtnObjTip is not null && OrbUtils.Instantiate(GuideEffectPath, mDressUpBtnObjTip.Transform) is { } hint)
            hint.Name = GuideTipName;
        mDressUpBtnTipIndex++;
        SetFunBtnTip(true);
    }

    private void RemoveHint()
    {
        if (mDressUpBtnObjTip.IsAlive())
            OrbUtils.FindObjectByNameInAllChildren(mDressUpBtnObjTip!, GuideTipName)?.Destroy();
    }

    // Hints stop while any screen opens and come back once the last loaded screen has hidden (it is still counted).
    // A challenge leaves them stopped: they resume when its duel screen, the last one, has hidden.
    private void OnBeginShowUI(string name)
    {
        if (!mIsChallenge)
            SetFunBtnTip(false);
    }

    private void OnEndHideUI(string name)
    {
        if (!mIsChallenge && mScreens?.GetAllLoadedUIPanelList().Count == 1)
            SetFunBtnTip(true);
    }

    private void OnGetRemoteParamsCompleted() => mDressUpContainer?.ccDiy?.SetActive(GlobalDefinition.DiyFunctionEnableState == 1);

    private void onSkinToggleChanged(int index, bool isOn)
    {
        if (!isOn || Character is not { } character)
            return;
        SampleSound2D.PlayEffect(SkinSoundKey);
        character.SetSkinColor(index);
        GlobalDefinition.characterSkinColorIndex = index;
    }

    // During a challenge the outfit goes back to the challenge's start, otherwise to the default outfit.
    private void OnClickRevert()
    {
        if (Character is { } character)
        {
            if (mIsChallenge)
                WearChallengeStart(character);
            else
                character.ClearDressUp(true);
        }

        mDressUpContainer?.ClearSelectd();
    }

    private void OnClickSetting()
    {
        SaveOutfit();
        FeatureScreens.Show("SettingPopupPanel");
    }

    // No photo: the feed opens without starting a post.
    private void OnClickTwitter()
    {
        if (FeatureScreens.Show("TwitterUIPanel", Character!, null!) is IHideNotifier feed)
            feed.onHide += () => OnClickArrow(true, true);
    }

    private void OnClickFlowerChild()
    {
        SaveOutfit();
        FeatureScreens.Show("FlowerFairyUIPanel", "ButtonClick");
    }

    private void OnClickBabyBirth() => FeatureScreens.Show("BabyBirthUIPanel", Character!.dressUpTemplateMap);

    private void SaveAndTranslate(GameStateName state)
    {
        SaveOutfit();
        GameMain.Instance.Translate(state, false);
    }

    private void SaveOutfit()
    {
        if (Character is { } character)
            Owner?.SaveCharacter(character);
    }

    public override void OnNotifyExit()
    {
        GameApplication.Instance.onGetRemoteParamsCompleted -= OnGetRemoteParamsCompleted;
        if (mScreens is not null)
        {
            mScreens.onBeginShowUI -= OnBeginShowUI;
            mScreens.onEndHideUI -= OnEndHideUI;
            mScreens = null;
        }

        GlobalDefinition.LoadingSceneName = "LoadingSceneUI";
        EventManager.Instance.RemoveEvent(UnlockEvent, RefreshDressUpData);
        CancelPhoto();
        Timer.Instance.Del(mStartTimerId);
        Timer.Instance.Del(mDiyOfferTimerId);
        (mStartTimerId, mDiyOfferTimerId) = (0, 0);
        if (Owner.IsAlive())
        {
            if (Owner!.ccSetting_CustomButton is { } setting)
                setting.onClick -= OnClickSetting;
            if (Owner.ccHome_CustomButton is { } home)
                home.onClick -= OnClickHome;
            if (Owner.ccFullscreenEvent_UGUIEvent is { } fullscreen)
                fullscreen.onClick -= OnClickFullscreen;
        }

        SetFunBtnTip(false);
        // A re-entry in place keeps the doll: it must not keep the challenge's outfit.
        RestorePlayerOutfit();
        mIsChallenge = false;
        mDressUpContainer?.GameObject.Destroy();
        mDressUpContainer = null;
        mSkinToggleList.Clear();
    }
}
