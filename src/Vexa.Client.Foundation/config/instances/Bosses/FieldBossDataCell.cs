using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the FieldBoss table, a field boss of the open world with its rewards and display settings. Column i is element i of the row array.</summary>
[MessagePackObject]
public class FieldBossDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int OpeningDays;

    [Key(2)]
    public int ControID;

    [Key(3)]
    public int SpawnID;

    [Key(4)]
    public int BOSSLevel;

    [Key(5)]
    public int CreateNum;

    [Key(6)]
    public int Map;

    [Key(7)]
    public long MonID;

    [Key(8)]
    public long BoxDamage;

    [Key(9)]
    public long BoxAwards;

    [Key(10)]
    public long KnockoutAwards;

    [Key(11)]
    public List<int>? AwardsShow = new();

    /// <summary>Counts, by position in AwardsShow.</summary>
    [Key(12)]
    public List<int>? AwardsShowNum = new();

    [Key(13)]
    public string? BOSSBackDrop;

    [Key(14)]
    public string? BOSSCard;

    [Key(15)]
    public string? BOSSHead;

    [Key(16)]
    public string? ModelPos;

    [Key(17)]
    public string? ModelRot;

    [Key(18)]
    public string? ModelScale;

    [Key(19)]
    public string? ModelAnima;

    [Key(20)]
    public string? _BOSSDec;

    /// <summary>The text of the language key <see cref="_BOSSDec"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string BOSSDec
    {
        get => LanguageManager.Instance.GetLanguageByKey(_BOSSDec);
        set => _BOSSDec = value;
    }

    public int GetID() => ID;

    public int GetOpeningDays() => OpeningDays;

    public int GetControID() => ControID;

    public int GetSpawnID() => SpawnID;

    public int GetBOSSLevel() => BOSSLevel;

    public int GetCreateNum() => CreateNum;

    public int GetMap() => Map;

    public long GetMonID() => MonID;

    public long GetBoxDamage() => BoxDamage;

    public long GetBoxAwards() => BoxAwards;

    public long GetKnockoutAwards() => KnockoutAwards;
}
