namespace Vexa.Client.Net;

/// <summary>
/// One place of a <see cref="ReceivedMessageRun"/>'s ring: the record of the message held there, the place's own
/// arrival-list entry, made once and reused for every message the place holds, and, on the first place of a read,
/// the read's descriptor: when it was handed over relative to the other sources' reads, and the index it ends at.
/// </summary>
internal struct RunSlot
{
    public MessageHandleData? Record;
    public Vexa.Client.World.SerMessageSnapData Snapshot;
    public long Order;
    public long ReadEnd;
}
