using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the PlayOpenConditions table: plays with their texts, maps, NPCs and unlock guidance. Column i is element i of the row array.</summary>
[MessagePackObject]
public class PlayOpenConditionsDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public string? _PlayName;

    [Key(2)]
    public int PeopleNum;

    [Key(3)]
    public int Level;

    [Key(4)]
    public int Time;

    [Key(5)]
    public string? _TimeDesc;

    [Key(6)]
    public int MapID;

    [Key(7)]
    public int NPCID;

    [Key(8)]
    public int MapID2;

    [Key(9)]
    public int NPCID2;

    [Key(10)]
    public int IndexChangeCondition;

    [Key(11)]
    public long AwardID;

    [Key(12)]
    public int PlayerGuidance;

    [Key(13)]
    public string? _TipsDec;

    [Key(14)]
    public string? _TaskTitle;

    [Key(15)]
    public string? _TaskTarget;

    [Key(16)]
    public string? _TaskDesc;

    [Key(17)]
    public int OffsetX;

    [Key(18)]
    public int OffsetY;

    [Key(19)]
    public string? TagColor;

    [Key(20)]
    public string? _DropTag;

    /// <summary>The text of the language key <see cref="_PlayName"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string PlayName
    {
        get => LanguageManager.Instance.GetLanguageByKey(_PlayName);
        set => _PlayName = value;
    }

    /// <summary>The text of the language key <see cref="_TimeDesc"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string TimeDesc
    {
        get => LanguageManager.Instance.GetLanguageByKey(_TimeDesc);
        set => _TimeDesc = value;
    }

    /// <summary>The text of the language key <see cref="_TipsDec"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string TipsDec
    {
        get => LanguageManager.Instance.GetLanguageByKey(_TipsDec);
        set => _TipsDec = value;
    }

    /// <summary>The text of the language key <see cref="_TaskTitle"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string TaskTitle
    {
        get => LanguageManager.Instance.GetLanguageByKey(_TaskTitle);
        set => _TaskTitle = value;
    }

    /// <summary>The text of the language key <see cref="_TaskTarget"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string TaskTarget
    {
        get => LanguageManager.Instance.GetLanguageByKey(_TaskTarget);
        set => _TaskTarget = value;
    }

    /// <summary>The text of the language key <see cref="_TaskDesc"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string TaskDesc
    {
        get => LanguageManager.Instance.GetLanguageByKey(_TaskDesc);
        set => _TaskDesc = value;
    }

    /// <summary>The text of the language key <see cref="_DropTag"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string DropTag
    {
        get => LanguageManager.Instance.GetLanguageByKey(_DropTag);
        set => _DropTag = value;
    }

    public int GetID() => ID;

    public int GetPeopleNum() => PeopleNum;

    public int GetLevel() => Level;

    public int GetTime() => Time;

    public int GetMapID() => MapID;

    public int GetNPCID() => NPCID;

    public int GetMapID2() => MapID2;

    public int GetNPCID2() => NPCID2;

    public int GetIndexChangeCondition() => IndexChangeCondition;

    public long GetAwardID() => AwardID;

    public int GetPlayerGuidance() => PlayerGuidance;

    public int GetOffsetX() => OffsetX;

    public int GetOffsetY() => OffsetY;
}
