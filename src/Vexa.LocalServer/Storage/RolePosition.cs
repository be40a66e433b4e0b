namespace Vexa.LocalServer.Storage;

/// <summary>Where a role stands: its map and its place on it.</summary>
public readonly record struct RolePosition(ulong Pid, int MapId, float X, float Y, float Z);
