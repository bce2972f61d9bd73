/*
 * Runs one dance from scene load to result. Once the scene is ready, the state resets its flags,
 * subscribes to the thumb and hot events, builds the pattern's pieces in a fixed order and
 * schedules its timeline. From then on timers drive the show: the dance begins, bubbles appear,
 * the end step takes the photo and a later one opens the result. Clicked thumbs feed the heat bar,
 * and the bar's "HotEnter" event switches the effects. Later steps reach the scene through Owner,
 * which is null again after exit.
 */
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.Particles;
using Engine.Scene3D;
using Engine.Templates;
using Engine.Tweening;
using Engine.UI;
using Game.Data;
using Game.Framework;

namespace Game.Dance;

/// <summary>
/// The dance show: builds the scene for the chosen pattern (solo, dancing queen or duel) and runs its timeline, a set
/// of timers all started with the countdown, each delay counted from that moment. Every timer of the show, its
/// managers' included, is scheduled with this state as owner, so leaving clears exactly those.
/// </summary>
public sealed partial class DancingState : SceneEntryState<DancingScene>
{
    public const string BackgroundMusicKey = "1002";
    public const string CountdownSoundKey = "2019";
    public const string EndSoundKey = "2011";
    public const string HotSoundKey = "2010";
    public const string FireworksSoundKey = "2017";
    public const string ReadyGoPath = "UI/Prefabs/ReadyGo";
    public const string GuidePath = "UI/Prefabs/Player3DGuide";
    public const string HandEffectPath = "Effect/hand";
    public const float SwitchSeconds = 0.5f;
    public const float DividerFadeSeconds = 0.3f;

    /// <summary>
    /// Null until the scene is ready and again after exit, so the timer steps and event handlers
    /// read it with a null test.
    /// </summary>
    public DancingScene? Owner;
    public Transform? mLeftHandTf;
    public Transform? mRightHandTf;
    public Transform? mLeftFootTf;
    public Transform? mRightFootTf;
    /// <summary>
    /// Set by the "HotEnter" event and reset on entry; it decides the result dialog and the tracked
    /// result, and keeps the duel's begin step from moving the divider back.
    /// </summary>
    public bool mIsHot;
    public int mDancingQueenMaxCount;
    /// <summary>
    /// Counts the companions whose turn has come; the lead dancer, visible from the start, is not
    /// counted.
    /// </summary>
    public int mSpawnDancingQueenCount;
    /// <summary>
    /// Index 0 is the player's own model, the rest are its clones in the order they appear.
    /// </summary>
    public List<GameObject> mDancingQueenObjList = [];
    /// <summary>
    /// Owned by this state: call ReleasePhoto before putting in a new one, or the old texture's
    /// graphics copy is never released.
    /// </summary>
    public Texture? mPhotoTexture2D;

    protected override string SceneName => "DancingScene";

    /// <summary>
    /// The three tests read the global pattern anew at each use, so it must not change while a show
    /// runs, or events would take another pattern's branch.
    /// </summary>
    private static bool IsSolo => GlobalDefinition.dancePattern == "DancePattern0";

    private static bool IsQueen => GlobalDefinition.dancePattern == "DancePattern1";

    private static bool IsPK => GlobalDefinition.dancePattern == "DancePattern2";

    // Whatever the set-up meets, the loading scene goes, so the player is never left behind it.
    protected override void OnSceneReady()
    {
        // There is no catch, so an error in the set-up still travels on after the base step has
        // run.
        try
        {
            Owner = GlobalDefinition.GetSceneComponent<DancingScene>(SceneName);
            if (Owner is not null)
                OnEnterState(Owner);
        }
        finally
        {
            base.OnSceneReady();
        }
    }

    /// <summary>
    /// Undoes the entry. Clearing the timers also drops the one that would pay the second half of a
    /// doubled payout, so that half is paid here; PayPendingHalf zeroes the amount first, so it
    /// cannot be paid twice.
    /// </summary>
    public override void OnNotifyExit()
    {
        EventManager.Instance.RemoveEvent("ThumbUpClick", OnThumbUpClick);
        EventManager.Instance.RemoveEvent("HotEnter", OnHotEnter);
        PayPendingHalf();
        Timer.Instance.ClearOwnerTimers(this);
        ReleasePhoto();
        Owner = null;
    }

    private void OnEnterState(DancingScene owner)
    {
        mIsHot = false;
        mPendingHalf = 0;
        // Problems in the constants are only logged and the show goes on, which is why later steps
        // clamp what they read.
        foreach (var problem in DanceConstantCheck.Problems())
            GameRuntime.Log.Error("Dance constants: " + problem);
        // Must be set before Init: the barrage and bubble managers copy the owner when they are
        // created, and a later change would not reach them.
        owner.timerOwner = this;
        owner.TrackDancingBegin();
        EventManager.Instance.AddEvent("ThumbUpClick", OnThumbUpClick);
        EventManager.Instance.AddEvent("HotEnter", OnHotEnter);
        if (owner.ccGoBack_CustomButton is { } back)
            back.onClick += OnGoBack;
        Init(owner);
    }

    /// <summary>
    /// The order matters. InitScene creates the model that the clones, bones and name tag come
    /// from, and the managers and bars must exist before the timeline is set up. An unknown pattern
    /// gets the stage, the model and the music but no timeline.
    /// </summary>
    private void Init(DancingScene owner)
    {
        GlobalDefinition.thumbUpAddProgress = ConstantFloat(IsPK ? "PKThumbUpAddProgress" : "ThumbUpAddProgress");
        SampleSound2D.PlayBackground(BackgroundMusicKey, 1f, 1f);
        owner.InitScene();
        if (IsSolo || IsQueen || IsPK)
        {
            if (IsSolo)
                owner.InitBarrage();
            owner.InitCollectThumbUp(IsPK ? "1002" : "1001");
            if (IsPK)
                owner.InitPKRoot();
            else
                owner.InitDancingProgressBar();
            // Bones are looked up on the player's model alone, so in the queen show only the lead
            // gets hand sparkles.
            if (IsQueen)
                InitQueenDancers(owner);
            FindBones(owner);
            if (!IsSolo)
                MakeNameTag(owner);
            if (owner.ccCharacterRootTransform is { } root)
                root.LocalScale = new Vector3(IsSolo ? 1.2f : 1f);
            if (owner.ccPK_CharacterRootTransform is { } pkRoot)
                pkRoot.LocalScale = Vector3.One;
            if (IsSolo)
                SoloTimeProcess();
            else if (IsQueen)
                QueenTimeProcess();
            else
                PkTimeProcess();
        }

        KeyedTexts.Fill(owner.GameObject);
    }

    /// <summary>
    /// Places the lead and its clones. Without a model or a root the list stays empty, and the
    /// later steps then find no dancer to start or show.
    /// </summary>
    private void InitQueenDancers(DancingScene owner)
    {
        mDancingQueenMaxCount = ConstantInt("DancingQueenMaxCount");
        mDancingQueenObjList = [];
        mSpawnDancingQueenCount = 0;
        if (owner.character3d?.GameObject is not { } model || owner.ccCharacterRoot is not { } root)
            return;
        var positions = QueenPositions(GlobalDefinition.GetConstantValue("DancingQueenPos"));
        // The data check holds the count within the positions; a shorter list places no dancer out of range.
        mDancingQueenMaxCount = Math.Min(mDancingQueenMaxCount, positions.Count);
        // With a count of 5 but 3 positions, 3 dancers are made: the model itself at position 0
        // and two clones.
        for (var i = 0; i < mDancingQueenMaxCount; i++)
        {
            var dancer = i == 0 ? model : ObjectCloner.Clone(model, root);
            dancer.Transform.LocalPosition = positions[i];
            mDancingQueenObjList.Add(dancer);
            // Only the renderers go off and the object stays active, so a hidden companion gets
            // the dance trigger together with the others.
            if (i > 0)
                SetRenderers(dancer, false);
        }
    }

    /// <summary>"x,y,z|x,y,z|..." as local positions; empty entries dropped.</summary>
    public static List<Vector3> QueenPositions(string text)
    {
        var positions = new List<Vector3>();
        foreach (var entry in text.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            // The added ",0" gives a short entry its missing last number: "1,2" is read as 1, 2,
            // 0, and "5" as 5, 0 with z falling back to 0. In "1,2,3" the extra number is ignored.
            var xyz = RangeCell.Floats(entry + ",0");
            positions.Add(new Vector3(xyz[0], xyz[1], xyz.Length > 2 ? xyz[2] : 0f));
        }

        return positions;
    }

    private void FindBones(DancingScene owner)
    {
        var model = owner.character3d?.GameObject;
        mLeftHandTf = Bone(model, "Bip001 L Hand");
        mRightHandTf = Bone(model, "Bip001 R Hand");
        mLeftFootTf = Bone(model, "Bip001 L Foot");
        mRightFootTf = Bone(model, "Bip001 R Foot");
    }

    private static void MakeNameTag(DancingScene owner)
    {
        if (OrbUtils.Instantiate(GuidePath, owner.ccBillboardCanvasTransform) is not { } tag)
            return;
        tag.GetComponent<BillboardUGUI>()?.Init(owner.ccMainCamera_Camera, Bone(owner.character3d?.GameObject, "Bip001 Head"), new Vector3(0f, 0.15f, 0f));
        if (OrbUtils.FindComponent<Text>(tag, "NameText") is { } name)
            name.Value = GlobalDefinition.GetText("@3011");
    }

    /// <summary>
    /// The caller schedules its timers whether or not the countdown object loads; a missing one
    /// costs only the picture, as the sound is played first.
    /// </summary>
    private void StartCountdown()
    {
        SampleSound2D.PlayEffect(CountdownSoundKey);
        if (OrbUtils.Instantiate(ReadyGoPath, Owner?.ccUI_BackgroundTransform) is not { } countdown)
            return;
        countdown.GetComponent<Animator>()?.CrossFade("Enter", 0f);
        if (OrbUtils.FindComponent<Text>(countdown, "ReadyText") is { } ready)
            ready.Value = GlobalDefinition.GetText("@4016");
        if (OrbUtils.FindComponent<Text>(countdown, "GoText") is { } go)
            go.Value = GlobalDefinition.GetText("@4017");
    }

    /// <summary>
    /// Each step runs once and belongs to this state, so it is dropped on exit if it has not fired
    /// by then.
    /// </summary>
    private uint Add(float delay, Action step) => Timer.Instance.Add(delay, step, false, 0, this);

    /// <summary>
    /// The result delay must be longer than the end delay, since both count from the countdown and
    /// ShowResult hides the title and passes on the photo that EndStep made.
    /// </summary>
    public void SoloTimeProcess()
    {
        StartCountdown();
        Add(ConstantFloat("DancingBeginDelay"), () =>
        {
            Owner?.characterAnimator?.SetTrigger(GlobalDefinition.dancingType);
            BeginStep(0);
            Owner?.dancingProgressBar?.Begin();
        });
        Add(ConstantFloat("ShowBarrageDelay"), () => Owner?.barrageManager?.Play());
        Add(ConstantFloat("ShowThumbUpDelay"), () => Owner?.collectThumbUpManager?.Play());
        Add(GlobalDefinition.dancingEndDelayTime, () =>
        {
            Owner?.barrageManager?.Stop();
            EndStep("@5003");
        });
        Add(GlobalDefinition.dancingResultDelay, ShowResult);
    }

    public void QueenTimeProcess()
    {
        StartCountdown();
        Add(ConstantFloat("DancingBeginDelay"), () =>
        {
            // All dancers are triggered in the same step, hidden ones too, so a companion shown
            // later is already in time with the lead.
            foreach (var dancer in mDancingQueenObjList)
                dancer.GetComponent<Animator>()?.SetTrigger(GlobalDefinition.dancingType);
            BeginStep(1);
            Owner?.dancingProgressBar?.Begin();
        });
        Add(ConstantFloat("ShowThumbUpDelay"), () => Owner?.collectThumbUpManager?.Play());
        // The first companion appears after the delay plus one interval; SpawnDancingQueen then
        // schedules each further one an interval later.
        Add(ConstantFloat("DancingQueenDelay") + ConstantFloat("DancingQueenInterval"), () =>
        {
            mSpawnDancingQueenCount = 0;
            SpawnDancingQueen();
        });
        Add(GlobalDefinition.dancingEndDelayTime, () => EndStep("@5001"));
        Add(GlobalDefinition.dancingResultDelay, ShowResult);
    }

    /// <summary>
    /// Relies on InitPKRoot having run the layout, because CanvasWidth is measured here and again
    /// in the begin step.
    /// </summary>
    public void PkTimeProcess()
    {
        // The bubbles keep to the player's half: the area's right edge moves left by half the canvas.
        if (Owner?.collectThumbUpManager is { mRectTransform: { } area } bubbles)
            bubbles.SetRangeRect(area.OffsetMin, area.OffsetMax - new Vector2(Owner.CanvasWidth * 0.5f, 0f));
        StartCountdown();
        Add(ConstantFloat("DancingBeginDelay"), () =>
        {
            var owner = Owner;
            owner?.characterAnimator?.SetTrigger(GlobalDefinition.dancingType);
            var n = DancingScene.TypeNumber(GlobalDefinition.dancingType);
            // The opponent goes with "PK_Root" once the show turns hot; a missing one is skipped.
            if (owner?.ccPK_CharacterRoot is { ChildCount: > 0 } pkRoot)
                pkRoot.GetChild(0).GetComponent<Animator>()?.SetTrigger("DanceType" + (1 - n).ToString(CultureInfo.InvariantCulture));
            BeginStep(2);
            owner?.pkDancingProgressBar?.Begin();
            // If the show is already hot, the switch to full screen is moving the divider, and
            // setting it to the middle would pull it back.
            if (owner?.splitScreenRectTransform is { } divider && !mIsHot)
                divider.AnchoredPosition = new Vector2(owner.CanvasWidth * 0.5f, 0f);
            owner?.pkDancingProgressBar?.SetHotPos(ConstantFloat("PKHotStaticProgress"));
        });
        Add(ConstantFloat("ShowThumbUpDelay"), () => Owner?.collectThumbUpManager?.Play());
        Add(GlobalDefinition.dancingEndDelayTime, () => EndStep("@5002"));
        Add(GlobalDefinition.dancingResultDelay, ShowResult);
    }

    // The camera's path for the pattern, then the hand sparkles; the caller starts the dance and the bar.
    private void BeginStep(int pattern)
    {
        if (Owner?.ccMainCamera_Animator is { } camera)
        {
            camera.SetTrigger("DanceScene" + pattern.ToString(CultureInfo.InvariantCulture));
            camera.SetBool("IsHot", false);
        }

        // A bone may be missing from the model or destroyed since it was found, so each hand is
        // tested and the other still gets its effect.
        foreach (var hand in new[] { mLeftHandTf, mRightHandTf })
        {
            if (hand.IsAlive())
                OrbUtils.Instantiate(HandEffectPath, hand);
        }
    }

    /// <summary>
    /// Closes the show in all patterns. The photo comes last, after the title and the result
    /// effects are in place, so that a duel still split, which is captured with its interface,
    /// includes them.
    /// </summary>
    private void EndStep(string titleKey)
    {
        if (Owner is not { } owner)
            return;
        owner.collectThumbUpManager?.Stop();
        // Init creates one bar per show, the duel's or the common one, so at most one of the two
        // is set; End is called on the duel's bar only.
        var bar = (DancingProgressBar?)owner.pkDancingProgressBar ?? owner.dancingProgressBar;
        bar?.ccHandle?.SetActive(false);
        owner.pkDancingProgressBar?.End();
        SampleSound2D.PlayEffect(EndSoundKey);
        OrbUtils.Instantiate("Effect/result_floor", owner.ccParticleRootTransform);
        OrbUtils.Instantiate("Effect/result_top", owner.ccParticleRootTransform);
        ShowResultTitle(GlobalDefinition.GetText(titleKey));
        TakePhoto();
    }

    /// <summary>Shows the next companion and schedules the one after, until every dancer is visible.</summary>
    public void SpawnDancingQueen()
    {
        // Index 0 is the lead, so the first call shows dancer 1. With 3 dancers, the first call
        // raises the count to 1 and schedules another, and the second shows dancer 2, raises it to
        // 2 and stops.
        var index = mSpawnDancingQueenCount + 1;
        if (index < mDancingQueenObjList.Count)
            SetRenderers(mDancingQueenObjList[index], true);
        mSpawnDancingQueenCount += 1;
        if (mSpawnDancingQueenCount < mDancingQueenMaxCount - 1)
            Add(ConstantFloat("DancingQueenInterval"), SpawnDancingQueen);
    }

    /// <summary>
    /// The first argument, when it is a Transform, is where the flying particle starts. The amount
    /// counts at once even without it, but the bar climbs only when a particle arrives.
    /// </summary>
    public void OnThumbUpClick(object[]? args)
    {
        var thumb = args is { Length: > 0 } ? args[0] as Transform : null;
        var bar = IsSolo || IsQueen ? Owner?.dancingProgressBar : Owner?.pkDancingProgressBar;
        bar?.AddHotValue(GlobalDefinition.thumbUpAddProgress, thumb);
    }

    /// <summary>
    /// The bar raises this once per showing. The flag is set before the Owner test, so the result
    /// is reported as hot even if no effect can be shown.
    /// </summary>
    public void OnHotEnter(object[]? args)
    {
        mIsHot = true;
        if (Owner is not { } owner)
            return;
        var particles = owner.ccParticleRootTransform;
        // The queen show swaps its stage for effects and leaves early, while solo and duel share
        // the floor and fireworks below.
        if (IsQueen)
        {
            OrbUtils.Instantiate("Effect/bgchange_wuxian", particles);
            OrbUtils.Instantiate("Effect/bgchange_ground", particles);
            owner.ccBgRoot?.SetActive(false);
            PlayHotSounds();
            PlayChildren(OrbUtils.Instantiate("Effect/FireWorksRoot03", particles));
            return;
        }

        if (IsSolo)
            owner.barrageManager?.SetState("BarrageHot");
        if (!IsSolo && !IsPK)
            return;
        OrbUtils.Instantiate("Effect/floor", particles);
        PlayHotSounds();
        PlayChildren(OrbUtils.Instantiate("Effect/FireWorksRoot", particles));
        if (IsPK)
            SwitchToFullScreen(owner);
    }

    // The player's camera widens to the whole screen, the divider riding its right edge; then the opponent's half goes.
    private static void SwitchToFullScreen(DancingScene owner)
    {
        if (owner.ccMainCamera_Camera is not { } camera)
            return;
        var divider = owner.splitScreenRectTransform;
        // The camera's width goes from 0.5 to 1, so on a canvas 1000 wide the divider travels from
        // 500 to 1000 and leaves at the right edge.
        GameRuntime.Host.Tweens().To(() => camera.Rect, rect =>
            {
                camera.Rect = rect;
                if (divider.IsAlive())
                    divider!.AnchoredPosition = new Vector2(owner.CanvasWidth * rect.Width, 0f);
            }, new RectF(0f, 0f, 1f, 1f), SwitchSeconds)
            .SetTarget(camera)
            .OnComplete(() =>
            {
                if (divider?.GetComponent<Graphic>() is { } image)
                    image.FadeTo(0f, DividerFadeSeconds);
                // Destroyed only now, because the opponent's half stays on screen until the
                // player's camera covers it.
                owner.ccPK_Root?.Destroy();
                owner.collectThumbUpManager?.SetState("1003");
            });
    }

    /// <summary>
    /// Leaves for the dance choice, whereas a show that runs to its end goes on to DressUp.
    /// </summary>
    public void OnGoBack() => GameMain.Instance.Translate(GameStateName.DanceChoose, false);

    private static void PlayHotSounds()
    {
        SampleSound2D.PlayEffect(HotSoundKey);
        SampleSound2D.PlayEffect(FireworksSoundKey);
    }

    /// <summary>
    /// Starts the particle systems on the direct children; a root that did not load is ignored.
    /// </summary>
    private static void PlayChildren(GameObject? root)
    {
        if (root is null)
            return;
        for (var i = 0; i < root.ChildCount; i++)
            root.GetChild(i).GetComponent<ParticleSystem>()?.Play(true);
    }

    private static void SetRenderers(GameObject dancer, bool enabled)
    {
        foreach (var renderer in dancer.GetComponentsInChildren<Renderer3D>(true))
            renderer.Enabled = enabled;
    }

    private static Transform? Bone(GameObject? model, string name) => OrbUtils.FindObjectByNameInAllChildren(model, name)?.Transform;

    private static float ConstantFloat(string key) => GlobalDefinition.FloatValue(GlobalDefinition.GetConstantValue(key));

    private static int ConstantInt(string key) => GlobalDefinition.IntValue(GlobalDefinition.GetConstantValue(key));
}
