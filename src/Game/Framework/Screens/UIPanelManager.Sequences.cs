using System.Collections;
using Engine.Core;
using Engine.Routines;

namespace Game.Framework;

public partial class UIPanelManager
{
    // Every sequence takes a new number on its screen; after each wait, and after each call into the screen
    // that may start another sequence, it goes on only while it is still the latest one.

    private IEnumerator ShowSequence(UIPanel panel, object[] args)
    {
        var number = ++panel.SequenceNumber;
        panel.Phase = UIPanelPhase.Showing;
        panel.DestroyAfterHide = false;
        panel.GameObject.SetActive(true);
        panel.GameObject.SetAsLastSibling();
        panel.PreShow(args);
        if (panel.SequenceNumber != number)
            yield break;
        var seconds = panel.PlayAnimation(UIAnimationState.Enter);
        if (seconds != 0f)
        {
            panel.SetGraphicRaycasterEnabled(false);
            yield return new WaitSeconds(seconds);
            if (panel.SequenceNumber != number || !panel.IsAlive())
                yield break;
        }

        // Also after no animation: a kept screen comes back from its hide with the raycaster off.
        panel.SetGraphicRaycasterEnabled(true);
        panel.Phase = UIPanelPhase.Shown;
        panel.OnShow([null, args]);
    }

    private IEnumerator HideSequence(UIPanel panel, bool forceDestroy)
    {
        var number = ++panel.SequenceNumber;
        panel.Phase = UIPanelPhase.Hiding;
        panel.DestroyAfterHide = forceDestroy;
        // Off from here on: during the exit animation, and for good when the screen stays loaded.
        panel.SetGraphicRaycasterEnabled(false);
        panel.PreHide();
        if (panel.SequenceNumber != number)
            yield break;
        var seconds = panel.PlayAnimation(UIAnimationState.Exit);
        if (seconds != 0f)
        {
            yield return new WaitSeconds(seconds);
            if (panel.SequenceNumber != number || !panel.IsAlive())
                yield break;
        }

        panel.Phase = UIPanelPhase.Hidden;
        panel.OnHide();
        onEndHideUI?.Invoke(panel.Name);
        // A handler that showed the screen again keeps it.
        if (panel.SequenceNumber != number)
            yield break;
        if (panel.uiDestroyMode == UIDestroyMode.Hide || panel.DestroyAfterHide)
            Unload(panel);
    }

    private void Unload(UIPanel panel)
    {
        panel.SequenceNumber++;
        panel.Phase = UIPanelPhase.Hidden;
        panel.OnUnload();
        mLoadedUIPanelList.Remove(panel);
        panel.GameObject.Destroy();
    }
}
