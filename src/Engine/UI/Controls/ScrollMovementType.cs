namespace Engine.UI;

/// <summary>What a scroll rectangle does at the ends of its content.</summary>
public enum ScrollMovementType
{
    /// <summary>Content moves freely past the ends.</summary>
    Unrestricted = 0,

    /// <summary>Content can be pulled past the ends with growing resistance and springs back.</summary>
    Elastic = 1,

    /// <summary>Content stops at the ends.</summary>
    Clamped = 2,
}
