using Engine.Graphics;
using Engine.UI;
using Game.Data;
using Game.DressUp;
using Game.Framework;
using Game.Tests.Data;

namespace Game.Tests.DressUp;

/// <summary>
/// The shipped doll drawn by the CPU renderer in each tint: the skin slots change hue or brightness, the clothes
/// drawn over the same body keep their exact colour.
/// </summary>
[Collection(TablesCollection.Name)]
public sealed class SkinTintProbeTests
{
    [Fact]
    public void The_three_tints_change_the_skin_and_leave_the_clothes_untouched()
    {
        using var t = GameTestHost.Create(rasterize: true);
        ConfigManager.Use(t.Host);
        ConfigManager.Reset();
        DollStage.CacheTables();
        var canvas = new Engine.Core.GameObject(t.Host, "Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var doll = GameUtils.CreateObjectAndComponent<CharacterUGUI>(CharacterUGUI.TemplatePath, canvas.Transform)!;
        doll.FinalDefault();

        var skin = new List<Color32>();
        var clothes = new List<Color32>();
        for (var tint = 0; tint < CharacterTables.SkinTintCount; tint++)
        {
            doll.SetSkinColor(tint);
            t.Step();
            var screen = t.Backend.Renderer.CaptureScreen();
            skin.Add(PixelAt(screen, doll.mDressUpImageMap["Head"]));
            clothes.Add(PixelAt(screen, doll.mDressUpImageMap["Dress"]));
        }

        Assert.Equal(3, skin.Distinct().Count());
        Assert.Single(clothes.Distinct());
        // Dark, warm and light: the value rises from the first tint to the last.
        var values = skin.Select(c => Math.Max(c.R, Math.Max(c.G, c.B))).ToList();
        Assert.True(values[0] < values[1] && values[1] < values[2], string.Join(", ", skin));
        Assert.All(skin, c => Assert.True(c.R > c.G && c.G > c.B, $"{c} is not a skin colour"));
    }

    // The middle of the slot's picture, where the art has skin (the face between the eyes) or cloth (the skirt).
    private static Color32 PixelAt(PixelImage screen, Image slot)
    {
        var centre = slot.RectTransform.WorldCenter;
        return screen.GetPixel((int)centre.X, (int)centre.Y);
    }
}
