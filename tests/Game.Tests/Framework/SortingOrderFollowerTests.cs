/*
 * Checks that particle renderers and child canvases take their sorting order from a followed
 * canvas plus an offset, which is 1 unless set. The two followers differ in timing: the particle
 * one applies a new offset immediately, the canvas one only with the next SetSortingOrder.
 */
using Engine.Core;
using Engine.Particles;
using Engine.UI;
using Game.Framework;

namespace Game.Tests.Framework;

public sealed class SortingOrderFollowerTests
{
    [Fact]
    public void Particle_renderers_below_draw_at_the_followed_canvas_order_plus_the_offset()
    {
        using var t = GameTestHost.Create();
        var canvas = new GameObject(t.Host, "Screen").AddComponent<Canvas>();
        canvas.SortingOrder = 5;
        var effect = new GameObject(t.Host, "Effect", canvas.GameObject);
        // Kept inactive until the canvas is assigned and the renderers exist, so the follower
        // first wakes with everything in place.
        effect.SetActive(false);
        var follower = effect.AddComponent<UIParticleSortingOrder>();
        follower.canvas = canvas;
        var near = new GameObject(t.Host, "Near", effect).AddComponent<ParticleSystemRenderer>();
        // Sits two levels down, so the search has to go beyond direct children.
        var far = new GameObject(t.Host, "Far", new GameObject(t.Host, "Group", effect)).AddComponent<ParticleSystemRenderer>();
        effect.SetActive(true);
        t.Step();
        Assert.Equal((6, 6), (near.SortingOrder, far.SortingOrder));

        // Later updates must cope with a renderer that has gone; the remaining one moves to 5 + 3
        // = 8, then 10 + 3 = 13.
        far.GameObject.Destroy();
        t.Step();
        follower.SetOffset(3);
        Assert.Equal(8, near.SortingOrder);
        follower.SetSortingOrder(10);
        Assert.Equal(13, near.SortingOrder);
    }

    [Fact]
    public void A_child_canvas_sorts_on_its_own_above_the_followed_canvas_and_a_new_offset_waits_for_the_next_order()
    {
        using var t = GameTestHost.Create();
        var canvas = new GameObject(t.Host, "Screen").AddComponent<Canvas>();
        canvas.SortingOrder = 200;
        var piece = new GameObject(t.Host, "Piece", canvas.GameObject);
        piece.SetActive(false);
        var follower = piece.AddComponent<UIChildSortingOrder>();
        follower.canvas = canvas;
        piece.SetActive(true);
        t.Step();

        Assert.True(follower.mCanvasSelf.OverrideSorting);
        Assert.Equal(201, follower.mCanvasSelf.SortingOrder);
        // Only stored for now: the order stays 200 + 1 until the next call gives 10 + 4 = 14.
        follower.SetOffset(4);
        Assert.Equal(201, follower.mCanvasSelf.SortingOrder);
        follower.SetSortingOrder(10);
        Assert.Equal(14, follower.mCanvasSelf.SortingOrder);
    }
}
