using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the Interact table, an interactive object: model, names, range, timing, cost, presentation and visibility. Column i is element i of the row array.</summary>
[MessagePackObject]
public class InteractDataCell
{
    [Key(0)]
    public long ID;

    [Key(1)]
    public int AvatarID;

    /// <summary>Key of the LifeSkillMine row, taken as 32 bits; above 0 for a gathering point.</summary>
    [Key(2)]
    public long MineID;

    [Key(3)]
    public string? _ModelName;

    [Key(4)]
    public string? _ModeltalkeName;

    [Key(5)]
    public string? _Title;

    [Key(6)]
    public int ObjectType;

    [Key(7)]
    public bool IsShowTask;

    /// <summary>Centimetres.</summary>
    [Key(8)]
    public int TriggerRange;

    /// <summary>Milliseconds.</summary>
    [Key(9)]
    public int InterTime;

    [Key(10)]
    public bool CanBreak;

    [Key(11)]
    public int InterType;

    [Key(12)]
    public int NeedNum;

    [Key(13)]
    public int Count;

    /// <summary>Condition group: −1 never, 0 always.</summary>
    [Key(14)]
    public int ConditionID;

    [Key(15)]
    public int EffectID;

    /// <summary>1 or above: confirm this cost before the request.</summary>
    [Key(16)]
    public int CostID;

    /// <summary>Milliseconds before removal; −1 never.</summary>
    [Key(17)]
    public int DelayTime;

    /// <summary>Per cent.</summary>
    [Key(18)]
    public int ModelScaling;

    [Key(19)]
    public int SpecialEffect;

    [Key(20)]
    public string? EffectAddress;

    [Key(21)]
    public string? TaskEffectAddress;

    [Key(22)]
    public string? Action;

    [Key(23)]
    public int AssetIndex;

    [Key(24)]
    public string? DefaultIdle;

    [Key(25)]
    public string? EndinterIdle;

    [Key(26)]
    public string? Icon;

    /// <summary>1: entering the range starts the interaction.</summary>
    [Key(27)]
    public int IsAutoInter;

    [Key(28)]
    public bool IsShowbar;

    [Key(29)]
    public string? _InterContent;

    [Key(30)]
    public bool IsShowPanel;

    [Key(31)]
    public bool IsNotice;

    [Key(32)]
    public int ShowType;

    [Key(33)]
    public int ShowCondition;

    [Key(34)]
    public bool IsShow;

    [Key(35)]
    public long CreatedBETime;

    /// <summary>The text of the language key <see cref="_ModelName"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string ModelName
    {
        get => LanguageManager.Instance.GetLanguageByKey(_ModelName);
        set => _ModelName = value;
    }

    /// <summary>The text of the language key <see cref="_ModeltalkeName"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string ModeltalkeName
    {
        get => LanguageManager.Instance.GetLanguageByKey(_ModeltalkeName);
        set => _ModeltalkeName = value;
    }

    /// <summary>The text of the language key <see cref="_Title"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Title
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Title);
        set => _Title = value;
    }

    /// <summary>The text of the language key <see cref="_InterContent"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string InterContent
    {
        get => LanguageManager.Instance.GetLanguageByKey(_InterContent);
        set => _InterContent = value;
    }

    public long GetID() => ID;

    public int GetAvatarID() => AvatarID;

    public long GetMineID() => MineID;

    public int GetObjectType() => ObjectType;

    public bool GetIsShowTask() => IsShowTask;

    public int GetTriggerRange() => TriggerRange;

    public int GetInterTime() => InterTime;

    public bool GetCanBreak() => CanBreak;

    public int GetInterType() => InterType;

    public int GetNeedNum() => NeedNum;

    public int GetCount() => Count;

    public int GetConditionID() => ConditionID;

    public int GetEffectID() => EffectID;

    public int GetCostID() => CostID;

    public int GetDelayTime() => DelayTime;

    public int GetModelScaling() => ModelScaling;

    public int GetSpecialEffect() => SpecialEffect;

    public int GetAssetIndex() => AssetIndex;

    public int GetIsAutoInter() => IsAutoInter;

    public bool GetIsShowbar() => IsShowbar;

    public bool GetIsShowPanel() => IsShowPanel;

    public bool GetIsNotice() => IsNotice;

    public int GetShowType() => ShowType;

    public int GetShowCondition() => ShowCondition;

    public bool GetIsShow() => IsShow;

    public long GetCreatedBETime() => CreatedBETime;
}
