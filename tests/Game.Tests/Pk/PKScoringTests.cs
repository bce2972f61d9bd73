/*
 * Checks two static rules of the duel screen, the score of a class of parts and the place after a
 * win, directly on values, with no host or tables.
 */
using Game.Data;
using Game.Pk;

namespace Game.Tests.Pk;

public sealed class PKScoringTests
{
    // A part's type and charm cell, the class list (entries separated by "|"), the charm index, then the score.
    [Theory]
    [InlineData("Hair", "1,2,3", "Hair", 1, 2)]
    [InlineData("Hair", "1,,3", "Hair", 1, 3)]
    [InlineData("Hair", ",,,4", "Hair", 0, 4)]
    [InlineData("Hair", "1,2", "Hair", 5, 0)]
    [InlineData("Hair", "", "Hair", 0, 0)]
    [InlineData("Hair", "x,2", "Hair", 0, 0)]
    [InlineData("Hair", "1,2", "Hair|Hair", 1, 4)]
    [InlineData("Hair", "1,2", " Hair", 1, 0)]
    [InlineData("Hair", "1,2", "hair", 1, 0)]
    [InlineData("Hair", "1,2", "Dress|Shoes", 1, 0)]
    [InlineData("Hat_mid", "0,7", "Hat|Hat_big|Hat_mid", 1, 7)]
    [InlineData("Hair", "1,2", "Hair", -1, 0)]
    public void A_class_scores_the_charm_entry_of_each_part_once_per_matching_class_entry(string type, string charm, string classes, int charmType, int score)
    {
        var part = new DressUpTemplate { key = "p", DressUpType = Enum.Parse<DressUpType>(type), Charm = charm };

        // Empty pieces are dropped before indexing, so "1,,3" at index 1 gives 3. "Hair|Hair"
        // counts the part twice, 2 + 2 = 4. Names match exactly, including case and spaces, and an
        // index out of range or an unreadable entry scores 0.
        Assert.Equal(score, PKChallengeUIPanel.GetCharmValueClass([part], classes.Split('|'), charmType));
    }

    [Fact]
    public void A_class_adds_up_every_part_of_the_list()
    {
        var parts = new List<DressUpTemplate>
        {
            new() { key = "a", DressUpType = DressUpType.Hat, Charm = "0,3" },
            new() { key = "b", DressUpType = DressUpType.Wing, Charm = "0,4" },
            new() { key = "c", DressUpType = DressUpType.Hair, Charm = "0,9" },
        };

        // Hat 3 and wing 4 make 7; the hair's 9 is left out because its type is not in the class
        // list.
        Assert.Equal(7, PKChallengeUIPanel.GetCharmValueClass(parts, ["Hat", "Wing"], 1));
    }

    /// <summary>
    /// 0 means unplaced and enters at 10, so it must not be treated as a number to subtract from.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, 9)]
    [InlineData(5, 4)]
    [InlineData(2, 1)]
    [InlineData(1, 1)]
    public void A_win_moves_one_place_up_from_ten_for_the_unplaced_and_never_above_one(int saved, int place) =>
        Assert.Equal(place, PKChallengeUIPanel.NewPlace(saved));
}
