namespace Vexa.Desktop.Tests;

/// <summary>
/// The signal tests run apart from the other tests' window programs: beside them, a program sent SIGINT was seen
/// still running a minute later, which is not traced yet.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SignalAloneCollection
{
    public const string Name = "Signal alone";
}
