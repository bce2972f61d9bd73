/*
 * Guards against static state leaking from one game into the next. It takes a snapshot of the
 * statics right after a host is created, plays a little of everything, disposes that host, and
 * compares a snapshot from a second new host. A static that Play does not change cannot be caught,
 * so new static state needs a matching step there.
 */
using Engine.Core;
using Game.Data;
using Game.Framework;
using Game.Tests.Data;

namespace Game.Tests.Framework;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters for statics
/// shared by the whole process.
/// </summary>
[Collection(TablesCollection.Name)]
public sealed class StaticResetTests
{
    [Fact]
    public void Beginning_a_game_resets_every_static_a_played_game_changed()
    {
        SortedDictionary<string, string> fresh;
        using (var played = GameTestHost.Create())
        {
            // Taken before Play and at the same point as the second snapshot, so differences come
            // from playing, not from set-up.
            fresh = StaticState.Take();
            Play(played);
        }

        using var next = GameTestHost.Create();
        var again = StaticState.Take();
        // Lists each differing static with both values, so a failure names what was not reset.
        var changed = again.Where(pair => fresh[pair.Key] != pair.Value).Select(pair => $"{pair.Key}\n  fresh: {fresh[pair.Key]}\n  again: {pair.Value}").ToList();
        Assert.True(changed.Count == 0, "Left over from the last game:\n" + string.Join("\n", changed));
    }

    // Screens, sounds through the sound table, timers, events handled and queued, a scene change and a text
    // lookup that warns: a little of everything the game's statics hold.
    private static void Play(TestSupport.TestHost t)
    {
        // The player must exist before the sound calls below, since playing without it throws.
        new GameObject(t.Host, "Sound").AddComponent<Sound2D>();
        SampleSound2D.OnKey2Audio = Sound2DKey2AudioProxy.OnKey2Audio;
        GameMain.Instance.Translate(GameStateName.DressUp, false);
        UIPanelManager.Instance.ShowUIPanel("ConfirmTipDialog", "@3001", "@4023", 1);
        MessageBox.Create("Saved");
        GlobalDefinition.GetText("@no-such-key");
        GlobalDefinition.characterSkinColorIndex = 2;
        SampleSound2D.PlayEffect("2001");
        SampleSound2D.PlayBackground("1001", 0f, 0f);
        Timer.Instance.Add(5f, () => { }, true, 0);
        EventManager.Instance.AddEvent("Played", _ => { });
        EventManager.Instance.QueueEvnet("Played", null);
        t.Step(30);
    }
}
