using Vexa.Client.World;
using VexaProjectDef;

namespace Vexa.Client.Resources;

/// <summary>
/// A record of one scene-bound resource and the changes that may release it. A resource does not
/// remember its map, server or scene: every such comparison holds.
/// </summary>
public abstract class ResourceInfo : SimpleDataObject
{
    public ResoruceReleaseType ReleaseType { get; protected set; }

    public virtual void Create(string path, ResoruceReleaseType releaseType) => ReleaseType = releaseType;

    public override void Release() => ReleaseType = ResoruceReleaseType.MapSceneAndServerID;

    public bool EqualMap(int mapId) => true;

    public bool EqualServerID(ulong serverID) => true;

    public bool EqualScene(string scene) => true;

    /// <summary>
    /// A server change releases only resources of every change; a map change also those of map and
    /// scene; a scene change all but forced ones; a forced release everything.
    /// </summary>
    public bool CheckCanRelease(TryReleaseResouceType tryReleaseType) => tryReleaseType switch
    {
        TryReleaseResouceType.ServerID => ReleaseType == ResoruceReleaseType.MapSceneAndServerID,
        TryReleaseResouceType.Map => ReleaseType is ResoruceReleaseType.MapSceneAndServerID or ResoruceReleaseType.MapAndScene,
        TryReleaseResouceType.Scene => ReleaseType != ResoruceReleaseType.Force,
        _ => true,
    };
}
