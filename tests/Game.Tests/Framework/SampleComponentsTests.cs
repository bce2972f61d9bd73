/*
 * Checks the step title screen and the example component on a headless game host. The screen tests
 * show the title through the panel manager, then step frames and follow its life by the hook names
 * it writes to the info log. Other tests check its template's children, its text lookup by object
 * name and that an idle component logs no warnings.
 */
using System.Reflection;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Tests.Data;
using TestSupport;

namespace Game.Tests.Framework;

/// <summary>
/// Classes of one test collection do not run in parallel, which matters because ConfigManager and
/// the managers used here are static.
/// </summary>
[Collection(TablesCollection.Name)]
public sealed class SampleComponentsTests
{
    /// <summary>
    /// Listed in the order the hooks must run. The list serves both as the log filter and as the
    /// full expected sequence.
    /// </summary>
    private static readonly string[] Hooks = ["PreShow", "OnShow", "PreHide", "OnHide", "OnUnload"];

    private static TestHost Start()
    {
        var t = GameTestHost.Create();
        ConfigManager.Use(t.Host);
        ConfigManager.Reset();
        _ = GameMain.Instance; // runs the timers
        return t;
    }

    /// <summary>
    /// Keeps log order and takes only messages that equal a hook name, so other info lines do not
    /// upset the counts.
    /// </summary>
    private static List<string> HookLines(TestHost t) =>
        [.. t.Log.AtLevel(LogLevel.Info).Select(e => e.Message).Where(Hooks.Contains)];

    [Fact]
    public void Every_named_child_of_the_step_title_is_in_its_template()
    {
        using var t = Start();
        var title = (GameStepTitle)UIPanelManager.Instance.ShowUIPanel(nameof(GameStepTitle))!;

        // Reflection picks up accessors by their "cc" prefix, so a newly added one is checked
        // without a change here.
        foreach (var accessor in typeof(GameStepTitle).GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.Name.StartsWith("cc", StringComparison.Ordinal)))
            Assert.True(accessor.GetValue(title) is not null, $"{accessor.Name} finds nothing in the template.");
        Assert.Equal((UILayer.Default, UIDestroyMode.Hide), (title.layer, title.uiDestroyMode));
    }

    [Fact]
    public void The_step_title_shows_its_caption_and_hides_itself_five_seconds_after_it_has_shown()
    {
        using var t = Start();
        var title = (GameStepTitle)UIPanelManager.Instance.ShowUIPanel(nameof(GameStepTitle))!;
        // PreShow runs inside the show call. OnShow needs frames to pass, hence the stepping
        // below.
        Assert.Equal(["PreShow"], HookLines(t));

        t.StepUntil(() => HookLines(t).Count == 2, "OnShow after the enter animation");
        Assert.Equal(GameStepTitle.Caption, title.ccText_Text!.Value);
        var shownAt = t.Real.Seconds;

        t.StepUntil(() => HookLines(t).Count > 2, "the hide", maxFrames: 400);
        // Both moments are seen at frame ends, so the measured wait may run slightly over five
        // seconds.
        Assert.InRange(t.Real.Seconds - shownAt, 5.0, 5.05);
        t.StepUntil(() => !title.IsAlive(), "the screen to be unloaded");

        Assert.Equal(Hooks, HookLines(t));
        Assert.Null(UIPanelManager.Instance.GetLoadedUI(nameof(GameStepTitle)));
    }

    [Fact]
    public void Texts_of_the_step_title_named_after_a_string_key_get_that_row()
    {
        using var t = Start();
        var title = UIPanelManager.Instance.ShowUIPanel(nameof(GameStepTitle))!;
        // The text is added after the first show, so it is the second show of the same screen that
        // must find it and fill it from row 1004.
        var keyed = new GameObject(t.Host, "@1004", title.GameObject).AddComponent<Text>();

        UIPanelManager.Instance.ShowUIPanel(nameof(GameStepTitle));

        Assert.Equal("No video is available right now. Please try again later.", keyed.Value);
    }

    [Fact]
    public void The_example_component_can_be_added_and_does_nothing_in_a_frame()
    {
        using var t = Start();
        var go = new GameObject(t.Host, "Example");
        go.AddComponent<ExampleScript>();

        t.Step(2);

        Assert.Empty(t.Warnings);
        Assert.Single(go.GetComponents<ExampleScript>());
    }
}
