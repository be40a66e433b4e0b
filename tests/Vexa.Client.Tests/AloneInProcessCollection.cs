namespace Vexa.Client.Tests;

/// <summary>
/// Test classes that read figures every thread's work changes (the process's memory) run here, after all the
/// others and with nothing beside them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneInProcessCollection
{
    public const string Name = "alone in the process";
}
