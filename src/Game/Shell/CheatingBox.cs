using Engine.Core;
using Engine.UI;
using Game.Data;
using Game.Framework;

namespace Game.Shell;

/// <summary>
/// The testers' debug panel under the root canvas: unlock every item, skip rewarded ads, the ad debugger, test
/// errors and log lines, the log viewer, re-entering the hub and free coins. Its effects outlast it.
/// </summary>
public partial class CheatingBox : Behaviour
{
    public const string TemplatePath = "UI/Prefabs/CheatingBox";
    public const string CoinReason = "cheating";
    public const int FreeCoins = 100;

    public static void Create() => OrbUtils.Instantiate(TemplatePath, OrbUtils.RootCanvas()?.Transform)?.AddComponent<CheatingBox>();

    protected override void OnCreate()
    {
        ccclose_CustomButton!.onClick = OnClickClose;
        Bind(ccunlockall_Button, OnClickUnlockAll);
        Bind(ccad_debugger_Button, OnClickAdDebugger);
        Bind(ccad_skipto_Button, OnClickAdSkipTo);
        Bind(cccrash_Button, OnClickCrash);
        Bind(ccdebugLog_Button, OnClickDebugLog);
        Bind(cclogView_Button, OnClickLogView);
        Bind(ccbabyBorn_Button, OnClickBabyBorn);
        Bind(ccaddcoin100_Button, OnClickAddCoin100);
        Bind(ccaddgem100_Button, OnClickAddGem100);
    }

    private static void Bind(Button? button, Action handler) => button!.OnClick.AddListener(_ => handler());

    public void OnClickClose() => GameObject.Destroy();

    public void OnClickUnlockAll()
    {
        foreach (var item in ItemTemplate.Dic().Values)
        {
            if (ItemManager.GetItemLockState(item) == ItemLockState.Normal)
                continue;
            ItemManager.Unlock(item.key);
            ItemManager.TriggerUnlockItemCallBack(item, ItemLockState.None);
        }

        GameMain.Instance.Translate(GameStateName.DressUp, true);
    }

    public void OnClickAdDebugger() => GameApplication.Instance.ShowAdDebugger();

    public void OnClickAdSkipTo() => AdsManager.isDebugSkipToPassAds = true;

    /// <summary>Throws on purpose, to check that the click dispatch reports it and the game goes on.</summary>
    public void OnClickCrash() => throw new InvalidOperationException("CheatingBox Crash");

    public void OnClickDebugLog()
    {
        Host.Log.Warning("CheatingBox LogWarning");
        Host.Log.Error("CheatingBox LogError");
    }

    public void OnClickLogView() => GameMain.Instance.SetLogsReporter(true);

    public void OnClickBabyBorn() => GameMain.Instance.Translate(GameStateName.DressUp, true);

    public void OnClickAddCoin100() => GlobalDefinition.AddCoin(FreeCoins, CoinReason);

    public void OnClickAddGem100() => GlobalDefinition.AddCoin(FreeCoins, CoinReason);
}
