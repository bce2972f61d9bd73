using Game.Data;
using Game.Framework;
using Game.Shell;

namespace Game.Diy;

/// <summary>
/// The game state of the DIY workshop: finds or loads "DiyScene" behind "LoadingSceneUI", measures the time spent
/// in it and asks for interstitials on the way in and out. The scene itself runs the workshop.
/// </summary>
public sealed class DiyState : LiteFSMState
{
    public const string SceneName = "DiyScene";
    public const string LoadingSceneName = "LoadingSceneUI";

    public DiyScene? Owner { get; private set; }

    /// <summary>Unscaled seconds since start-up when the scene was ready.</summary>
    public float mDiyStartTime;

    public override void OnNotifyUpdate() => base.OnNotifyUpdate();

    public override void OnNotifyEnter()
    {
        base.OnNotifyEnter();
        Owner = GlobalDefinition.GetSceneComponent<DiyScene>(SceneName);
        if (Owner is null)
        {
            SceneSystem.Instance.GotoScene(SceneName, OnSceneLoaded, LoadingSceneName);
        }
        else
        {
            OnEnterState();
        }

        if (GameApplication.Instance.GetRemoteBool("ui_enter_inter", false))
            AdsManager.PlayInterstitialAd(eAdsTag.inter_ui_enter, null, SceneName);
    }

    public override void OnNotifyExit()
    {
        base.OnNotifyExit();
        StatisticTrackHelper.Track("gt_diy_duration", "duration", UnscaledNow - mDiyStartTime);
        AdsManager.PlayInterstitialAd(eAdsTag.inter_ui, null, SceneName);
    }

    /// <summary>Marks the scene as ready and lets the loading scene go.</summary>
    public void OnEnterState()
    {
        mDiyStartTime = UnscaledNow;
        EventManager.Instance.OnEvent("EndLoadScene");
    }

    private static float UnscaledNow => (float)GameRuntime.Host.Time.UnscaledTime;

    // Without its scene after the load the workshop does nothing more, but the loading scene still goes, so the
    // game is not left stuck behind it.
    private void OnSceneLoaded()
    {
        Owner = GlobalDefinition.GetSceneComponent<DiyScene>(SceneName);
        if (Owner is not null)
        {
            OnEnterState();
            return;
        }

        GameRuntime.Host.Log.Warning($"The scene {SceneName} has no {nameof(DiyScene)} object; the workshop does not start.");
        EventManager.Instance.OnEvent("EndLoadScene");
    }
}
