using Game.Data;
using Game.Framework;

namespace Game.Tests.Data;

/// <summary>On the fixture jump table (Fixtures/Tables/SkipToTemplate.txt), whose rows all aim at the fixture screen "JumpTarget".</summary>
[Collection(TablesCollection.Name)]
public sealed class SkipToHelperTests
{
    // Jump row, then the arguments the target is opened with at once; null when nothing opens.
    [Theory]
    [InlineData("direct", new string[0])]
    [InlineData("nosuchquestion", new[] { "x" })] // a question naming no text: no confirmation
    [InlineData("none", null)]
    [InlineData("wrongcase", null)] // a kind in the wrong letter case reads as None
    public void A_jump_without_a_question_opens_its_screen_at_once(string row, string[]? args)
    {
        using var s = new StateStage();

        SkipToHelper.SkipTo(SkipToTemplate.Tem(row));
        s.Test.Step();

        Assert.Equal(args, s.Shown("JumpTarget")?.PreShowArgs?.Cast<string>());
        Assert.Null(s.Manager.GetLoadedUI("ConfirmTipDialog"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_jump_with_a_question_asks_first_and_only_ok_opens_the_screen(bool ok)
    {
        using var s = new StateStage();

        SkipToHelper.SkipTo(SkipToTemplate.Tem("ask"));
        var dialog = (ConfirmTipDialog)s.Manager.GetLoadedUI("ConfirmTipDialog")!;
        s.Test.StepUntil(() => dialog.Phase == UIPanelPhase.Shown, "the question to pop in");
        Assert.Equal(StringTemplate.Tem("@7081")!.text, dialog.ccContent_Text!.Value);
        Assert.Equal((true, false), (dialog.ccOk!.ActiveSelf, dialog.ccCancel!.ActiveSelf));
        Assert.Null(s.Shown("JumpTarget"));

        s.Screens.Tap(ok ? dialog.ccOk : dialog.ccClose!);
        s.Test.StepUntil(() => dialog.IsDestroyed, "the question to close");

        Assert.Equal(ok ? ["a", "b"] : null, s.Shown("JumpTarget")?.PreShowArgs?.Cast<string>());
    }

    [Fact]
    public void No_row_is_logged_and_opens_nothing()
    {
        using var s = new StateStage();

        SkipToHelper.SkipTo(null);
        s.Test.Step();

        Assert.Empty(s.Manager.GetAllLoadedUIPanelList());
        Assert.Single(s.Test.Warnings);
    }
}
