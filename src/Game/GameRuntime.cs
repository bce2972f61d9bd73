using Engine.Core;
using Engine.Diagnostics;

namespace Game;

/// <summary>
/// The engine host the game runs on. The game's managers are single instances reached through statics,
/// so they find the host here; <see cref="Begin"/> also drops every instance left from an earlier host,
/// which lets tests start each game afresh.
/// </summary>
public static class GameRuntime
{
    private static readonly List<Action> Resets = [];
    private static EngineHost? _host;

    public static EngineHost Host => _host ?? throw new InvalidOperationException("The game has no engine host; call GameRuntime.Begin first.");

    public static bool HasHost => _host is not null;

    public static Log Log => Host.Log;

    /// <summary>Makes <paramref name="host"/> the game's host and resets every single instance.</summary>
    public static void Begin(EngineHost host)
    {
        Action[] resets;
        lock (Resets)
            resets = [.. Resets];
        foreach (var reset in resets)
            reset();
        _host = host;
        host.Templates.ComponentTypes.Add(typeof(GameRuntime).Assembly);
    }

    /// <summary>Registers how a single instance forgets itself; call from the class's static constructor.</summary>
    public static void OnReset(Action reset)
    {
        lock (Resets)
            Resets.Add(reset);
    }
}
