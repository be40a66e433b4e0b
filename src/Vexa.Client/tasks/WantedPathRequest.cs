namespace Vexa.Client.Tasks;

/// <summary>A request to walk the main player to a wanted point of a server's map.</summary>
public sealed record WantedPathRequest(ulong ServerId, int MapId, int PointId, float Range, Action<bool>? Callback, bool RecordOnStateForbid);
