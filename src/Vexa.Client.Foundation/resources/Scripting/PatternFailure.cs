namespace Vexa.Client.Resources;

/// <summary>A pattern match that cannot go on: the pattern is malformed, or the running script is to stop.</summary>
internal sealed class PatternFailure(string message) : Exception(message);
