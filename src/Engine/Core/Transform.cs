using System.Numerics;

namespace Engine.Core;

/// <summary>
/// Placement of an object relative to its parent: position, rotation and scale in 3D.
/// Matrices use row vectors (System.Numerics): world = local × parent's world. The world matrix is cached
/// and re-built only after a change to this transform or an ancestor.
/// Euler angles are degrees applied Z, then X, then Y.
/// </summary>
public class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private bool _worldDirty = true;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkWorldDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            MarkWorldDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkWorldDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => EulerAngles.FromQuaternion(_localRotation);
        set => LocalRotation = EulerAngles.ToQuaternion(value);
    }

    public Transform? Parent => GameObject.Parent?.Transform;

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_worldDirty)
            {
                var local = LocalMatrix;
                var parent = Parent;
                _localToWorld = parent is null ? local : local * parent.LocalToWorld;
                _worldDirty = false;
            }

            return _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            var parent = Parent;
            LocalPosition = parent is null ? value : Vector3.Transform(value, parent.WorldToLocal);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            var rotation = _localRotation;
            for (var p = Parent; p is not null; p = p.Parent)
                rotation = p._localRotation * rotation;
            return rotation;
        }
        set
        {
            var parent = Parent;
            LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
        }
    }

    public Vector3 EulerAnglesWorld
    {
        get => EulerAngles.FromQuaternion(Rotation);
        set => Rotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>The product of the scales up the chain; exact unless a rotated parent skews a child.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var scale = _localScale;
            for (var p = Parent; p is not null; p = p.Parent)
                scale *= p._localScale;
            return scale;
        }
    }

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocal);

    /// <summary>A direction turned by the world rotation, not scaled.</summary>
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);

    public void SetParent(Transform? parent, bool worldPositionStays = true) =>
        GameObject.SetParent(parent?.GameObject, worldPositionStays);

    /// <summary>Marks this transform and its descendants for a matrix rebuild. Already dirty means the subtree is too.</summary>
    internal void MarkWorldDirty()
    {
        // What the subtree draws is measured in world space, so it moves with the matrices.
        GameObject.MarkSubtreeBoundsStale();
        if (_worldDirty && GameObject.ChildList.Count == 0)
        {
            OnPlacementChanged();
            return;
        }

        _worldDirty = true;
        OnPlacementChanged();
        var children = GameObject.ChildList;
        for (var i = 0; i < children.Count; i++)
            children[i].Transform.MarkWorldDirty();
    }

    /// <summary>Called whenever this transform's or an ancestor's placement changed; layout hooks in here.</summary>
    protected virtual void OnPlacementChanged() { }

    /// <summary>
    /// Called after the object moved under another parent, once its placement was kept as asked
    /// (<paramref name="worldPositionStays"/>: world placement kept, otherwise local placement kept).
    /// </summary>
    internal virtual void OnParentChanged(bool worldPositionStays) { }

    internal readonly record struct WorldPlacement(Vector3 Position, Quaternion Rotation, Vector3 Scale);

    internal WorldPlacement CaptureWorld() => new(Position, Rotation, LossyScale);

    internal void RestoreWorld(WorldPlacement world)
    {
        var parent = Parent;
        if (parent is null)
        {
            _localPosition = world.Position;
            _localRotation = world.Rotation;
            _localScale = world.Scale;
        }
        else
        {
            _localPosition = Vector3.Transform(world.Position, parent.WorldToLocal);
            _localRotation = Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * world.Rotation);
            var parentScale = parent.LossyScale;
            _localScale = new Vector3(
                SafeDivide(world.Scale.X, parentScale.X),
                SafeDivide(world.Scale.Y, parentScale.Y),
                SafeDivide(world.Scale.Z, parentScale.Z));
        }

        MarkWorldDirty();
    }

    internal virtual void CopyPlacementFrom(Transform other)
    {
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        _worldDirty = true;
        GameObject.MarkSubtreeBoundsStale();
    }

    private static float SafeDivide(float a, float b) => b == 0f ? 0f : a / b;
}
