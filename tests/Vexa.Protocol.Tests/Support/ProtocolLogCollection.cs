namespace Vexa.Protocol.Tests.Support;

/// <summary>
/// Every test class that captures the process-wide error sink, or makes the protocol library log an error,
/// belongs here: the collection runs one test at a time, apart from all others, so no line reaches the wrong capture.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProtocolLogCollection
{
    public const string Name = "Protocol log";
}
