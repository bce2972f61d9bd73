namespace Engine.UI;

/// <summary>Pixels taken from each screen edge.</summary>
public readonly record struct SafeAreaInsets(float Left, float Bottom, float Right, float Top);
