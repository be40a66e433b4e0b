namespace Vexa.Client.Net;

/// <summary>
/// One place of a <see cref="ReceivedMessageRun"/>'s ring: the record of the message held there, and the place's own
/// arrival-list entry, made once and reused for every message the place holds.
/// </summary>
internal struct RunSlot
{
    public MessageHandleData? Record;
    public Vexa.Client.World.SerMessageSnapData Snapshot;
}
