using System.Text.Json.Serialization;
using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the CardPool table, a card pool. Column i is element i of the row array.</summary>
[MessagePackObject(AllowPrivate = true)]
public partial class CardPoolDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int CardPoolType;

    [Key(2)]
    public long UseToken;

    [Key(3)]
    public int UseProbGroup;

    [Key(4)]
    [JsonInclude]
    private string? _CardPoolName;

    [Key(5)]
    [JsonInclude]
    private string? _CardPoolDesc;

    [Key(6)]
    public int NGroup;

    [Key(7)]
    public int RGroup;

    [Key(8)]
    public int SRGroup;

    [Key(9)]
    public int SSRGroup;

    [Key(10)]
    public string? EnterPicSmall;

    [Key(11)]
    public string? EnterPicKV;

    [Key(12)]
    public int GachaTimesLimits;

    [Key(13)]
    public int SaleRaito;

    [Key(14)]
    public int DisplayOrder;

    [Key(15)]
    public int DisplayCondition;

    [Key(16)]
    [JsonInclude]
    private string? _ProbDesc;

    [Key(17)]
    [JsonInclude]
    private string? _ProbText;

    [Key(18)]
    public long AssociateToken;

    [Key(19)]
    public long AssociateTokenNum;

    /// <summary>The text of the language key <see cref="_CardPoolName"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string CardPoolName
    {
        get => LanguageManager.Instance.GetLanguageByKey(_CardPoolName);
        set => _CardPoolName = value;
    }

    /// <summary>The text of the language key <see cref="_CardPoolDesc"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string CardPoolDesc
    {
        get => LanguageManager.Instance.GetLanguageByKey(_CardPoolDesc);
        set => _CardPoolDesc = value;
    }

    /// <summary>The text of the language key <see cref="_ProbDesc"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string ProbDesc
    {
        get => LanguageManager.Instance.GetLanguageByKey(_ProbDesc);
        set => _ProbDesc = value;
    }

    /// <summary>The text of the language key <see cref="_ProbText"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string ProbText
    {
        get => LanguageManager.Instance.GetLanguageByKey(_ProbText);
        set => _ProbText = value;
    }

    public int GetID() => ID;

    public int GetCardPoolType() => CardPoolType;

    public long GetUseToken() => UseToken;

    public int GetUseProbGroup() => UseProbGroup;

    public int GetNGroup() => NGroup;

    public int GetRGroup() => RGroup;

    public int GetSRGroup() => SRGroup;

    public int GetSSRGroup() => SSRGroup;

    public int GetGachaTimesLimits() => GachaTimesLimits;

    public int GetSaleRaito() => SaleRaito;

    public int GetDisplayOrder() => DisplayOrder;

    public int GetDisplayCondition() => DisplayCondition;

    public long GetAssociateToken() => AssociateToken;

    public long GetAssociateTokenNum() => AssociateTokenNum;
}
