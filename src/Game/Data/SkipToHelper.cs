using Game.Framework;

namespace Game.Data;

/// <summary>Carries out a screen jump of an item trigger: opens the jump's screen, after a confirmation when the row asks for one.</summary>
public static class SkipToHelper
{
    /// <summary>
    /// Opens the row's target screen with its arguments (its ":"-separated parameters, empty pieces dropped), at
    /// once or from the OK of a confirmation dialog. A row of another kind than ShowUIPanel does nothing. No row
    /// (a trigger naming a jump the table lacks) is a slip in the data: it is logged and nothing opens.
    /// </summary>
    public static void SkipTo(SkipToTemplate? skipToTemplate)
    {
        if (skipToTemplate is null)
        {
            GameRuntime.Log.Warning("SkipTo: the item's jump names no row of the jump table; nothing opens.");
            return;
        }

        var target = skipToTemplate.Target;
        object[] args = skipToTemplate.Parameters.Length == 0 ? [] : skipToTemplate.Parameters.Split(':', StringSplitOptions.RemoveEmptyEntries);
        if (skipToTemplate.SkipType != SkipType.ShowUIPanel)
            return;
        if (skipToTemplate.ConfirmTip is not { } question)
        {
            UIPanelManager.Instance.ShowUIPanel(target, args);
            return;
        }

        if (UIPanelManager.Instance.ShowUIPanel("ConfirmTipDialog", "@3001", question.key, 2) is ConfirmTipDialog dialog)
            dialog.onOk += () => UIPanelManager.Instance.ShowUIPanel(target, args);
    }
}
