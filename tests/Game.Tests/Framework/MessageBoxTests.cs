/*
 * Checks that MessageBox.Create puts up an independent box on each call and sizes the scrolled
 * content to its text. The tests look the boxes up in the host after creation, through Boxes, and
 * then tap or measure them.
 */
using Engine.UI;
using Game.Framework;
using Game.Tests.Data;

namespace Game.Tests.Framework;

[Collection(TablesCollection.Name)]
public sealed class MessageBoxTests
{
    private static List<MessageBox> Boxes(ScreenStage s)
    {
        var boxes = new List<MessageBox>();
        s.Host.FindObjectsOfType(boxes);
        return boxes;
    }

    [Fact]
    public void Each_box_is_new_and_its_confirm_button_destroys_only_that_box()
    {
        using var s = ScreenStage.WithGameContent();
        MessageBox.Create("first");
        MessageBox.Create("second");
        var boxes = Boxes(s);
        // Indexing the boxes below relies on the search listing them in creation order, which this
        // line confirms.
        Assert.Equal(["first", "second"], boxes.Select(b => b.ccText_Text!.Value));
        s.Test.Step(30);

        s.Tap(boxes[1].ccconfirm!);

        Assert.True(boxes[1].IsDestroyed);
        Assert.False(boxes[0].IsDestroyed);
        Assert.Same(OrbUtils.RootCanvas()!.GameObject, boxes[0].GameObject.Parent);
    }

    [Fact]
    public void The_scrolled_content_is_as_tall_as_the_text_plus_100_and_keeps_its_width()
    {
        using var s = ScreenStage.WithGameContent();
        var text = string.Join('\n', Enumerable.Repeat("A line of the user agreement.", 30));
        MessageBox.Create(text);
        var box = Boxes(s).Single();

        var content = box.ccContent_RectTransform!;
        var label = box.ccText_Text!;
        Assert.Equal(label.PreferredHeight + 100f, content.Rect.Height, 2);
        // Guards the premise: a short label would not show that the content grows with the text.
        Assert.True(label.PreferredHeight > 600f, $"the text is only {label.PreferredHeight} units tall");
        Assert.Equal(((RectTransform)content.GameObject.Parent!.Transform).Rect.Width, content.Rect.Width, 2);
    }
}
