/*
 * Checks UGUIEvent, a component that turns the engine's pointer events on its object into
 * callbacks others can subscribe to. The tests put a relay on a 300 by 300 image, step once, then
 * press, move and release through the stage. Record logs a word for each callback, so their order
 * can be compared as one string. A drag suppresses the click and sets mIsMoved, which lasts until
 * the next press.
 */
using System.Numerics;
using Engine.Platform;
using Engine.UI;
using Game.Framework;

namespace Game.Tests.Framework;

public sealed class UGUIEventTests
{
    public static TheoryData<string, PointerButton, string> GestureCases() => new()
    {
        // Gesture, button, callbacks raised in order.
        { "press, release", PointerButton.Left, "down down-with-sender up click" },
        { "press, small move, release", PointerButton.Left, "down down-with-sender up click" },
        { "press, drag, release", PointerButton.Left, "down down-with-sender begin drag drag up end" },
        { "press, release", PointerButton.Right, "" },
        { "press, drag, release", PointerButton.Right, "" },
    };

    // The engine sends the release before the end of the drag; the relay passes them on in that order.
    [Theory]
    [MemberData(nameof(GestureCases))]
    public void The_relay_raises_the_pointer_events_of_the_primary_button_and_a_click_only_without_a_drag(string gesture, PointerButton button, string expected)
    {
        using var stage = GameTestHost.Ui();
        var relay = stage.Image("Pad", new Vector2(300f)).GameObject.AddComponent<UGUIEvent>();
        var log = new List<string>();
        Record(relay, log);
        stage.Test.Step();

        stage.Press(Vector2.Zero, button);
        var path = gesture switch
        {
            "press, small move, release" => new[] { new Vector2(8f, 0f) }, // 6 pixels, under the drag threshold
            "press, drag, release" => [new Vector2(40f, 0f), new Vector2(80f, 0f)],
            _ => [],
        };
        // Each point is a separate move. The first drag point raises both begin and drag and the
        // second only drag, which gives "begin drag drag".
        foreach (var point in path)
            stage.MoveTo(point);
        stage.Release(button);

        Assert.Equal(expected, string.Join(' ', log));
    }

    [Fact]
    public void The_sender_is_the_relay_and_a_new_press_clears_the_moved_mark()
    {
        using var stage = GameTestHost.Ui();
        var relay = stage.Image("Pad", new Vector2(300f)).GameObject.AddComponent<UGUIEvent>();
        UGUIEvent? sender = null;
        var clicks = 0;
        relay.onPointerDownWithSender += (_, s) => sender = s;
        relay.onClick += _ => clicks++;
        stage.Test.Step();

        stage.Press(Vector2.Zero);
        stage.MoveTo(new Vector2(60f, 0f));
        stage.Release();
        // Read after the release: the mark outlives the drag, and it is the second press that
        // clears it.
        Assert.True(relay.mIsMoved);
        stage.Press(Vector2.Zero);
        stage.Release();

        Assert.Same(relay, sender);
        Assert.False(relay.mIsMoved);
        // The release after the drag gives no click, so the one counted comes from the second
        // press.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ClearEvent_removes_every_handler_of_all_seven_callbacks()
    {
        using var stage = GameTestHost.Ui();
        var relay = stage.Image("Pad", new Vector2(300f)).GameObject.AddComponent<UGUIEvent>();
        var log = new List<string>();
        Record(relay, log);
        stage.Test.Step();

        relay.ClearEvent();
        // A drag and then a plain click would together raise all seven callbacks, so an empty log
        // accounts for each of them.
        stage.Press(Vector2.Zero);
        stage.MoveTo(new Vector2(60f, 0f));
        stage.Release();
        stage.Press(Vector2.Zero);
        stage.Release();

        Assert.Empty(log);
    }

    /// <summary>
    /// The words must match those in GestureCases, where the expected strings are built from them.
    /// </summary>
    private static void Record(UGUIEvent relay, List<string> log)
    {
        relay.onPointerDown += _ => log.Add("down");
        relay.onPointerDownWithSender += (_, _) => log.Add("down-with-sender");
        relay.onPointerUp += _ => log.Add("up");
        relay.onClick += _ => log.Add("click");
        relay.onBeginDrag += _ => log.Add("begin");
        relay.onDrag += _ => log.Add("drag");
        relay.onEndDrag += _ => log.Add("end");
    }
}
