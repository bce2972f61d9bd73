/*
 * Follows one barrage comment from its spawn back to the pool on the game's real content. The row
 * is narrowed to fixed values, the manager is stopped at its first comment, and the comment's
 * position and active state are read around the end of its flight.
 */
using Engine.UI;
using Game.Dance;
using Game.Data;
using Game.Framework;
using Game.Tests.Data;
using Game.Tests.Framework;

namespace Game.Tests.Dance;

[Collection(TablesCollection.Name)]
public sealed class BarrageTests
{
    [Fact]
    public void A_comment_crosses_the_area_its_own_width_and_ten_more_over_its_duration_then_goes_back_to_the_pool()
    {
        using var s = ScreenStage.WithGameContent();
        _ = GameMain.Instance; // the timers' clock
        var row = BarrageTemplate.Tem(GlobalDefinition.GetConstantValue("BarrageNormal"))!;
        (row.SpawnCount, row.Interval, row.Duration) = ("1,1", "0.5,0.5", "2,2");
        var comments = GameUtils.CreateObjectAndComponent<BarrageManager>(DancingScene.BarragePath, UIPanelManager.Instance.layers[(int)UILayer.Default]!.Transform)!;
        comments.SetState("BarrageNormal");
        s.Test.Step();
        comments.Play();

        Text? text = null;
        s.Test.StepUntil(() => (text = comments.GameObject.GetComponentsInChildren<Text>().FirstOrDefault()) is not null, "a comment");
        comments.Stop();
        var rect = (RectTransform)text!.Transform;
        var (width, start) = (rect.SizeDelta.X, s.Host.Time.Time);
        Assert.True(width > 40f, "the comment is sized to its text");
        Assert.Contains(text.Value, TextClassifyTemplate.Tem(row.Content!.key)!.TextList.Select(t => t!.text));
        // Stops just short of the two seconds, while the comment is still out; the three further
        // steps take it past the end.
        while (s.Host.Time.Time - start < 1.99)
            s.Test.Step();

        Assert.Equal(-(width + comments.mWidth + BarrageManager.ExitMargin), rect.AnchoredPosition.X, 0);
        s.Test.Step(3);
        Assert.False(text.GameObject.ActiveSelf);
    }
}
