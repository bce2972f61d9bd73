using Engine.Graphics;
using Engine.UI;

namespace Game.Promotion;

/// <summary>The half-screen splash: the game's own name and icon under the creative, and a button to go on to the game.</summary>
public sealed class MoreGameViewSplashHalfScreen : MoreGameViewSplash
{
    public override void Display(MoreGameGroup group)
    {
        base.Display(group);
        WireButtons("Continue");
        SetText("appname", Host.App.ProductName);
        SetText("description", group.adFormatInfo.jumpTips);
        SetText("title", group.adFormatInfo.adTitle);
        if (FindComponent<RawImage>("appicon") is { } icon)
        {
            var appIcon = MoreGameManager.Instance?.appIcon;
            icon.Texture = appIcon;
            icon.Color = appIcon is null ? new Color(1f, 1f, 1f, 0f) : Color.White;
        }
    }
}
