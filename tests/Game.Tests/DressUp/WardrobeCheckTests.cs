/*
 * Tests the wardrobe tables: WardrobeCheck.Problems must return an empty list for sound rows and a
 * message for a broken one, and the shipped lists must hold enough parts. Two tests read the
 * shipped tables; the others go through ProblemsOf, which turns rows from Fixture into table text,
 * puts them in force, builds a doll and runs the check. Part lays out one DressUpTemplate row, and
 * the theory's cell numbers for that table index into this layout, so the two must change
 * together. The tables are shared state: they are cached before a doll is built, and ProblemsOf
 * resets them after the check.
 */
using Game.Data;
using Game.DressUp;
using Game.Framework;
using Game.Tests.Data;

namespace Game.Tests.DressUp;

/// <summary>
/// The wardrobe's data check: green over the shipped rows, green over a small sound wardrobe, and red, naming the
/// row and the rule, when one cell of that small wardrobe breaks one rule.
/// </summary>
[Collection(TablesCollection.Name)]
public sealed class WardrobeCheckTests
{
    /// <summary>
    /// The check takes a built doll as well as the tables, because slots and effect holders are
    /// compared with the images and objects that doll really has.
    /// </summary>
    [Fact]
    public void The_shipped_wardrobe_keeps_every_rule()
    {
        using var t = GameTestHost.Create();
        ConfigManager.Use(t.Host);
        ConfigManager.Reset();
        // Comes before the doll is created, the same order as in ProblemsOf.
        DollStage.CacheTables();
        var doll = GameUtils.CreateObjectAndComponent<CharacterUGUI>(CharacterUGUI.TemplatePath, null)!;

        var problems = WardrobeCheck.Problems(doll);

        // The joined list is the failure message, so one run shows every broken row instead of the
        // first one only.
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Guards the amount of content, which the rule check does not: a list can keep every rule and
    /// still be nearly empty.
    /// </summary>
    [Fact]
    public void The_shipped_wardrobe_fills_its_lists()
    {
        using var t = GameTestHost.Create();
        ConfigManager.Use(t.Host);
        ConfigManager.Reset();
        // Rows of type DressUpType are the tabs themselves and are left out. The remaining cells
        // are grouped by list and turned into their parts, so a list without cells has no key in
        // the dictionary.
        var cells = DressUpScrollViewTemplate.Lis().Where(c => c.DressUpScrollViewType != DressUpScrollViewType.DressUpType)
            .GroupBy(c => c.DressUpScrollViewType).ToDictionary(g => g.Key, g => g.Select(c => c.DressUpTemplate!).ToList());

        Assert.True(cells.Values.Sum(c => c.Count) >= 150, $"{cells.Values.Sum(c => c.Count)} parts");
        // Keeps the real lists only: values below zero, Quantity and anything above it, and the
        // tab type are skipped.
        foreach (var list in Enum.GetValues<DressUpScrollViewType>().Where(v => v is >= 0 and < DressUpScrollViewType.Quantity and not DressUpScrollViewType.DressUpType))
        {
            // The six main clothing lists need 15 parts each, the other lists 8.
            var wanted = list is DressUpScrollViewType.Dress or DressUpScrollViewType.Hair or DressUpScrollViewType.Jacket
                or DressUpScrollViewType.Pants or DressUpScrollViewType.Shoes or DressUpScrollViewType.Hat ? 15 : 8;
            // For a list with no cells the count is null, and null >= wanted is false, so the
            // missing list fails here with "0 parts" in the message instead of throwing.
            Assert.True(cells.GetValueOrDefault(list)?.Count >= wanted, $"{list}: {cells.GetValueOrDefault(list)?.Count ?? 0} parts, wanted {wanted}");
        }

        // The Hat list mixes three kinds of part. Distinct and Order make the comparison
        // independent of row order, and a fourth kind or a missing one fails it.
        Assert.Equal(["Hat", "Hat_big", "Hat_mid"], cells[DressUpScrollViewType.Hat].Select(p => p.DressUpType.ToString()).Distinct().Order());
        Assert.True(PostTemplate.Lis().Count >= 2);
    }

    /// <summary>
    /// The baseline for the theory below: since the untouched fixture gives no problem, whatever a
    /// broken case reports comes from its one changed cell.
    /// </summary>
    [Fact]
    public void The_small_wardrobe_keeps_every_rule()
    {
        Assert.Empty(ProblemsOf(Fixture()));
    }

    // Table, row key, cell, new text, then the problem expected.
    [Theory]
    [InlineData("DressUpTemplate", "face_a", 2, "Hair", "face_a: Mutex does not list its own kind Face")]
    [InlineData("DressUpTemplate", "face_a", 2, "", "face_a: Mutex is empty but a cell shows the part")]
    [InlineData("ConstantTemplate", "DefaultCharacter", 1, "bg_a,body_a,face_a,hair_a,dress_a,shoes_a", "DefaultCharacter: no default part of kind Head")]
    [InlineData("ConstantTemplate", "PKChallengeDefaultCharacter", 1, "bg_a,body_a,head_a,face_a,hair_a,dress_a,shoes_a,cape_a", "PKChallengeDefaultCharacter: no part cape_a")]
    [InlineData("DressUpTemplate", "head_a", 18, "0,1", "head_a: a default with an empty Mutex must carry no charm")]
    [InlineData("ConstantTemplate", "DefaultCharacter", 1, "bg_a,body_a,head_a,face_a,hair_a,dress_kick,shoes_a", "DefaultCharacter: Dress parts carry poses but no default Dress takes the base pose pose_stand")]
    [InlineData("DressUpTemplate", "dress_kick", 5, "0,-20,0:0,16,0", "dress_kick: a pose part has 2 Pos entries")]
    [InlineData("DressUpTemplate", "hair_a", 5, "0,300,0", "hair_a: Pos entry 1 has 1 positions for 2 slots")]
    [InlineData("DressUpTemplate", "shoes_a", 5, "-46,-418,0|46,-418,0:-136,-340,0", "shoes_a: Pos entry 2 has 1 positions for 2 slots")]
    [InlineData("DressUpTemplate", "face_a", 5, "0,258", "face_a: position '0,258' is not three numbers x,y,z")]
    [InlineData("PostTemplate", "pose_kick", 4, "-74,-188,0", "pose_kick: Pos entry 1 has 1 positions for 2 slots")]
    [InlineData("DressUpTemplate", "wing_a", 12, "0,40,0|0,90,0", "wing_a: Pos entry 1 has 2 positions for 1 effects")]
    [InlineData("DressUpTemplate", "face_a", 18, "1,1,1,1,1,1,1,1,1,1,1", "face_a: Charm holds 11 numbers, at most ten")]
    [InlineData("DressUpTemplate", "face_a", 18, "1,two", "face_a: Charm value 'two' is not a whole number")]
    [InlineData("DressUpTemplate", "face_a", 3, "Nose", "face_a: slot Nose is not an image of the doll")]
    [InlineData("PostTemplate", "pose_stand", 2, "Leg_l,Tail", "pose_stand: slot Tail is not an image of the doll")]
    [InlineData("DressUpTemplate", "wing_a", 11, "Halo", "wing_a: effect holder Halo is not an object of the doll")]
    [InlineData("DressUpScrollViewTemplate", "wing_a", 3, "cape_a", "wing_a: the cell names no part")]
    [InlineData("DressUpScrollViewTemplate", "wing_a", 3, "face_a", "wing_a: the cell names part face_a; a cell is keyed by its part")]
    [InlineData("DressUpTemplate", "face_a", 15, "item_missing", "face_a: a cell shows the part but it has no ItemTemplate row")]
    [InlineData("DressUpScrollViewTemplate", "face_a", 2, "icon_missing", "face_a: icon icon_missing is not in the Game atlas")]
    [InlineData("DressUpScrollViewTemplate", "Face", 2, "badge_price", "Face: tab icon badge_price_s is not in the Game atlas")]
    [InlineData("DressUpTemplate", "face_a", 16, "icon_lock_moon", "face_a: lock icon icon_lock_moon is not in the Game atlas")]
    [InlineData("DressUpTemplate", "hair_a", 4, "hair_0_hairfront,hair_99_hairback", "hair_a: sprite hair_99_hairback is not in the DressUp atlas")]
    [InlineData("DressUpTemplate", "hair_a", 4, "hair_0_hairfront", "hair_a: 1 sprites for 2 slots")]
    [InlineData("DressUpTemplate", "bg_a", 4, "bg_moon", "bg_a: sprite bg_moon is not under UI/Sprites/Bg/")]
    [InlineData("PostTemplate", "pose_kick", 3, "post_1_leg_l,post_9_leg_r", "pose_kick: sprite post_9_leg_r is not in the DressUp atlas")]
    public void A_broken_row_is_named_with_its_rule(string table, string key, int cell, string text, string expected)
    {
        // Fixture builds new lists and arrays on each call, so the change made next cannot leak
        // into another case.
        var tables = Fixture();
        // Cell 0 is the row key and the other cells count on from it. For example "face_a", 18,
        // "1,two" overwrites the charm, the last of the 19 cells Part makes. Single throws when
        // the key is missing or doubled, so a mistyped case cannot pass unnoticed.
        tables[table].Single(r => r[0] == key)[cell] = text;

        var problems = ProblemsOf(tables);

        // Every problem names the broken row; one of them is the rule broken (an empty Mutex can break two).
        var row = expected[..expected.IndexOf(':')];
        // The expected text is matched as a prefix, so a message may carry more after it. The
        // colon after the row key keeps a longer key with the same beginning from counting as the
        // same row. An empty list fails at Any.
        Assert.True(problems.Any(p => p.StartsWith(expected, StringComparison.Ordinal)) && problems.All(p => p.StartsWith(row + ":", StringComparison.Ordinal)),
            string.Join("\n", problems));
    }

    /// <summary>
    /// Runs the check over the given rows in place of the shipped ones. Each case gets its own
    /// host, tables and doll, and the messages come back as a plain list that outlives them.
    /// </summary>
    private static List<string> ProblemsOf(Dictionary<string, List<string[]>> tables)
    {
        using var t = GameTestHost.Create();
        // Declared after the host, so it is disposed before it.
        using var own = new FixtureTables(tables.ToDictionary(p => p.Key, p => FixtureTables.Text([.. p.Value])));
        DollStage.CacheTables();
        var doll = GameUtils.CreateObjectAndComponent<CharacterUGUI>(CharacterUGUI.TemplatePath, null)!;
        try
        {
            // The list is worked out before the finally block runs, so the reset cannot affect the
            // result.
            return WardrobeCheck.Problems(doll);
        }
        finally
        {
            // Runs even when the check throws, and before the fixture tables and the host are
            // disposed, so the next test does not start with these rows.
            ConfigManager.Reset();
        }
    }

    // A sound wardrobe on the shipped doll and art: the body kinds as defaults, two poses, a two-slot part, shoes
    // placed per pose, and wings with a persistent effect.
    private static Dictionary<string, List<string[]>> Fixture() => new()
    {
        ["ConstantTemplate"] =
        [
            ["DefaultCharacter", "bg_a,body_a,head_a,face_a,hair_a,dress_a,shoes_a"],
            ["PKChallengeDefaultCharacter", "bg_a,body_a,head_a,face_a,hair_a,dress_a,shoes_a"],
            ["SkinSlotSet", "Body,Head,Leg_l,Leg_r"],
            ["DefaultSkinColorIndex", "1"],
            ["SkinChangeHSV_0", "0,0.16,-0.32"],
            ["SkinChangeHSV_1", "-4,0.14,0"],
            ["SkinChangeHSV_2", "3,-0.4,0.1"],
        ],
        ["DressUpTemplate"] =
        [
            Part("bg_a", "Bg", "Bg", "BgFront", "bg_0", "0,0,0"),
            Part("body_a", "Body", "", "Body", "body_0", "0,56,0", pose: "pose_stand"),
            Part("head_a", "Head", "", "Head", "head_0", "0,277,0"),
            Part("face_a", "Face", "Face", "Face", "face_0", "0,258,0", charm: "0,0,1"),
            Part("hair_a", "Hair", "Hair", "HairFront,HairBack", "hair_0_hairfront,hair_0_hairback", "0,300,0|0,191,0"),
            Part("dress_a", "Dress", "Dress,Jacket,Pants", "Dress", "dress_0", "0,-20,0", pose: "pose_stand", charm: "1,2"),
            Part("dress_kick", "Dress", "Dress,Jacket,Pants", "Dress", "dress_2", "0,16,0", pose: "pose_kick"),
            Part("shoes_a", "Shoes", "Shoes", "ShoeLeft,ShoeRight", "shoes_0_shoeleft,shoes_0_shoeright", "-46,-418,0|46,-418,0:-136,-340,0|46,-418,0"),
            Part("wing_a", "Wing", "Wing", "Wing", "wing_1", "0,74,0", effect: ("WingEffect", "0,40,0", "Effect/wing_sparkle")),
        ],
        ["PostTemplate"] =
        [
            ["pose_stand", "Shoes", "Leg_l,Leg_r", "post_0_leg_l,post_0_leg_r", "-37,-226,0|37,-226,0"],
            ["pose_kick", "Shoes", "Leg_l,Leg_r", "post_1_leg_l,post_1_leg_r", "-74,-188,0|37,-226,0"],
        ],
        ["DressUpScrollViewTemplate"] =
        [
            ["Face", "DressUpType", "tab_face", ""],
            ["Dress", "DressUpType", "tab_dress", ""],
            ["face_a", "Face", "icon_face_0", "face_a"],
            ["dress_a", "Dress", "icon_dress_0", "dress_a"],
            ["dress_kick", "Dress", "icon_dress_2", "dress_kick"],
            ["wing_a", "Wing", "icon_wing_1", "wing_a"],
        ],
        ["ItemTemplate"] =
        [
            ["item_face_a", "dressup", "0", "", "0", ""],
            ["item_dress_a", "dressup", "0", "", "0", ""],
            ["item_dress_kick", "dressup", "200", "", "0", ""],
            ["item_wing_a", "dressup", "0", "reward_dressup", "2", ""],
        ],
    };

    /// <summary>
    /// Builds the 19 cells in column order: key, kind, mutex, slots, sprites and pos are 0 to 5,
    /// pose is 7, the effect 11 to 13, the item key 15, the lock icon 16 and charm 18. In pos, "|"
    /// parts the slots and ":" the entries per pose, so shoes_a has two entries of two positions.
    /// An omitted effect is a tuple of nulls, hence the fallbacks to empty text. The item key is
    /// always "item_" plus the part's key, but only parts shown by a cell need an ItemTemplate row.
    /// </summary>
    private static string[] Part(string key, string kind, string mutex, string slots, string sprites, string pos, string pose = "",
        (string Slot, string Pos, string Path) effect = default, string charm = "") =>
        [key, kind, mutex, slots, sprites, pos, "1", pose, "", "", "", effect.Slot ?? "", effect.Pos ?? "", effect.Path ?? "", "",
            "item_" + key, "", "false", charm];
}
