/*
 * Checks the wardrobe tables against one another, against the doll's images and objects, and
 * against the art that can be loaded. Problems walks the parts, the poses, the default outfits and
 * the panel's cells in turn, and the private checks append to the one list it returns, so one run
 * reports many faults instead of stopping at the first. The tables must be loaded and the doll
 * created beforehand, since the rows come from static tables and slot names are looked up in the
 * doll's image map.
 */
using System.Globalization;
using Engine.Graphics;
using Game.Data;
using Game.DressUp;
using Game.Framework;

namespace Game.Tests.DressUp;

/// <summary>
/// The rules the wardrobe's rows must keep for the doll and the panel to work, checked over the tables in use.
/// Each problem reads "row: reason", so a failing check names what to fix.
/// </summary>
internal static class WardrobeCheck
{
    /// <summary>The kinds every default outfit fills, so the doll is never drawn without a body, face, hair or clothes.</summary>
    public static readonly string[] BodyKinds = ["Bg", "Body", "Head", "Face", "Hair", "Dress", "Shoes"];

    /// <summary>
    /// Names of constants, not of parts: each constant's value is a comma-separated list of part
    /// keys, which DefaultParts reads.
    /// </summary>
    public static readonly string[] DefaultOutfits = ["DefaultCharacter", "PKChallengeDefaultCharacter"];

    /// <summary>Every problem of the loaded tables, against the slots and objects of <paramref name="doll"/> and the shipped art.</summary>
    public static List<string> Problems(CharacterUGUI doll)
    {
        var problems = new List<string>();
        var parts = DressUpTemplate.Dic().Values.ToList();
        var poses = PostTemplate.Lis();
        var cells = DressUpScrollViewTemplate.Lis();
        // Tab cells are left out because they show a kind and not a part. Comparing cell keys with
        // part keys works because CheckCell demands that a cell has the key of its part.
        var shown = cells.Where(c => c.DressUpScrollViewType != DressUpScrollViewType.DressUpType).Select(c => c.key).ToHashSet(StringComparer.Ordinal);
        // Inactive objects are included, so an effect holder that is switched off on the template
        // still counts as present.
        var objects = doll.GameObject.GetComponentsInChildren<Engine.Core.Transform>(includeInactive: true).Select(t => t.GameObject.Name).ToHashSet(StringComparer.Ordinal);

        foreach (var part in parts)
            CheckPart(part, shown.Contains(part.key), doll, objects, problems);
        foreach (var pose in poses)
        {
            // A pose's Pos goes in as one entry and is not split at ':'. A stray ':' is still
            // caught, since "1,2,3:4,5,6" then splits into five pieces and not three numbers.
            CheckPlacement(pose.key, pose.Slot, pose.Sprite, [pose.Pos], doll, problems);
            CheckSprites(pose.key, pose.Sprite, DressUpSprite, "is not in the DressUp atlas", problems);
        }

        // Each outfit is resolved once here, which also reports its unknown keys; the two checks
        // below share the result.
        var defaults = DefaultOutfits.ToDictionary(o => o, o => DefaultParts(o, problems));
        foreach (var (outfit, worn) in defaults)
            CheckDefaults(outfit, worn, parts, poses, problems);
        // Charm is compared as text: "0,0" passes and "0,5" is a problem. Distinct keeps a row
        // that both outfits wear from being reported twice.
        foreach (var part in defaults.Values.SelectMany(d => d).Distinct().Where(p => p.Mutex.Length == 0 && CharacterTables.SplitList(p.Charm, ',').Any(v => v != "0")))
            problems.Add($"{part.key}: a default with an empty Mutex must carry no charm, which filling the defaults would add again");
        foreach (var cell in cells)
            CheckCell(cell, problems);
        return problems;
    }

    private static void CheckPart(DressUpTemplate part, bool shown, CharacterUGUI doll, HashSet<string> objects, List<string> problems)
    {
        var key = part.key;
        var kind = part.DressUpType.ToString();
        var mutex = CharacterTables.SplitList(part.Mutex, ',');
        // For a Dress part, Mutex "Hair" is a problem and "Dress,Hair" passes. An empty Mutex
        // passes only while no cell shows the part.
        if (mutex.Length > 0 && !mutex.Contains(kind))
            problems.Add($"{key}: Mutex does not list its own kind {kind}");
        else if (mutex.Length == 0 && shown)
            problems.Add($"{key}: Mutex is empty but a cell shows the part; it must list its own kind {kind}");

        // Pos nests three separators: ':' between poses, '|' between slots and ',' inside a
        // position. Only the first is split here; CheckPositions does the rest.
        var entries = CharacterTables.SplitList(part.Pos, ':');
        if (part.PostTemplate is not null && entries.Length > 1)
            problems.Add($"{key}: a pose part has {entries.Length} Pos entries; it is placed before its own pose, so it must have one");
        CheckPlacement(key, part.Slot, part.Sprite, entries, doll, problems);
        CheckEffects(key, part.WearEffectSlot, part.WearEffectPos, objects, problems);
        CheckEffects(key, part.PersistentEffectSlot, part.PersistentEffectPos, objects, problems);

        var charm = CharacterTables.SplitList(part.Charm, ',');
        if (charm.Length > 10)
            problems.Add($"{key}: Charm holds {charm.Length} numbers, at most ten (one per charm kind)");
        // Parsed with the invariant culture so the result does not depend on the machine: "-3"
        // passes, "1.5" is reported.
        foreach (var value in charm.Where(v => !int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)))
            problems.Add($"{key}: Charm value '{value}' is not a whole number");

        if (shown && part.ItemTemplate is null)
            problems.Add($"{key}: a cell shows the part but it has no ItemTemplate row");
        if (part.LockIcon.Length > 0 && GameSprite(part.LockIcon) is null)
            problems.Add($"{key}: lock icon {part.LockIcon} is not in the Game atlas");
        // Must come after the placement check: a DIY part skips the search for its art, but its
        // slots, sprite count and positions still have to agree.
        if (part.IsDiy)
            return;
        // Backgrounds are loaded as separate resources and the other kinds come from the DressUp
        // atlas, so the lookup and the wording of the problem change together.
        if (part.DressUpType == DressUpType.Bg)
            CheckSprites(key, part.Sprite, name => BgSprite(doll, name), "is not under UI/Sprites/Bg/", problems);
        else
            CheckSprites(key, part.Sprite, DressUpSprite, "is not in the DressUp atlas", problems);
    }

    /// <summary>
    /// Sprites and slots pair up by index, so the counts must match: Slot "Hair,Face" with one
    /// sprite is reported as 1 sprites for 2 slots. Parts pass one entry per pose, pose rows a
    /// single one.
    /// </summary>
    private static void CheckPlacement(string key, string slotCell, string spriteCell, string[] entries, CharacterUGUI doll, List<string> problems)
    {
        var slots = CharacterTables.SplitList(slotCell, ',');
        foreach (var slot in slots.Where(s => !doll.mDressUpImageMap.ContainsKey(s)))
            problems.Add($"{key}: slot {slot} is not an image of the doll");
        var sprites = CharacterTables.SplitList(spriteCell, ',');
        if (sprites.Length != slots.Length)
            problems.Add($"{key}: {sprites.Length} sprites for {slots.Length} slots");
        CheckPositions(key, entries, slots.Length, "slots", problems);
    }

    /// <summary>
    /// Effect holders may be any object under the doll, so names are looked up in the object set
    /// and not in the image map. Without holders there is nothing to place and the positions are
    /// not read.
    /// </summary>
    private static void CheckEffects(string key, string slotCell, string posCell, HashSet<string> objects, List<string> problems)
    {
        var slots = CharacterTables.SplitList(slotCell, ',');
        foreach (var slot in slots.Where(s => !objects.Contains(s)))
            problems.Add($"{key}: effect holder {slot} is not an object of the doll");
        if (slots.Length > 0)
            CheckPositions(key, CharacterTables.SplitList(posCell, ':'), slots.Length, "effects", problems);
    }

    /// <summary>
    /// Every entry must place the full set of slots. For two slots, "1,2,3|4,5,6:7,8,9" is reported
    /// at entry 2, which has 1 position; the number in the message counts from one. An empty Pos is
    /// accepted when there is nothing to place.
    /// </summary>
    private static void CheckPositions(string key, string[] entries, int count, string what, List<string> problems)
    {
        if (entries.Length == 0 && count > 0)
            problems.Add($"{key}: Pos is empty for {count} {what}");
        for (var i = 0; i < entries.Length; i++)
        {
            var positions = CharacterTables.SplitList(entries[i], '|');
            if (positions.Length != count)
                problems.Add($"{key}: Pos entry {i + 1} has {positions.Length} positions for {count} {what}");
            foreach (var position in positions.Where(p => !IsPosition(p)))
                problems.Add($"{key}: position '{position}' is not three numbers x,y,z");
        }
    }

    /// <summary>
    /// The invariant culture keeps '.' as the decimal sign on any machine, so "1.5,0,-2" passes
    /// everywhere; "1,2" fails on its count.
    /// </summary>
    private static bool IsPosition(string text)
    {
        var numbers = text.Split(',');
        return numbers.Length == 3 && numbers.All(n => float.TryParse(n, NumberStyles.Float, CultureInfo.InvariantCulture, out _));
    }

    /// <summary>
    /// The caller supplies the lookup and the matching reason; a null from the lookup is what marks
    /// a sprite as missing.
    /// </summary>
    private static void CheckSprites(string key, string cell, Func<string, Sprite?> find, string reason, List<string> problems)
    {
        foreach (var sprite in CharacterTables.SplitList(cell, ',').Where(s => find(s) is null))
            problems.Add($"{key}: sprite {sprite} {reason}");
    }

    /// <summary>
    /// An unknown key is reported and left out, so the checks that follow work on rows that exist
    /// and may report the gap again as a missing kind.
    /// </summary>
    private static List<DressUpTemplate> DefaultParts(string outfit, List<string> problems)
    {
        var defaults = new List<DressUpTemplate>();
        foreach (var key in CharacterTables.SplitList(GlobalDefinition.GetConstantValue(outfit), ','))
        {
            if (DressUpTemplate.Tem(key) is { } part)
                defaults.Add(part);
            else
                problems.Add($"{outfit}: no part {key}");
        }

        return defaults;
    }

    private static void CheckDefaults(string outfit, List<DressUpTemplate> defaults, List<DressUpTemplate> parts, List<PostTemplate> poses, List<string> problems)
    {
        foreach (var kind in BodyKinds.Where(k => defaults.All(p => p.DressUpType.ToString() != k)))
            problems.Add($"{outfit}: no default part of kind {kind}, so the doll can stand without it");

        // The base pose is the first row of the pose table, so an empty table has to leave before
        // poses[0] is read.
        if (poses.Count == 0)
            return;
        var basePose = poses[0].key;
        // Looks at the kinds with at least one posed part, once per kind. If some Shoes carry a
        // pose, the outfit needs default Shoes whose pose is the base one; default Shoes without a
        // pose do not satisfy this.
        foreach (var kind in parts.Where(p => p.PostTemplate is not null).Select(p => p.DressUpType).Distinct())
        {
            if (!defaults.Any(p => p.DressUpType == kind && p.PostTemplate?.key == basePose))
                problems.Add($"{outfit}: {kind} parts carry poses but no default {kind} takes the base pose {basePose}, so taking one off can leave the legs posed");
        }
    }

    private static void CheckCell(DressUpScrollViewTemplate cell, List<string> problems)
    {
        // A tab needs two pictures, its plain icon and the same name with SelectedSuffix added. It
        // names no part, so it returns before the part checks.
        if (cell.DressUpScrollViewType == DressUpScrollViewType.DressUpType)
        {
            foreach (var icon in new[] { cell.Icon, cell.Icon + DressUpTypeScrollItem.SelectedSuffix }.Where(i => GameSprite(i) is null))
                problems.Add($"{cell.key}: tab icon {icon} is not in the Game atlas");
            return;
        }

        if (cell.DressUpTemplate is null)
            problems.Add($"{cell.key}: the cell names no part");
        else if (cell.DressUpTemplate.key != cell.key)
            problems.Add($"{cell.key}: the cell names part {cell.DressUpTemplate.key}; a cell is keyed by its part");
        if (GameSprite(cell.Icon) is null)
            problems.Add($"{cell.key}: icon {cell.Icon} is not in the Game atlas");
    }

    private static Sprite? DressUpSprite(string name) => UGUIAtlas.GetSprite(AtlasType.DressUp, name);

    private static Sprite? GameSprite(string name) => UGUIAtlas.GetSprite(AtlasType.Game, name);

    private static Sprite? BgSprite(CharacterUGUI doll, string name) => doll.Host.Resources.Load<Sprite>("UI/Sprites/Bg/" + name);
}
