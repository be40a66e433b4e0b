using ProtoMsg;
using VexaProjectDef;

namespace VexaProject.Service.LocalData;

/// <summary>
/// The merged description of one map id, taken from an open-world map row or an instance level row; most
/// readers know a map through it rather than through the table it came from.
/// </summary>
public class MapCfgData
{
    public int ID;

    /// <summary>The display name, in the language that was current when the descriptions were built.</summary>
    public string MapName;

    public int MapBaseID;

    /// <summary>The collider set a level shows once its scene has loaded; empty or null for none.</summary>
    public string? LevelCollider;

    public int ReviveTid;

    /// <summary>A level's kind word as its row holds it; empty for scenes and for levels of a fixed space type.</summary>
    public string? SubType;

    public bool AutoBattle;

    public SpaceType MapType;

    public bool IsShowEffect;

    public string? EnterTip;

    public int OpenRoleLv;

    public int OpenComTask;

    public bool IsHidePartner;

    public bool IsCameraRotate;

    public bool IsCameraTeleport;

    public MapCfgData(int id, string mapName, int mapBaseID, SpaceType mapType, string? subType, string? levelCollider, int reviveTid, bool autoBattle,
        bool isHidePartner, bool isCameraRotate, bool isCameraTeleport, bool isShowEffect, string? enterTip, int openRoleLv, int openComTask)
    {
        ID = id;
        MapName = mapName;
        MapBaseID = mapBaseID;
        MapType = mapType;
        SubType = subType;
        LevelCollider = levelCollider;
        ReviveTid = reviveTid;
        AutoBattle = autoBattle;
        IsHidePartner = isHidePartner;
        IsCameraRotate = isCameraRotate;
        IsCameraTeleport = isCameraTeleport;
        IsShowEffect = isShowEffect;
        EnterTip = enterTip;
        OpenRoleLv = openRoleLv;
        OpenComTask = openComTask;
    }

    /// <summary>The description of an open-world map; a map row has no sub type, collider, revive template, auto battle or effect switch.</summary>
    public static MapCfgData From(SceneMapDataCell row) =>
        new(row.ID, row.SceneName, row.BaseID, (SpaceType)row.SceneType, string.Empty, string.Empty, 0, false,
            row.IsHidePartner, row.IsCameraRotate, row.IsCameraTeleport, false, row.EnterTip, row.OpenRoleLv, row.OpenComTask);
}
