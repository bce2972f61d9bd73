/*
 * Checks that the dancers Character3D.Create builds from suit rows get the right skin material,
 * bones, dance states and springs. Each test starts a host through Shipped, which also loads the
 * shipped tables, and then inspects the renderer that BodyOf finds. Rows come from those tables,
 * or from Suit when a test needs its own skin fields. The tint is the static
 * GlobalDefinition.characterSkinColorIndex, so where it is set relative to the Create call decides
 * what a test proves.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.Scene3D;
using Game.Data;
using Game.DressUp;
using Game.Framework;
using TestSupport;
using Xunit;

namespace Game.Tests.DressUp;

/// <summary>The 3D dancer made from the shipped suit rows, models and skin textures.</summary>
public sealed class Character3DTests
{
    private static TestHost Shipped()
    {
        var t = GameTestHost.Create();
        // ConfigManager is static and outlives a single host, so it is pointed at the new host and
        // reset before the tables are loaded.
        ConfigManager.Use(t.Host);
        ConfigManager.Reset();
        ConfigManager.Initialize();
        return t;
    }

    private static Renderer3D BodyOf(Character3D character) =>
        OrbUtils.FindObjectByNameInAllChildren(character.GameObject, "Body")!.GetComponent<Renderer3D>()!;

    private static Character3DTemplate Suit(string skinNode, string skinTexture) =>
        new() { key = "TestSuit", TemplatePath = "Character3D/Dancer_Default", SkinNode = skinNode, SkinNodeTexture = skinTexture };

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Each_listed_renderer_gets_its_own_material_with_the_texture_of_the_skin_index(int tint)
    {
        using var t = Shipped();
        var parent = new GameObject(t.Host, "CharacterRoot").Transform;
        GlobalDefinition.characterSkinColorIndex = tint;

        var character = Character3D.Create(Character3DTemplate.Tem("DefaultCharacter3D")!, parent)!;
        var other = Character3D.Create(Suit("", ""), parent)!;

        var body = BodyOf(character);
        // The texture path is the row's path plus an underscore and the tint, so index 2 must give
        // skin_default_2.
        Assert.Same(t.Host.Resources.Load<Texture>($"Character3D/Textures/skin_default_{tint}"), body.SharedMaterial!.MainTexture);
        Assert.NotSame(BodyOf(other).SharedMaterial, body.SharedMaterial);
        Assert.NotSame(body.SharedMaterial!.MainTexture, BodyOf(other).SharedMaterial!.MainTexture);
        Assert.Same(parent, character.Transform.Parent);
    }

    [Fact]
    public void A_suit_without_skin_nodes_keeps_the_models_own_shared_material_and_texture()
    {
        using var t = Shipped();
        var parent = new GameObject(t.Host, "CharacterRoot").Transform;
        var first = Character3D.Create(Suit("", "Character3D/Textures/skin_default"), parent)!;
        // The index changes between the two creations. With no skin node listed, the texture path
        // goes unused and both bodies still share one material.
        GlobalDefinition.characterSkinColorIndex = 2;
        var second = Character3D.Create(Suit("", "Character3D/Textures/skin_default"), parent)!;

        Assert.Same(BodyOf(first).SharedMaterial, BodyOf(second).SharedMaterial);
        Assert.NotNull(BodyOf(first).SharedMaterial!.MainTexture);
    }

    [Fact]
    public void A_missing_tint_texture_leaves_that_renderer_without_a_main_texture_and_warns_once()
    {
        using var t = Shipped();
        var parent = new GameObject(t.Host, "CharacterRoot").Transform;
        GlobalDefinition.characterSkinColorIndex = 1;
        // Warnings logged before Create are counted here and skipped below.
        var before = t.Log.AtLevel(LogLevel.Warning).Count;

        var character = Character3D.Create(Suit("Body,,Nowhere", "Character3D/Textures/skin_missing,Character3D/Textures/skin_default"), parent)!;

        // Body is paired with skin_missing, which becomes skin_missing_1 at tint 1 and does not
        // load. The empty node name adds no warning of its own, so the second one is for Nowhere.
        Assert.Null(BodyOf(character).SharedMaterial!.MainTexture);
        var warnings = t.Log.AtLevel(LogLevel.Warning).Skip(before).Select(w => w.Message).ToArray();
        Assert.Equal(2, warnings.Length);
        Assert.Contains("skin_missing_1", warnings[0]);
        Assert.Contains("'Nowhere'", warnings[1]);
    }

    [Fact]
    public void The_tint_is_read_when_the_model_is_made_and_not_later()
    {
        using var t = Shipped();
        var character = Character3D.Create(Character3DTemplate.Tem("DanceDress1")!, new GameObject(t.Host, "Root").Transform)!;
        // The texture expected below ends in _0, the index in force at creation, so neither this
        // change nor the next frame may swap it.
        GlobalDefinition.characterSkinColorIndex = 2;
        t.Step();
        Assert.Same(t.Host.Resources.Load<Texture>("Character3D/Textures/skin_dress_1_0"), BodyOf(character).SharedMaterial!.MainTexture);
    }

    public static TheoryData<string> SuitRows() => ["DefaultCharacter3D", "DanceDress0", "DanceDress1", "DanceDress2", "DanceDress3"];

    [Theory]
    [MemberData(nameof(SuitRows))]
    public void Every_suit_has_the_bones_the_dance_looks_up_and_dances_both_types_with_springs_that_stay_valid(string suit)
    {
        using var t = Shipped();
        foreach (var type in new[] { 0, 1 })
            DancesWithValidSprings(t, suit, type);
    }

    private static void DancesWithValidSprings(TestHost t, string suit, int type)
    {
        // Each dance type gets a new character, so the second trigger does not start from the
        // first dance's state.
        var character = Character3D.Create(Character3DTemplate.Tem(suit)!, new GameObject(t.Host, "Root").Transform)!;
        foreach (var bone in new[] { "Bip001", "Bip001 Head", "Bip001 L Hand", "Bip001 R Hand", "Bip001 L Foot", "Bip001 R Foot" })
            Assert.True(OrbUtils.FindObjectByNameInAllChildren(character.GameObject, bone) is not null, $"{suit} has no '{bone}'.");
        var skeleton = character.GetComponent<SpringSkeleton>()!;
        Assert.NotEmpty(skeleton.mSpringBones);
        Assert.All(skeleton.mSpringBones, b => Assert.True(b.transform is not null && b.FixTransform is not null));
        character.InitBones();
        Assert.Equal("Bip001", character.BonesRoot!.GameObject.Name);

        var animator = character.GetComponent<Animator>()!;
        t.Step();
        animator.SetTrigger("DanceType" + type);
        t.Step(120);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Dance" + type), $"{suit} is not dancing type {type}.");

        var hand = OrbUtils.FindObjectByNameInAllChildren(character.GameObject, "Bip001 L Hand")!.Transform.Position;
        // A sum is NaN or infinite as soon as one term is, so one check covers all three
        // coordinates.
        Assert.True(float.IsFinite(hand.X + hand.Y + hand.Z));
        Assert.All(skeleton.mSpringBones, b => Assert.True(float.IsFinite(b.mCurrReferencePos.Length()), $"{suit}: {b.transform!.GameObject.Name}"));
        // A spring bone may swing but not stretch: after the dance its reference point must still
        // lie at the initial length from the bone, to three decimals.
        Assert.All(skeleton.mSpringBones, b =>
            Assert.Equal(b.mInitialSpringLength, Vector3.Distance(b.transform!.Position, b.mCurrReferencePos), 3));
    }
}
