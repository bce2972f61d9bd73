using Engine.Core;
using Engine.Resources;
using Engine.Templates;
using Engine.Text;
using Engine.UI;
using Game.Framework;

namespace Desktop;

/// <summary>
/// The content the game cannot start without: with any of it missing the window would stay blank or text-less. Other
/// missing content is logged where it is used, and the game goes on.
/// </summary>
internal static class RequiredContent
{
    /// <summary>Loads it all; throws <see cref="MissingContentException"/> naming the first file that is missing or broken.</summary>
    public static void Load(EngineHost host)
    {
        var resources = host.Resources;
        host.UI.DefaultFont = resources.LoadRequired<Font>(UIRuntime.DefaultFontPath);
        // The first loading scene, the hub scene behind it and the root every screen is made under.
        resources.LoadRequired<SceneFile>("Scenes/LoadingSceneDefault");
        resources.LoadRequired<SceneFile>("Scenes/GameScene");
        resources.LoadRequired<Template>(UIPanelManager.RootTemplatePath);
    }
}
