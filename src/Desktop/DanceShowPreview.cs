using System.Collections;
using Engine.Core;
using Engine.Graphics.Png;
using Engine.Routines;
using Engine.UI;
using Game.Dance;
using Game.DressUp;
using Game.Framework;

namespace Desktop;

/// <summary>
/// The --show DanceShow tool: plays one dance show through the game from the hub's dance button back to the hub,
/// pressing the buttons a player would (suit 0, the pattern, the normal type, the collect button, and no to the
/// rating prompt of a first dance), and saves a screenshot at each step under "dance-show" in the data folder: the
/// choice steps, the countdown, the middle of the show (the split screen of the duel), the hot phase when the show
/// gets there, the result photo and dialog, the coins flying and the hub again. Options: the pattern 0 to 2
/// (default 0) and "hot" (tap every bubble until the show turns hot). The game quits once back on the hub.
/// </summary>
internal sealed class DanceShowPreview : Behaviour
{
    public const string FolderName = "dance-show";

    private int _pattern;
    private bool _tapBubbles;
    private bool _hot;

    public static void Begin(EngineHost host, IReadOnlyList<string> options)
    {
        var obj = new GameObject(host, nameof(DanceShowPreview));
        host.Scenes.KeepAcrossLoads(obj);
        var preview = obj.AddComponent<DanceShowPreview>();
        preview._pattern = options.Count > 0 && int.TryParse(options[0], out var n) ? Math.Clamp(n, 0, 2) : 0;
        preview._tapBubbles = options.Contains("hot");
    }

    protected override void Start() => StartRoutine(Play());

    private IEnumerator Play()
    {
        EventManager.Instance.AddEvent("HotEnter", _ => _hot = true);
        yield return Shot("hub", 0.5f);
        Host.FindObjectOfType<DressUpContainer>()!.ccDance_CustomButton!.onClick!();
        yield return Loaded<DanceChooseScene>();
        var choose = Host.FindObjectOfType<DanceChooseScene>()!;
        yield return Shot("choose-suit", 0.6f);
        choose.ccDress_CustomButton(0)!.onClick!();
        yield return Shot("choose-suit-selected", 0.8f);
        choose.ccChooseDance_CustomButton!.onClick!();
        yield return Shot("choose-pattern", 1.4f);
        var pattern = _pattern switch { 1 => choose.ccDancingQueen_CustomButton, 2 => choose.ccDancingPK_CustomButton, _ => choose.ccSingleSolo_CustomButton };
        pattern!.onClick!();
        yield return Shot("choose-type", 1.4f);
        choose.ccNormalDance_CustomButton!.onClick!();

        yield return Loaded<DancingScene>();
        yield return Shot("countdown", 0.8f);
        var start = Host.Time.RealtimeSinceStartup;
        if (_tapBubbles)
            StartRoutine(TapBubbles());
        // The duel's split lasts until it turns hot; the queen's companions come one by one from 10 s.
        var middle = _pattern switch { 1 => 15, 2 => 4.5, _ => 9 };
        yield return new WaitUntil(() => Host.Time.RealtimeSinceStartup - start > middle);
        yield return Shot(_pattern == 2 && !_hot ? "split" : "mid-show", 0f);
        yield return new WaitUntil(() => _hot || UIPanelManager.Instance.GetLoadedUI("SharePhotoDialog") is not null);
        if (_hot)
            yield return Shot("hot", 1.5f);

        yield return new WaitUntil(() => UIPanelManager.Instance.GetLoadedUI("SharePhotoDialog") is { Phase: UIPanelPhase.Shown });
        yield return Shot("result", 0.5f);
        var dialog = (SharePhotoDialog)UIPanelManager.Instance.GetLoadedUI("SharePhotoDialog")!;
        dialog.ccGetSingle_CustomButton!.onClick!();
        yield return Shot("coins", 0.5f);
        // The first finished dance asks for a rating on the way out; the preview declines it.
        yield return new WaitUntil(() => Host.FindObjectOfType<GameScene>() is not null || UIPanelManager.Instance.GetLoadedUI("ConfirmTipDialog") is { Phase: UIPanelPhase.Shown });
        if (UIPanelManager.Instance.GetLoadedUI("ConfirmTipDialog") is ConfirmTipDialog rate)
        {
            yield return Shot("rate", 0.3f);
            rate.ccClose_CustomButton!.onClick!();
        }

        yield return Loaded<GameScene>();
        yield return Shot("back-hub", 1f);
        Host.Quit();
    }

    // Taps each bubble a moment after it rises into view, as a quick player would, until the show is hot.
    private IEnumerator TapBubbles()
    {
        while (!_hot)
        {
            yield return new WaitRealSeconds(0.35f);
            if (Host.FindObjectOfType<CollectThumbUpManager>() is not { } bubbles)
                continue;
            foreach (var relay in bubbles.GameObject.GetComponentsInChildren<UGUIEvent>())
            {
                if (relay.GameObject.Transform.LocalPosition.Y > 150f || relay.GetComponent<RectTransform>()!.AnchoredPosition.Y > 150f)
                {
                    relay.OnPointerDown(Host.UI.Pointer.GetRecord(Engine.Platform.PointerButton.Left));
                    break;
                }
            }
        }
    }

    private IEnumerator Loaded<TScene>() where TScene : Behaviour
    {
        yield return new WaitUntil(() => Host.FindObjectOfType<TScene>() is not null && !SceneSystem.Instance.IsLoading());
    }

    // Waits, then saves the last finished frame under the name.
    private IEnumerator Shot(string name, float afterSeconds)
    {
        if (afterSeconds > 0f)
            yield return new WaitRealSeconds(afterSeconds);
        yield return WaitEndOfFrame.Instance;
        var image = Host.Backend.Renderer.CaptureScreen();
        var folder = Path.Combine(Host.Files.Root, FolderName);
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, $"dance-{_pattern}-{name}.png"), PngEncoder.Encode(image));
    }
}
