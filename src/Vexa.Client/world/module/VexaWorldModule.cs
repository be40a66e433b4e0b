using Vexa.Client.Framework;

namespace VexaProject.Module;

/// <summary>The world module (module 2): here the space, server and map of the last world entry that it keeps.</summary>
public class VexaWorldModule : BusinessModule
{
    /// <summary>The space id of the current map, from the enter-space notice.</summary>
    public ulong SpaceIDCache { get; set; }

    /// <summary>The server id of the current map, from the enter-space notice.</summary>
    public ulong ServerIDCache { get; set; }

    /// <summary>The map before the last map change.</summary>
    public int OldMapID { get; set; }
}
