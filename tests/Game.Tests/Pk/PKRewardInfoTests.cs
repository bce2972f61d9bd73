/*
 * Checks how a reward cell becomes a record and which cell belongs to a place. A cell holds
 * "icon:value" entries separated by semicolons; icon_gift gives coins, and another icon gives the
 * key of a part.
 */
using Game.Pk;
using Game.Tests.Data;

namespace Game.Tests.Pk;

[Collection(TablesCollection.Name)]
public sealed class PKRewardInfoTests
{
    // A cell, then the record read from it (item key, item icon, coins), whether it is none and the warnings.
    [Theory]
    [InlineData("icon_gift:150", "", "", 150, false, 0)]
    [InlineData("icon_gift:0", "", "", 0, true, 0)]
    [InlineData("", "", "", 0, true, 0)]
    [InlineData(";;", "", "", 0, true, 0)]
    [InlineData("icon_gift:100;icon_gift:50", "", "", 50, false, 0)]
    [InlineData("icon_gift:100;icon_hat_0:hat_0", "hat_0", "icon_hat_0", 100, false, 0)]
    [InlineData("icon_hat_0:hat_0;icon_ear_2:ear_2", "ear_2", "icon_ear_2", 0, false, 0)]
    [InlineData("::icon_hat_0::hat_0:", "hat_0", "icon_hat_0", 0, false, 0)]
    [InlineData("icon_gift;icon_hat_0:hat_0", "hat_0", "icon_hat_0", 0, false, 1)]
    [InlineData("icon_gift:lots", "", "", 0, true, 1)]
    [InlineData("hat_0", "", "", 0, true, 1)]
    public void A_reward_cell_reads_as_one_coin_amount_and_one_item_skipping_what_is_broken(string cell, string key, string icon, int coin, bool none, int warnings)
    {
        using var s = new PkStage();
        // Parse reports broken entries only as warnings, so they are counted as a difference from
        // here.
        var before = s.State.Test.Warnings.Count;

        var reward = PKRewardInfo.Parse(cell);

        // A later entry replaces an earlier one of its kind: 100 then 50 reads as 50, not 150.
        // Empty pieces are ignored, and a broken entry costs one warning without losing the good
        // one after it.
        Assert.Equal((key, icon, coin, none), (reward.dressUpKey, reward.dressUpIcon, reward.coin, reward.IsNone()));
        Assert.Equal(warnings, s.State.Test.Warnings.Count - before);
    }

    [Theory]
    [InlineData(1, "r1")]
    [InlineData(10, "r10")]
    [InlineData(0, "")]
    [InlineData(11, "")]
    public void The_reward_cell_of_a_place_is_its_own_column_and_other_places_have_none(int place, string cell)
    {
        using var s = new PkStage();
        var level = s.Level;
        (level.Reward1, level.Reward10) = ("r1", "r10");

        // Places 0 and 11 lie outside the ten columns and give an empty cell, not an exception.
        Assert.Equal(cell, PKRewardInfo.CellOf(level, place));
    }
}
