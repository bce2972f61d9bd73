using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;

namespace Game.Framework;

/// <summary>
/// Keeps its object at a fixed world offset from a target, placed after every frame's updates. On a screen-overlay
/// canvas (whose world units are screen pixels) it stands where the camera sees that point, and hides while the
/// point is behind the camera; elsewhere it takes the point itself.
/// </summary>
public class BillboardUGUI : Behaviour
{
    public Camera? mCamera;

    public Transform? mTarget;

    public Vector3 mOffset;

    public virtual void Init(Camera? camera, Transform? target, Vector3 offset)
    {
        mCamera = camera;
        mTarget = target;
        mOffset = offset;
    }

    protected override void LateUpdate()
    {
        if (!mTarget.IsAlive())
            return;
        var point = mTarget!.Position + mOffset;
        if (!mCamera.IsAlive() || GameObject.GetComponentInParent<Canvas>()?.EventCamera is not null)
        {
            Transform.Position = point;
            return;
        }

        var screen = mCamera!.WorldToScreenPoint(point);
        Transform.LocalScale = screen.Z > 0f ? Vector3.One : Vector3.Zero;
        Transform.Position = new Vector3(screen.X, screen.Y, 0f);
    }
}
