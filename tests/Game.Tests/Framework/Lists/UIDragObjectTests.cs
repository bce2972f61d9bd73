/*
 * Drives a UIDragObject with simulated presses, moves and releases and checks its position, its
 * touch effect and the order of its events. The Fixture puts the object on a canvas, subscribes
 * listeners that write a word into Seen, and remembers the resting place as Home, from which
 * pointer offsets and expected positions are measured. A test sets the object's options before the
 * press, and steps frames where an animation has to run. The fixture owns the host, so it must be
 * disposed.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using TestSupport;
using static Game.Tests.Framework.Lists.ScrollItemTests;

namespace Game.Tests.Framework.Lists;

public class UIDragObjectTests
{
    /// <summary>Frames of the default way back (0.3 s) with a little to spare.</summary>
    private const int ReturnFrames = 20;

    /// <summary>A 100 x 100 image with a drag object in the middle of an overlay canvas; screen pixels are world units.</summary>
    private sealed class Fixture : IDisposable
    {
        public Fixture(bool touchEffect = true)
        {
            var stage = new UiStage(GameTestHost.Create());
            Test = stage.Test;
            var canvas = stage.CanvasObject;
            var obj = new GameObject(Test.Host, "Sticker", canvas);
            obj.AddComponent<RectTransform>().SizeDelta = new Vector2(100f, 100f);
            Image = obj.AddComponent<Image>();
            Drag = obj.AddComponent<UIDragObject>();
            Drag.TouchEffect = touchEffect;
            // These listeners only record; a test that needs to answer the limit, step or release
            // event adds its own.
            Drag.OnClick += (e, s) => Seen.Add("click");
            Drag.OnTouchBegin += (e, s) => Seen.Add("begin");
            Drag.OnDragBegin += (e, s) => Seen.Add("drag-begin");
            Drag.OnDragEnd += (e, s) => Seen.Add("drag-end");
            // The return is expected to pass a null event; anything else leaves a different word
            // and fails the comparison.
            Drag.OnGoBackFinish += (e, s) => Seen.Add(e is null ? "back" : "back with an event");
            Test.Step();
            Home = obj.Transform.Position;
        }

        public TestHost Test { get; }

        public Image Image { get; }

        public UIDragObject Drag { get; }

        public Vector3 Home { get; }

        public Vector2 HomeOnScreen => new(Home.X, Home.Y);

        public List<string> Seen { get; } = [];

        public void Press(Vector2 offset) => Test.Pointer.PressAt(HomeOnScreen + offset);

        public void MoveTo(Vector2 offset) => Test.Pointer.MoveTo(HomeOnScreen + offset);

        public void Release() => Test.Pointer.Release();

        public void Dispose() => Test.Dispose();
    }

    [Fact]
    public void The_press_effect_turns_grows_and_moves_the_object_to_the_grip_point_in_half_the_effect_time()
    {
        using var f = new Fixture();
        f.Drag.TouchEffectAnchoredPositionBy = new Vector2(0f, 30f);
        f.Drag.TouchEffectRotationBy = new Vector3(0f, 0f, 20f);

        // The grip (10, -20) plus the offset (0, 30) gives the expected Home + (10, 10), while
        // StartWorldPos keeps the place before the press.
        f.Press(new Vector2(10f, -20f));
        f.Test.Step(9);

        Assert.Equal(["begin"], f.Seen);
        AssertNear(f.Home, f.Drag.StartWorldPos);
        AssertNear(f.Home + new Vector3(10f, 10f, 0f), f.Drag.RealWorldPos);
        AssertNear(f.Home + new Vector3(10f, 10f, 0f), f.Drag.Transform.Position);
        Assert.Equal(1.1f, f.Drag.Transform.LocalScale.X, 3);
        Assert.Equal(20f, f.Drag.Transform.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void Without_the_press_effect_a_press_only_records_the_pose_and_steps_use_the_raw_pointer()
    {
        using var f = new Fixture(touchEffect: false);
        // Set although the effect is off, to show that it is ignored: the later move to (40, -20)
        // must put the object there, not at (40, 10). The grip is not subtracted either, since the
        // press at (10, -20) would then give (30, 0).
        f.Drag.TouchEffectAnchoredPositionBy = new Vector2(0f, 30f);

        f.Press(new Vector2(10f, -20f));
        f.Test.Step(20);
        AssertNear(f.Home, f.Drag.Transform.Position);
        AssertNear(f.Home, f.Drag.RealWorldPos);
        Assert.Equal(1f, f.Drag.Transform.LocalScale.X);
        f.MoveTo(new Vector2(40f, -20f));

        AssertNear(f.Home + new Vector3(40f, -20f, 0f), f.Drag.Transform.Position);
    }

    [Theory]
    // can move, the limit's answer, the step listener's answer -> the object moved, the step listener was asked
    [InlineData(true, false, false, true, true)]
    [InlineData(true, true, false, false, false)]
    [InlineData(true, false, true, false, true)]
    [InlineData(false, false, false, false, false)]
    public void Each_drag_step_maps_the_pointer_then_asks_the_limit_then_the_step_listener_before_it_moves(
        bool canDragMove, bool forbid, bool handle, bool moved, bool asked)
    {
        using var f = new Fixture(touchEffect: false);
        f.Drag.CanDragMove = canDragMove;
        var limits = 0;
        var steps = 0;
        // The increment makes the left side true, so the lambda counts the call and answers with
        // forbid, where true refuses the step. The next listener works the same way; its true
        // means that the object stays put.
        f.Drag.OnDragLimit += (e, s) => ++limits > 0 && forbid;
        f.Drag.OnDraging += (e, s) => ++steps > 0 && handle;

        f.Press(Vector2.Zero);
        f.MoveTo(new Vector2(60f, 0f));
        f.MoveTo(new Vector2(80f, 25f));

        var target = f.Home + new Vector3(80f, 25f, 0f);
        AssertNear(target, f.Drag.RealWorldPos);
        AssertNear(moved ? target : f.Home, f.Drag.Transform.Position);
        // Both moves count, including the one that begins the drag. The limit is asked even with
        // CanDragMove off, while the step listener is skipped then and when the limit refuses.
        Assert.Equal(2, limits);
        Assert.Equal(asked ? 2 : 0, steps);
        Assert.Equal(["begin", "drag-begin"], f.Seen);
    }

    [Fact]
    public void A_point_that_does_not_map_into_the_objects_plane_ends_the_step_before_the_limit()
    {
        using var f = new Fixture(touchEffect: false);
        var limits = 0;
        // The answer is false, which would allow the step, so the count alone shows whether the
        // limit was reached.
        f.Drag.OnDragLimit += (e, s) => ++limits < 0;
        // Turned edge-on to the screen after the press, the object's plane holds no pointer ray.
        f.Drag.OnTouchBegin += (e, s) => s.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

        f.Press(Vector2.Zero);
        f.MoveTo(new Vector2(60f, 0f));

        Assert.Equal(0, limits);
        AssertNear(f.Home, f.Drag.RealWorldPos);
        AssertNear(f.Home, f.Drag.Transform.Position);
    }

    [Fact]
    public void A_smooth_drag_step_completes_the_glide_of_the_step_before()
    {
        using var f = new Fixture(touchEffect: false);
        f.Drag.IsSmoothMove = true;

        f.Press(Vector2.Zero);
        f.MoveTo(new Vector2(300f, 0f));
        // The glide has covered at most half of its 300 units here. The next move must first put
        // the object at 300 and then head for 301, hence the narrow range below.
        Assert.InRange(f.Drag.Transform.Position.X, f.Home.X + 1f, f.Home.X + 150f);
        f.MoveTo(new Vector2(301f, 0f));

        Assert.InRange(f.Drag.Transform.Position.X, f.Home.X + 300f, f.Home.X + 301f);
    }

    [Theory]
    // the release listener: none, answering false, answering true
    [InlineData(null)]
    [InlineData(false)]
    [InlineData(true)]
    public void A_release_no_listener_takes_glides_back_to_the_press_pose_ignoring_rays_until_it_is_home(bool? answer)
    {
        using var f = new Fixture();
        // With null no listener is attached, which must act like an answer of false.
        if (answer is { } a)
            f.Drag.OnTouchEnd += (e, s) => a;
        f.Press(Vector2.Zero);
        f.MoveTo(new Vector2(60f, 0f));
        f.MoveTo(new Vector2(120f, 40f));
        var dropped = f.Drag.Transform.Position;

        f.Release();
        // An untaken release switches the raycast target off at once, so rays miss the object on
        // its way home; a taken one leaves it on.
        Assert.Equal(answer != true, !f.Image.RaycastTarget);
        f.Test.Step(ReturnFrames);

        if (answer == true)
        {
            Assert.Equal(["begin", "drag-begin", "drag-end"], f.Seen);
            AssertNear(dropped, f.Drag.Transform.Position);
            // A taken release leaves the object as dropped, with the press effect's scale still on
            // it.
            Assert.Equal(1.1f, f.Drag.Transform.LocalScale.X, 3);
        }
        else
        {
            // The release cut the gesture off, so neither a click nor the drag's end reaches the object.
            Assert.Equal(["begin", "drag-begin", "back"], f.Seen);
            AssertNear(f.Home, f.Drag.Transform.Position);
            Assert.Equal(1f, f.Drag.Transform.LocalScale.X, 3);
        }

        Assert.True(f.Image.RaycastTarget);
    }

    [Theory]
    // can move, dragged before the release -> a click is raised
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]
    public void A_click_after_a_drag_counts_only_for_an_object_that_cannot_move(bool canDragMove, bool dragged, bool clicked)
    {
        using var f = new Fixture(touchEffect: false);
        f.Drag.CanDragMove = canDragMove;
        // Taking the release keeps the object from gliding back and cutting the gesture off, which
        // would hide the click.
        f.Drag.OnTouchEnd += (e, s) => true;

        f.Press(Vector2.Zero);
        if (dragged)
            f.MoveTo(new Vector2(20f, 0f));
        f.Release();

        Assert.Equal(clicked, f.Seen.Contains("click"));
    }

    [Fact]
    public void Returning_before_any_press_finishes_where_the_object_stands()
    {
        using var f = new Fixture();
        // Moved without a press, so there is no recorded pose to return to; the return must still
        // finish and report, without pulling the object to Home.
        f.Drag.Transform.Position = f.Home + new Vector3(50f, 0f, 0f);

        f.Drag.ReturnToOrigin();
        f.Test.Step(ReturnFrames);

        Assert.Equal(["back"], f.Seen);
        AssertNear(f.Home + new Vector3(50f, 0f, 0f), f.Drag.Transform.Position);
    }
}
