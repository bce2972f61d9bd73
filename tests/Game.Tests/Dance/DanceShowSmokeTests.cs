/*
 * Plays each of the three patterns from entry to half a second past the result delay, by when the
 * share dialog must be showing.
 */
using Game.Dance;
using Game.Data;
using Game.Framework;
using Game.Tests.Data;

namespace Game.Tests.Dance;

[Collection(TablesCollection.Name)]
public sealed class DanceShowSmokeTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_show_runs_to_its_dialog(int pattern)
    {
        using var d = new DanceStage().Enter(pattern);
        d.Wait(GlobalDefinition.dancingResultDelay + 0.5f);
        Assert.True(UIPanelManager.Instance.IsUiShow("SharePhotoDialog"));
    }
}
