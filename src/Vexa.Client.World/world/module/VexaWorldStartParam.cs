using SGF.Network.SSPLite;

namespace Vexa.Client.World;

/// <summary>What the world module gathers from the server's entry notices and hands to the world game.</summary>
public sealed class VexaWorldStartParam
{
    /// <summary>The frame-sync parameters; nothing fills or reads them.</summary>
    public readonly SSPParam sspParam = new();

    /// <summary>The map the game begins on, its server, the random seed and the time limit.</summary>
    public readonly GameParam gameParam = new();

    /// <summary>The players known at start: the main player's data as the only entry.</summary>
    public readonly List<VitalSignData> players = [];

    /// <summary>The main player's entity id, from the main-user data notice.</summary>
    public ulong MainPlayerEnityId;

    /// <summary>The record as an XML document.</summary>
    public override string ToString() => PlainXmlWriter.Write(this);
}
