using Game.Framework;

namespace Game.Promotion;

/// <summary>The start-up promotion over the whole game, in the layout its campaign asks for; it survives scene loads.</summary>
public abstract class MoreGameViewSplash : MoreGameViewGenericity<MoreGameViewSplash>
{
    public const string FullScreenTemplatePath = "UI/Prefabs/MoreGameSplashTemplate";
    public const string HalfScreenTemplatePath = "UI/Prefabs/MoreGameSplashTemplate2";

    /// <summary>Makes the splash for <paramref name="group"/> at the scene root, not yet displayed.</summary>
    public static MoreGameViewSplash Create(MoreGameGroup group)
    {
        var fullScreen = group.adFormatInfo.creativeType == CreativeType.mintegral;
        var copy = OrbUtils.Instantiate(fullScreen ? FullScreenTemplatePath : HalfScreenTemplatePath)
            ?? throw new InvalidOperationException("the promotion splash template is missing");
        return fullScreen ? copy.AddComponent<MoreGameViewSplashFullScreen>() : copy.AddComponent<MoreGameViewSplashHalfScreen>();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Host.Scenes.KeepAcrossLoads(GameObject);
    }

    /// <summary>The creative's tap opens the target; <paramref name="closeButton"/> closes the splash.</summary>
    protected void WireButtons(string closeButton)
    {
        if (FindComponent<CustomButton>(VideoPlayerName) is { } picture)
            picture.onClick += Present;
        if (FindComponent<CustomButton>(closeButton) is { } close)
            close.onClick += Close;
    }
}
