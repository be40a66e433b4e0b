using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the CopyEntryArea table, the entry area of a copy. Column i is element i of the row array.</summary>
[MessagePackObject]
public class CopyEntryAreaDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int LevelID;

    [Key(2)]
    public string? _AreaName;

    [Key(3)]
    public int EntryMapID;

    [Key(4)]
    public int AreaID;

    [Key(5)]
    public int EntryNPCID;

    /// <summary>The text of the language key <see cref="_AreaName"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string AreaName
    {
        get => LanguageManager.Instance.GetLanguageByKey(_AreaName);
        set => _AreaName = value;
    }

    public int GetID() => ID;

    public int GetLevelID() => LevelID;

    public int GetEntryMapID() => EntryMapID;

    public int GetAreaID() => AreaID;

    public int GetEntryNPCID() => EntryNPCID;
}
