namespace Vexa.Client.Net;

/// <summary>The server kinds an outgoing RPC is addressed to.</summary>
public enum ServerType
{
    ServerTypeGateway = 1,
    ServerTypeClient = 2,
    ServerTypeSpace = 3,
    ServerTypeLogin = 5,
    ServerTypeLobby = 6,
    ServerTypeDB = 7,
    ServerTypeCenter = 8,
    ServerTypeMatch = 9,
    ServerTypeScene = 10,
    ServerTypeLinker = 11,
    ServerTypeInstance = 12,
    ServerTypeInter = 13,
}
