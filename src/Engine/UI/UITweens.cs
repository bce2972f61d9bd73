using Engine.Tweening;

namespace Engine.UI;

/// <summary>Tweens of UI graphics and canvas groups. Each tween has the graphic or group as its target, so it dies with it.</summary>
public static class UITweens
{
    /// <summary>Fades the graphic's alpha to <paramref name="alpha"/>, leaving red, green and blue as they are.</summary>
    public static ValueTween<float> FadeTo(this Graphic graphic, float alpha, float durationSeconds) =>
        graphic.Host.Tweens()
            .To(() => graphic.Color.A, a => graphic.Color = graphic.Color with { A = a }, alpha, durationSeconds)
            .SetTarget(graphic);

    /// <summary>Fades the group's alpha, and with it everything below the group, to <paramref name="alpha"/>.</summary>
    public static ValueTween<float> FadeTo(this CanvasGroup group, float alpha, float durationSeconds) =>
        group.Host.Tweens().To(() => group.Alpha, a => group.Alpha = a, alpha, durationSeconds).SetTarget(group);
}
