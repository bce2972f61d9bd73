/*
 * Checks how textures, sprites and atlases are loaded from art files by a path without extension.
 * A test writes small files into a temporary content folder and only then touches Host, which is
 * created on first use, so the files are in place before the host exists. Failures are read from
 * the warnings and errors the host has recorded. Expected sizes rest on what WriteArt produces:
 * png 30 x 20, jpg 32 x 32 and svg 40 x 20.
 */
using System.Numerics;
using System.Text;
using Engine.Graphics;
using Engine.Graphics.Png;
using Engine.Resources;
using TestSupport;

namespace Engine.Tests.Resources.Art;

public sealed class ArtLoaderTests : IDisposable
{
    // 40 x 20 units, filled.
    private const string Banner = """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20"><rect width="40" height="20" fill="#FF7EB6"/></svg>""";

    private readonly string _content = Directory.CreateTempSubdirectory("art-content-").FullName;
    private TestHost? _host;

    /// <summary>
    /// The first host is kept for the rest of the test, so its warnings, errors and cache counts
    /// add up across calls.
    /// </summary>
    private TestHost Host => _host ??= new TestHost(contentFolder: _content);

    [Theory]
    [InlineData("UI/Game/coin", ".png", 30, 20)]
    [InlineData("UI/Game/photo", ".jpg", 32, 32)]
    [InlineData("UI/Game/banner", ".svg", 40, 20)]
    public void A_texture_loads_from_each_art_format_at_the_image_size(string path, string extension, int width, int height)
    {
        WriteArt(path, extension);

        var texture = Host.Host.Resources.Load<Texture>(path);

        Assert.NotNull(texture);
        Assert.Equal((width, height), (texture.Width, texture.Height));
        // The name is the last segment of the path: 'UI/Game/coin' gives 'coin'.
        Assert.Equal(path[(path.LastIndexOf('/') + 1)..], texture.Name);
    }

    [Fact]
    public void A_template_path_loaded_as_a_texture_answers_null_with_one_warning()
    {
        Write("UI/Prefabs/tips.yaml", "name: tips\n");

        Assert.Null(Host.Host.Resources.Load<Texture>("UI/Prefabs/tips"));
        // The second load fails in the same way but must not warn again.
        Assert.Null(Host.Host.Resources.Load<Texture>("UI/Prefabs/tips"));

        Assert.Single(Host.Warnings);
    }

    [Fact]
    public void Svg_art_is_rasterised_into_the_data_folder_cache_and_read_back_from_it_on_the_next_load()
    {
        WriteArt("UI/Game/banner", ".svg");
        var resources = Host.Host.Resources;
        LoadAndDrop(resources, "UI/Game/banner");
        // The registry has to let go of the texture and the collector has to take it. Otherwise
        // the next load could hand back the live object, and the disk cache would not be read.
        resources.ReleaseUnused();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Takes the objects that the first collection could only queue for finalization.
        GC.Collect();

        var again = resources.Load<Texture>("UI/Game/banner");

        Assert.Single(Directory.GetFiles(Path.Combine(Host.DataFolder, "cache", "svg"), "*.png"));
        // The first load rasterises and the second hits the cache; rasterising again would give
        // (2, 0).
        Assert.Equal((1, 1), (Host.Host.Art.VectorCache.RasterisedCount, Host.Host.Art.VectorCache.CacheHitCount));
        Assert.Equal((40, 20), (again!.Width, again.Height));
    }

    [Fact]
    public void A_single_file_sprite_has_a_centre_pivot_and_its_pixel_size_and_shares_the_texture()
    {
        WriteArt("UI/Game/coin", ".png");
        var resources = Host.Host.Resources;

        var sprite = resources.Load<Sprite>("UI/Game/coin");

        Assert.NotNull(sprite);
        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.Pivot);
        Assert.Equal(new Vector2(30, 20), sprite.NativeSize);
        Assert.False(sprite.HasBorder);
        Assert.Same(resources.Load<Texture>("UI/Game/coin"), sprite.Texture);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Sprite_settings_apply_and_svg_sprites_keep_their_canvas_size_at_any_raster_scale(float scale)
    {
        WriteArt("UI/Game/banner", ".svg");
        WriteArt("UI/Game/coin", ".png");
        Write("UI/Game/folder.sprites.yaml", """
            pivot: [0.5, 0]
            sprites:
              banner:
                border: [4, 2, 4, 2]
              coin:
                pixelsPerUnit: 2
            """);
        // Set before the banner is loaded, as the scale decides the size it is rasterised at.
        Host.Host.Art.VectorScale = scale;

        var banner = Host.Host.Resources.Load<Sprite>("UI/Game/banner")!;
        var coin = Host.Host.Resources.Load<Sprite>("UI/Game/coin")!;

        Assert.Equal(new Vector2(0.5f, 0f), banner.Pivot);
        // The file gives borders in canvas units and the sprite holds them in raster pixels. At
        // scale 2, [4, 2, 4, 2] becomes (8, 4, 8, 4) and the width 40 becomes 80, while NativeSize
        // stays at 40 x 20.
        Assert.Equal(new Vector4(4, 2, 4, 2) * scale, banner.Border);
        Assert.Equal(40 * scale, banner.Rect.Width);
        Assert.Equal(new Vector2(40, 20), banner.NativeSize);
        Assert.Equal(new Vector2(0.5f, 0f), coin.Pivot);
        // 30 x 20 pixels at 2 pixels per unit make 15 x 10; the raster scale does not touch a png.
        Assert.Equal(new Vector2(15, 10), coin.NativeSize);
    }

    [Fact]
    public void An_atlas_is_a_folder_of_sprites_answering_by_name_or_null()
    {
        WriteArt("UI/Game/coin", ".png");
        WriteArt("UI/Game/banner", ".svg");
        WriteArt("UI/Game/Nested/star", ".png");
        Write("UI/Game/notes.txt", "not art");
        Write("UI/Game/folder.sprites.yaml", "pixelsPerUnit: 1\n");
        var resources = Host.Host.Resources;

        var atlas = resources.Load<SpriteAtlas>("UI/Game");

        Assert.NotNull(atlas);
        // Only coin and banner count: star lies in a subfolder, and the text and settings files
        // are not art.
        Assert.Equal(2, atlas.Count);
        Assert.Same(resources.Load<Sprite>("UI/Game/coin"), atlas.GetSprite("coin"));
        Assert.Equal(new Vector2(40, 20), atlas.GetSprite("banner")!.NativeSize);
        Assert.Null(atlas.GetSprite("star"));
        // Names are matched by case, so 'Coin' does not find 'coin'.
        Assert.Null(atlas.GetSprite("Coin"));
        Assert.Null(atlas.GetSprite("missing"));
    }

    [Fact]
    public void A_missing_folder_or_a_file_path_is_no_atlas_and_warns_once_each()
    {
        WriteArt("UI/Game/coin", ".png");
        var resources = Host.Host.Resources;

        Assert.Null(resources.Load<SpriteAtlas>("UI/Missing"));
        Assert.Null(resources.Load<SpriteAtlas>("UI/Game/coin"));
        // The opposite mix-up: a folder asked for as a texture. It brings the third warning.
        Assert.Null(resources.Load<Texture>("UI/Game"));

        Assert.Equal(3, Host.Warnings.Count);
    }

    [Fact]
    public void A_damaged_file_is_logged_and_left_out_of_its_atlas()
    {
        WriteArt("UI/Game/coin", ".png");
        // The text opens with the png signature and then turns to junk, so it is what follows the
        // signature that cannot be decoded.
        Write("UI/Game/broken.png", "\x89PNG\r\n\x1a\n garbage");
        // Announced before the load that logs it. The pattern is a regular expression, hence the
        // escaped brackets.
        Host.ExpectError("Image 'UI/Game/broken' \\(broken.png\\)");

        var atlas = Host.Host.Resources.Load<SpriteAtlas>("UI/Game")!;

        Assert.NotNull(atlas.GetSprite("coin"));
        Assert.Null(atlas.GetSprite("broken"));
        Assert.Single(Host.Errors);
    }

    [Theory]
    [InlineData("pivot: [0.5, 0.5]\nsize: 3\n", 2, "unknown key 'size'")]
    [InlineData("sprites:\n  coin:\n    border: [1, 2, 3]\n", 3, "expected 4 numbers [left, bottom, right, top], found 3")]
    [InlineData("sprites:\n  coin:\n    border: [1, 2, -3, 4]\n", 3, "borders cannot be negative")]
    [InlineData("pixelsPerUnit: 0\n", 1, "pixelsPerUnit must be above 0")]
    [InlineData("pivot: [half, 0]\n", 1, "'half' is not a number")]
    [InlineData("sprites:\n  coin: {}\n  Coins: {}\n", 3, "no art file for sprite 'Coins'")]
    [InlineData("pivot: [0.5, 0.5\n", 2, "")]
    [InlineData("pivot: [0, 0]\npivot: [1, 1]\n", 2, "")]
    public void A_bad_settings_file_refuses_its_sprites_with_an_error_naming_file_and_line(string yaml, int line, string message)
    {
        WriteArt("UI/Game/coin", ".png");
        Write("UI/Game/folder.sprites.yaml", yaml);
        Host.ExpectError("^UI/Game/folder.sprites.yaml:");

        // One mistake refuses the folder's sprites, not just the faulty entry: in the 'Coins' row
        // the entry for coin is correct, yet coin does not load.
        Assert.Null(Host.Host.Resources.Load<Sprite>("UI/Game/coin"));

        var error = Assert.Single(Host.Errors).Message;
        Assert.StartsWith($"UI/Game/folder.sprites.yaml:{line}:", error);
        Assert.Contains(message, error);
    }

    public void Dispose()
    {
        // The host is closed before its content folder is deleted. It is null if the test never
        // asked for it.
        _host?.Dispose();
        Directory.Delete(_content, recursive: true);
    }

    private void WriteArt(string path, string extension)
    {
        switch (extension)
        {
            case ".png":
                // A blank image will do, as the tests look at its size and not at its colours.
                WriteBytes(path + extension, PngEncoder.Encode(new PixelImage(30, 20)));
                break;
            case ".jpg":
                WriteBytes(path + extension, Graphics.Fixtures.Read("red-over-blue-32x32.jpg"));
                break;
            default:
                Write(path + extension, Banner);
                break;
        }
    }

    /// <summary>
    /// Latin-1 writes each character up to 0xFF as one byte, so '\x89' becomes the single byte
    /// 0x89. UTF-8 would write two bytes there and spoil the png signature.
    /// </summary>
    private void Write(string file, string text) => WriteBytes(file, Encoding.Latin1.GetBytes(text));

    private void WriteBytes(string file, byte[] bytes)
    {
        var full = Path.Combine(_content, file);
        // Nested paths need their folders first; for a folder that already exists this does
        // nothing.
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
    }

    // Not inlined, so no reference to the first texture outlives the call and the collector can take it.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void LoadAndDrop(ResourceRegistry resources, string path) => resources.Load<Texture>(path);
}
