namespace Vexa.Protocol.Tests.Support;

/// <summary>Tests that replace the process-wide error sink run one at a time, apart from all others.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProtocolLogCollection
{
    public const string Name = "Protocol log";
}
