/*
 * Draws the shipped sprites onto one tall canvas, saves the picture for a person to look at, and
 * fails if an icon comes out nearly blank. The test lays out icon cells row by row, hands the next
 * free height to SlicedPieces, then captures the screen and counts colours inside the remembered
 * icon areas. Sheet turns top-left positions into canvas positions. Height repeats the row
 * arithmetic of the test, so the two must change together.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Graphics.Png;
using Engine.UI;
using Game.Framework;
using TestSupport;
using static Game.Framework.UGUIAtlas;

namespace Game.Tests.Content;

/// <summary>
/// Every sprite of the shipped atlases drawn at 96 x 96 on its icon tile, then the frames and buttons nine-sliced at
/// working sizes and the shared materials on a few of them, into screenshots/atlases/contact-sheet.png to look at.
/// One canvas unit is one pixel.
/// </summary>
public sealed class AtlasContactSheetTests
{
    /// <summary>
    /// Six cells of 120 with a margin of 24 on both sides: 24 + 720 + 24 = 768.
    /// </summary>
    private const int Width = 768;
    // Tall enough for every sprite row and the sliced pieces under them; never shorter than the reference canvas.
    private static readonly int Height = Math.Max(1280, 16 + new[] { AtlasType.Game, AtlasType.Emoji }.Sum(t => (SpriteNames(t).Count + 5) / 6 * (int)Cell + 16) + 460);
    private const float Cell = 120f;
    /// <summary>
    /// Leaves (120 - 96) / 2 = 12 units around the icon, which is the 12 added to its position in
    /// the test.
    /// </summary>
    private const float Icon = 96f;

    [Fact]
    public void Every_atlas_sprite_draws_at_96_units_and_the_sheet_is_saved()
    {
        using var test = new TestHost(Width, Height);
        GameRuntime.Begin(test.Host);
        var sheet = new Sheet(test.Host);
        var cells = new List<(string Name, RectF Area)>();
        var top = 16f;
        foreach (var type in new[] { AtlasType.Game, AtlasType.Emoji })
        {
            var names = SpriteNames(type);
            for (var i = 0; i < names.Count; i++)
            {
                var (column, row) = (i % 6, i / 6);
                var left = 24f + column * Cell;
                var cellTop = top + row * Cell;
                // The tile is added before the icon so that it lies underneath.
                sheet.Add(GetSprite(AtlasType.Game, "icon_tile"), left, cellTop, Cell, Cell);
                var icon = sheet.Add(GetSprite(type, names[i]), left + 12f, cellTop + 12f, Icon, Icon);
                icon.PreserveAspect = true;
                // The layout counts down from the top, but captured pixels are looked up from the
                // bottom, so the area is flipped. With a Height of 1280, a cell at 16 has its
                // icon's lower edge at 1280 - 16 - 12 - 96 = 1156.
                cells.Add((names[i], new RectF(left + 12f, Height - cellTop - 12f - Icon, Icon, Icon)));
            }

            // Adding 5 before dividing rounds up to whole rows: 7 names take 2 rows, 12 also take
            // 2.
            top += ((names.Count + 5) / 6) * Cell + 16f;
        }

        SlicedPieces(sheet, top);
        test.Step(2);

        var screen = test.Backend.Renderer.CaptureScreen();
        // Saved before the checks, so the picture is there to look at when one of them fails.
        Screenshots.Save("atlases", "contact-sheet", screen);
        foreach (var (name, area) in cells)
            Assert.True(DistinctColours(screen, area) > 8, $"'{name}' drew next to nothing in its cell");
        Assert.Empty(test.Warnings);
    }

    // A panel with its header ribbon and inner card, the five buttons, and the grey, lock-grey and tinted materials.
    private static void SlicedPieces(Sheet sheet, float top)
    {
        sheet.Sliced(GetSprite(AtlasType.Game, "panel"), 24f, top + 24f, 360f, 300f);
        sheet.Sliced(GetSprite(AtlasType.Game, "header_pink"), 64f, top, 280f, 88f);
        sheet.Sliced(GetSprite(AtlasType.Game, "card"), 56f, top + 104f, 296f, 180f);
        string[] colours = ["pink", "lilac", "sky", "mint", "butter"];
        for (var i = 0; i < colours.Length; i++)
            sheet.Sliced(GetSprite(AtlasType.Game, "button_" + colours[i]), 408f + (i % 2) * 172f, top + (i / 2) * 104f, 160f, 96f);
        // The last row ends at top + 336 + 96 = top + 432, within the 460 that Height reserves
        // below the icons.
        var row = top + 336f;
        sheet.Sliced(GetSprite(AtlasType.Game, "button_pink"), 24f, row, 240f, 96f).Material = UGUIMaterial.Gray;
        sheet.Add(GetSprite(AtlasType.Game, "icon_coin"), 288f, row, Icon, Icon).Material = UGUIMaterial.LockGray;
        // Placed over the greyed coin, flush with its lower right corner: 24 + 72 = 96.
        sheet.Add(GetSprite(AtlasType.Game, "icon_lock"), 288f + 24f, row + 24f, 72f, 72f);
        // The shift is set on a new material, not on the shared ChangeHSV that it is built from.
        var tint = new Material(UGUIMaterial.ChangeHSV!);
        tint.SetVector(MaterialKind.HsvProperty, new Vector4(-40f, 0.2f, -0.1f, 0f));
        sheet.Add(GetSprite(AtlasType.Emoji, "emoji_smile"), 408f, row, Icon, Icon).Material = tint;
        sheet.Sliced(GetSprite(AtlasType.Game, "header_lilac"), 528f, row, 216f, 88f);
    }

    /// <summary>
    /// Names come from the SVG files on disk, so a new file gets a cell without a change here.
    /// Ordinal order keeps the layout the same under any culture.
    /// </summary>
    private static List<string> SpriteNames(AtlasType type) =>
        [.. Directory.EnumerateFiles(Path.Combine(ContentFolders.Repository, "UI", type.ToString()), "*.svg")
            .Select(static file => Path.GetFileNameWithoutExtension(file)).Order(StringComparer.Ordinal)];

    /// <summary>
    /// Samples every second pixel both ways, so a 96 x 96 icon gives 48 x 48 = 2304 samples. The
    /// tile behind the icon is counted too.
    /// </summary>
    private static int DistinctColours(PixelImage screen, RectF area)
    {
        var seen = new HashSet<Color32>();
        for (var y = (int)area.Y; y < (int)area.YMax; y += 2)
        {
            for (var x = (int)area.X; x < (int)area.XMax; x += 2)
                seen.Add(screen.GetPixel(x, y));
        }

        return seen.Count;
    }

    private sealed class Sheet
    {
        private readonly EngineHost _host;
        private readonly RectTransform _root;

        public Sheet(EngineHost host)
        {
            _host = host;
            var canvasObject = new GameObject(host, "Sheet");
            canvasObject.AddComponent<Canvas>();
            canvasObject.AddComponent<CanvasScaler>();
            _root = (RectTransform)canvasObject.Transform;
            // Comes after _root is set, because Add parents to it, and before any other image, so
            // that the rest is drawn over it.
            var backdrop = Add(null, 0f, 0f, Width, Height);
            backdrop.Color = new Color(0.93f, 0.88f, 0.93f);
        }

        /// <summary>An image placed from the sheet's top-left corner, in canvas units.</summary>
        public Image Add(Sprite? sprite, float left, float top, float width, float height)
        {
            var rect = new GameObject(_host, sprite?.Name ?? "Backdrop", _root.GameObject).AddComponent<RectTransform>();
            rect.SizeDelta = new Vector2(width, height);
            // Positions are measured from centre to centre with y upwards. A 120-unit tile at left
            // 24 gets x = 24 + 60 - 384 = -300.
            rect.AnchoredPosition = new Vector2(left + width / 2f - Width / 2f, Height / 2f - top - height / 2f);
            var image = rect.GameObject.AddComponent<Image>();
            image.Sprite = sprite;
            return image;
        }

        public Image Sliced(Sprite? sprite, float left, float top, float width, float height)
        {
            var image = Add(sprite, left, top, width, height);
            image.Type = ImageType.Sliced;
            return image;
        }
    }
}
