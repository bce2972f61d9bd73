/*
 * Checks that ToggleExtend shows its background object while off and its check mark while on, and
 * that either may be left unset. The theory reads the active flags three times, at creation, after
 * a click and after IsOn is set from code, and joins the readings into one string to compare.
 */
using System.Numerics;
using Engine.Core;
using Game.Framework;

namespace Game.Tests.Framework;

public sealed class ToggleExtendTests
{
    public static TheoryData<bool, bool, string> Cases() => new()
    {
        // Background set, check mark set; active flags (background/check, "-" when unset) when off, on, off again.
        { true, true, "on/off off/on on/off" },
        { false, true, "-/off -/on -/off" },
        { true, false, "on/- off/- on/-" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_background_shows_while_off_and_the_check_mark_while_on(bool withBackground, bool withCheck, string expected)
    {
        using var stage = GameTestHost.Ui();
        var toggleObject = stage.Image("Toggle", new Vector2(120f)).GameObject;
        toggleObject.SetActive(false); // fields first, as a template sets them, then the creation hook
        var toggle = toggleObject.AddComponent<ToggleExtend>();
        var background = new GameObject(stage.Host, "Background", toggleObject);
        var check = new GameObject(stage.Host, "Check", toggleObject);
        // Both objects exist in every case; one that is not assigned is reported as "-", since the
        // toggle does not drive it.
        toggle.m_back_ground = withBackground ? background : null;
        toggle.m_check_mark = withCheck ? check : null;
        toggleObject.SetActive(true);
        var states = new List<string> { State() };

        // The press and release make one click, which turns the toggle on.
        stage.Press(Vector2.Zero);
        stage.Release();
        states.Add(State());
        toggle.IsOn = false;
        states.Add(State());

        Assert.Equal(expected, string.Join(' ', states));

        string State() =>
            (withBackground ? (background.ActiveSelf ? "on" : "off") : "-") + "/" + (withCheck ? (check.ActiveSelf ? "on" : "off") : "-");
    }
}
