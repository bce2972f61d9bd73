using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace Game.Framework;

/// <summary>
/// The toast: one line that slides in from the right to the centre at a given height, stays, fades out and
/// is removed. At most one exists; a new <see cref="Show"/> restarts the one on screen with the new text.
/// </summary>
public partial class Tips : Behaviour
{
    public const string TemplatePath = "UI/Prefabs/tips";

    private const float SlideFromX = 128f;
    private const float FadeInSeconds = 0.15f;
    private const float SlideSeconds = 0.3f;
    private const float FadeOutSeconds = 0.3f;
    private const float BoxPadding = 64f;
    private const float BoxHeight = 64f;

    private static Tips? sLastTips;

    static Tips() => GameRuntime.OnReset(static () => sLastTips = null);

    /// <summary>
    /// Shows <paramref name="text"/> (already looked up) at <paramref name="posY"/> in the root canvas's units, at
    /// <paramref name="fontSize"/>, for <paramref name="duration"/> real seconds before it fades out.
    /// </summary>
    public static void Show(string text, float posY, int fontSize, float duration)
    {
        if (!sLastTips.IsAlive())
        {
            var obj = OrbUtils.Instantiate(TemplatePath, OrbUtils.RootCanvas()?.Transform);
            if (obj is null)
                return;
            sLastTips = obj.AddComponent<Tips>();
        }

        sLastTips!.Play(text, posY, fontSize, duration);
    }

    protected override void OnDestroy()
    {
        if (sLastTips == this)
            sLastTips = null;
    }

    private void Play(string text, float posY, int fontSize, float duration)
    {
        var tweens = Host.Tweens();
        var group = ccTips_CanvasGroup!;
        tweens.Kill(group);
        group.Alpha = 0f;
        group.FadeTo(1f, FadeInSeconds);

        tweens.Kill(Transform);
        Transform.LocalPosition = new Vector3(SlideFromX, posY, 0f);
        Transform.LocalMoveXTo(0f, SlideSeconds).SetEase(Ease.OutBack).SetUnscaled();

        var label = ccText_Text!;
        label.FontSize = fontSize;
        label.Value = text;
        ccTips_RectTransform!.SizeDelta = new Vector2(label.PreferredWidth + BoxPadding, BoxHeight);

        group.FadeTo(0f, FadeOutSeconds).SetDelay(duration).SetUnscaled().OnComplete(static () => sLastTips?.GameObject.Destroy());
    }
}
