namespace Game.Promotion;

/// <summary>A campaign with a film on a machine that cannot play films; skipped like a record that does not read.</summary>
public sealed class MoreGameVideoSkippedException() : Exception("the campaign has a video and ffmpeg was not found");
