using System.Globalization;
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>The configuration of a skill document: cooldowns, costs, use conditions and aiming.</summary>
public sealed class SkillConfig : BaseConfig
{
    public int ID;

    /// <summary>A new cast breaks the running one only with a higher priority.</summary>
    public int Priority;

    public int RuntimePriority;

    public string? SkillDesc;

    public SkillTag SkillTag = SkillTag.Skill;

    public int SkillTurnAroundTime;

    public List<GlobalShowSerialize> GlobalShows = [];

    /// <summary>The cooldown in milliseconds; 0 or less means none.</summary>
    public int CD;

    /// <summary>The cooldown group the skill's cooldown is held under.</summary>
    public int SkillCDKey;

    public bool IsNotShowCD;

    public int ButtonCD;

    public List<ConsumeConfig> Consume = [];

    public bool IsHidden;

    public List<SkillCondition> Conditions = [];

    public int MinCastDistance;

    public int AICastDistance;

    public CastMethodType CastMethod;

    /// <summary>The button refuses touches while the skill cools down.</summary>
    public bool IsCDCloseTouch = true;

    public SkillInputType SkillInputType = SkillInputType.DirInput;

    public DynamicRangeType DynamicRangeType = DynamicRangeType.NoChange;

    public WheelConfig WheelCfg = new();

    public ShapeRingFan WheelRange = new();

    public bool IsAutoTurnToTarget;

    public List<SkillLabel> SkillLabels = [];

    public string? skillIconDesc;

    public string? SkillIconDesc_Key;

    /// <summary>Reads the text of <see cref="SkillIconDesc_Key"/> in the current language; writing keeps the editor's text.</summary>
    [JsonIgnore]
    public string SkillIconDesc
    {
        get => SkillTexts.Of(SkillIconDesc_Key);
        set => skillIconDesc = value;
    }

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _skilltag => EnumDefineMap._skilltag;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _castmethod => EnumDefineMap._castmethodtype;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _skillinputtype => EnumDefineMap._skillinputtype;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _dynamicrangetype => EnumDefineMap._dynamicrangetype;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _skilllabels => EnumDefineMap._skilllabel;

    /// <summary>The faction the button and the aim indicator aim at: that of the first target-faction condition, else enemies.</summary>
    public SelectType TargetSelect()
    {
        foreach (var condition in Conditions)
        {
            if (condition.ConditionParams.ConditionType == ConditionType.Cond_TargetFaction)
            {
                return condition.ConditionParams.Cond_TargetFaction.TargetSelect;
            }
        }
        return SelectType.Enemy;
    }

    /// <summary>A skill with an icon text gets its language key; one without keeps none.</summary>
    [OnSerializing]
    internal void OnSerializingMethod(StreamingContext context)
    {
        SkillIconDesc_Key = string.IsNullOrEmpty(SkillIconDesc)
            ? string.Empty
            : string.Format(CultureInfo.InvariantCulture, "SkillIconDesc_{0}", ID);
    }
}
