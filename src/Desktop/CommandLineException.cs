namespace Desktop;

/// <summary>A mistake on the command line; the message says which option and what was expected.</summary>
internal sealed class CommandLineException(string message) : Exception(message);
