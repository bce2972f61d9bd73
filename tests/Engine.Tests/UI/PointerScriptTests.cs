/*
 * Checks that the pointer helper's tap and drag, aimed at an object, produce the exact event
 * sequence on that object and nothing elsewhere, with one shared log recording what both images
 * receive.
 */
using System.Numerics;
using TestSupport;

namespace Engine.Tests.UI;

/// <summary>The shared pointer script finds an object by its rectangle and speaks through the real input path.</summary>
public class PointerScriptTests
{
    [Theory]
    [InlineData("tap", "Target:down Target:init Target:up Target:click")]
    [InlineData("drag", "Target:down Target:init Target:begin Target:drag Target:drag Target:up Target:click(dragging) Target:end")]
    public void Taps_and_drags_reach_the_object_at_its_rectangle_s_centre(string script, string expected)
    {
        using var ui = UiStage.OnEngine();
        var log = new List<string>();
        // Decoy writes into the same list, so a pointer that landed on it would add entries and
        // break the exact comparison.
        ui.Image("Decoy", new Vector2(100f), position: new Vector2(-200f, 0f)).GameObject.AddComponent<AllRecorder>().Log = log;
        var target = ui.Image("Target", new Vector2(100f), position: new Vector2(200f, 300f)).GameObject;
        target.AddComponent<AllRecorder>().Log = log;

        if (script == "tap")
            ui.Test.Pointer.Tap(target);
        else
            ui.Test.Pointer.Drag(target, new Vector2(15f, 0f), new Vector2(30f, 0f));

        Assert.Equal(expected, string.Join(' ', log));
    }
}
