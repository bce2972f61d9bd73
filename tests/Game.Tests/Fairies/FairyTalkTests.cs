/*
 * Plays an opened garden frame by frame and checks the speech bubbles its awake fairies show.
 * Listen samples the bubbles into a flat list, Talks cuts that list at the silences, and the
 * theory holds the talks against the text tables and the allowed durations and pauses. The second
 * test silences the garden with a dialog while two fairies speak, then uses Listen again to time
 * the restart. Times are simulated seconds from the start of the listening, so they are exact only
 * to a frame.
 */
using Game.Data;
using Game.Fairies;
using Game.Framework;
using Game.Tests.Data;

namespace Game.Tests.Fairies;

[Collection(TablesCollection.Name)]
public sealed class FairyTalkTests
{
    private const float Frame = 0.05f;
    /// <summary>
    /// One frame of sampling error plus a little for float rounding: a 2 s bubble may measure 1.95
    /// s, so the lower bound becomes 1.94.
    /// </summary>
    private const float Slack = Frame + 0.01f;

    private sealed record Bubble(int Fairy, string Text, float Open, float Close);

    // Steps the open garden for a while, writing down every bubble: who, what, when it opened and closed.
    private static List<Bubble> Listen(GardenStage s, int awake, float seconds)
    {
        var bubbles = new List<Bubble>();
        // Null while a fairy is silent. A bubble is listed when it closes, so one still open at
        // the end is left out.
        var open = new (string Text, float At)?[awake];
        for (var t = 0f; t < seconds; t += Frame)
        {
            for (var i = 0; i < awake; i++)
            {
                var spot = s.Spot(i);
                var speaking = GardenStage.Speaking(spot);
                if (speaking && open[i] is null)
                    open[i] = (GardenStage.Said(spot), t);
                else if (!speaking && open[i] is { } was)
                {
                    bubbles.Add(new Bubble(i, was.Text, was.At, t));
                    open[i] = null;
                }
            }

            s.State.Test.Step(Frame);
        }

        return bubbles;
    }

    // Talks are split where nobody has spoken for a while: every pause between talks is at least 4 s.
    private static List<List<Bubble>> Talks(List<Bubble> bubbles)
    {
        var talks = new List<List<Bubble>>();
        // Listen adds bubbles as they close, and an answer can close before its question, so they
        // are put back in opening order.
        foreach (var b in bubbles.OrderBy(b => b.Open))
        {
            // Measured from the latest close in the talk. The 3.5 s limit lies under the shortest
            // pause less its slack (3.94 s), while an answer opens before its question closes.
            if (talks.Count == 0 || b.Open - talks[^1].Max(x => x.Close) > 3.5f)
                talks.Add([]);
            talks[^1].Add(b);
        }

        return talks;
    }

    private static List<string> Texts(string group) => [.. TextClassifyTemplate.Tem(group)!.TextList.Select(r => r!.text)];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Awake_fairies_mutter_or_talk_in_turns_with_bubbles_and_pauses_within_their_ranges(int awake)
    {
        using var s = new GardenStage();
        s.Save([.. Enumerable.Range(0, 4).Select(i => i < awake ? GardenStage.Awake("wing_1") : GardenStage.Locked)]);
        s.Open();
        var nonsense = Texts("FairyNonsense");

        var talks = Talks(Listen(s, awake, 120f));

        // The longest round, a 4 s dialogue and an 8 s pause, fits ten times into 120 s.
        Assert.True(talks.Count >= 8, $"only {talks.Count} talks");
        // The first talk was scheduled by the opening itself, before the ranges were read: it has begun by the time
        // the garden is shown. The last one may still be running when the listening stops.
        Assert.InRange(talks[0][0].Open, 0f, Frame);
        var dialogues = 0;
        foreach (var talk in talks.Skip(1).SkipLast(1))
        {
            Assert.All(talk, b => Assert.InRange(b.Close - b.Open, 2f - Slack, 3f + Slack));
            if (talk.Count == 1)
            {
                Assert.Contains(talk[0].Text, nonsense);
                continue;
            }

            dialogues++;
            var (ask, answer) = (talk[0], talk[1]);
            Assert.Equal(2, talk.Count);
            Assert.NotEqual(ask.Fairy, answer.Fairy);
            Assert.InRange(answer.Open - ask.Open, 0.5f - Slack, 1f + Slack);
            // Single requires the question to be in exactly one group. The answer must then stand
            // at the same index: the third question of group 1 takes the third text of
            // FairyAnswer_1.
            var group = Enumerable.Range(0, 2).Single(n => Texts("FairyQuestion_" + n).Contains(ask.Text));
            Assert.Equal(Texts("FairyAnswer_" + group)[Texts("FairyQuestion_" + group).IndexOf(ask.Text)], answer.Text);
        }

        for (var i = 1; i < talks.Count; i++)
            Assert.InRange(talks[i][0].Open - talks[i - 1][^1].Close, 4f - Slack, 8f + Slack);
        // A lone fairy has no partner. Otherwise, with the first and last talks left out, the
        // upper bound leaves at least two mutters among the talks checked.
        if (awake == 1)
            Assert.Equal(0, dialogues);
        else
            Assert.InRange(dialogues, 2, talks.Count - 4);
    }

    [Fact]
    public void Hiding_the_control_group_mid_dialogue_closes_both_bubbles_and_coming_back_starts_afresh_after_a_pause()
    {
        using var s = new GardenStage();
        s.Save(GardenStage.Awake("wing_1"), GardenStage.Awake("wing_6"), GardenStage.Locked, GardenStage.Locked);
        var garden = s.Open();
        s.State.Test.StepUntil(() => GardenStage.Speaking(s.Spot(0)) && GardenStage.Speaking(s.Spot(1)), "two fairies talking at once", maxFrames: 6000);

        s.Tap(garden.ccQuestion!);
        Assert.False(GardenStage.Speaking(s.Spot(0)) || GardenStage.Speaking(s.Spot(1)));
        var help = s.Shown<ConfirmTipDialog>("ConfirmTipDialog");
        // Longer than the longest pause of 8 s, so a talk still scheduled behind the dialog would
        // show itself.
        s.Step(12f);
        Assert.False(GardenStage.Speaking(s.Spot(0)) || GardenStage.Speaking(s.Spot(1)));
        s.Tap(help.ccClose!);
        s.StepUntilHidden(help);

        var bubbles = Listen(s, 2, 10f);
        Assert.InRange(bubbles.Min(b => b.Open), 4f - Slack, 8f + Slack);
    }
}
