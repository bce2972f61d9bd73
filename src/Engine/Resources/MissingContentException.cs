namespace Engine.Resources;

/// <summary>Content that had to load did not; the message names the file that is missing or says why it failed.</summary>
public sealed class MissingContentException(string message) : IOException(message);
