using System.Numerics;
using Engine.Core;
using Engine.Graphics;

namespace Game.Framework;

/// <summary>Keeps its object at a fixed world offset from a target, placed after every frame's updates.</summary>
public class BillboardUGUI : Behaviour
{
    /// <summary>Kept for callers; the placement does not use it.</summary>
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
        if (mTarget.IsAlive())
            Transform.Position = mTarget!.Position + mOffset;
    }
}
