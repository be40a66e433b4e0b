namespace Vexa.LocalServer.Storage;

/// <summary>One role's use of one mine: how much of its reserve it has used and when it last gathered there (Unix milliseconds).</summary>
public readonly record struct GatheredMine(int Map, int Index, long InteractId, long Used, long LastAt);
