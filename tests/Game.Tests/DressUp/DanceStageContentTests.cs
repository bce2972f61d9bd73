/*
 * Loads the shipped stages named by the dance constants and runs the shipped camera controller, to
 * show that the content matches the names used for it. Shipped prepares a host and its tables for
 * each case. The same three names serve as constant keys in one test, and as both trigger and
 * animator state names in the other.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.Scene3D;
using Game.Data;
using Game.Framework;
using TestSupport;
using Xunit;

namespace Game.Tests.DressUp;

/// <summary>The stages and camera paths the dance constants name, as shipped.</summary>
public sealed class DanceStageContentTests
{
    private static TestHost Shipped()
    {
        var t = GameTestHost.Create();
        ConfigManager.Use(t.Host);
        ConfigManager.Reset();
        ConfigManager.Initialize();
        return t;
    }

    [Theory]
    [InlineData("DanceScene0")]
    [InlineData("DanceScene1")]
    [InlineData("DanceScene2")]
    public void Every_stage_a_dance_constant_names_loads_with_a_floor_a_backdrop_and_see_through_lights(string constant)
    {
        using var t = Shipped();
        // The constant holds a comma-separated list of prefab paths, and each one has to load.
        foreach (var path in ConstantTemplate.Tem(constant)!.Standard.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var stage = OrbUtils.Instantiate(path, new GameObject(t.Host, "BgRoot").Transform);
            Assert.True(stage is not null, $"{constant}: '{path}' does not load.");
            var renderers = stage.GetComponentsInChildren<Renderer3D>();
            foreach (var part in new[] { "Floor", "Backdrop", "Lights" })
                Assert.Contains(renderers, r => r.GameObject.Name == part);
            // See-through means that at least one renderer's material colour has an alpha below 1.
            Assert.Contains(renderers, r => r.SharedMaterial!.Color.A < 1f);
        }
    }

    [Theory]
    [InlineData("DanceScene0")]
    [InlineData("DanceScene1")]
    [InlineData("DanceScene2")]
    public void Each_dance_scene_trigger_moves_the_camera_along_its_own_path_and_the_hot_flag_moves_on(string trigger)
    {
        using var t = Shipped();
        var camera = new GameObject(t.Host, "MainCamera");
        camera.AddComponent<Camera>().Orthographic = false;
        var animator = camera.AddComponent<Animator>();
        animator.Controller = t.Host.Resources.Load<AnimatorController>("Scene3D/DanceCamera");
        // The animator needs frames to pose the camera before the resting position is read.
        t.Step(2);
        var idle = camera.Transform.Position;

        animator.SetTrigger(trigger);
        t.Step(120);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(trigger), $"not in {trigger}");
        // The state name alone would pass with an empty clip, so the camera must also have moved.
        Assert.True(Vector3.Distance(idle, camera.Transform.Position) > 0.05f, $"{trigger} left the camera at {camera.Transform.Position}");

        // The flag is set while the dance state is playing, so this covers the way from each dance
        // to Hot.
        animator.SetBool("IsHot", true);
        t.Step(60);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Hot"), "not hot");
    }
}
