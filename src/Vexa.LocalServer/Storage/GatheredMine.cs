namespace Vexa.LocalServer.Storage;

/// <summary>
/// One role's use of one mine: how much of its reserve it has used and when it last gathered there (Unix milliseconds).
/// Map and index are as the table holds them, which another program may have written beyond what an id can be.
/// </summary>
public readonly record struct GatheredMine(long Map, long Index, long InteractId, long Used, long LastAt);
