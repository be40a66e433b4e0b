namespace Vexa.LocalServer.Tests.Support;

/// <summary>
/// The floods that judge how soon the server serves the others: they run alone, for the servers of the other tests
/// share this process's threads, and a flood of another test would be judged with them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FloodCollection
{
    public const string Name = "Floods judged alone";
}
