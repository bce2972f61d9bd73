using System.Numerics;
using Engine.Core;
using Engine.Graphics;

namespace Engine.UI;

/// <summary>A graphic a pointer ray hit. <see cref="Camera"/> is the hit canvas's camera (null for the screen overlay).</summary>
public readonly record struct RaycastResult(Graphic? Graphic, Camera? Camera, Vector3 WorldPosition, Vector2 ScreenPosition)
{
    public GameObject? GameObject => Graphic?.GameObject;

    public bool IsValid => Graphic is not null;
}
