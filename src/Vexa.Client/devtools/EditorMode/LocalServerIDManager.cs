namespace EditorModeTest;

/// <summary>
/// The id counters of the local test server. Each draws base + 1 up to base + 99999 and then starts again at
/// base + 1; a draw may skip ids its caller still holds.
/// </summary>
public sealed class LocalServerIDManager
{
    private const ulong Span = 99999;

    public ulong BASE_UID = 100000;
    public ulong nextUID;
    public ulong BASE_ENTITY_ID = 10000;
    public ulong nextEntityID;
    public ulong BASE_RUNTIME_ID = 300000;
    public ulong nextRuntimeID;

    public ulong GetUID() => GetNextID(ref nextUID, BASE_UID);

    public ulong GetEntityID() => GetNextID(ref nextEntityID, BASE_ENTITY_ID);

    public ulong GetRuntimeID() => GetNextID(ref nextRuntimeID, BASE_RUNTIME_ID);

    /// <summary>The next entity id that <paramref name="isTaken"/> does not claim (after a wrap the old ids may still live).</summary>
    public ulong GetFreeEntityID(Func<ulong, bool> isTaken) => DrawFree(ref nextEntityID, BASE_ENTITY_ID, isTaken);

    /// <summary>The next runtime id that <paramref name="isTaken"/> does not claim.</summary>
    public ulong GetFreeRuntimeID(Func<ulong, bool> isTaken) => DrawFree(ref nextRuntimeID, BASE_RUNTIME_ID, isTaken);

    /// <summary>The next UID that <paramref name="isTaken"/> does not claim.</summary>
    public ulong GetFreeUID(Func<ulong, bool> isTaken) => DrawFree(ref nextUID, BASE_UID, isTaken);

    public static ulong GetNextID(ref ulong id, ulong baseID)
    {
        ulong current = Math.Max(id, baseID);
        ulong next = current + 1;
        if (next > baseID + Span)
        {
            next = current - (Span - 1);
        }
        id = next;
        return next;
    }

    // When every id of the range is taken the last draw is answered, as the plain counter would.
    private static ulong DrawFree(ref ulong id, ulong baseID, Func<ulong, bool> isTaken)
    {
        ulong drawn = GetNextID(ref id, baseID);
        for (ulong tries = 1; tries < Span && isTaken(drawn); tries++)
        {
            drawn = GetNextID(ref id, baseID);
        }
        return drawn;
    }
}
