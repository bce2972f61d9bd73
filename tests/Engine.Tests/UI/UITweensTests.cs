/*
 * Runs the tween helpers for colours, canvas groups and rectangles on a stepped engine stage. Each
 * test starts a linear tween of one second, steps a quarter of it, reads the property, then
 * destroys the target and checks that no tween stays active and no error was logged.
 */
using System.Globalization;
using System.Numerics;
using Engine.Graphics;
using Engine.Tweening;
using Engine.UI;
using TestSupport;

namespace Engine.Tests.UI;

public sealed class UITweensTests
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    [Fact]
    public void A_fade_changes_only_the_alpha_and_dies_with_its_graphic()
    {
        using var ui = UiStage.OnEngine();
        // Alpha starts at 0 and the other channels at distinct values, so a fade that touched red,
        // green or blue would show.
        var image = ui.Image("bg", new Vector2(100f), color: new Color(0.2f, 0.4f, 0.6f, 0f));
        image.FadeTo(1f, 1f).SetEase(Ease.Linear);

        ui.Test.Step(0.25f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), image.Color);

        image.GameObject.Destroy();
        // Only 0.75 s have passed after these two steps, so the one-second tween cannot have ended
        // by finishing; the count drops to 0 because its target is gone.
        ui.Test.Step(0.25f);
        ui.Test.Step(0.25f);
        Assert.Equal(0, ui.Host.Tweens().ActiveCount);
        Assert.Empty(ui.Test.Errors);
    }

    // Each helper, linear over one second, a quarter of the way; then its target goes and the tween dies quietly.
    [Theory]
    [InlineData("colour", "<0.25, 0.125, 0, 0.25>")]
    [InlineData("group", "0.75")]
    [InlineData("anchored", "<25, -10>")]
    [InlineData("anchored snapped", "<3, -3>")]
    [InlineData("anchored x", "<25, 7>")]
    [InlineData("anchored y", "<3, 25>")]
    [InlineData("size", "<125, 87.5>")]
    public void Ui_tweens_move_their_property_and_die_with_their_target(string helper, string expectedAtAQuarter)
    {
        using var ui = UiStage.OnEngine();
        var image = ui.Image("box", new Vector2(100f), color: Color.Clear);
        var rect = image.RectTransform;
        var group = image.GameObject.AddComponent<CanvasGroup>();
        Func<string> read;
        switch (helper)
        {
            case "colour":
                image.ColorTo(new Color(1f, 0.5f, 0f, 1f), 1f).SetEase(Ease.Linear);
                // Goes through Vector4 for its "<r, g, b, a>" text. The invariant culture keeps
                // the decimal point on machines that write a comma.
                read = () => new Vector4(image.Color.R, image.Color.G, image.Color.B, image.Color.A).ToString("G", Invariant);
                break;
            case "group":
                group.FadeTo(0f, 1f).SetEase(Ease.Linear);
                read = () => group.Alpha.ToString(Invariant);
                break;
            case "anchored" or "anchored snapped":
                // A quarter of (11, -11) is (2.75, -2.75), which snapping rounds to (3, -3);
                // without snapping, (100, -40) gives (25, -10).
                var tween = rect.AnchoredMoveTo(helper == "anchored" ? new Vector2(100f, -40f) : new Vector2(11f, -11f), 1f).SetEase(Ease.Linear);
                tween.SetSnapping(helper == "anchored snapped");
                read = () => rect.AnchoredPosition.ToString("G", Invariant);
                break;
            case "anchored x":
                // The 7 is on the axis the tween must leave alone, so it has to come back
                // unchanged in "<25, 7>".
                rect.AnchoredPosition = new Vector2(0f, 7f);
                rect.AnchoredMoveXTo(100f, 1f).SetEase(Ease.Linear);
                read = () => rect.AnchoredPosition.ToString("G", Invariant);
                break;
            case "anchored y":
                rect.AnchoredPosition = new Vector2(3f, 0f);
                rect.AnchoredMoveYTo(100f, 1f).SetEase(Ease.Linear);
                read = () => rect.AnchoredPosition.ToString("G", Invariant);
                break;
            default:
                // From (100, 100) a quarter of the way to (200, 50) is (125, 87.5), one axis
                // growing while the other shrinks.
                rect.SizeDeltaTo(new Vector2(200f, 50f), 1f).SetEase(Ease.Linear);
                read = () => rect.SizeDelta.ToString("G", Invariant);
                break;
        }

        ui.Test.Step(0.25f);
        Assert.Equal(expectedAtAQuarter, read());

        image.GameObject.Destroy();
        ui.Test.Step(0.25f);
        ui.Test.Step(0.25f);
        Assert.Equal(0, ui.Host.Tweens().ActiveCount);
        Assert.Empty(ui.Test.Errors);
    }
}
