using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Game.Data;
using Game.DressUp;
using Game.Framework;
using Game.Shell;

namespace Game.Dance;

/// <summary>
/// The root of the scene "DancingScene": its stage roots, cameras and layers, and the set-up steps the dancing state
/// calls for the chosen pattern. The scene starts nothing by itself.
/// </summary>
public partial class DancingScene : SceneBase
{
    public const string BarragePath = "UI/Prefabs/BarrageManager";
    public const string CollectThumbUpPath = "UI/Prefabs/CollectThumbUpManager";
    public const string SplitScreenPath = "UI/Prefabs/SplitScreen";

    public static readonly RectF LeftHalf = new(0f, 0f, 0.5f, 1f);
    public static readonly RectF RightHalf = new(0.5f, 0f, 0.5f, 1f);

    public Character3D? character3d;
    public Animator? characterAnimator;
    public BarrageManager? barrageManager;
    public CollectThumbUpManager? collectThumbUpManager;
    public DancingProgressBar? dancingProgressBar;
    public PKDancingProgressBar? pkDancingProgressBar;
    public RectTransform? splitScreenRectTransform;

    /// <summary>Whose timers the managers' batches are; the dancing state sets itself, so its exit clears exactly them.</summary>
    public object? timerOwner;

    public override ePage page => ePage.DancingScene;

    /// <summary>Width of the "Canvas" rectangle in canvas units.</summary>
    public float CanvasWidth => ccCanvas_RectTransform?.Rect.Width ?? 0f;

    /// <summary>
    /// The stage and the player's model. A stage that does not load is logged and, when the other type's stage of the
    /// same pattern loads, that one stands in, so the show still has a floor.
    /// </summary>
    public void InitScene()
    {
        if (ccBgRootTransform is { } bgRoot && InstantiateStage(GlobalDefinition.dancingScene, bgRoot) is null)
            InstantiateStage(OtherStage(GlobalDefinition.dancingScene), bgRoot);
        if (GlobalDefinition.dancingCharacter3DTemplate is { } suit && ccCharacterRootTransform is { } root)
            character3d = Character3D.Create(suit, root) ?? character3d;
        characterAnimator = character3d?.GetComponent<Animator>();
    }

    public void InitBarrage()
    {
        barrageManager = GameUtils.CreateObjectAndComponent<BarrageManager>(BarragePath, ccUI_DefaultTransform);
        if (barrageManager is null)
            return;
        barrageManager.timerOwner = timerOwner;
        barrageManager.SetState("BarrageNormal");
    }

    public void InitCollectThumbUp(string key)
    {
        collectThumbUpManager = GameUtils.CreateObjectAndComponent<CollectThumbUpManager>(CollectThumbUpPath, ccUI_PopupTransform);
        if (collectThumbUpManager is null)
            return;
        collectThumbUpManager.timerOwner = timerOwner;
        collectThumbUpManager.SetState(key);
    }

    public void InitDancingProgressBar()
    {
        dancingProgressBar = UIPanelManager.Instance.ShowUIPanel("DancingProgressBar") as DancingProgressBar;
        dancingProgressBar?.SetHotPos(GlobalDefinition.singleHotStaticProgress);
    }

    /// <summary>The split screen: the opponent's stage (the other type's), model and camera on the right half, the divider, the duel's bar half full.</summary>
    public void InitPKRoot()
    {
        // The scene is set up in the frame it loads, before the layout phase has fitted its canvas to the screen;
        // the divider and the bubbles' half are measured on the fitted canvas.
        Host.UI.Layout.Run(Host);
        ccPK_Root?.SetActive(true);
        var n = TypeNumber(GlobalDefinition.dancingType);
        var stages = GlobalDefinition.GetConstantValue("DanceScene2").Split(',', StringSplitOptions.RemoveEmptyEntries);
        if (ccPK_BgRootTransform is { } pkBgRoot && stages.Length > 0)
        {
            // A list of one stage (refused by the data check) still gives the opponent a floor.
            var opponentStage = stages[Math.Clamp(1 - n, 0, stages.Length - 1)];
            if (InstantiateStage(opponentStage, pkBgRoot) is null)
                InstantiateStage(GlobalDefinition.dancingScene, pkBgRoot);
        }

        if (Character3DTemplate.Tem(GlobalDefinition.GetConstantValue("PKCharacter3D")) is { } opponent && ccPK_CharacterRootTransform is { } pkRoot)
            Character3D.Create(opponent, pkRoot);
        if (ccPK_Camera_Camera is { } pkCamera)
            pkCamera.Rect = RightHalf;
        if (ccMainCamera_Camera is { } camera)
            camera.Rect = LeftHalf;

        splitScreenRectTransform = OrbUtils.Instantiate(SplitScreenPath, ccUI_DefaultTransform)?.GetComponent<RectTransform>();
        if (splitScreenRectTransform is not null)
            splitScreenRectTransform.AnchoredPosition = new Vector2(CanvasWidth * 0.5f, 0f);

        pkDancingProgressBar = UIPanelManager.Instance.ShowUIPanel("PKDancingProgressBar") as PKDancingProgressBar;
        if (pkDancingProgressBar is null)
            return;
        pkDancingProgressBar.SetHotPos(GlobalDefinition.FloatValue(GlobalDefinition.GetConstantValue("PKHotStaticProgress")));
        pkDancingProgressBar.ccProgressBar_ProgressBar?.SetProgressValue(0.5f);
    }

    public void TrackDancingBegin() => StatisticTrackHelper.Track("gt_start_dance", new TrackParameters
    {
        { "dance_class", GlobalDefinition.dancePattern },
        { "dance_dress", GlobalDefinition.dancingCharacter3DTemplate?.key },
        { "dance_type", GlobalDefinition.dancingType },
        { "dance_color", GlobalDefinition.characterSkinColorIndex },
    });

    public void TrackDancingEnd(bool isHot, bool isDouble, int coinCount) => StatisticTrackHelper.Track("gt_end_dance", EndParameters(isHot, isDouble, coinCount));

    /// <summary>What "gt_end_dance" reports: a doubled payout counts both halves.</summary>
    public static TrackParameters EndParameters(bool isHot, bool isDouble, int coinCount) => new()
    {
        { "result", isHot ? "hot" : "normal" },
        { "multipleCoin", isDouble ? 1 : 0 },
        { "danceCoin", isDouble ? coinCount * 2 : coinCount },
    };

    /// <summary>0 for "DanceType0", 1 for "DanceType1"; 0 for anything else.</summary>
    public static int TypeNumber(string dancingType) =>
        int.TryParse(dancingType.Replace("DanceType", "", StringComparison.Ordinal), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;

    private static GameObject? InstantiateStage(string path, Transform parent)
    {
        var stage = path.Length == 0 ? null : OrbUtils.Instantiate(path, parent);
        if (stage is null)
            GameRuntime.Log.Error($"DancingScene: the stage '{path}' does not load.");
        return stage;
    }

    // The other stage of the pattern whose list holds this one, for a stage that does not load.
    private static string OtherStage(string path)
    {
        for (var n = 0; n < 3; n++)
        {
            var stages = ConstantTemplate.Tem("DanceScene" + n.ToString(CultureInfo.InvariantCulture))?.Standard.Split(',', StringSplitOptions.RemoveEmptyEntries) ?? [];
            var index = Array.IndexOf(stages, path);
            if (index >= 0 && stages.Length > 1)
                return stages[1 - Math.Min(index, 1)];
        }

        return "";
    }
}
