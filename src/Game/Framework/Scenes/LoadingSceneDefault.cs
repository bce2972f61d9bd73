using Engine.Tweening;
using Engine.UI;

namespace Game.Framework;

/// <summary>The first hub entry: a black picture fades in over 0.3 s before the load and out after it, on unscaled time.</summary>
public sealed class LoadingSceneDefault : LoadingSceneBase
{
    private const float FadeSeconds = 0.3f;

    public Image? bg;

    public override void Init()
    {
        bg = OrbUtils.FindComponent<Image>(GameObject, "bg");
        if (bg is not null)
            bg.Color = new Engine.Graphics.Color(0f, 0f, 0f, 0f);
    }

    public override void Enter(Action callback) => Fade(1f, callback);

    public override void Exit(Action callback) => Fade(0f, callback);

    private void Fade(float alpha, Action callback)
    {
        if (bg is null)
        {
            callback();
            return;
        }

        bg.FadeTo(alpha, FadeSeconds).SetUnscaled().OnComplete(callback);
    }
}
