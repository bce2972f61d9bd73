using Engine.Animation;
using Engine.Core;
using TestSupport;

namespace Game.Tests.Framework;

/// <summary>The framework tests' content folder (Fixtures/ beside them) and a host with an animator from it.</summary>
internal static class FrameworkFixtures
{
    public static readonly string Folder = Path.Combine(ContentFolders.RepositoryRoot, "tests", "Game.Tests", "Framework", "Fixtures");

    /// <summary>A game host on the fixtures with an object named <paramref name="objectName"/> playing the controller at <paramref name="controllerPath"/>.</summary>
    public static (TestHost T, Animator Animator) HostWithAnimator(string objectName, string controllerPath)
    {
        var t = GameTestHost.Create(Folder);
        var animator = new GameObject(t.Host, objectName).AddComponent<Animator>();
        animator.Controller = t.Host.Resources.Load<AnimatorController>(controllerPath);
        return (t, animator);
    }
}
