/*
 * Runs DanceConstantCheck.Problems over the shipped constants, which must give an empty list, and
 * over tables with one constant spoiled, which must name that constant's problem. The stage is
 * created first, because the spoiled value is written into the tables it has loaded.
 */
using Game.Dance;
using Game.Tests.Data;

namespace Game.Tests.Dance;

[Collection(TablesCollection.Name)]
public sealed class DanceConstantCheckTests
{
    [Fact]
    public void The_shipped_dance_constants_pass()
    {
        using var d = new DanceStage();

        Assert.Empty(DanceConstantCheck.Problems());
    }

    [Theory]
    [InlineData("DanceScene0", "Scene3D/Stage_Solo_Normal,Scene3D/Nowhere", "DanceScene0 names the stage 'Scene3D/Nowhere'")]
    [InlineData("DanceScene2", "Scene3D/Stage_PK_Normal", "DanceScene2 must name two stages")]
    [InlineData("PKHotStaticProgress", "0.5", "PKHotStaticProgress must lie above 0.5")]
    [InlineData("DancingQueenMaxCount", "1", "DancingQueenMaxCount must be at least 2")]
    [InlineData("DancingQueenMaxCount", "5", "DancingQueenPos must hold a position")]
    [InlineData("DancingResultDelay", "30", "DancingResultDelay must be longer")]
    public void Each_constant_the_show_cannot_run_with_is_named(string key, string value, string problem)
    {
        using var d = new DanceStage();
        DanceStage.SetConstant(key, value);

        // Exactly one message must begin this way; its tail and any other messages are left open.
        Assert.Single(DanceConstantCheck.Problems(), p => p.StartsWith(problem, StringComparison.Ordinal));
    }
}
