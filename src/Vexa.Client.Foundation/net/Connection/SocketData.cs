using Vexa.Client.World;

namespace Vexa.Client.Net;

/// <summary>Base of the pooled records of the connection layer.</summary>
public abstract class SocketData : SimpleDataObject;
