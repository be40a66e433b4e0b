namespace Vexa.LocalServer.Storage;

/// <summary>One task of a role as the server keeps it: its state (the protocol's task state number) and the progress of each step.</summary>
public sealed record StoredTask(uint TaskId, int State, IReadOnlyDictionary<int, long> Progress);
