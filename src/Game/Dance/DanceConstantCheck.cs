using System.Globalization;
using Game.Data;
using Game.Framework;

namespace Game.Dance;

/// <summary>
/// The dance constants the show cannot run well without, checked against the loaded tables: every stage path
/// loads, the duel names two stages, its hot mark lies above the half its bar opens at (or the first refresh would
/// end the split screen), the queen has a companion and a place for every dancer, and the result comes after the end.
/// </summary>
public static class DanceConstantCheck
{
    /// <summary>One line per fault; none for good tables.</summary>
    public static List<string> Problems()
    {
        var problems = new List<string>();
        for (var n = 0; n < 3; n++)
        {
            var key = "DanceScene" + n.ToString(CultureInfo.InvariantCulture);
            foreach (var path in Value(key).Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                if (OrbUtils.ResourcesLoad(path) is null)
                    problems.Add($"{key} names the stage '{path}', which does not load.");
            }
        }

        if (Value("DanceScene2").Split(',', StringSplitOptions.RemoveEmptyEntries).Length < 2)
            problems.Add("DanceScene2 must name two stages, normal then cool.");
        if (Float("PKHotStaticProgress") <= PKDancingProgressBar.StartProgress)
            problems.Add($"PKHotStaticProgress must lie above {PKDancingProgressBar.StartProgress.ToString(CultureInfo.InvariantCulture)}, where the duel's bar opens.");
        var dancers = GlobalDefinition.IntValue(Value("DancingQueenMaxCount"));
        if (dancers < 2)
            problems.Add("DancingQueenMaxCount must be at least 2.");
        if (DancingState.QueenPositions(Value("DancingQueenPos")).Count < dancers)
            problems.Add("DancingQueenPos must hold a position for each of the DancingQueenMaxCount dancers.");
        if (Float("DancingResultDelay") <= Float("DancingEndDelay"))
            problems.Add("DancingResultDelay must be longer than DancingEndDelay.");
        return problems;
    }

    private static string Value(string key) => ConstantTemplate.Tem(key)?.Standard ?? "";

    private static float Float(string key) => GlobalDefinition.FloatValue(Value(key));
}
