using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Game.Data;
using Game.DressUp;
using Game.Framework;
using Game.Tests.Data;
using TestSupport;

namespace Game.Tests.DressUp;

/// <summary>
/// The placement rule over the shipped wardrobe: every slot a row names is an image of the doll template, and each
/// sprite's standing-pose position is the centre of its art's viewBox in doll space (y flipped), so a part drawn
/// on the master body lands where it was drawn.
/// </summary>
[Collection(TablesCollection.Name)]
public sealed partial class SlotPlacementTests
{
    // Pos text, pose, slot, then the position.
    [Theory]
    [InlineData("1,2,3", 0, 0, 1f, 2f, 3f)]
    [InlineData("1,2,3", 2, 0, 1f, 2f, 3f)]                 // one entry serves every pose
    [InlineData("1,2,3|4,5,6:7,8,9|-1.5,0,0", 1, 1, -1.5f, 0f, 0f)]
    [InlineData("1,2,3|4,5,6:7,8,9|-1.5,0,0", 0, 1, 4f, 5f, 6f)]
    [InlineData("1,2", 0, 3, 0f, 0f, 0f)]                   // a missing slot entry is the origin, not a crash
    [InlineData("", 0, 0, 0f, 0f, 0f)]
    public void A_position_cell_gives_the_entry_of_the_pose_and_slot(string cell, int pose, int slot, float x, float y, float z)
    {
        Assert.Equal(new Vector3(x, y, z), SlotPlacement.Position(cell, pose, slot));
    }

    [Fact]
    public void Every_shipped_part_and_pose_is_placed_at_the_centre_of_its_art()
    {
        using var t = GameTestHost.Create();
        ConfigManager.Use(t.Host);
        ConfigManager.Reset();
        DollStage.CacheTables();
        var doll = GameUtils.CreateObjectAndComponent<CharacterUGUI>(CharacterUGUI.TemplatePath, null)!;
        var rows = DressUpTemplate.Dic().Values
            .Where(p => p.DressUpType != DressUpType.Bg && !p.IsDiy)
            .Select(p => (p.key, p.Slot, p.Sprite, Pos: p.Pos.Split(':')[0]))
            .Concat(PostTemplate.Dic().Values.Select(p => (p.key, p.Slot, p.Sprite, p.Pos)))
            .ToList();
        Assert.NotEmpty(rows);

        var wrong = new List<string>();
        foreach (var (key, slotCell, spriteCell, pos) in rows)
        {
            var slots = slotCell.Split(',');
            var sprites = spriteCell.Split(',');
            Assert.Equal(slots.Length, sprites.Length);
            for (var i = 0; i < slots.Length; i++)
            {
                Assert.True(doll.mDressUpImageMap.ContainsKey(slots[i]), $"{key}: the doll has no slot '{slots[i]}'");
                var expected = CentreOf(sprites[i]);
                var placed = SlotPlacement.Parse(pos, i);
                if (Vector3.Distance(expected, placed) > 0.51f)
                    wrong.Add($"{key} {slots[i]}: {placed}, its art's centre is {expected}");
            }
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    private static Vector3 CentreOf(string sprite)
    {
        var file = Path.Combine(ContentFolders.Repository, "UI", "DressUp", sprite + ".svg");
        Assert.True(File.Exists(file), $"no art for sprite {sprite}");
        var box = ViewBox().Match(File.ReadAllText(file)).Groups[1].Value.Split(' ').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        return new Vector3(box[0] + box[2] / 2f, -(box[1] + box[3] / 2f), 0f);
    }

    [GeneratedRegex("viewBox=\"([-0-9. ]+)\"")]
    private static partial Regex ViewBox();
}
