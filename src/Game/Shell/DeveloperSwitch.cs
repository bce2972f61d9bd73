using Game.Framework;

namespace Game.Shell;

/// <summary>
/// Set when the program was started with its developer switch. Testers' tools that a remote switch could otherwise
/// hand to every player (the debug panel) also need this one, which only a person at the machine can give.
/// </summary>
public static class DeveloperSwitch
{
    static DeveloperSwitch() => GameRuntime.OnReset(static () => IsOn = false);

    public static bool IsOn { get; set; }
}
