/*
 * Checks MathHelper's random functions by properties that hold for any draw: which orders turn up,
 * uniqueness, range and list size. Where an exact result is expected, the list has one element or
 * none, which leaves nothing to chance.
 */
using Game.Framework;

namespace Game.Tests.Framework;

public sealed class MathHelperTests
{
    [Fact]
    public void A_shuffle_of_two_elements_gives_both_orders_and_of_three_every_order()
    {
        using var t = GameTestHost.Create();
        var twos = new HashSet<string>();
        var threes = new HashSet<string>();
        // With a fair shuffle, the chance that one of the six orders of three is missing after 200
        // rounds is about 6 x (5/6)^200, far below one in a billion.
        for (var i = 0; i < 200; i++)
        {
            var two = new List<int> { 1, 2 };
            MathHelper.RandomSort(two);
            twos.Add(string.Join(",", two));
            var three = new List<int> { 1, 2, 3 };
            MathHelper.RandomSort(three);
            threes.Add(string.Join(",", three));
        }

        Assert.Equal(2, twos.Count);
        Assert.Equal(6, threes.Count);
    }

    [Theory]
    [InlineData(5, 3, 3)]
    [InlineData(5, 5, 5)]
    [InlineData(5, 10, 5)]
    [InlineData(0, 3, 0)]
    public void Unique_randoms_are_distinct_sorted_and_in_range(int max, int count, int expectedCount)
    {
        using var t = GameTestHost.Create();
        for (var round = 0; round < 50; round++)
        {
            var numbers = MathHelper.GetUniqueRandom(max, count);
            Assert.Equal(expectedCount, numbers.Count);
            // One comparison covers both rules: a duplicate shortens the left side and a wrong
            // order changes it. For max 0 the list is empty, so the range check has nothing to
            // test.
            Assert.Equal(numbers.Distinct().Order(), numbers);
            Assert.All(numbers, n => Assert.InRange(n, 0, max - 1));
        }
    }

    [Fact]
    public void Random_from_list_removes_when_asked_and_answers_default_for_empty()
    {
        using var t = GameTestHost.Create();
        var list = new List<string> { "a" };
        Assert.Equal("a", MathHelper.RandomFromList(list, isRemove: true));
        Assert.Empty(list);
        Assert.Null(MathHelper.RandomFromList(list, isRemove: false));
    }
}
