using System.Numerics;
using Engine.Graphics;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class UITweensTests
{
    [Fact]
    public void A_fade_changes_only_the_alpha_and_dies_with_its_graphic()
    {
        using var ui = new UiFixture();
        var image = ui.Image("bg", new Vector2(100f), color: new Color(0.2f, 0.4f, 0.6f, 0f));
        image.FadeTo(1f, 1f).SetEase(Ease.Linear);

        ui.Test.Step(0.25f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), image.Color);

        image.GameObject.Destroy();
        ui.Test.Step(0.25f);
        ui.Test.Step(0.25f);
        Assert.Equal(0, ui.Host.Tweens().ActiveCount);
        Assert.Empty(ui.Test.Errors);
    }
}
