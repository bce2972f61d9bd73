/*
 * Checks where BillboardUGUI puts its object when it follows a target in the world. With a camera
 * and a screen canvas the target's point is projected to screen pixels, and the object shrinks to
 * scale 0 when the point is behind the camera. Without a camera the world position plus the offset
 * is used directly. In both tests Init comes first and the position is read after a frame has run.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Game.Framework;

namespace Game.Tests.Framework;

public sealed class BillboardUGUITests
{
    /// <summary>
    /// The camera stands at z = -depth and the target at the origin. Depth 0.5 puts the target
    /// ahead on the camera's axis, hence the screen centre at 288, 480; depth -0.5 moves the camera
    /// past it.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 288f, 480f, 1f)]
    [InlineData(-0.5f, 0f, 0f, 0f)]
    public void On_the_screen_canvas_it_stands_where_the_camera_sees_the_point_and_hides_behind_the_camera(float depth, float x, float y, float scale)
    {
        using var t = GameTestHost.Create();
        var camera = new GameObject(t.Host, "Camera").AddComponent<Camera>();
        camera.Orthographic = false;
        camera.Transform.Position = new Vector3(0f, 0f, -depth);
        var target = new GameObject(t.Host, "Target").Transform;
        var canvas = new GameObject(t.Host, "Canvas");
        canvas.AddComponent<Canvas>();
        var tag = new GameObject(t.Host, "Tag", canvas);
        tag.AddComponent<RectTransform>();
        var follow = tag.AddComponent<BillboardUGUI>();

        follow.Init(camera, target, new Vector3(0f, 0f, 0f));
        t.Step(2); // the first frame fits the new canvas to the screen after the tag was placed

        Assert.Equal(scale, tag.Transform.LocalScale.X);
        // At scale 0 nothing is visible, so the position is left unchecked.
        if (scale > 0f)
            Assert.Equal(new Vector3(x, y, 0f), tag.Transform.Position);
    }

    [Fact]
    public void Without_a_camera_it_takes_the_world_point_plus_the_offset()
    {
        using var t = GameTestHost.Create();
        var target = new GameObject(t.Host, "Target").Transform;
        target.Position = new Vector3(1f, 2f, 3f);
        var follow = new GameObject(t.Host, "Tag").AddComponent<BillboardUGUI>();

        follow.Init(null, target, new Vector3(0f, 0.15f, 0f));
        t.Step();

        Assert.Equal(new Vector3(1f, 2.15f, 3f), follow.Transform.Position);
    }
}
