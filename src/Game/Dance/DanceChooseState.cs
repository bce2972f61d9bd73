/*
 * Runs the dance choice from scene entry to the move into the dancing state. Once the scene is
 * ready, OnEnterState builds the default model, fills the suit lists, wires the buttons and
 * subscribes to item unlocks. A suit tap either asks ItemManager for an unlock, whose event comes
 * back and repeats the tap, or replaces the model and records the suit. Confirming shows the
 * pattern buttons; a pattern tap stores a stage list, which the type tap narrows to one path
 * before it changes state. OnNotifyExit must run to drop the unlock subscription.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Game.Data;
using Game.DressUp;
using Game.Framework;
using Game.Shell;

namespace Game.Dance;

/// <summary>
/// The dance choice: suit, then pattern, then type, each step on its own buttons under one title. The choice goes
/// into <see cref="GlobalDefinition"/>'s dance fields and the last tap moves the game to the dancing state.
/// </summary>
public sealed class DanceChooseState : SceneEntryState<DanceChooseScene>
{
    /// <summary>
    /// Sets the length of the loops over the suits, so the template list, the buttons and the
    /// scene's dress arrays all need this many entries.
    /// </summary>
    public const int SuitCount = 4;
    public const string DressSoundKey = "2014";
    public const string UnlockSoundKey = "2004";
    public const string UnlockEffectPath = "Effect/unlock";
    public const string CoinReason = "dance_suit";

    /// <summary>Pixels of drag in one event beyond which the turn is clamped.</summary>
    public const float MaxDragPixels = 60f;

    /// <summary>Degrees of yaw per dragged pixel; dragging right lowers the yaw.</summary>
    public const float DegreesPerPixel = -0.25f;

    /// <summary>
    /// Duration of the tween in TurnModel; each drag event starts it afresh towards the new angle.
    /// </summary>
    public const float TurnSeconds = 0.15f;
    /// <summary>
    /// Given to the groups that replace buttons being hidden, so the new ones wait while the old
    /// ones leave. The confirm button replaces nothing and is shown with 0.
    /// </summary>
    public const float PopInDelaySeconds = 0.5f;

    /// <summary>
    /// Null when the scene component was not found; the tap handlers that need the scene return
    /// early in that case.
    /// </summary>
    public DanceChooseScene? Owner;
    /// <summary>
    /// Used for the model shown on entry, before a suit is picked; it is not one of the four
    /// choices.
    /// </summary>
    public Character3DTemplate? mOriginTemplate;
    public Character3DTemplate? mDress0Template;
    public Character3DTemplate? mDress1Template;
    public Character3DTemplate? mDress2Template;
    public Character3DTemplate? mDress3Template;
    /// <summary>
    /// Index of the suit being worn, or -1 while none has been picked since entry.
    /// </summary>
    public int mDressSelectedIndex = -1;
    /// <summary>
    /// Index of the suit whose unlock was requested, or -1 when none is pending. It ties an unlock
    /// event, which carries only the item, back to a button.
    /// </summary>
    public int mLastDressUnlockIndex = -1;
    /// <summary>
    /// Runs parallel to mDressSuitObjList: the same index means the same suit. An entry is null
    /// where no template or button was found, so positions never shift.
    /// </summary>
    public readonly List<Character3DTemplate?> mDressSuitTemplateList = [];
    public readonly List<GameObject?> mDressSuitObjList = [];
    /// <summary>
    /// Yaw the model is turning towards, in degrees. It adds up over drags, while mOrginAngle keeps
    /// the yaw measured on entry for ResetCharacter.
    /// </summary>
    public float mRoleAngle;
    public float mOrginAngle;

    protected override string SceneName => "DanceChooseScene";

    protected override void OnSceneReady()
    {
        Owner = GlobalDefinition.GetSceneComponent<DanceChooseScene>(SceneName);
        // Without its scene nothing is built, but the loading scene still goes.
        if (Owner is null)
            base.OnSceneReady();
        else
            OnEnterState(Owner);
    }

    /// <summary>
    /// The event is static, so a handler left on it would keep this state alive and go on reacting
    /// to unlocks made elsewhere.
    /// </summary>
    public override void OnNotifyExit() => ItemManager.onUnlockItem -= OnUnlockDressUpItem;

    private void OnEnterState(DanceChooseScene owner)
    {
        mOriginTemplate = Suit("DefaultCharacter3D");
        mDress0Template = Suit("DanceDress0");
        mDress1Template = Suit("DanceDress1");
        mDress2Template = Suit("DanceDress2");
        mDress3Template = Suit("DanceDress3");
        if (mOriginTemplate is not null && owner.ccCharacterRootTransform is { } root)
            owner.character3d = Character3D.Create(mOriginTemplate, root);
        StatisticTrackHelper.Track("gt_start_choosedance");

        // A state object can be entered again, so the selection and both lists are reset here;
        // otherwise the lists would grow to eight entries with the old scene's buttons first.
        mDressSelectedIndex = -1;
        mLastDressUnlockIndex = -1;
        mDressSuitTemplateList.Clear();
        mDressSuitTemplateList.AddRange([mDress0Template, mDress1Template, mDress2Template, mDress3Template]);
        mDressSuitObjList.Clear();
        for (var i = 0; i < SuitCount; i++)
            mDressSuitObjList.Add(owner.ccDress(i));
        // Needs both lists complete, because RefreshDressUpLockState reads the template and the
        // button by index.
        for (var i = 0; i < SuitCount; i++)
        {
            if (OrbUtils.FindComponent<Image>(mDressSuitObjList[i], "Icon") is { } icon && mDressSuitTemplateList[i] is { } suit)
                icon.Sprite = UGUIAtlas.GetSprite(AtlasType.Game, suit.DressIcon);
            RefreshDressUpLockState(i);
        }

        SetTitle("@3013");
        Wire(owner.ccGoBack_CustomButton, OnGoBack);
        for (var i = 0; i < SuitCount; i++)
        {
            // A for loop shares one variable among its lambdas. Without this copy each suit button
            // would pass 4, which is past the end of the lists.
            var index = i;
            Wire(owner.ccDress_CustomButton(i), () => OnDressUpClick(index));
        }

        Wire(owner.ccChooseDance_CustomButton, OnChooseDance);
        Wire(owner.ccSingleSolo_CustomButton, () => OnDancePatternClick(0));
        Wire(owner.ccDancingQueen_CustomButton, () => OnDancePatternClick(1));
        Wire(owner.ccDancingPK_CustomButton, () => OnDancePatternClick(2));
        Wire(owner.ccNormalDance_CustomButton, OnClickNormalDance);
        Wire(owner.ccCoolDance_CustomButton, OnClickCoolDance);
        if (owner.ccFullscreenEvent_UGUIEvent is { } drag)
            drag.onDrag += OnDragScreen;

        // Has to come after the model is created, since it reads that model's rotation; without a
        // model both angles are 0.
        mRoleAngle = mOrginAngle = Yaw(owner.character3d);
        // Removing a handler that is not there does nothing, so removing before adding leaves one
        // subscription even if the state is entered twice without an exit.
        ItemManager.onUnlockItem -= OnUnlockDressUpItem;
        ItemManager.onUnlockItem += OnUnlockDressUpItem;
        EventManager.Instance.OnEvent("EndLoadScene");
        if (GameApplication.Instance.GetRemoteBool("ui_enter_inter", false))
            AdsManager.PlayInterstitialAd(eAdsTag.inter_ui_enter, null, "DanceChooseScene");
    }

    /// <summary>
    /// Reads suit <paramref name="index"/>'s lock kind and shows it: the video badge for an ad lock, the price badge
    /// for a coin lock (so a tap never spends coins the player has not seen), the plain cell otherwise.
    /// </summary>
    public ItemLockState RefreshDressUpLockState(int index)
    {
        // A suit without a template or without an item counts as unlocked.
        var item = mDressSuitTemplateList[index]?.ItemTemplate;
        var state = item is null ? ItemLockState.Normal : ItemManager.GetItemLockState(item);
        // The worn suit is skipped while it is unlocked, as state 0 would wipe its "Selected"
        // mark. For example, with suit 2 worn, refreshing index 2 leaves the mark, while
        // refreshing index 1 redraws that cell.
        if (index != mDressSelectedIndex || state != ItemLockState.Normal)
            SetDressUpItemState(index, state == ItemLockState.Ads ? 2 : 0);
        // Passing null hides the badge, so a price disappears once the coin lock is gone.
        ShowPrice(index, state == ItemLockState.Coin ? item : null);
        return state;
    }

    /// <summary>0 plain, 1 selected (the "Selected" mark), 2 free with a video (the "GetFree" badge).</summary>
    public void SetDressUpItemState(int index, int state)
    {
        var button = mDressSuitObjList[index];
        OrbUtils.FindObjectByNameInAllChildren(button, "Selected")?.SetActive(state == 1);
        OrbUtils.FindObjectByNameInAllChildren(button, "GetFree")?.SetActive(state == 2);
    }

    private void ShowPrice(int index, ItemTemplate? coinItem)
    {
        // The text is looked up inside the badge, and the amount is written only when there is a
        // price to show.
        var badge = OrbUtils.FindObjectByNameInAllChildren(mDressSuitObjList[index], "Price");
        badge?.SetActive(coinItem is not null);
        if (coinItem is not null && OrbUtils.FindComponent<Text>(badge, "PriceText") is { } text)
            text.Value = coinItem.Coin.ToString(CultureInfo.InvariantCulture);
    }

    public void OnDressUpClick(int index)
    {
        if (Owner is not { } owner || mDressSuitTemplateList[index] is not { } suit)
            return;
        // The lock is read again at the tap rather than remembered from entry, so the badges and
        // the decision agree with the current state.
        if (RefreshDressUpLockState(index) != ItemLockState.Normal)
        {
            // Stored before the unlock is requested, because the unlock handler needs it and
            // ignores the event while it is -1.
            mLastDressUnlockIndex = index;
            if (suit.ItemTemplate is { } item)
                ItemManager.UnlockItem(item);
            return;
        }

        // With nothing worn yet the index is -1, which would be out of range for the button list.
        if (mDressSelectedIndex != -1)
            SetDressUpItemState(mDressSelectedIndex, 0);
        SetDressUpItemState(index, 1);
        // The old model is destroyed before its successor is created under the same root, so two
        // never stand there together.
        owner.character3d?.GameObject.Destroy();
        owner.character3d = owner.ccCharacterRootTransform is { } root ? Character3D.Create(suit, root) : null;
        owner.ccChooseDance_GeneralScaleAction?.Show(0f);
        GlobalDefinition.dancingCharacter3DTemplate = suit;
        mDressSelectedIndex = index;
        SampleSound2D.PlayEffect(DressSoundKey);
        if (owner.ccdress_Animator is { } animator)
        {
            animator.Enabled = true;
            animator.Play("dress_ready");
        }

        if (owner.ccdress_ParticleSystem is { } burst)
        {
            burst.Stop(true);
            burst.Play(true);
        }
    }

    public void OnDragScreen(PointerEventData eventData)
    {
        // For example, a delta of 100 is cut to 60 and lowers the yaw by 15 degrees, while a delta
        // of -20 raises it by 5.
        var d = Math.Clamp(eventData.Delta.X, -MaxDragPixels, MaxDragPixels);
        mRoleAngle += d * DegreesPerPixel;
        TurnModel();
    }

    public void ResetCharacter()
    {
        mRoleAngle = mOrginAngle;
        TurnModel();
    }

    private void TurnModel()
    {
        if (Owner?.character3d is not { } model)
            return;
        var transform = model.Transform;
        // The earlier turn is ended first, so that two tweens do not pull the rotation towards
        // different angles. The target is absolute, so cutting a turn short loses none of the
        // drag.
        GameRuntime.Host.Tweens().Kill(transform);
        transform.LocalRotateTo(EulerAngles.ToQuaternion(new Vector3(0f, mRoleAngle, 0f)), TurnSeconds);
    }

    private void OnUnlockDressUpItem(ItemTemplate item, ItemLockState lockState)
    {
        // Tracking comes before the check, so an unlock with no pending suit is still recorded but
        // changes nothing else here.
        ItemManager.TrackUnlockItem(item, lockState.ToString().ToLowerInvariant());
        if (mLastDressUnlockIndex == -1)
            return;
        var index = mLastDressUnlockIndex;
        // The price is taken here, once the unlock is reported, and not at the tap. Other lock
        // kinds cost no coins.
        if (lockState == ItemLockState.Coin)
            GlobalDefinition.ReduceCoin(item.Coin, CoinReason);
        SampleSound2D.PlayEffect(UnlockSoundKey);
        if (mDressSuitObjList[index] is { } button)
            OrbUtils.Instantiate(UnlockEffectPath, button.Transform);
        RefreshDressUpLockState(index);
        // Repeats the tap that met the lock; with the lock now gone it puts the suit on. The
        // pending index is cleared last, since the steps above use it.
        OnDressUpClick(index);
        mLastDressUnlockIndex = -1;
    }

    public void OnChooseDance()
    {
        if (Owner is not { } owner)
            return;
        // The player may have dragged the model round, so each later step starts by turning it
        // back to its entry yaw.
        ResetCharacter();
        foreach (var button in mDressSuitObjList)
            button?.SetActive(false);
        owner.ccChooseDance_GeneralScaleAction?.Hide();
        owner.ccSingleSolo_GeneralScaleAction?.Show(PopInDelaySeconds);
        owner.ccDancingQueen_GeneralScaleAction?.Show(PopInDelaySeconds);
        owner.ccDancingPK_GeneralScaleAction?.Show(PopInDelaySeconds);
        SetTitle("@3002");
    }

    public void OnDancePatternClick(int n)
    {
        if (Owner is not { } owner)
            return;
        ResetCharacter();
        owner.ccSingleSolo_GeneralScaleAction?.Hide();
        owner.ccDancingQueen_GeneralScaleAction?.Hide();
        owner.ccDancingPK_GeneralScaleAction?.Hide();
        owner.ccNormalDance_GeneralScaleAction?.Show(PopInDelaySeconds);
        owner.ccCoolDance_GeneralScaleAction?.Show(PopInDelaySeconds);
        SetTitle("@3014");
        // For n = 1 the constants read are "DancePattern1" and "DanceScene1". The scene value may
        // still be a list of two stages, which the type tap resolves.
        var number = n.ToString(CultureInfo.InvariantCulture);
        GlobalDefinition.dancePattern = GlobalDefinition.GetConstantValue("DancePattern" + number);
        GlobalDefinition.dancingScene = GlobalDefinition.GetConstantValue("DanceScene" + number);
    }

    public void OnClickNormalDance()
    {
        GlobalDefinition.dancingType = GlobalDefinition.GetConstantValue("DanceType0");
        // Overwrites the list with the chosen path, so this relies on a pattern tap having stored
        // the list first.
        GlobalDefinition.dancingScene = StagePath(GlobalDefinition.dancingScene, cool: false);
        GameMain.Instance.Translate(GameStateName.Dancing, false);
    }

    /// <summary>
    /// The type and stage are set and the state changes only when the callback reports true;
    /// otherwise the player stays on the type buttons.
    /// </summary>
    public void OnClickCoolDance() => AdsManager.PlayRewardsVideoAds(eAdsTag.reward_dance_type, paid =>
    {
        if (!paid)
            return;
        GlobalDefinition.dancingType = GlobalDefinition.GetConstantValue("DanceType1");
        GlobalDefinition.dancingScene = StagePath(GlobalDefinition.dancingScene, cool: true);
        GameMain.Instance.Translate(GameStateName.Dancing, false);
    }, "");

    /// <summary>The stage of the type from a "normal[,cool]" list; a single path serves both.</summary>
    public static string StagePath(string stages, bool cool)
    {
        // "a,b" gives "b" for cool and "a" for normal; "a" comes back unchanged for both, so a
        // path that is already resolved can pass through again.
        var paths = stages.Split(',', StringSplitOptions.RemoveEmptyEntries);
        if (paths.Length < 2)
            return stages;
        return cool ? paths[1] : paths[0];
    }

    public void OnGoBack()
    {
        AdsManager.PlayInterstitialAd(eAdsTag.inter_ui, null, "DanceChooseScene");
        // Called straight after the ad request, not from a callback of it.
        GameMain.Instance.Translate(GameStateName.DressUp, false);
    }

    private void SetTitle(string key)
    {
        if (Owner?.ccTitleText_Text is { } title)
            title.Value = GlobalDefinition.GetText(key);
    }

    /// <summary>
    /// Two lookups: the constant's value is the key of the template row. A null result leaves that
    /// suit's button without an icon and its taps without effect.
    /// </summary>
    private static Character3DTemplate? Suit(string constant) => Character3DTemplate.Tem(GlobalDefinition.GetConstantValue(constant));

    private static float Yaw(Character3D? model) => model is null ? 0f : EulerAngles.FromQuaternion(model.Transform.LocalRotation).Y;

    /// <summary>
    /// Skips a button the scene lacks. Handlers are added, not replaced, so wiring the same button
    /// twice would run its action twice per tap.
    /// </summary>
    private static void Wire(CustomButton? button, Action handler)
    {
        if (button is not null)
            button.onClick += handler;
    }
}
