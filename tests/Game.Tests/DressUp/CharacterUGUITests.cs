/*
 * Exercises CharacterUGUI, the layered doll: wearing and removing parts, exclusions, charm totals,
 * poses, skin tint, DIY pictures, animations and the saved outfit. Each test makes a DollStage,
 * which installs the fixture tables and a started doll, and many then call FinalDefault to dress
 * it before acting. Worn and Charm flatten the doll's state into strings, so one comparison covers
 * the parts, their order and the first three totals. Animations advance only as the test steps the
 * host, which makes their timing exact.
 */
using System.Numerics;
using Game.DressUp;
using Game.Tests.Data;
using static Game.Tests.DressUp.DollStage;

namespace Game.Tests.DressUp;

/// <summary>
/// The fixture tables, cached definitions and sound callback are static. Test classes in one xUnit
/// collection do not run in parallel, which keeps them from replacing each other's tables.
/// </summary>
[Collection(TablesCollection.Name)]
public sealed class CharacterUGUITests
{
    [Fact]
    public void The_default_outfit_fills_every_free_kind_in_list_order_and_tints_the_skin()
    {
        using var s = new DollStage();
        s.Doll.FinalDefault();

        // The top and the shorts are excluded by the dress worn before them.
        Assert.Equal("body_a,dress_a,shoes_a", Worn(s.Doll));
        // dress_a adds 1 and 2 and shoes_a adds 2 to the first total, which gives 3,2,0; the body
        // has no charm.
        Assert.Equal("3,2,0", Charm(s.Doll));
        Assert.Equal(1, s.Doll.GetSkinColorIndex());
        // No worn part names Leg_l as its slot. The legs are drawn by the pose row pose_stand, so
        // this also checks that a pose was applied.
        Assert.True(s.Slot("Leg_l").Enabled && s.Slot("Dress").Enabled && s.Slot("ShoeRight").Enabled);
        Assert.False(s.Slot("Jacket").Enabled);
    }

    // Worn first (after the defaults), the part put on, then the worn map and the charm totals.
    [Theory]
    [InlineData("", "dress_kick", "body_a,dress_kick,shoes_a", "2,0,5")]         // same kind: the old dress's charm goes once
    [InlineData("", "top_a", "body_a,top_a,shoes_a,shorts_a", "2,1,1")]           // a top takes the dress off; the shorts fill in
    [InlineData("top_a", "dress_a", "body_a,shoes_a,dress_a", "3,2,0")]           // a dress takes the top and the shorts off; it takes the place freed last
    [InlineData("hat_a", "hat_a", "body_a,dress_a,shoes_a,hat_a", "6,5,3")]       // wearing the worn part again counts it once
    public void Putting_on_replaces_the_excluded_and_same_kind_parts_and_counts_each_charm_once(string first, string key, string worn, string charm)
    {
        using var s = new DollStage();
        s.Doll.FinalDefault();
        // An empty first leaves just the defaults on. The false asks for no wear effect.
        if (first.Length > 0)
            s.Doll.PutOn(Row(first).DressUpType.ToString(), Row(first), false);

        s.Doll.PutOn(Row(key).DressUpType.ToString(), Row(key), false);

        // The order follows the places in the worn map. For top_a the dress leaves place 1, the
        // top moves into it and the shorts are appended. For dress_a over top_a, places 1 and 3
        // are freed in that order, and the dress takes 3, behind the shoes.
        Assert.Equal(worn, Worn(s.Doll));
        Assert.Equal(charm, Charm(s.Doll));
    }

    [Fact]
    public void Wear_of_a_worn_kind_hides_the_old_slots_and_repeated_defaults_add_no_charm()
    {
        using var s = new DollStage(defaults: "body_a,dress_a,shoes_a,wing_a");
        s.Doll.FinalDefault();
        // The second call finds each default kind already worn, so the totals stay at dress 1,2
        // plus shoes 2 plus wing 0,0,4.
        s.Doll.FinalDefault();
        Assert.Equal("3,2,4", Charm(s.Doll));

        s.Doll.Wear("Shoes", Row("shoes_a"));
        s.Doll.Wear("Dress", Row("diy_pair")); // no pictures: both its slots stay hidden

        // The shoes were replaced by themselves and still count 2 once. diy_pair has no charm, so
        // the old dress's 1,2 is gone.
        Assert.Equal("2,0,4", Charm(s.Doll));
        Assert.False(s.Slot("Dress").Enabled);
        // One warning for each of the two pictures, since this test writes neither file.
        Assert.Equal(2, s.Test.Warnings.Count(w => w.Message.StartsWith("DIY part diy_pair", StringComparison.Ordinal)));
    }

    // Key toggled on and off, then the kind's part afterwards (the default comes back); a background taken off is
    // copied behind at once, without waiting for its animation.
    [Theory]
    [InlineData("dress_kick", "dress_a")]
    [InlineData("bg_b", "bg_a")]
    [InlineData("hat_a", null)]
    public void Taking_a_part_off_in_the_wardrobe_brings_back_the_default_of_its_kind(string key, string? after)
    {
        using var s = new DollStage(defaults: "bg_a,body_a,dress_a,shoes_a");
        s.Doll.FinalDefault();
        Assert.True(s.Doll.ChangeDressUp(key, true));
        Assert.True(s.Doll.IsDressUpItem(Row(key).DressUpType.ToString(), key));
        // The defaults play no sound, so the list holds just the one for the part put on.
        Assert.Equal([CharacterUGUI.WearSoundKey], s.Sounds);

        Assert.False(s.Doll.ChangeDressUp(key, false));

        var kind = Row(key).DressUpType.ToString();
        // No hat is among the defaults, so taking hat_a off leaves its kind out of the map and the
        // lookup gives null.
        Assert.Equal(after, s.Doll.dressUpTemplateMap.TryGetValue(kind, out var part) ? part.key : null);
        // No frame is stepped after dressing, so no background animation can have ended. BgBehind
        // therefore stays empty unless taking a background off fills it directly.
        Assert.Equal(key == "bg_b" ? "bg_0" : null, s.Slot("BgBehind").Sprite?.Name);
    }

    [Fact]
    public void A_pose_part_uses_the_old_pose_for_itself_and_moves_the_affected_kinds_and_effects()
    {
        using var s = new DollStage(defaults: "body_a,dress_a,shoes_a,wing_a");
        s.Doll.FinalDefault();
        // In a position cell, colons separate poses and bars separate slots. This is the first
        // slot of the shoes' pose 0 entry.
        Assert.Equal(new Vector3(-46, -418, 0), At(s.Slot("ShoeLeft")));

        s.Doll.PutOn("Dress", Row("dress_kick"), false);

        Assert.Equal(1, s.Doll.mPostIndex);
        // The row reads 0,16,0:0,99,0. A y of 16 instead of 99 shows that the dress was placed
        // while the index was still 0.
        Assert.Equal(new Vector3(0, 16, 0), At(s.Slot("Dress")));                 // placed before its pose took effect
        Assert.Equal(new Vector3(-136, -340, 0), At(s.Slot("ShoeLeft")));         // pose 1 entry of the shoes
        Assert.Equal(new Vector3(46, -418, 0), At(s.Slot("ShoeRight")));
        Assert.Equal(new Vector3(0, 74, 0), At(s.Slot("Wing")));                  // one entry serves every pose
        Assert.Equal("post_1_leg_l", s.Slot("Leg_l").Sprite!.Name);
        s.Test.Step();
        var holder = Game.Framework.OrbUtils.FindObjectByNameInAllChildren(s.Doll.GameObject, "WingEffect")!;
        Assert.Equal(1, holder.ChildCount);
        // The effect row reads 0,40,0:0,90,0, so the single child has moved to its pose 1 place.
        Assert.Equal(new Vector3(0, 90, 0), holder.GetChild(0).Transform.LocalPosition);

        s.Doll.ChangeDressUp("dress_kick", false);                              // the plain dress brings the standing pose back
        Assert.Equal(0, s.Doll.mPostIndex);
        Assert.Equal(new Vector3(-46, -418, 0), At(s.Slot("ShoeLeft")));
    }

    [Fact]
    public void The_outfit_round_trips_through_json_with_parts_skin_and_charm_and_keeps_the_slot_reuse_order()
    {
        using var s = new DollStage(defaults: "bg_a,body_a,dress_a,shoes_a");
        s.Doll.FinalDefault();
        s.Doll.SetSkinColor(0);
        s.Doll.PutOn("Wing", Row("wing_a"), false);
        // The map holds bg, body, dress, shoes, wing. Removing the body and then the dress frees
        // places 1 and 2, and the last one freed is filled first, which gives bg, top, hat, shoes,
        // wing.
        s.Doll.TakeOff("Body");
        s.Doll.TakeOff("Dress");
        s.Doll.Wear("Hat", Row("hat_a"));     // takes the place removed last (the dress's)
        s.Doll.Wear("Jacket", Row("top_a"));  // then the body's

        var json = s.Doll.ToJson();
        Assert.Equal("""{"SkinColor":0,"DressUpArray":[{"DressUpKey":"bg_a"},{"DressUpKey":"top_a"},{"DressUpKey":"hat_a"},{"DressUpKey":"shoes_a"},{"DressUpKey":"wing_a"}]}""",
            json.ToJsonString());

        var copy = s.Make();
        // The JSON goes through text, so the copy is built from parsed nodes, as it would be from
        // a file.
        copy.Serialize(System.Text.Json.Nodes.JsonNode.Parse(json.ToJsonString()));
        // The outfit has no body, and the copy must not have one either: reading JSON does not
        // fill empty kinds with defaults.
        Assert.Equal(Worn(s.Doll), Worn(copy));
        Assert.Equal(Charm(s.Doll), Charm(copy));
        Assert.Equal(0, copy.GetSkinColorIndex());
    }

    [Fact]
    public void A_key_list_wears_its_parts_in_order_without_exclusions_or_defaults()
    {
        using var s = new DollStage();

        s.Doll.Serialize("hat_a,nope,,dress_a,top_a,dress_kick");

        Assert.Equal("hat_a,dress_kick,top_a", Worn(s.Doll));   // the later dress replaced the first in its place
        // hat_a 3,3,3 plus top_a 0,1,0 plus dress_kick 0,0,5 gives 3,4,8; the replaced dress_a no
        // longer counts.
        Assert.Equal("3,4,8", Charm(s.Doll));
        Assert.Equal(-1, s.Doll.GetSkinColorIndex());
        Assert.Single(s.Test.Warnings, w => w.Message.Contains("nope", StringComparison.Ordinal));
    }

    // Whether the wear effect is asked for, then the effects under the wings' holder: the persistent shimmer always.
    [Theory]
    [InlineData(false, "wing_sparkle")]
    [InlineData(true, "wing_sparkle,unlock")]
    public void Putting_on_makes_the_persistent_effects_and_the_wear_effect_only_when_asked(bool wearEffect, string effects)
    {
        using var s = new DollStage();

        s.Doll.PutOn("Wing", Row("wing_a"), wearEffect);

        var holder = Game.Framework.OrbUtils.FindObjectByNameInAllChildren(s.Doll.GameObject, "WingEffect")!;
        Assert.Equal(effects, string.Join(",", Enumerable.Range(0, holder.ChildCount).Select(i => holder.GetChild(i).Name)));
        // No worn part has set a pose, so the first entry of the effect's position cell applies.
        Assert.Equal(new Vector3(0, 40, 0), holder.GetChild(0).Transform.LocalPosition);
    }

    [Fact]
    public void A_character_never_tinted_writes_minus_one_and_reading_it_leaves_the_tint_unset()
    {
        using var s = new DollStage();
        Assert.Equal(-1, (int)s.Doll.ToJson()["SkinColor"]!);

        s.Doll.Serialize(s.Doll.ToJson());

        Assert.Equal(-1, s.Doll.GetSkinColorIndex());
    }

    // The file's text, then the worn parts and the tint after loading it; every case ends dressed, none throws.
    [Theory]
    [InlineData("{ not json", "body_a,dress_a,shoes_a", 1)]
    [InlineData("[1, 2, 3]", "body_a,dress_a,shoes_a", 1)]
    [InlineData("""{"DressUpArray": [{"DressUpKey": "hat_a"}]}""", "body_a,dress_a,shoes_a", 1)]
    [InlineData("""{"SkinColor": 7, "DressUpArray": [{"DressUpKey": "hat_a"}]}""", "hat_a,body_a,dress_a,shoes_a", 1)]
    [InlineData("""{"SkinColor": "dark", "DressUpArray": []}""", "body_a,dress_a,shoes_a", 1)]
    [InlineData("""{"SkinColor": 0, "DressUpArray": [{"DressUpKey": 5}, {"DressUpKey": "nope"}, {"DressUpKey": "top_a"}]}""", "top_a,body_a,shorts_a,shoes_a", 0)]
    [InlineData("""{"SkinColor": 2, "DressUpArray": [{"DressUpKey": "wing_a"}, "body_a"]}""", "body_a,dress_a,shoes_a", 2)]
    public void A_damaged_outfit_file_gives_the_default_outfit_without_a_crash(string text, string worn, int skin)
    {
        using var s = new DollStage();
        Directory.CreateDirectory(Path.Combine(s.Test.DataFolder, "CharacterData"));
        File.WriteAllText(CharacterOutfitFile.FullPath, text);
        s.Test.ExpectError("^Character Json is missing data$");

        CharacterOutfitFile.Load(s.Doll);

        // How much survives depends on the damage. A tint of 7 falls back to 1 but keeps hat_a,
        // while a missing tint drops hat_a too. Unknown or non-text keys are skipped and top_a
        // stays, with the shorts filling in. A bare string in the list drops wing_a as well, yet
        // tint 2 is kept.
        Assert.Equal(worn, Worn(s.Doll));
        Assert.Equal(skin, s.Doll.GetSkinColorIndex());
    }

    [Fact]
    public void Saving_and_loading_the_outfit_file_restores_the_same_outfit()
    {
        using var s = new DollStage();
        s.Doll.FinalDefault();
        s.Doll.PutOn("Jacket", Row("top_a"), false);
        s.Doll.SetSkinColor(2);
        CharacterOutfitFile.Save(s.Doll);

        // A second doll that was never dressed, so what it wears can come only from the file.
        var copy = s.Make();
        CharacterOutfitFile.Load(copy);

        Assert.Equal(Worn(s.Doll), Worn(copy));
        Assert.Equal(2, copy.GetSkinColorIndex());
        // The file is indented. Carriage returns are removed so that the check holds for either
        // line ending.
        Assert.StartsWith("{\n  \"SkinColor\": 2,", File.ReadAllText(CharacterOutfitFile.FullPath).Replace("\r", ""), StringComparison.Ordinal);
    }

    [Fact]
    public void Each_DIY_slot_keeps_its_own_picture_until_the_part_is_taken_off_or_replaced()
    {
        using var s = new DollStage();
        var diy = Directory.CreateDirectory(Path.Combine(s.Test.DataFolder, "Diy")).FullName;
        // The pictures must exist before PutOn, which loads them. Their sizes differ, so pictures
        // swapped between the two slots would show up below.
        WritePicture(Path.Combine(diy, "pic_a.png"), 40, 30);
        WritePicture(Path.Combine(diy, "pic_b.png"), 20, 10);

        s.Doll.PutOn("Dress", Row("diy_pair"), false);

        Assert.Equal(2, s.Doll.DiyTextureCount);
        Assert.Equal(new Vector2(40, 30), s.Slot("DiyDress").RectTransform.SizeDelta);
        Assert.Equal(new Vector2(20, 10), s.Slot("Bgprop").RectTransform.SizeDelta);
        Assert.Equal(Vector2.Zero, s.Slot("DiyDress").RectTransform.Pivot);
        Assert.Equal(new Vector3(-130, -170, 0), At(s.Slot("DiyDress")));

        s.Doll.PutOn("Dress", Row("diy_a"), false); // replaces the pair: one picture left, on its own slot
        Assert.Equal(1, s.Doll.DiyTextureCount);
        Assert.False(s.Slot("Bgprop").Enabled);
        Assert.True(s.Slot("DiyDress").Enabled);

        // TakeOff brings no default back, so both the picture count and the slot's sprite must end
        // empty.
        s.Doll.TakeOff("Dress");
        Assert.Equal(0, s.Doll.DiyTextureCount);
        Assert.Null(s.Slot("DiyDress").Sprite);
    }

    // Skin index set, then whether it is stored; the shift the skin slots get is the tint's constant.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 1)]
    [InlineData(-1, 1)]
    public void Setting_the_skin_colour_shifts_every_skin_slot_and_ignores_indexes_outside_the_tints(int index, int stored)
    {
        using var s = new DollStage();
        // Starting from 1 makes a rejected index visible: 3 and -1 must leave 1 in place.
        s.Doll.SetSkinColor(1);

        s.Doll.SetSkinColor(index);

        Assert.Equal(stored, s.Doll.GetSkinColorIndex());
        Assert.Equal(["Body", "Head", "Leg_l", "Leg_r"], s.Doll.mSkinColorMap.Keys);
        Assert.All(s.Doll.mSkinColorMap.Values, m => Assert.Equal(CharacterTables.SkinChangeHSV(stored), m.GetVector("_ChangeHSV")));
        // Each slot has its own material, so equal shifts do not come from one shared instance.
        Assert.NotSame(s.Doll.mSkinColorMap["Body"], s.Doll.mSkinColorMap["Head"]);
    }

    // Seconds after the call, then ImportantNode's anchored y and scale.
    [Theory]
    [InlineData(true, 0.3f, 173f, 0.8f)]
    [InlineData(false, 0.3f, 0f, 1f)]
    public void The_doll_slides_up_and_shrinks_for_the_open_wardrobe(bool moveIn, float seconds, float y, float scale)
    {
        using var s = new DollStage();
        s.Doll.MoveIn();
        // Half a second lets the opening move finish, so that MoveOut starts from the open
        // position.
        s.Test.Step(30);
        if (!moveIn)
            s.Doll.MoveOut();

        // At 60 frames a second, 0.3 gives 18 frames; one more covers the cast's rounding down.
        s.Test.Step((int)(seconds * 60) + 1);

        Assert.Equal(y, s.Doll.mImportantNodeRect!.AnchoredPosition.Y, 0.5f);
        Assert.Equal(scale, s.Doll.mImportantNodeRect.LocalScale.X, 0.01f);
    }

    [Fact]
    public void Idle_breathes_down_to_0_98_and_back_until_stopped()
    {
        using var s = new DollStage();
        s.Doll.PlayAction("idle");
        s.Test.Step(60);
        Assert.Equal(0.98f, s.Doll.mCharacterRect!.LocalScale.X, 0.003f);
        s.Test.Step(60);
        Assert.Equal(1f, s.Doll.mCharacterRect.LocalScale.X, 0.003f);
        s.Test.Step(30);
        // Thirty frames further on the doll is shrinking again, so the breathing repeats and does
        // not end after one cycle.
        Assert.True(s.Doll.mCharacterRect.LocalScale.X < 0.995f);

        s.Doll.StopAction("idle");
        s.Test.Step(30);

        // Stopping must restore the scale exactly, wherever in the breath it came.
        Assert.Equal(Vector3.One, s.Doll.mCharacterRect.LocalScale);
    }

    [Fact]
    public void A_new_background_plays_in_over_the_old_one_which_is_replaced_when_the_animation_ends()
    {
        using var s = new DollStage(defaults: "bg_a,body_a,dress_a,shoes_a");
        s.Doll.FinalDefault();
        s.Doll.ChangeDressUp("bg_b", true);
        // The first change has to finish, so that bg_1 is the old picture when bg_a comes back.
        s.Test.StepUntil(() => s.Slot("BgBehind").Sprite?.Name == "bg_1", "the first background animation to end", 60);

        s.Doll.ChangeDressUp("bg_a", true);
        // Twelve frames stop partway through: the new picture is in front and still partly
        // transparent, with the old one behind it.
        s.Test.Step(12);
        Assert.Equal(("bg_0", "bg_1"), (s.Slot("BgFront").Sprite!.Name, s.Slot("BgBehind").Sprite!.Name));
        Assert.True(s.Slot("BgFront").Color.A < 1f);

        s.Test.StepUntil(() => s.Slot("BgBehind").Sprite?.Name == "bg_0", "the background animation to end", 60);
        Assert.Equal(1f, s.Slot("BgFront").Color.A);
    }

    private static void WritePicture(string path, int width, int height)
    {
        var image = new Engine.Graphics.PixelImage(width, height, Engine.Graphics.TextureFormat.Rgba32);
        // A real PNG is written because the doll reads DIY pictures from disk; these tests check
        // only its size.
        File.WriteAllBytes(path, Engine.Graphics.Png.PngEncoder.Encode(image));
    }
}
