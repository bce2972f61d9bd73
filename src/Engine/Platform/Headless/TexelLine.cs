namespace Engine.Platform.Headless;

/// <summary>
/// Where a row of pixels falls in a texture, in texels: pixel x of the row samples (U0 + UStep * x, V0 + VStep * x),
/// whose floor is the nearest texel.
/// </summary>
internal readonly record struct TexelLine(float U0, float UStep, float V0, float VStep);
