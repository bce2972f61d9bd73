/*
 * Checks world and local placement through parents, and the conversion between Euler angles and
 * quaternions. Expected values are worked out by hand and compared within a small distance, since
 * rotation leaves rounding errors.
 */
using System.Numerics;
using Engine.Core;
using TestSupport;

namespace Engine.Tests.Core;

public sealed class TransformTests
{
    private const float Tolerance = 1e-3f;

    [Fact]
    public void Reparenting_keeps_the_world_placement_or_the_local_one()
    {
        using var t = new TestHost();
        var parent = new GameObject(t.Host, "Parent");
        parent.Transform.LocalPosition = new Vector3(100, 50, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var a = new GameObject(t.Host, "A");
        a.Transform.LocalPosition = new Vector3(10, 0, 0);
        var b = new GameObject(t.Host, "B");
        b.Transform.LocalPosition = new Vector3(10, 0, 0);

        // World (10, 0) minus the parent's (100, 50) is (-90, -50); turned back 90 degrees it is
        // (-50, 90), and halved it is (-25, 45).
        a.SetParent(parent, worldPositionStays: true);
        // Keeps local (10, 0), which the parent doubles to 20, turns onto y and shifts to (100,
        // 70).
        b.SetParent(parent, worldPositionStays: false);

        AssertNear(new Vector3(10, 0, 0), a.Transform.Position);
        AssertNear(new Vector3(-25, 45, 0), a.Transform.LocalPosition);
        AssertNear(new Vector3(0.5f, 0.5f, 1), a.Transform.LocalScale);
        AssertNear(new Vector3(10, 0, 0), b.Transform.LocalPosition);
        AssertNear(new Vector3(100, 70, 0), b.Transform.Position); // turned 90 degrees and doubled
        AssertNear(new Vector3(2, 2, 1), b.Transform.LossyScale);
    }

    [Fact]
    public void World_placement_follows_a_moved_ancestor()
    {
        using var t = new TestHost();
        var root = new GameObject(t.Host, "Root");
        var child = new GameObject(t.Host, "Child", root);
        child.Transform.LocalPosition = new Vector3(1, 2, 3);
        _ = child.Transform.Position; // cache it
        // Moves the root after the child's position was read, so a stale cached value would show
        // as (1, 2, 3).
        root.Transform.Position = new Vector3(10, 0, 0);
        AssertNear(new Vector3(11, 2, 3), child.Transform.Position);
        AssertNear(new Vector3(1, 2, 3), child.Transform.InverseTransformPoint(child.Transform.TransformPoint(new Vector3(1, 2, 3))));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 0, 45)]
    [InlineData(30, 0, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(350, 200, 5)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = EulerAngles.ToQuaternion(new Vector3(x, y, z));
        var back = EulerAngles.ToQuaternion(EulerAngles.FromQuaternion(q));
        // Compares rotations because different angles can describe the same one. The absolute
        // value is needed as q and -q are the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f, $"{EulerAngles.FromQuaternion(q)}");
    }

    [Fact]
    public void Z_rotation_turns_x_towards_y()
    {
        // Fixes the sign of the angle: a positive quarter turn about z takes +x to +y.
        var q = EulerAngles.ToQuaternion(new Vector3(0, 0, 90));
        AssertNear(new Vector3(0, 1, 0), Vector3.Transform(Vector3.UnitX, q));
        AssertNear(new Vector3(0, 0, 90), EulerAngles.FromQuaternion(q));
    }

    /// <summary>
    /// A NaN in the result fails too, because its distance never compares as less than the
    /// tolerance.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
}
