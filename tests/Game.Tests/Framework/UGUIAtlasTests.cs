/*
 * Checks sprite lookup by atlas and name, and the three shared UI materials. The atlas map and the
 * materials are static, and the tests count on finding them empty after GameTestHost.Create. Some
 * tests replace the resource loader to record the paths asked for; others point the host at an
 * empty folder to see that missing assets give null and a warning.
 */
using System.Numerics;
using Engine.Graphics;
using Game.Framework;
using static Game.Framework.UGUIAtlas;

namespace Game.Tests.Framework;

public sealed class UGUIAtlasTests
{
    [Theory]
    [InlineData(AtlasType.Game, "icon_coin", true)]
    [InlineData(AtlasType.Game, "button_pink", true)]
    [InlineData(AtlasType.Emoji, "emoji_smile", true)]
    [InlineData(AtlasType.Game, "emoji_smile", false)] // another atlas's sprite
    [InlineData(AtlasType.Game, "Icon_coin", false)]   // names are case-sensitive
    [InlineData(AtlasType.DressUp, "icon_coin", false)]
    public void A_sprite_is_found_by_its_atlas_and_exact_name(AtlasType type, string name, bool found)
    {
        using var test = GameTestHost.Create();

        var sprite = GetSprite(type, name);

        Assert.Equal(found, sprite is not null);
        if (found)
            Assert.Equal(name, sprite!.Name);
        // A name missing from a loaded atlas is quiet; the warning is for an atlas that cannot be
        // loaded.
        Assert.Empty(test.Warnings);
    }

    [Fact]
    public void Each_name_is_asked_of_its_atlas_once_hits_and_misses_alike_and_only_that_atlas_loads()
    {
        using var test = GameTestHost.Create();
        var loads = new List<string>();
        var coin = Sprite.FromTexture(new Texture(new PixelImage(4, 4), "coin"), new Vector2(0.5f), "coin");
        // Whatever the path, the loader returns an atlas holding only "coin", so "gem" is a miss.
        OrbUtils.OverrideResourcesLoad(path =>
        {
            loads.Add(path);
            return new SpriteAtlas(path, new Dictionary<string, Sprite> { ["coin"] = coin });
        });

        var first = GetSprite(AtlasType.Game, "coin");
        Assert.Null(GetSprite(AtlasType.Game, "gem"));
        // A different atlas behind the same entry: answers that still come from the first asking show the map at work.
        var other = Sprite.FromTexture(new Texture(new PixelImage(4, 4), "other"), new Vector2(0.5f), "other");
        atlas[AtlasType.Game].spriteAtlas = new SpriteAtlas("UI/Game", new Dictionary<string, Sprite> { ["coin"] = other, ["gem"] = other });

        Assert.Same(coin, first);
        Assert.Same(coin, GetSprite(AtlasType.Game, "coin"));
        // The swapped-in atlas does hold "gem", so null shows that the earlier miss was
        // remembered.
        Assert.Null(GetSprite(AtlasType.Game, "gem"));
        Assert.Equal(["UI/Game"], loads);
        // An atlas gets its entry when it is first asked for, so the other types are absent.
        Assert.Equal([AtlasType.Game], atlas.Keys);
    }

    [Fact]
    public void A_missing_atlas_gives_no_sprites_with_one_warning()
    {
        var empty = Directory.CreateTempSubdirectory("no-atlases-").FullName;
        try
        {
            using var test = GameTestHost.Create(empty);

            Assert.Null(GetSprite(AtlasType.Puzzle, "piece_0"));
            Assert.Null(GetSprite(AtlasType.Puzzle, "piece_0"));
            Assert.Null(GetSprite(AtlasType.Puzzle, "piece_1"));

            // Three lookups of two names give one warning: neither a repeated name nor a new one
            // warns again.
            Assert.Single(test.Warnings, w => w.Message.Contains("'UI/Puzzle'", StringComparison.Ordinal));
        }
        finally
        {
            // The host is disposed when the try block ends, before its folder is deleted.
            Directory.Delete(empty, recursive: true);
        }
    }

    [Fact]
    public void The_three_materials_load_together_on_the_first_read_and_are_shared()
    {
        using var test = GameTestHost.Create();
        var loads = new List<string>();
        OrbUtils.OverrideResourcesLoad(path =>
        {
            loads.Add(path);
            // Passing the request on to the host's resources lets the recorded loads still yield
            // real materials.
            return test.Host.Resources.Load(path, typeof(object));
        });

        var gray = UGUIMaterial.Gray;
        // Reading Gray alone loads all three, in this order; the two reads that follow must add
        // nothing to the list.
        Assert.Equal([UGUIMaterial.ChangeHSVPath, UGUIMaterial.GrayPath, UGUIMaterial.LockGrayPath], loads);
        var (hsv, lockGray) = (UGUIMaterial.ChangeHSV, UGUIMaterial.LockGray);

        Assert.Equal(3, loads.Count);
        Assert.Same(gray, UGUIMaterial.Gray);
        Assert.Same(MaterialKind.Greyscale, gray!.Kind);
        Assert.Same(MaterialKind.HsvShift, hsv!.Kind);
        // ChangeHSV and LockGray are of the same kind and differ in this vector: all zero here, Y
        // at -1 there.
        Assert.Equal(Vector4.Zero, hsv.GetVector(MaterialKind.HsvProperty));
        Assert.Same(MaterialKind.HsvShift, lockGray!.Kind);
        Assert.Equal(-1f, lockGray.GetVector(MaterialKind.HsvProperty).Y); // no colour left
    }

    [Fact]
    public void A_missing_material_leaves_its_property_empty()
    {
        var empty = Directory.CreateTempSubdirectory("no-materials-").FullName;
        try
        {
            using var test = GameTestHost.Create(empty);

            Assert.Equal((null, null, null), (UGUIMaterial.ChangeHSV, UGUIMaterial.Gray, UGUIMaterial.LockGray));
            // The first read tries all three paths and the later reads do not try again, which
            // makes three warnings in all.
            Assert.Equal(3, test.Warnings.Count);
        }
        finally
        {
            Directory.Delete(empty, recursive: true);
        }
    }
}
