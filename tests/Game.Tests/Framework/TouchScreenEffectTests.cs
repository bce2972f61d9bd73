/*
 * Checks that a touch inside a rectangle plays a particle effect at the touched point, and that
 * later touches reuse the same effect object. Rig builds the scene: a 400 by 400 area, an
 * EffectPoint under it and the component on the canvas. The tests touch through the rig and read
 * the outcome from the children of EffectPoint.
 */
using System.Numerics;
using Engine.Core;
using Engine.Particles;
using Engine.UI;
using Game.Framework;
using TestSupport;

namespace Game.Tests.Framework;

public sealed class TouchScreenEffectTests
{
    private sealed class Rig : IDisposable
    {
        public Rig()
        {
            var area = Stage.Rect("TouchArea", new Vector2(400f));
            EffectPoint = new GameObject(Stage.Host, "EffectPoint", area.GameObject);
            var effect = Stage.CanvasObject.AddComponent<TouchScreenEffect>();
            effect.canvasRect = area;
            effect.effectPoint = EffectPoint;
            // Gives the component a frame with both fields set before the first touch.
            Stage.Test.Step();
        }

        public UiStage Stage { get; } = GameTestHost.Ui();

        public GameObject EffectPoint { get; }

        /// <summary>
        /// Looked up afresh on each read, as the effect is not there before a touch has made it.
        /// </summary>
        public ParticleSystem? System => EffectPoint.GetComponentInChildren<ParticleSystem>();

        public void Touch(Vector2 point)
        {
            Stage.Press(point);
            Stage.Release();
        }

        public void Dispose() => Stage.Dispose();
    }

    /// <summary>
    /// The area spans -200 to 200 on both axes, so 200 lies on the edge and is refused while 199 is
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData(200f, 0f, false)]   // on the right edge
    [InlineData(0f, -200f, false)]  // on the bottom edge
    [InlineData(250f, 250f, false)] // outside
    [InlineData(199f, -199f, true)]
    [InlineData(50f, -30f, true)]
    public void A_press_strictly_inside_the_area_plays_the_effect_there(float x, float y, bool plays)
    {
        using var rig = new Rig();

        rig.Touch(new Vector2(x, y));

        Assert.Equal(plays ? 1 : 0, rig.EffectPoint.ChildCount);
        if (!plays)
            return;
        Assert.True(rig.System!.IsPlaying);
        Assert.True(rig.System.ParticleCount > 0);
        Assert.Equal(new Vector3(x, y, 0f), rig.System.Transform.LocalPosition);
    }

    [Fact]
    public void A_second_touch_restarts_the_one_effect_object_at_the_new_point()
    {
        using var rig = new Rig();
        rig.Touch(new Vector2(50f, -30f));
        var first = rig.System!;
        rig.Stage.Test.Step(12); // 0.2 s into its burst

        rig.Touch(new Vector2(-20f, 10f));

        Assert.Equal(1, rig.EffectPoint.ChildCount);
        Assert.Same(first, rig.System);
        Assert.Equal(new Vector3(-20f, 10f, 0f), first.Transform.LocalPosition);
        Assert.True(first.Time < 0.05f, $"{first.Time} s into the cycle after the restart");
        // Eight is one burst: the particles of the first touch were cleared, not added to.
        Assert.Equal(8, first.ParticleCount);
    }
}
