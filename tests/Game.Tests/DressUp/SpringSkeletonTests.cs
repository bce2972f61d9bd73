/*
 * Checks the spring simulation that bends chains of bones, from single calls on one SpringBone up
 * to whole chains stepped by a TestHost. Chain builds the usual model, a test changes its forces,
 * ratios or colliders before the first step, and stepping the host then runs the skeleton.
 * PoseWriter stands in for an animation by rewriting a bone's rotation in Update, which the later
 * spring pass must override or leave alone. The assertions compare the simulated tips,
 * mCurrReferencePos, with where the bone transforms really ended up.
 */
using System.Numerics;
using Engine.Core;
using Game.DressUp;
using TestSupport;
using Xunit;

namespace Game.Tests.DressUp;

public sealed class SpringSkeletonTests
{
    /// <summary>Writes a fixed local rotation every update, as an animation would before the late update.</summary>
    private sealed class PoseWriter : Behaviour
    {
        public Transform? Target;
        /// <summary>
        /// Set together with Target before stepping; while Target is null the writer leaves the
        /// bones alone.
        /// </summary>
        public Quaternion Pose = Quaternion.Identity;

        protected override void Update()
        {
            if (Target is not null)
                Target.LocalRotation = Pose;
        }
    }

    /// <summary>A chain of <paramref name="links"/> bones hanging sideways along +X from a root, each 0.2 long, with a tip at the end.</summary>
    private static (SpringSkeleton Skeleton, Transform[] Bones) Chain(TestHost t, int links = 3, float length = 0.2f)
    {
        // Makes links + 1 objects, each the child of the one before. With the defaults Hair0 sits
        // on the root, Hair1 at x = 0.2, Hair2 at 0.4 and Tip at 0.6.
        var root = new GameObject(t.Host, "Model");
        var bones = new Transform[links + 1];
        var parent = root;
        for (var i = 0; i <= links; i++)
        {
            var bone = new GameObject(t.Host, i == links ? "Tip" : $"Hair{i}", parent);
            bone.Transform.LocalPosition = i == 0 ? Vector3.Zero : new Vector3(length, 0f, 0f);
            bones[i] = bone.Transform;
            parent = bone;
        }

        var skeleton = root.AddComponent<SpringSkeleton>();
        skeleton.Gravity = new Vector3(0f, -0.002f, 0f);
        // Bone i aims at object i + 1, so the last spring needs the extra Tip object; the tip
        // itself has no spring. The array is filled after AddComponent but before the caller steps
        // the host.
        skeleton.mSpringBones = Enumerable.Range(0, links)
            .Select(i => new SpringBone { transform = bones[i], FixTransform = bones[i + 1] })
            .ToArray();
        return (skeleton, bones);
    }

    /// <summary>
    /// Tests each component by itself, because a NaN compares false with everything and could slip
    /// through a distance or range check written the other way round.
    /// </summary>
    private static void AssertFinite(Transform transform)
    {
        var p = transform.Position;
        var q = transform.Rotation;
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"{transform.GameObject.Name} position {p}");
        Assert.True(float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W), $"{transform.GameObject.Name} rotation {q}");
    }

    [Fact]
    public void Without_a_random_sway_the_force_is_the_gravity_at_every_time_and_with_one_it_sways_around_it()
    {
        using var t = new TestHost();
        var (skeleton, _) = Chain(t);
        foreach (var seconds in new[] { 0.0, 0.25, 1.7, 30.0 })
            Assert.Equal(skeleton.Gravity, skeleton.ForceAt(seconds));

        // A sway of 0.01 may move the force by half that to either side, hence the range of
        // ±0.005. The 200 samples lie 0.05 s apart and cover just under ten seconds; the spread
        // check afterwards rules out a force that stays at zero.
        skeleton.RandomGravity = new Vector3(0.01f, 0f, 0f);
        var sway = Enumerable.Range(0, 200).Select(i => skeleton.ForceAt(i * 0.05).X).ToArray();
        Assert.All(sway, x => Assert.InRange(x, -0.005f, 0.005f));
        Assert.True(sway.Max() - sway.Min() > 0.002f, "the sway moves");
    }

    /// <summary>
    /// Multiplied, the rows give 0, 0 and -1, so a zero on either side is enough to switch the
    /// spring off. Added, the first two would give 1, which is why the rows pair a zero with a one.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)] // the bone's own ratio
    [InlineData(1f, 0f)] // the skeleton's ratio
    [InlineData(-1f, 1f)]
    public void A_bone_whose_combined_ratio_is_zero_or_less_keeps_the_animated_pose_and_a_frozen_tip(float boneRatio, float skeletonRatio)
    {
        using var t = new TestHost();
        var (skeleton, bones) = Chain(t, links: 1);
        skeleton.DynamicRatio = skeletonRatio;
        skeleton.mSpringBones[0].DynamicRatio = boneRatio;
        var animated = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.4f);
        var writer = skeleton.GameObject.AddComponent<PoseWriter>();
        writer.Target = bones[0];
        writer.Pose = animated;

        // The first frame sets up the spring and gives a tip to compare with. After 30 more frames
        // the current and previous tips must both equal it, so no hidden speed builds up while the
        // spring is off.
        t.Step();
        var tip = skeleton.mSpringBones[0].mCurrReferencePos;
        t.Step(30, 1f / 144f);

        Assert.Equal(animated, bones[0].LocalRotation);
        Assert.Equal(tip, skeleton.mSpringBones[0].mCurrReferencePos);
        Assert.Equal(tip, skeleton.mSpringBones[0].mPrevReferencePos);
    }

    [Fact]
    public void A_tip_that_enters_a_collider_is_pushed_out_of_the_sphere_then_back_to_the_spring_length()
    {
        using var t = new TestHost();
        var bone = new GameObject(t.Host, "Bone").Transform;
        var tipObject = new GameObject(t.Host, "Tip", bone.GameObject).Transform;
        tipObject.LocalPosition = new Vector3(0f, -1f, 0f);
        var centre = new GameObject(t.Host, "Head").Transform;
        centre.Position = new Vector3(0.3f, -1f, 0f);
        // With stiffness, drag and outside force all zero, the collider alone moves the tip. The
        // tip at (0, -1, 0) is 0.3 from the centre, inside the combined radius 0.1 + 0.4 = 0.5, so
        // it is pushed to x = -0.2. Scaling back to length 1 gives about (-0.196, -0.981, 0).
        var spring = new SpringBone { transform = bone, FixTransform = tipObject, Radius = 0.1f, Stiffness = 0f, Drag = 0f };
        spring.Init();

        spring.UpdateSpring(1f, Vector3.Zero, 0f, 0f, [new SpringCollider { transform = centre, Radius = 0.4f }]);

        var tip = spring.mCurrReferencePos;
        Assert.Equal(1f, tip.Length(), 4);
        Assert.True(tip.X < -0.15f, $"pushed away from the sphere's centre: {tip}");
        // One decimal only: restoring the length after the push leaves the tip about 0.497 from
        // the centre, slightly inside the 0.5.
        Assert.Equal(0.5f, Vector3.Distance(tip, centre.Position), 1);
        // The bone aims at the pushed tip.
        Assert.Equal(0f, Vector3.Distance(tipObject.Position, tip), 3);
    }

    [Fact]
    public void Without_colliders_the_tips_stay_at_their_spring_lengths_and_each_bone_aims_at_its_tip()
    {
        using var t = new TestHost();
        var (skeleton, bones) = Chain(t);
        t.Step(90);

        for (var i = 0; i < skeleton.mSpringBones.Length; i++)
        {
            var spring = skeleton.mSpringBones[i];
            // The first check holds the simulated tip at the spring length; the second holds the
            // next bone's real position to that tip, which is true only if the rotation was
            // written to the transform.
            Assert.Equal(0.2f, Vector3.Distance(bones[i].Position, spring.mCurrReferencePos), 4);
            Assert.Equal(0f, Vector3.Distance(bones[i + 1].Position, spring.mCurrReferencePos), 3);
        }

        Assert.True(bones[^1].Position.Y < -0.05f, $"gravity bent the chain down: tip at {bones[^1].Position}");
    }

    [Fact]
    public void A_skeleton_without_bones_does_nothing()
    {
        using var t = new TestHost();
        var (skeleton, bones) = Chain(t);
        skeleton.mSpringBones = [];
        var before = bones.Select(b => b.LocalRotation).ToArray();
        t.Step(20);
        Assert.Equal(before, bones.Select(b => b.LocalRotation).ToArray());
    }

    [Theory]
    [InlineData(60, false)]
    [InlineData(144, false)]
    [InlineData(30, false)]
    [InlineData(144, true)] // with the swaying force, which follows game time
    public void After_one_second_the_pose_is_the_same_at_any_frame_rate(int framesPerSecond, bool sway)
    {
        // Two separate hosts, so each chain runs on its own clock. The reference takes 60 frames
        // of 1/60 s and the other covers the same second in its own frame count, and both get the
        // same sway.
        using var reference = new TestHost();
        var (referenceSkeleton, expected) = Chain(reference);
        using var t = new TestHost();
        var (skeleton, bones) = Chain(t);
        if (sway)
            referenceSkeleton.RandomGravity = skeleton.RandomGravity = new Vector3(0.004f, 0f, 0.003f);
        reference.Step(60, 1f / 60f);
        t.Step(framesPerSecond, 1f / framesPerSecond);

        for (var i = 0; i < bones.Length; i++)
            Assert.Equal(0f, Vector3.Distance(expected[i].Position, bones[i].Position), 5);
    }

    [Fact]
    public void On_frames_without_a_step_the_bone_shows_the_last_spring_rotation_never_the_raw_animated_pose()
    {
        using var t = new TestHost();
        var (skeleton, bones) = Chain(t, links: 1);
        var raw = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1.2f);
        var writer = skeleton.GameObject.AddComponent<PoseWriter>();
        writer.Target = bones[0];
        writer.Pose = raw;

        t.Step(3, 1f / 144f); // the first step falls in the third frame
        for (var frame = 0; frame < 144; frame++)
        {
            t.Step(1f / 144f);
            // The dot of two unit quaternions is the cosine of half the angle between them, so
            // 0.969 gives about 0.5 rad. Abs is needed because q and -q are the same rotation, and
            // Clamp because rounding above 1 would make Acos return NaN and fail the check.
            var angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(raw, bones[0].LocalRotation)), 0f, 1f));
            Assert.True(angle > 0.5f, $"frame {frame}: the bone shows the raw animated pose");
        }
    }

    [Fact]
    public void A_chain_folded_onto_itself_never_gets_invalid_numbers()
    {
        using var t = new TestHost();
        var (skeleton, bones) = Chain(t, links: 3);
        // Every link folds back onto its bone: zero-length springs, tips on their bones, a collider centred on them.
        for (var i = 1; i < bones.Length; i++)
            bones[i].LocalPosition = Vector3.Zero;
        skeleton.mSpringColliders = [new SpringCollider { transform = bones[0], Radius = 0.1f }];
        skeleton.RandomGravity = new Vector3(0.01f, 0.01f, 0f);

        // Normalising a zero-length vector gives NaN, and NaN spreads through later arithmetic, so
        // checking once after the two runs is enough. The second run uses short frames to cover
        // those that bring no spring step.
        t.Step(120);
        t.Step(30, 1f / 144f);

        Assert.All(bones, AssertFinite);
        Assert.All(skeleton.mSpringBones, s => Assert.True(float.IsFinite(s.mCurrReferencePos.Length()), $"{s.mCurrReferencePos}"));
    }
}
