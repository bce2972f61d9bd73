/*
 * Checks OrbUtils' cached accessors for a child object, its components and its transform. Owner
 * holds the cache fields, and its other accessors go through ccx, so reading them looks at the
 * child first and may add to Searches. The tests destroy, replace and add objects between reads to
 * show which caches are renewed and which keep their first answer.
 */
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
        private Transform? mxTransform;
        private Image[]? mx_Image_Array;

        public int Searches;

        public GameObject? ccx
        {
            get
            {
                // Counted before the call, because CachedChild may fill the field; a null or dead
                // cache is the case in which it has to search.
                if (!mx.IsAlive())
                    Searches++;
                return OrbUtils.CachedChild(ref mx, root, "x");
            }
        }

        public Image? ccx_Image => OrbUtils.CachedComponent(ref mx_Image, ccx);

        public Transform? ccxTransform => OrbUtils.CachedTransform(ref mxTransform, ccx);

        public Image[]? ccx_Image_Array => OrbUtils.CachedComponents(ref mx_Image_Array, ccx);
    }

    [Fact]
    public void A_found_child_is_cached_and_a_destroyed_one_is_replaced_by_its_namesake()
    {
        using var t = GameTestHost.Create();
        var root = new GameObject(t.Host, "Root");
        // Placed below Deep, so finding it takes more than a look at the root's direct children.
        var first = new GameObject(t.Host, "x", new GameObject(t.Host, "Deep", root));
        var owner = new Owner(root);

        Assert.Same(first, owner.ccx);
        Assert.Same(first, owner.ccx);
        Assert.Equal(1, owner.Searches);

        first.Destroy();
        // The step lets the destruction take effect before the namesake is made.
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
        // One search for ccx and one for ccx_Image, as a miss is not remembered.
        Assert.Equal(2, owner.Searches);

        var x = new GameObject(t.Host, "x", root);
        Assert.Null(owner.ccx_Image);
        var image = x.AddComponent<Image>();
        Assert.Same(image, owner.ccx_Image);
        Assert.Same(image, owner.ccx_Image);
        // The third search found the child, and later reads reused it; the missing Image did not
        // cause another search for x.
        Assert.Equal(3, owner.Searches);
    }

    [Fact]
    public void A_transform_accessor_follows_its_child_and_an_array_accessor_keeps_its_first_answer_even_empty()
    {
        using var t = GameTestHost.Create();
        var root = new GameObject(t.Host, "Root");
        var owner = new Owner(root);
        Assert.Null(owner.ccxTransform);
        Assert.Null(owner.ccx_Image_Array);

        var first = new GameObject(t.Host, "x", root);
        Assert.Same(first.Transform, owner.ccxTransform);
        var empty = owner.ccx_Image_Array;
        Assert.NotNull(empty);
        Assert.Empty(empty);
        first.AddComponent<Image>();
        // An empty array counts as an answer and is cached, so the Image added since does not show
        // up. The earlier null, from the missing child, was not kept.
        Assert.Same(empty, owner.ccx_Image_Array);

        first.Destroy();
        t.Step();
        var second = new GameObject(t.Host, "x", root);
        Assert.Same(second.Transform, owner.ccxTransform);
    }
}
