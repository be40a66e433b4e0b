using Google.Protobuf;

namespace Vexa.Client.Net;

/// <summary>A subscriber of relayed messages: the inner message's short type name and the parsed message.</summary>
public delegate void ThirdMessageDelegate(string msgName, IMessage message);
