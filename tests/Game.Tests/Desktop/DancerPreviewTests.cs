/*
 * Drives the dancer preview through a headless game host: keys go into the test input backend, and
 * steps let the scene react before it is inspected. The configuration is reset and initialised
 * before the preview begins.
 */
using Engine.Animation;
using Engine.Graphics;
using Engine.Scene3D;
using Game.Data;
using Game.DressUp;
using Game.Framework;
using Xunit;

namespace Game.Tests.Desktop;

public sealed class DancerPreviewTests
{
    [Fact]
    public void Keys_1_to_3_remake_the_dancer_in_that_tint_and_D_switches_between_the_two_dances()
    {
        using var t = GameTestHost.Create();
        ConfigManager.Use(t.Host);
        ConfigManager.Reset();
        ConfigManager.Initialize();
        global::Desktop.DancerPreview.Begin(t.Host, []);
        t.Step();

        t.Backend.Input.PressKey('3');
        t.Step(2);
        var dancers = new List<Character3D>();
        t.Host.FindObjectsOfType(dancers);
        // A single result proves that the new dancer replaced the old one instead of joining it.
        Assert.Single(dancers);
        var body = OrbUtils.FindObjectByNameInAllChildren(dancers[0].GameObject, "Body")!.GetComponent<Renderer3D>()!;
        // Key 3 maps to zero-based tint 2, in both the texture name and the stored index.
        Assert.Same(t.Host.Resources.Load<Texture>("Character3D/Textures/skin_default_2"), body.SharedMaterial!.MainTexture);
        Assert.Equal(2, GlobalDefinition.characterSkinColorIndex);

        var animator = dancers[0].GetComponent<Animator>()!;
        // The third press must return to Dance0, which shows that D toggles.
        foreach (var dance in new[] { "Dance0", "Dance1", "Dance0" })
        {
            t.Backend.Input.PressKey('d');
            t.Step(30);
            Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(dance), $"expected {dance}");
        }
    }
}
