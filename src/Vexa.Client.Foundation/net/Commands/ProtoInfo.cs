using Google.Protobuf;

namespace Vexa.Client.Net;

/// <summary>The command table's record of one message: short name, command id, parser and server kind.</summary>
public readonly record struct ProtoInfo(string Name, int cmd, MessageParser parse, byte ServerType);
