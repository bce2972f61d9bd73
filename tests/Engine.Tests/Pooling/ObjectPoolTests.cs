/*
 * Checks how ObjectPool lends out copies and takes them back. MakePool gives the pool a factory
 * that records what it makes, so the length of that list tells reuse from new copies. Timed
 * returns are driven by stepping the host's clock.
 */
using Engine.Core;
using Engine.Pooling;
using TestSupport;

namespace Engine.Tests.Pooling;

public sealed class ObjectPoolTests
{
    [Fact]
    public void A_returned_copy_is_reused_and_prewarmed_copies_wait_inactive()
    {
        using var t = new TestHost();
        var (pool, made) = MakePool(t);
        pool.Prewarm(2);
        Assert.Equal((2, 2), (made.Count, pool.IdleCount));
        Assert.All(made, c => Assert.False(c.ActiveSelf));

        var area = new GameObject(t.Host, "Area");
        var a = pool.Take(area);
        var b = pool.Take(area);
        var c = pool.Take(area);
        // Two takes use up the prewarmed pair and the third finds nothing idle, so the factory
        // runs once more: 2 + 1 = 3.
        Assert.Equal(3, made.Count);
        Assert.All([a, b, c], copy => Assert.True(copy.ActiveInHierarchy && copy.Parent == area));

        pool.Return(b);
        Assert.False(b.ActiveSelf);
        Assert.Same(b, pool.Take(area));
        Assert.Equal(3, made.Count);
    }

    [Theory]
    [InlineData(false, true)] // still out when the timer ends: given back
    [InlineData(true, false)] // given back early and taken again: the old timer does nothing
    public void A_timed_return_applies_only_to_the_use_it_was_asked_for(bool returnEarlyAndReuse, bool expectIdleAtEnd)
    {
        using var t = new TestHost();
        var (pool, _) = MakePool(t);
        var bubble = pool.Take();
        pool.Return(bubble, 1f);
        t.Step(2, 0.25f);
        if (returnEarlyAndReuse)
        {
            pool.Return(bubble);
            Assert.Same(bubble, pool.Take());
        }

        // 0.5 s has passed, and four more steps reach 1.5 s, beyond the timer's 1 s. In the reuse
        // case the copy is then in its second use and has to stay active.
        t.Step(4, 0.25f);

        Assert.Equal(expectIdleAtEnd, !bubble.ActiveSelf);
        Assert.Equal(expectIdleAtEnd ? 1 : 0, pool.IdleCount);
    }

    [Fact]
    public void Copies_destroyed_while_idle_are_not_handed_out()
    {
        using var t = new TestHost();
        var (pool, made) = MakePool(t);
        var copy = pool.Take();
        pool.Return(copy);
        copy.Destroy();
        t.Step();

        var next = pool.Take();
        Assert.NotSame(copy, next);
        // The destroyed copy is passed over, so the factory has run twice.
        Assert.Equal(2, made.Count);
    }

    private static (ObjectPool Pool, List<GameObject> Made) MakePool(TestHost t)
    {
        var made = new List<GameObject>();
        var pool = new GameObject(t.Host, "Manager").AddComponent<ObjectPool>();
        // Has to be set before the first Prewarm or Take, since the copies come from it.
        pool.Factory = parent =>
        {
            var copy = new GameObject(t.Host, "Bubble", parent);
            made.Add(copy);
            return copy;
        };
        return (pool, made);
    }
}
