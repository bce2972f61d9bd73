namespace Game.Promotion;

/// <summary>A campaign record that cannot be read; the message names the member.</summary>
public sealed class MoreGameRecordException(string message) : Exception(message);
