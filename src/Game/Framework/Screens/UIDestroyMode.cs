namespace Game.Framework;

/// <summary>What happens to a screen once it has hidden.</summary>
public enum UIDestroyMode
{
    /// <summary>It stays loaded, and the next show of its name reuses it.</summary>
    Never = 0,

    /// <summary>It is unloaded and destroyed; the next show makes a new one.</summary>
    Hide = 1,
}
