using Engine.Core;
using Game.Dance;
using Game.Data;
using Game.Diy;
using Game.DressUp;
using Game.Framework;
using Game.Shell;

namespace Game;

/// <summary>
/// Where the game is put together on a host: the runtime is bound to it (every single instance reset), the tables
/// read from its content, and the framework given the pieces it runs without naming them.
/// </summary>
public static class GameComposition
{
    /// <summary>The top-level states, each under its <see cref="GameStateName"/>; the hub is the start-up state.</summary>
    public static GameStateSet States { get; } = new(GameStateName.None,
    [
        new(GameStateName.DressUp, static () => new DressUpState()),
        new(GameStateName.DanceChoose, static () => new DanceChooseState()),
        new(GameStateName.Dancing, static () => new DancingState()),
        new(GameStateName.Diy, static () => new DiyState()),
    ]);

    public static void Begin(EngineHost host)
    {
        GameRuntime.Begin(host);
        ConfigManager.Use(host);
        // Until the application object is made (it takes the taps over), taps are only logged.
        GameParts.Use(States, new StandaloneHaptics());
    }
}
