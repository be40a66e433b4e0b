using Vexa.Client.Framework;

namespace VexaProject.Module;

/// <summary>The dungeon module (module 10), as far as the world reads it: when the instance ends and each entity's blackboard of the instance.</summary>
public sealed class EctypeModule : BusinessModule
{
    /// <summary>The space type of the instance's map.</summary>
    public ProtoMsg.SpaceType MapSpaceType { get; set; }

    /// <summary>The end of the running instance, server milliseconds.</summary>
    public long EctypeEndTime { get; set; }

    /// <summary>The instance's blackboard values per entity.</summary>
    public Dictionary<ulong, Dictionary<string, int>> BlackBoards { get; } = [];
}
