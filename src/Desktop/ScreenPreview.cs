using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Game;
using Game.Data;
using Game.DressUp;
using Game.Fairies;
using Game.Framework;
using Game.Pk;
using Game.Promotion;
using Game.Rewards;
using Game.Social;

namespace Desktop;

/// <summary>
/// The --show tool: waits until the hub scene is in, then opens one screen with sample texts, so a person (or a
/// window test's screenshot) can look at it.
/// </summary>
internal sealed class ScreenPreview : Behaviour
{
    // The shared pieces shown with the texts the game opens them with, and the previews that are not screens; any
    // other screen opens by its name. Options after a ':' are each preview's own.
    private static readonly string[] WithSampleTexts =
        ["ConfirmTipDialog", "ConfirmTipDialog:0", "ConfirmTipDialog:1", "ConfirmTipDialog:2", "MessageBox", "Tips", "WaittingDialog", "CoinFlight"];

    private static readonly string[] NotScreens = ["Dancer", "DanceShow", "CharacterUGUI", "CheatingBox", "MoreGameViewVideo"];

    private string _screen = "";

    /// <summary>The names --show lists: the shared dialogs and overlays, the previews that are not screens, then every screen class of the game.</summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        .. WithSampleTexts,
        .. NotScreens,
        .. typeof(UIPanel).Assembly.GetTypes()
            .Where(static t => t.IsSubclassOf(typeof(UIPanel)) && !t.IsAbstract && !WithSampleTexts.Contains(t.Name))
            .Select(static t => t.Name)
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>
    /// Whether --show can open <paramref name="name"/>: one of <see cref="Names"/>, or one of them with options after a
    /// ':', unless its forms with options are listed themselves (the dialog's layouts).
    /// </summary>
    public static bool IsKnown(string name)
    {
        var baseName = name.Split(':')[0];
        return Names.Contains(name) || (Names.Contains(baseName) && !Names.Any(n => n.StartsWith(baseName + ":", StringComparison.Ordinal)));
    }

    public static void Begin(EngineHost host, string screen)
    {
        var obj = new GameObject(host, nameof(ScreenPreview));
        host.Scenes.KeepAcrossLoads(obj);
        obj.AddComponent<ScreenPreview>()._screen = screen;
    }

    protected override void Start() => StartRoutine(ShowOnceTheHubIsIn());

    private IEnumerator ShowOnceTheHubIsIn()
    {
        yield return new WaitUntil(() => Host.FindObjectOfType<GameScene>() is not null && !SceneSystem.Instance.IsLoading());
        GlobalDefinition.isHaveShow = true; // the hub's own daily gift would open over the screen looked at
        Show(_screen);
    }

    // Nothing in the game asks for a promotion video, so the preview asks for the reward video once one is ready.
    private IEnumerator ShowRewardVideoOnceReady()
    {
        yield return new WaitUntil(static () => MoreGameManager.Instance?.mAdGroups.Exists(static g => g.adFormat == MoreGameFormat.RewardVideo && g.state == MoreGameState.Completed) == true);
        MoreGameManager.Instance!.ShowRewardVideo(rewarded => Host.Log.Info($"The promotion video closed; rewarded: {rewarded}."));
    }

    // Presses a screen's button once the screen has popped in, as a player would.
    private IEnumerator PressOnceShown(UIPanel panel, CustomButton button)
    {
        yield return new WaitUntil(() => panel.Phase == UIPanelPhase.Shown);
        button.onClick!();
    }

    // The photo waits for the loading scene to have faded off the hub, or it would be in the picture.
    private IEnumerator PhotographAndPost(CustomButton camera)
    {
        yield return new WaitRealSeconds(1.5f);
        camera.onClick!();
        yield return new WaitUntil(() => UIPanelManager.Instance.GetLoadedUI("SendTwitterPopupPanel") is SendTwitterPopupPanel { mTipChooseDialogTimer: 0, Phase: UIPanelPhase.Shown });
        var composer = (SendTwitterPopupPanel)UIPanelManager.Instance.GetLoadedUI("SendTwitterPopupPanel")!;
        yield return new WaitRealSeconds(0.5f);
        composer.ChooseButton(0).onClick!();
        yield return new WaitRealSeconds(1f);
        composer.ccSend_CustomButton!.onClick!();
    }

    private IEnumerator SolveOnceShown(PuzzleUIPanel jigsaw, bool sell)
    {
        yield return new WaitUntil(() => jigsaw.Phase == UIPanelPhase.Shown);
        foreach (var piece in jigsaw.ccScrollViewPuzzle_ScrollView!.GetScrollItems().ToList())
        {
            var key = (string)piece.dynamicData!;
            if (jigsaw.mPictureItemList.FirstOrDefault(s => s.Sprite?.Name == key) is not { } silhouette)
                continue;
            piece.icon!.Transform.Position = silhouette.Transform.Position;
            jigsaw.OnItemTouchEnd(piece, silhouette.Transform.Position);
            yield return new WaitRealSeconds(0.4f);
        }

        // The desktop has a video ready only some of the time; like a player, the tool taps again after a miss.
        for (var tries = 0; sell && tries < 20 && !jigsaw.mIsSold; tries++)
        {
            yield return new WaitRealSeconds(1f);
            jigsaw.ccBigSell_CustomButton!.onClick!();
        }
    }

    private static IEnumerator FlipOnceTheBookIsReady(FlowerFairyUIPanel garden)
    {
        yield return new WaitUntil(() => garden.mBookContainer is { mBook.interactable: true });
        garden.mBookContainer!.nextBtn!.onClick!();
    }

    private void Show(string screen)
    {
        var manager = UIPanelManager.Instance;
        switch (screen.Split(':'))
        {
            // The texts each layout is opened with in the game.
            case ["ConfirmTipDialog", "0"]:
                manager.ShowUIPanel("ConfirmTipDialog", "@3001", "@4010", 0);
                break;
            case ["ConfirmTipDialog"] or ["ConfirmTipDialog", "1"]:
                manager.ShowUIPanel("ConfirmTipDialog", "@3001", "@4023", 1);
                break;
            case ["ConfirmTipDialog", "2"]:
                manager.ShowUIPanel("ConfirmTipDialog", "@3057", "@4030", 2);
                break;
            case ["MessageBox"]:
                MessageBox.Create(GlobalDefinition.GetText("@1128"));
                break;
            case ["Tips"]:
                Tips.Show(GlobalDefinition.GetText("@4022"), 500, 32, 60);
                break;
            case ["Dancer", .. var options]:
                DancerPreview.Begin(GameRuntime.Host, options);
                break;
            case ["DanceShow", .. var options]:
                DanceShowPreview.Begin(GameRuntime.Host, options);
                break;
            case ["WaittingDialog"]:
                WaittingDialog.Show();
                break;
            // The hub's wheel button opens the character's wheel with its slot keys; "spin" then presses the spin
            // button (the desktop's videos reward at once), from the spin number given after it when there is one.
            case ["TurnTableUIPanel", .. var play]:
                if (play is ["spin", var round, ..] && int.TryParse(round, out var number))
                    Archive.SetInt(TurnTableUIPanel.RoundKeyPrefix + "Character", number);
                var wheel = (TurnTableUIPanel)manager.ShowUIPanel("TurnTableUIPanel", "Character", GlobalDefinition.GetConstantValue("TurnTableConfig"))!;
                if (play is ["spin", ..])
                    StartRoutine(PressOnceShown(wheel, wheel.ccwatchAds_CustomButton!));
                break;
            // The calendar with N gifts claimed on earlier days and today's due; "claim" then takes today's.
            case ["SigninPopupPanel", var claims, .. var then] when int.TryParse(claims, out var count):
                GlobalDefinition.signinTimes = count;
                GlobalDefinition.sNextSigninTime = 0;
                var calendar = (SigninPopupPanel)manager.ShowUIPanel("SigninPopupPanel")!;
                if (then is ["claim"])
                    StartRoutine(PressOnceShown(calendar, calendar.ccget_CustomButton!));
                break;
            // "post" takes the hub's photo as its camera button does, then picks the first caption and sends it.
            case ["TwitterUIPanel", "post"] when Host.FindObjectOfType<DressUpContainer>()?.ccTakePhoto_CustomButton is { } camera:
                StartRoutine(PhotographAndPost(camera));
                break;
            case ["TwitterUIPanel"] when Host.FindObjectOfType<GameScene>()?.characterUGUI is { } doll:
                manager.ShowUIPanel("TwitterUIPanel", doll, null!);
                break;
            // "solve" lays every piece on its silhouette as a drop there would; "sell" then takes the doubled sale,
            // tapping again while no video is ready.
            case ["PuzzleUIPanel", .. var steps]:
                var jigsaw = (PuzzleUIPanel)manager.ShowUIPanel("PuzzleUIPanel")!;
                if (steps is ["solve", ..])
                    StartRoutine(SolveOnceShown(jigsaw, steps is [_, "sell"]));
                break;
            // The garden as the hub's button opens it; "book" then opens the fairy book and "flip" turns its first paper
            // once the book takes input.
            case ["FlowerFairyUIPanel", .. var then]:
                var garden = (FlowerFairyUIPanel)manager.ShowUIPanel(FlowerFairyUIPanel.PanelName, "ButtonClick")!;
                if (then is ["book", ..])
                    StartRoutine(PressOnceShown(garden, garden.ccBook_CustomButton!));
                if (then is ["book", "flip"])
                    StartRoutine(FlipOnceTheBookIsReady(garden));
                break;
            case ["CharacterUGUI", ..] parts:
                DollPreview.Show(GameRuntime.Host.FindObjectOfType<GameScene>()!, parts.Length > 1 && int.TryParse(parts[1], out var skin) ? skin : -1, parts.Length > 2 ? parts[2] : "");
                break;
            // Coins earned in the middle of the screen fly to the hub's coin counter.
            case ["CoinFlight"] when TokenBox.instance is { } counter:
                var window = counter.Host.Backend.Window;
                GlobalDefinition.FlyCoinFromTo(new Vector3(window.Width / 2f, window.Height / 2f, 0f), counter.cccoinIconTransform);
                break;
            // The pop-ups as their openers pass them: the missing coins of the item unlock, a duel's coins, a won hat.
            case ["NotEnoughTipDialog"]:
                manager.ShowUIPanel("NotEnoughTipDialog", "@3001", "@4022", 0, GlobalDefinition.IntValue(GlobalDefinition.GetConstantValue("NotEnoughCoin")));
                break;
            case ["GetCoinTipContainer"]:
                manager.ShowUIPanel("GetCoinTipContainer", 300, "icon_coin_big", "pk_challenge");
                break;
            case ["GetTipContainer"] when DressUpTemplate.Tem("hat_0") is { } hat:
                manager.ShowUIPanel("GetTipContainer", hat, "icon_hat_0", "pk_challenge");
                break;
            // The duel the hub's challenge opens: the hub doll's outfit against the rival of place N (10 unless given)
            // of the current level; the tip as the challenge opens it for that rival.
            case ["PKChallengeUIPanel" or "PKChallengeTipDialog", .. var place]
                when PKUIPanel.LevelOf(GlobalDefinition.PKLevel) is { } level && GameRuntime.Host.FindObjectOfType<GameScene>()?.characterUGUI is { } doll:
                var rank = place is [var n] && int.TryParse(n, out var given) ? given : PKUIPanel.RankCount;
                if (level.PKCharacterTemplateList.ElementAtOrDefault(rank - 1) is not { } rival)
                    break;
                if (screen.StartsWith("PKChallengeUIPanel", StringComparison.Ordinal))
                    manager.ShowUIPanel("PKChallengeUIPanel", doll.dressUpTemplateMap, rival, level);
                else
                    manager.ShowUIPanel("PKChallengeTipDialog", "@3037", rival.Theme?.key ?? "");
                break;
            case ["CheatingBox"]:
                Game.Shell.CheatingBox.Create();
                break;
            case ["MoreGameViewVideo"]:
                StartRoutine(ShowRewardVideoOnceReady());
                break;
            default:
                manager.ShowUIPanel(screen);
                break;
        }
    }
}
