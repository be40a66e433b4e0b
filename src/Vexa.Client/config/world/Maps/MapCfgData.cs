using ProtoMsg;

namespace VexaProjectDef;

/// <summary>
/// The merged description of one map id, taken from an open-world map row or an instance level row; most
/// readers know a map through it rather than through the table it came from.
/// </summary>
public class MapCfgData
{
    public int ID;

    /// <summary>The display name, in the language that was current when the descriptions were built.</summary>
    public string MapName = string.Empty;

    public int MapBaseID;

    public string LevelCollider = string.Empty;

    public int ReviveTid;

    public string SubType = string.Empty;

    public bool AutoBattle;

    public SpaceType MapType;

    public bool IsShowEffect;

    public string? EnterTip;

    public int OpenRoleLv;

    public int OpenComTask;

    public bool IsHidePartner;

    public bool IsCameraRotate;

    public bool IsCameraTeleport;

    /// <summary>The description of an open-world map; what the map row leaves out stays empty or off.</summary>
    public static MapCfgData From(SceneMapDataCell row) => new()
    {
        ID = row.ID,
        MapName = row.SceneName,
        MapBaseID = row.BaseID,
        MapType = (SpaceType)row.SceneType,
        EnterTip = row.EnterTip,
        OpenRoleLv = row.OpenRoleLv,
        OpenComTask = row.OpenComTask,
        IsHidePartner = row.IsHidePartner,
        IsCameraRotate = row.IsCameraRotate,
        IsCameraTeleport = row.IsCameraTeleport,
    };
}
