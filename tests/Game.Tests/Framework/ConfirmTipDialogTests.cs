/*
 * Checks the confirm dialog from opening to closing, using the game's real content through
 * ScreenStage. Open shows it through the UI manager, attaches handlers that write "ok" or "cancel"
 * to a list, and waits until the pop-in has ended. The tests then look at buttons, texts, layer
 * and sounds, or tap a button and follow the phases. The order matters there: a tap starts the
 * exit animation, and the chosen callback runs only when that is over.
 */
using Game.Data;
using Game.Framework;
using Game.Tests.Data;

namespace Game.Tests.Framework;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which keeps tests that
/// use the shared tables apart.
/// </summary>
[Collection(TablesCollection.Name)]
public sealed class ConfirmTipDialogTests
{
    private const string Name = "ConfirmTipDialog";

    /// <summary>
    /// Returns once the dialog is fully shown, so callers can tap straight away. The title and
    /// message are keys into the string table, not the texts themselves.
    /// </summary>
    private static (ConfirmTipDialog Dialog, List<string> Choices) Open(ScreenStage s, int mode, string title = "@3001", string message = "@4023")
    {
        var dialog = (ConfirmTipDialog)s.Manager.ShowUIPanel(Name, title, message, mode)!;
        var choices = new List<string>();
        dialog.onOk += () => choices.Add("ok");
        dialog.onCancel += () => choices.Add("cancel");
        s.Test.StepUntil(() => dialog.Phase == UIPanelPhase.Shown, "the dialog to pop in");
        return (dialog, choices);
    }

    // Mode, then whether Close, Ok and Cancel show; mode 5 leaves them as the template has them (all three).
    [Theory]
    [InlineData(0, true, false, false)]
    [InlineData(1, true, true, true)]
    [InlineData(2, true, true, false)]
    [InlineData(5, true, true, true)]
    public void The_mode_picks_the_buttons(int mode, bool close, bool ok, bool cancel)
    {
        using var s = ScreenStage.WithGameContent();
        var (dialog, _) = Open(s, mode);

        Assert.Equal((close, ok, cancel), (dialog.ccClose!.ActiveSelf, dialog.ccOk!.ActiveSelf, dialog.ccCancel!.ActiveSelf));
    }

    [Fact]
    public void Opening_shows_the_keyed_texts_on_the_popup_layer_with_the_open_sound()
    {
        using var s = ScreenStage.WithGameContent();
        var (dialog, _) = Open(s, 2, "@3057", "@4030");

        // The expected text comes from the table by the same key, so rewording a row does not
        // break the test.
        Assert.Equal(StringTemplate.Tem("@3057")!.text, dialog.ccTitle_Text!.Value);
        Assert.Equal(StringTemplate.Tem("@4030")!.text, dialog.ccContent_Text!.Value);
        Assert.Same(s.Manager.layers[(int)UILayer.Popup], dialog.GameObject.Parent);
        // The whole list is compared, so a second sound during the pop-in would fail too.
        Assert.Equal(["2002"], s.Sounds);
    }

    [Fact]
    public void A_key_without_a_row_shows_the_key_and_warns_once()
    {
        using var s = ScreenStage.WithGameContent();
        // Title and message use the same missing key, so the single warning shows that it is given
        // once per key and not once per text.
        var (dialog, _) = Open(s, 0, "@9999", "@9999");

        Assert.Equal("@9999", dialog.ccTitle_Text!.Value);
        Assert.Equal("@9999", dialog.ccContent_Text!.Value);
        Assert.Equal(["Text key @9999 has no row in the string table; the key is shown instead."], s.Test.Warnings.Select(w => w.Message));
    }

    // Button, then the callbacks run; each only once the exit animation has ended.
    [Theory]
    [InlineData(0, "Close", "cancel")]
    [InlineData(1, "Cancel", "cancel")]
    [InlineData(2, "Ok", "ok")]
    public void A_button_closes_the_dialog_and_its_callback_runs_after_the_exit_animation(int mode, string button, string expected)
    {
        using var s = ScreenStage.WithGameContent();
        var (dialog, choices) = Open(s, mode);

        s.Tap(button switch
        {
            "Ok" => dialog.ccOk!,
            "Cancel" => dialog.ccCancel!,
            _ => dialog.ccClose!,
        });
        // Right after the tap the dialog is only on its way out, and the choice must not have been
        // reported yet.
        Assert.Equal(UIPanelPhase.Hiding, dialog.Phase);
        Assert.Empty(choices);

        s.Test.StepUntil(() => dialog.IsDestroyed, "the dialog to close");
        Assert.Equal([expected], choices);
        // The manager has to forget the destroyed dialog as well, or a later lookup would return a
        // dead object.
        Assert.Null(s.Manager.GetLoadedUI(Name));
    }

    [Fact]
    public void Close_after_an_earlier_Ok_on_the_same_object_runs_onCancel()
    {
        using var s = ScreenStage.WithGameContent();
        var (dialog, choices) = Open(s, 1);
        // Keeps the object alive after closing, so it ends as Hidden, not destroyed, and can be
        // shown again.
        dialog.uiDestroyMode = UIDestroyMode.Never;
        s.Tap(dialog.ccOk!);
        s.Test.StepUntil(() => dialog.Phase == UIPanelPhase.Hidden, "the first close");

        // The same instance comes back with the handlers from Open still attached, so they are not
        // added again; doing so would record each choice twice.
        Assert.Same(dialog, s.Manager.ShowUIPanel(Name, "@3001", "@4023", 1));
        s.Test.StepUntil(() => dialog.Phase == UIPanelPhase.Shown, "the second showing");
        s.Tap(dialog.ccClose!);
        s.Test.StepUntil(() => dialog.Phase == UIPanelPhase.Hidden, "the second close");

        // The first answer must not stick: a remembered Ok would make the second entry "ok"
        // although Close was tapped.
        Assert.Equal(["ok", "cancel"], choices);
    }
}
