using System.Text.Json.Serialization;
using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the Partner table, a partner kind: name, model, quality, star, growth links, animations and revive time. Column i is element i of the row array.</summary>
[MessagePackObject(AllowPrivate = true)]
public partial class PartnerDataCell
{
    [Key(0)]
    public long Id;

    [Key(1)]
    [JsonInclude]
    public string? _Name;

    [Key(2)]
    public int AvatarID;

    /// <summary>1 to 4.</summary>
    [Key(3)]
    public int Quality;

    [Key(4)]
    public int PartnerType;

    /// <summary>Group of the PartnerNature rows.</summary>
    [Key(5)]
    public int Nature;

    [Key(6)]
    public int Star;

    [Key(7)]
    public int TemporaryPar;

    /// <summary>Aptitude set in Qualifications.</summary>
    [Key(8)]
    public int QualificationID;

    /// <summary>Cost set in QualificationsExpend.</summary>
    [Key(9)]
    public int QualificationsExpendID;

    [Key(10)]
    public long UpStarItem;

    [Key(11)]
    public int AIType;

    [Key(12)]
    public int Aiindex;

    [Key(13)]
    public bool GuidUseSkiOp;

    [Key(14)]
    public int ModelRadius;

    /// <summary>Milliseconds.</summary>
    [Key(15)]
    public int RebornTime;

    [Key(16)]
    public string? ModelPos;

    [Key(17)]
    public string? ModelRot;

    [Key(18)]
    public string? ModelScale;

    [Key(19)]
    public string? ModelAnima;

    [Key(20)]
    public string? AppearAnima;

    [Key(21)]
    public List<string?>? AppearDialogue = new();

    [Key(22)]
    [JsonInclude]
    public string? _GachaSlogen;

    /// <summary>The text of the language key <see cref="_Name"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Name
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Name);
        set => _Name = value;
    }

    /// <summary>The text of the language key <see cref="_GachaSlogen"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string GachaSlogen
    {
        get => LanguageManager.Instance.GetLanguageByKey(_GachaSlogen);
        set => _GachaSlogen = value;
    }

    public long GetId() => Id;

    public int GetAvatarID() => AvatarID;

    public int GetQuality() => Quality;

    public int GetPartnerType() => PartnerType;

    public int GetNature() => Nature;

    public int GetStar() => Star;

    public int GetTemporaryPar() => TemporaryPar;

    public int GetQualificationID() => QualificationID;

    public int GetQualificationsExpendID() => QualificationsExpendID;

    public long GetUpStarItem() => UpStarItem;

    public int GetAIType() => AIType;

    public int GetAiindex() => Aiindex;

    public bool GetGuidUseSkiOp() => GuidUseSkiOp;

    public int GetModelRadius() => ModelRadius;

    public int GetRebornTime() => RebornTime;
}
