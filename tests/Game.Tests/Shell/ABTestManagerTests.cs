/*
 * Checks how ABTestManager picks a group from weights, keeps it in the Archive and writes its
 * names. Each ShellFixture stands for one run of the game, so two of them on one data folder act
 * as a restart.
 */
using Game.Framework;
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class ABTestManagerTests
{
    /// <summary>
    /// With weights 1 and 3, draw 1 does not go under the sum 1 but does under 4, giving group 1.
    /// If no sum exceeds the draw, the result is the number of weights: 2 for two zeros, 0 for
    /// none.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 3 }, 0, 0)]
    [InlineData(new[] { 1, 3 }, 1, 1)]
    [InlineData(new[] { 1, 3 }, 3, 1)]
    [InlineData(new[] { 0, 0 }, 0, 2)]
    [InlineData(new int[0], 0, 0)]
    [InlineData(new[] { 0, 2, 1 }, 2, 2)]
    public void The_group_is_the_first_whose_running_sum_exceeds_the_draw(int[] weights, int r, int group) =>
        Assert.Equal(group, ABTestManager.PickGroup(weights, r));

    [Fact]
    public void A_draw_is_stored_and_kept_across_restarts_and_a_stored_group_out_of_range_is_drawn_again()
    {
        var folder = Directory.CreateTempSubdirectory("abtest-").FullName;
        try
        {
            int drawn;
            using (var first = new ShellFixture(dataFolder: folder))
            {
                ABTestManager.SetWithWeights("colour", [1, 1, 1]);
                drawn = ABTestManager.Get("colour");
                Assert.Equal(drawn, Archive.GetInt("abtest_colour"));
            }

            using (var second = new ShellFixture(dataFolder: folder))
            {
                // The stored group is not picked up until SetWithWeights names the test in this
                // run.
                Assert.Equal(0, ABTestManager.Get("colour"));
                // These weights could only draw group 2, so getting the earlier group back shows
                // that the stored one was used.
                ABTestManager.SetWithWeights("colour", [0, 0, 5]);
                Assert.Equal(drawn, ABTestManager.Get("colour"));

                // Group 5 does not exist among two weights, so a new draw follows, and 0 and 1 can
                // only give group 1.
                Archive.SetInt("abtest_colour", 5);
                ABTestManager.SetWithWeights("colour", [0, 1]);
                Assert.Equal(1, ABTestManager.Get("colour"));
                Assert.Equal(1, Archive.GetInt("abtest_colour"));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_ab_value_names_the_version_and_the_default_group_and_fixed_groups_are_not_stored()
    {
        using var shell = new ShellFixture();
        Assert.Equal("v0.0.0", ABTestManager.autoName);
        Assert.Equal("v0.0.0.0", ABTestManager.abtValue);
        Assert.Equal("", ABTestManager.ToString());

        // Without a name, Fixed sets the default group, which ends abtValue and comes first in
        // ToString.
        ABTestManager.Fixed(2);
        ABTestManager.Fixed("colour", 1);

        Assert.Equal("v0.0.0.2", ABTestManager.abtValue);
        Assert.Equal("v0.0.0-2,colour-1", ABTestManager.ToString());
        Assert.False(Archive.HasKey("abtest_colour"));
        ABTestManager.Log("note");
        Assert.Equal("<color=#FFFF00>note</color>", shell.Test.Log.Entries[^1].Message);
    }
}
