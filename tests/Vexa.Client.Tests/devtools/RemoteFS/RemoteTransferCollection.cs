namespace Vexa.Client.Tests.DevTools.RemoteFS;

/// <summary>One chunked transfer runs per process, so the tests that start transfers run one after another.</summary>
[CollectionDefinition(Name)]
public sealed class RemoteTransferCollection
{
    public const string Name = "remote file transfers";
}
