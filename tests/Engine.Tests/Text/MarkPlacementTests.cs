using System.Numerics;
using Engine.Graphics;
using Engine.Text;
using static Engine.Tests.Text.MeshReading;

namespace Engine.Tests.Text;

/// <summary>Thai vowels and tone marks and Vietnamese accents sit over or under their letter, stacked, not after it.</summary>
public sealed class MarkPlacementTests(TextFixture fixture) : IClassFixture<TextFixture>
{
    private const float Size = 100f;

    public enum Place
    {
        Above,
        Below,
    }

    /// <summary>Text, index of the mark, index of what it sits on (the letter or the mark under it), where.</summary>
    public static TheoryData<string, int, int, Place> Marks() => new()
    {
        { "ท่", 1, 0, Place.Above },                 // mai ek over tho thahan
        { "ที่", 1, 0, Place.Above },                // sara ii over the letter
        { "ที่", 2, 1, Place.Above },                // mai ek stacked over sara ii
        { "ปู่", 1, 0, Place.Below },                // sara uu under po pla
        { "น้ำ", 1, 0, Place.Above },                // mai tho over no nu
        { "x\u0302\u0301", 1, 0, Place.Above },    // circumflex over the letter
        { "x\u0302\u0301", 2, 1, Place.Above },    // acute stacked over the circumflex
        { "x\u0323\u0302", 1, 0, Place.Below },    // dot below
        { "x\u0323\u0302", 2, 0, Place.Above },    // with circumflex above
        { "y\u0306\u0303", 2, 1, Place.Above },    // tilde over breve
    };

    [Theory]
    [MemberData(nameof(Marks))]
    public void A_mark_sits_over_or_under_what_carries_it(string text, int mark, int carrier, Place place)
    {
        var mesh = Build(text);
        var letter = QuadOf(mesh, 0);
        var markQuad = QuadOf(mesh, mark);
        var carrierQuad = QuadOf(mesh, carrier);

        Assert.InRange(markQuad.Center.X, letter.X, letter.XMax);
        if (place == Place.Above)
            Assert.True(markQuad.Y >= carrierQuad.YMax - 0.12f * Size, $"{text}: mark bottom {markQuad.Y} is not above {carrierQuad.YMax}");
        else
            Assert.True(markQuad.YMax <= carrierQuad.Y + 0.12f * Size, $"{text}: mark top {markQuad.YMax} is not below {carrierQuad.Y}");
    }

    [Fact]
    public void A_thai_tone_mark_rises_over_an_upper_vowel()
    {
        var alone = QuadOf(Build("ท่"), 1);
        var overVowel = QuadOf(Build("ที่"), 2);
        Assert.True(overVowel.Y > alone.YMax - 0.05f * Size, $"stacked tone at {overVowel.Y}, lone tone up to {alone.YMax}");
    }

    [Fact]
    public void A_tone_mark_over_a_tall_letter_moves_left_of_its_stem()
    {
        // Po pla's right stem rises above the other letters; mai ek sits beside it, not on it.
        var mesh = Build("ปู่");
        var letter = QuadOf(mesh, 0);
        var tone = QuadOf(mesh, 2);
        Assert.True(tone.XMax < letter.XMax - 0.1f * Size, $"tone reaches {tone.XMax}, stem at {letter.XMax}");
        Assert.True(tone.Y > letter.Y + 0.5f * Size, "the tone still sits above the letter's body");
    }

    [Fact]
    public void Sara_am_draws_its_ring_over_the_letter_and_its_vowel_after_it()
    {
        // น้ำ: no nu, mai tho, sara am; sara am becomes a ring (nikhahit) over the letter plus sara aa.
        var mesh = Build("น้ำ");
        var quads = Enumerable.Range(0, mesh.QuadCount).Where(q => mesh.QuadSourceIndices[q] == 2).Select(q => Quad(mesh, q)).ToList();
        Assert.Equal(2, quads.Count);
        var letter = QuadOf(mesh, 0);
        var ring = quads.MinBy(q => q.X);
        var vowel = quads.MaxBy(q => q.X);
        Assert.InRange(ring.Center.X, letter.X, letter.XMax + 0.1f * Size);
        Assert.True(ring.Y > letter.YMax - 0.12f * Size);
        Assert.True(vowel.X >= letter.XMax - 0.05f * Size);
        Assert.True(QuadOf(mesh, 1).Y > ring.Y, "mai tho rides above the ring");
    }

    [Fact]
    public void Marks_take_no_room_on_the_line()
    {
        var plain = Build("xx");
        var marked = Build("x\u0302\u0301x");
        Assert.Equal(QuadOf(plain, 1).X, QuadOf(marked, 3).X, 0.01f);
    }

    [Theory]
    [InlineData("ệ")]
    [InlineData("ở")]
    [InlineData("ẵ")]
    public void A_precomposed_vietnamese_letter_is_one_quad(string letter)
    {
        var mesh = Build("a" + letter);
        Assert.Equal(2, mesh.QuadCount);
        Assert.True(QuadOf(mesh, 1).YMax > QuadOf(mesh, 0).YMax, "its accents reach above a plain letter");
    }

    private TextMesh Build(string text)
    {
        var mesh = new TextMesh();
        var settings = new TextSettings(fixture.Font) { FontSize = Size, Extents = new Vector2(1000, 300), Pivot = Vector2.Zero, Color = Color.Black };
        new TextGenerator(fixture.Host.Log).Populate(text, settings, mesh);
        return mesh;
    }
}
