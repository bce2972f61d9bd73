using Game.Data;

namespace Game.Framework;

/// <summary>
/// The sound table as <see cref="SampleSound2D"/>'s key-to-audio functions. A key without a row names no sound:
/// it is logged once as a warning and plays nothing, so a slip in the data never breaks the click that played it.
/// </summary>
public static class Sound2DKey2AudioProxy
{
    static Sound2DKey2AudioProxy() => GameRuntime.OnReset(static () => sWarnedKeys.Clear());

    private static readonly HashSet<string> sWarnedKeys = new(StringComparer.Ordinal);

    /// <summary>The row's clip path, loop flag, delay in seconds and volume; null for a key without a row.</summary>
    public static string? OnKey2Audio(string key, out bool isLoop, out float delay, out float volume)
    {
        var row = Row(key);
        isLoop = row?.IsLoop ?? false;
        delay = row?.Delay ?? 0f;
        volume = row?.volume ?? 0f;
        return row?.ClipPath;
    }

    /// <summary>The row's clip path; null for a key without a row.</summary>
    public static string? OnKey2AudioNoParam(string key) => Row(key)?.ClipPath;

    private static SoundTemplate? Row(string key)
    {
        var row = SoundTemplate.Tem(key);
        if (row is null && sWarnedKeys.Add(key))
            GameRuntime.Log.Warning(string.Format("Sound key {0} has no row in the sound table; it plays nothing.", key));
        return row;
    }
}
