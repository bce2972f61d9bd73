using Game.Framework;
using Game.Shell;

namespace Game.Data;

public static partial class GlobalDefinition
{
    /// <summary>The rating prompt stands above every other screen.</summary>
    public const int RateDialogSortingOrder = 200;

    /// <summary>
    /// Offers the store rating at most once per calendar day, in editions that allow it; OK opens the store page.
    /// <paramref name="callBack"/> runs once either way: when the prompt has closed, or at once when it is not offered.
    /// </summary>
    public static void ShowRateDialog(Action? callBack)
    {
        if (difference is not { showRateDialog: true } || RateTimeDay >= DateTimeManager.nowDay)
        {
            callBack?.Invoke();
            return;
        }

        GameRuntime.Log.Info("<color=#FFFF00>Show Rate Dialog</color>");
        if (UIPanelManager.Instance.ShowUIPanel("ConfirmTipDialog", "@3001", "@4027", 2) is not ConfirmTipDialog dialog)
        {
            callBack?.Invoke();
            return;
        }

        dialog.mCanvas.OverrideSorting = true;
        dialog.mCanvas.SortingOrder = RateDialogSortingOrder;
        dialog.onOk += () =>
        {
            GameApplication.Instance.RateByUrl();
            callBack?.Invoke();
        };
        dialog.onCancel += () => callBack?.Invoke();
        RateTimeDay = DateTimeManager.nowDay;
    }
}
