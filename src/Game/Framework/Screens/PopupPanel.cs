using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Game.Framework;

/// <summary>
/// A pop-up that plays the pop-up entrance when it is created, then pops in the transforms of
/// <see cref="popupTransforms"/> one after another, 0.3 s apart, on unscaled time.
/// </summary>
public class PopupPanel : Behaviour
{
    private const float PopInSeconds = 0.3f;

    /// <summary>Called after <see cref="Close"/> has asked for the object's destruction.</summary>
    public Action? onClose;

    /// <summary>The transforms to pop in, in order; none here.</summary>
    protected virtual Transform[]? popupTransforms => null;

    protected override void OnCreate()
    {
        ActionHelper.PlayPopupPanelShow(GameObject);
        var transforms = popupTransforms;
        if (transforms is null)
            return;
        for (var i = 0; i < transforms.Length; i++)
        {
            var transform = transforms[i];
            transform.LocalScale = Vector3.Zero;
            transform.ScaleTo(1f, PopInSeconds).SetEase(Ease.OutBack).SetUnscaled().SetDelay(i * PopInSeconds);
        }
    }

    public void Close()
    {
        GameObject.Destroy();
        onClose?.Invoke();
    }
}
