using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Particles;
using Engine.UI;

namespace Game.Framework;

/// <summary>
/// Plays the touch effect where the primary button goes down inside <see cref="canvasRect"/>. The effect is one
/// object under <see cref="effectPoint"/>, made from "Effect/click" the first time and restarted on every touch.
/// </summary>
public class TouchScreenEffect : Behaviour
{
    public const string EffectPath = "Effect/click";

    /// <summary>The object under which the effect lives; placed over the canvas so both share local coordinates.</summary>
    public GameObject? effectPoint;

    public RectTransform? canvasRect;

    /// <summary>The camera of that canvas; none for an overlay canvas.</summary>
    public Camera? canvasCamera;

    protected override void Update()
    {
        if (canvasRect is null || !Host.Input.WasPressed(Engine.Platform.PointerButton.Left))
            return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(canvasRect, Host.Input.PointerPosition, canvasCamera, out var point))
            return;
        var half = canvasRect.Rect.Size * 0.5f;
        if (MathF.Abs(point.X) < half.X && MathF.Abs(point.Y) < half.Y)
            createEffect(point);
    }

    public void createEffect(Vector2 point)
    {
        if (effectPoint is null)
            return;
        var system = effectPoint.GetComponentInChildren<ParticleSystem>()
            ?? OrbUtils.Instantiate(EffectPath, effectPoint.Transform)?.GetComponentInChildren<ParticleSystem>(includeInactive: true);
        if (system is null)
            return;
        system.Transform.LocalPosition = new Vector3(point, 0f);
        system.GameObject.SetActive(true);
        system.Stop(clear: true);
        system.Play();
    }
}
