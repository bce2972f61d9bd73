using System.Numerics;
using Engine.Graphics;
using Engine.Tweening;

namespace Engine.UI;

/// <summary>
/// Tweens of UI graphics, canvas groups and rectangles. Each tween has the component as its target, so it dies
/// with it. Positions and sizes are in canvas units; <see cref="TweenSettings.SetSnapping{TValue}"/> rounds them to
/// whole units.
/// </summary>
public static class UITweens
{
    /// <summary>Fades the graphic's alpha to <paramref name="alpha"/>, leaving red, green and blue as they are.</summary>
    public static ValueTween<float> FadeTo(this Graphic graphic, float alpha, float durationSeconds) =>
        graphic.Host.Tweens()
            .To(() => graphic.Color.A, a => graphic.Color = graphic.Color with { A = a }, alpha, durationSeconds)
            .SetTarget(graphic);

    /// <summary>Turns the graphic's whole colour, alpha included, to <paramref name="color"/>.</summary>
    public static ValueTween<Color> ColorTo(this Graphic graphic, Color color, float durationSeconds) =>
        graphic.Host.Tweens().To(() => graphic.Color, c => graphic.Color = c, color, durationSeconds).SetTarget(graphic);

    /// <summary>Fades the group's alpha, which multiplies every graphic under it.</summary>
    public static ValueTween<float> FadeTo(this CanvasGroup group, float alpha, float durationSeconds) =>
        group.Host.Tweens().To(() => group.Alpha, a => group.Alpha = a, alpha, durationSeconds).SetTarget(group);

    public static ValueTween<Vector2> AnchoredMoveTo(this RectTransform rect, Vector2 anchoredPosition, float durationSeconds) =>
        rect.Host.Tweens().To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, anchoredPosition, durationSeconds).SetTarget(rect);

    public static ValueTween<float> AnchoredMoveXTo(this RectTransform rect, float x, float durationSeconds) =>
        rect.Host.Tweens().To(() => rect.AnchoredPosition.X, v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v }, x, durationSeconds).SetTarget(rect);

    public static ValueTween<float> AnchoredMoveYTo(this RectTransform rect, float y, float durationSeconds) =>
        rect.Host.Tweens().To(() => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v }, y, durationSeconds).SetTarget(rect);

    public static ValueTween<Vector2> SizeDeltaTo(this RectTransform rect, Vector2 sizeDelta, float durationSeconds) =>
        rect.Host.Tweens().To(() => rect.SizeDelta, s => rect.SizeDelta = s, sizeDelta, durationSeconds).SetTarget(rect);
}
