using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the SceneMap table, a map of the open world: display name, base, space type, unlock rules and switches. Column i is element i of the row array.</summary>
[MessagePackObject]
public class SceneMapDataCell
{
    /// <summary>Map id; it also names the map's scene data "MapData/{0}/data".</summary>
    [Key(0)]
    public int ID;

    [Key(1)]
    public string? _SceneName;

    /// <summary>Key of the MapBase row.</summary>
    [Key(2)]
    public int BaseID;

    [Key(3)]
    public string? LevelPage;

    /// <summary>A SpaceType value.</summary>
    [Key(4)]
    public int SceneType;

    [Key(5)]
    public List<int>? SceneLimit = new();

    [Key(6)]
    public int ReviveTid;

    [Key(7)]
    public string? EnterTip;

    /// <summary>Player level from which the map is open.</summary>
    [Key(8)]
    public int OpenRoleLv;

    /// <summary>Task that must be finished first; below 1 for none.</summary>
    [Key(9)]
    public int OpenComTask;

    [Key(10)]
    public bool IsHidePartner;

    [Key(11)]
    public bool IsHideOtherPlayer;

    [Key(12)]
    public bool IsCameraRotate;

    [Key(13)]
    public bool IsCameraTeleport;

    /// <summary>The text of the language key <see cref="_SceneName"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string SceneName
    {
        get => LanguageManager.Instance.GetLanguageByKey(_SceneName);
        set => _SceneName = value;
    }

    public int GetID() => ID;

    public int GetBaseID() => BaseID;

    public int GetSceneType() => SceneType;

    public int GetReviveTid() => ReviveTid;

    public int GetOpenRoleLv() => OpenRoleLv;

    public int GetOpenComTask() => OpenComTask;

    public bool GetIsHidePartner() => IsHidePartner;

    public bool GetIsHideOtherPlayer() => IsHideOtherPlayer;

    public bool GetIsCameraRotate() => IsCameraRotate;

    public bool GetIsCameraTeleport() => IsCameraTeleport;
}
