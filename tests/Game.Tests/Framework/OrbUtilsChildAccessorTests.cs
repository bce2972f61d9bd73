using Engine.Core;
using Engine.UI;
using Game.Framework;

namespace Game.Tests.Framework;

public sealed class OrbUtilsChildAccessorTests
{
    /// <summary>Accessors written the way every screen writes them.</summary>
    private sealed class Owner(GameObject root)
    {
        private GameObject? mx;
        private Image? mx_Image;

        public int Searches;

        public GameObject? ccx
        {
            get
            {
                if (!mx.IsAlive())
                    Searches++;
                return OrbUtils.CachedChild(ref mx, root, "x");
            }
        }

        public Image? ccx_Image => OrbUtils.CachedComponent(ref mx_Image, ccx);
    }

    [Fact]
    public void A_found_child_is_cached_and_a_destroyed_one_is_replaced_by_its_namesake()
    {
        using var t = GameTestHost.Create();
        var root = new GameObject(t.Host, "Root");
        var first = new GameObject(t.Host, "x", new GameObject(t.Host, "Deep", root));
        var owner = new Owner(root);

        Assert.Same(first, owner.ccx);
        Assert.Same(first, owner.ccx);
        Assert.Equal(1, owner.Searches);

        first.Destroy();
        t.Step();
        var second = new GameObject(t.Host, "x", root);
        Assert.Same(second, owner.ccx);
        Assert.Equal(2, owner.Searches);
    }

    [Fact]
    public void A_missing_child_or_component_gives_nothing_and_is_looked_for_again_on_every_call()
    {
        using var t = GameTestHost.Create();
        var root = new GameObject(t.Host, "Root");
        var owner = new Owner(root);

        Assert.Null(owner.ccx);
        Assert.Null(owner.ccx_Image);
        Assert.Equal(2, owner.Searches);

        var x = new GameObject(t.Host, "x", root);
        Assert.Null(owner.ccx_Image);
        var image = x.AddComponent<Image>();
        Assert.Same(image, owner.ccx_Image);
        Assert.Same(image, owner.ccx_Image);
        Assert.Equal(3, owner.Searches);
    }
}
