using System.Numerics;
using Engine.Core;

namespace Game.DressUp;

/// <summary>
/// One spring bone: <see cref="transform"/> is turned so that it aims at a simulated tip that lags behind
/// <see cref="FixTransform"/> (a child of the bone). Plain data, written in model templates inside a
/// <see cref="SpringSkeleton"/>; a struct, so a copied model gets its own simulation state. Call its methods on the
/// array element itself (<c>bones[i].Init()</c>), not on a copy.
/// </summary>
public struct SpringBone
{
    public Transform? FixTransform;
    public Transform? transform;
    public float Stiffness = 1f;
    public float Radius = 0.05f;
    public float Drag = 1f;
    public float DynamicRatio = 1f;
    public Quaternion mInitialLocalRotation = Quaternion.Identity;
    public Vector3 mInitialLocalRecover;
    public Vector3 mCurrReferencePos;
    public Vector3 mPrevReferencePos;
    public float mInitialSpringLength;

    /// <summary>The bone's local rotation after its last step, applied again on frames without a step.</summary>
    internal Quaternion mLastLocalRotation = Quaternion.Identity;

    /// <summary>Whether the last step moved the bone (false while its combined ratio is 0).</summary>
    internal bool mHasLastRotation;

    public SpringBone()
    {
    }

    /// <summary>Records the rest state: rotation, rest direction and length to the tip, tip position.</summary>
    public void Init()
    {
        if (transform is null || FixTransform is null)
            return;
        mInitialLocalRotation = transform.LocalRotation;
        mInitialLocalRecover = SafeVectors.Normalize(FixTransform.LocalPosition);
        var tip = FixTransform.Position;
        mInitialSpringLength = Vector3.Distance(transform.Position, tip);
        mCurrReferencePos = tip;
        mPrevReferencePos = tip;
        mHasLastRotation = false;
    }

    /// <summary>One step of the spring; <paramref name="force"/> is added to the tip, without a time factor.</summary>
    public void UpdateSpring(float ratio, Vector3 force, float dragScale, float stiffnessScale, SpringCollider[] colliders)
    {
        var bone = transform;
        if (bone is null)
            return;
        var r = DynamicRatio * ratio;
        if (r <= 0f)
        {
            mHasLastRotation = false;
            return;
        }

        bone.LocalRotation = mInitialLocalRotation;
        var bonePosition = bone.Position;
        var restDirection = Vector3.Transform(mInitialLocalRecover, bone.Rotation);
        var pull = force + (mPrevReferencePos - mCurrReferencePos) * (Drag * dragScale) + restDirection * (Stiffness * stiffnessScale);
        var old = mCurrReferencePos;
        var tip = ConstrainLength(old + (old - mPrevReferencePos) + pull, bonePosition);
        for (var i = 0; i < colliders.Length; i++)
        {
            var collider = colliders[i];
            if (collider.transform is null)
                continue;
            var reach = Radius + collider.Radius;
            var centre = collider.transform.Position;
            if (Vector3.DistanceSquared(tip, centre) < reach * reach)
            {
                tip = centre + SafeVectors.Normalize(tip - centre) * reach;
                tip = ConstrainLength(tip, bonePosition);
            }
        }

        mCurrReferencePos = tip;
        mPrevReferencePos = old;

        var aimed = Vector3.TransformNormal(mInitialLocalRecover, bone.LocalToWorld);
        var turn = SafeVectors.FromToRotation(aimed, tip - bonePosition);
        var current = bone.Rotation;
        bone.Rotation = Quaternion.Lerp(current, turn * current, Math.Clamp(r, 0f, 1f));
        mLastLocalRotation = bone.LocalRotation;
        mHasLastRotation = true;
    }

    /// <summary>Puts the rotation of the last step back after the animation wrote its pose (a frame without a step).</summary>
    internal void ApplyLastRotation()
    {
        if (mHasLastRotation && transform is not null)
            transform.LocalRotation = mLastLocalRotation;
    }

    private Vector3 ConstrainLength(Vector3 tip, Vector3 bonePosition) =>
        bonePosition + SafeVectors.Normalize(tip - bonePosition) * mInitialSpringLength;
}
