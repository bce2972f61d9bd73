using System.Numerics;
using Engine.UI;
using Game.Data;
using Game.DressUp;
using Game.Framework;
using Game.Tests.Data;
using TestSupport;

namespace Game.Tests.DressUp;

/// <summary>
/// The shipped doll template and art over a small wardrobe of fixture rows, so each case names exactly the parts it
/// needs. Charm cells use the first kinds only (Magic, Arder, Gorgeous). Defaults: the body (which draws the
/// standing pose), the plain dress, then the top and the shorts (each excluded by a dress), and the shoes.
/// </summary>
internal sealed class DollStage : IDisposable
{
    // key, kind, mutex, slots, sprites, pos, pose, persistent and wear effects (slot, pos, path), animator, isDiy, charm
    private static readonly string[][] Parts =
    [
        Part("body_a", "Body", "", "Body", "body_0", "0,56,0", pose: "pose_stand"),
        Part("dress_a", "Dress", "Jacket,Pants", "Dress", "dress_0", "0,-20,0", pose: "pose_stand", charm: "1,2"),
        Part("dress_kick", "Dress", "Jacket,Pants", "Dress", "dress_2", "0,16,0:0,99,0", pose: "pose_kick", charm: "0,0,5"),
        Part("top_a", "Jacket", "Dress", "Jacket", "jacket_0", "0,64,0", pose: "pose_stand", charm: "0,1"),
        Part("shorts_a", "Pants", "Dress", "Pants", "pants_0", "0,-56,0", pose: "pose_stand", charm: "0,0,1"),
        Part("shoes_a", "Shoes", "", "ShoeLeft,ShoeRight", "shoes_0_shoeleft,shoes_0_shoeright", "-46,-418,0|46,-418,0:-136,-340,0|46,-418,0", charm: "2"),
        Part("hat_a", "Hat", "Hat_big,Hat_mid", "Hat", "hat_0", "30,391,0", charm: "3,3,3"),
        Part("wing_a", "Wing", "", "Wing", "wing_1", "0,74,0", effect: ("WingEffect", "0,40,0:0,90,0", "Effect/wing_sparkle"),
            wear: ("WingEffect", "0,60,0", "Effect/unlock"), charm: "0,0,4"),
        Part("bg_a", "Bg", "", "BgFront", "bg_0", "0,0,0", animator: "BgAnimation"),
        Part("bg_b", "Bg", "", "BgFront", "bg_1", "0,0,0", animator: "BgAnimation", charm: "1"),
        Part("diy_a", "Dress", "Jacket,Pants", "DiyDress", "pic_a", "-130,-170,0", pose: "pose_stand", isDiy: true),
        Part("diy_pair", "Dress", "Jacket,Pants", "DiyDress,Bgprop", "pic_a,pic_b", "-130,-170,0|200,-300,0", pose: "pose_stand", isDiy: true),
    ];

    public DollStage(bool rasterize = false, string defaults = "body_a,dress_a,top_a,shorts_a,shoes_a")
    {
        Test = GameTestHost.Create(rasterize: rasterize);
        var own = new FixtureTables(new Dictionary<string, string>
        {
            ["ConstantTemplate"] = FixtureTables.Text(
                ["DefaultCharacter", defaults],
                ["SkinSlotSet", "Body,Head,Leg_l,Leg_r"],
                ["DefaultSkinColorIndex", "1"],
                ["SkinChangeHSV_0", "0,0.16,-0.32"],
                ["SkinChangeHSV_1", "-4,0.14,0"],
                ["SkinChangeHSV_2", "3,-0.4,0.1"]),
            ["DressUpTemplate"] = FixtureTables.Text(Parts),
            ["PostTemplate"] = FixtureTables.Text(
                ["pose_stand", "Shoes,Wing", "Leg_l,Leg_r", "post_0_leg_l,post_0_leg_r", "-37,-226,0|37,-226,0"],
                ["pose_kick", "Shoes,Wing", "Leg_l,Leg_r", "post_1_leg_l,post_1_leg_r", "-74,-188,0|37,-226,0"]),
        });
        _tables = own;
        CacheTables();
        new Engine.Core.GameObject(Test.Host, "Sound").AddComponent<Sound2D>();
        SampleSound2D.OnKey2Audio = (string key, out bool isLoop, out float delay, out float volume) =>
        {
            Sounds.Add(key);
            (isLoop, delay, volume) = (false, 0f, 1f);
            return null;
        };
        Doll = Make();
    }

    private readonly FixtureTables _tables;

    public TestHost Test { get; }

    /// <summary>The sound keys played, in order.</summary>
    public List<string> Sounds { get; } = [];

    public CharacterUGUI Doll { get; }

    /// <summary>A new doll on its own canvas, created and started.</summary>
    public CharacterUGUI Make()
    {
        var canvas = new Engine.Core.GameObject(Test.Host, "Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var doll = GameUtils.CreateObjectAndComponent<CharacterUGUI>(CharacterUGUI.TemplatePath, canvas.Transform)!;
        Test.Step();
        return doll;
    }

    /// <summary>What the data start-up caches for the doll and the wardrobe, from the tables in use.</summary>
    public static void CacheTables()
    {
        GlobalDefinition.postTemplateList = PostTemplate.Lis();
        GlobalDefinition.dressUpScrollViewTemplateList = DressUpScrollViewTemplate.Lis();
        for (var i = 0; i < GlobalDefinition.skinChangeHSVArray.Length; i++)
            GlobalDefinition.skinChangeHSVArray[i] = new Vector4(GlobalDefinition.Vector3Value(GlobalDefinition.GetConstantValue("SkinChangeHSV_" + i)), 0f);
        GlobalDefinition.characterSkinColorIndex = GlobalDefinition.IntValue(GlobalDefinition.GetConstantValue("DefaultSkinColorIndex"));
    }

    public static DressUpTemplate Row(string key) => DressUpTemplate.Tem(key)!;

    /// <summary>The worn parts' keys in the worn map's order.</summary>
    public static string Worn(CharacterUGUI doll) => string.Join(",", doll.dressUpTemplateMap.Values.Select(p => p.key));

    /// <summary>The first three charm totals (Magic, Arder, Gorgeous).</summary>
    public static string Charm(CharacterUGUI doll)
    {
        var map = doll.GetCharmInfoMap();
        return $"{map["Magic"].charmValue},{map["Arder"].charmValue},{map["Gorgeous"].charmValue}";
    }

    public Image Slot(string name) => Doll.mDressUpImageMap[name];

    public static Vector3 At(Image slot) => slot.Transform.LocalPosition;

    public void Dispose()
    {
        Test.Dispose();
        _tables.Dispose();
        ConfigManager.Reset();
    }

    private static string[] Part(string key, string kind, string mutex, string slots, string sprites, string pos, string pose = "",
        (string Slot, string Pos, string Path) effect = default, (string Slot, string Pos, string Path) wear = default, string animator = "",
        bool isDiy = false, string charm = "") =>
        [key, kind, mutex, slots, sprites, pos, "1", pose, wear.Slot ?? "", wear.Pos ?? "", wear.Path ?? "", effect.Slot ?? "", effect.Pos ?? "",
            effect.Path ?? "", animator, "", "", isDiy ? "true" : "false", charm];
}
