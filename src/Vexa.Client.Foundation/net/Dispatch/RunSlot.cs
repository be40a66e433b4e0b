namespace Vexa.Client.Net;

/// <summary>One place of a <see cref="ReceivedMessageRun"/>'s ring: the ring's own record, and a record from elsewhere waiting there instead.</summary>
internal struct RunSlot
{
    public MessageHandleData Own;
    public MessageHandleData? Held;
}
