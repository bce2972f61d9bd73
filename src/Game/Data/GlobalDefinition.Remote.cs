using Game.Shell;

namespace Game.Data;

// Switches of the tracking-permission step of the splash, read from the remote parameters with their local defaults.
public static partial class GlobalDefinition
{
    public static bool attAppStoreReview => GameApplication.Instance.GetRemoteBool("attAppStoreReview", true);

    public static bool attInduce => GameApplication.Instance.GetRemoteBool("attInduce", false);
}
