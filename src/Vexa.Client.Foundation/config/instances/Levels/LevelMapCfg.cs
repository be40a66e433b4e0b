using ProtoMsg;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Config.Instances;

/// <summary>The map description of an instance level: levels have no entry tip or camera teleport, open from level 1 and need no task.</summary>
internal static class LevelMapCfg
{
    /// <summary>
    /// A level's description; its name is the text of the level's name key in the language current now. Levels of a
    /// fixed space type have the empty sub-type; the others keep their row's sub-type and collider as the row holds them.
    /// </summary>
    public static MapCfgData Of(int id, string name, int baseId, SpaceType mapType, string? subType, string? levelCollider, int reviveTid, bool autoBattle,
        bool isHidePartner, bool isCameraRotate, bool isShowEffect = false) =>
        new(id, name, baseId, mapType, subType, levelCollider, reviveTid, autoBattle,
            isHidePartner, isCameraRotate, false, isShowEffect, string.Empty, 1, 0);
}
