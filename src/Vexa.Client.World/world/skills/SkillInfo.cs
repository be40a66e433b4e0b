using System.Globalization;
using Fire;
using SGF.Time;
using SkillEditor;
using Vexa.Client.Config;
using Vexa.Client.Skills;
using Vexa.Client.World;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace VexaProject.Game.Skill;

/// <summary>
/// One skill a slot holds: its configuration and stages with their frame-event timelines, level and slot kind, aiming,
/// reach, cooldown and cost. Pooled: the timelines are taken at creation and given back at reset.
/// </summary>
public sealed class SkillInfo : EntityRemoteStatic
{
    /// <summary>The complex-UI configuration whose labels every skill carries besides its own.</summary>
    public const int ComplexUIConfigId = 10000;

    public int skillId;

    public SkillConfig? cfg;

    /// <summary>The data of the unit that owns the skill; not owned.</summary>
    public VitalSignData? playerData;

    /// <summary>The slot holding the skill, or none; not owned.</summary>
    public SkillContainer? skillContainer;

    /// <summary>The level the player has the skill at, written by the slot from the server's skill record; its job-skill row of that level gives the icon and the cost.</summary>
    public int skillLevel = 1;

    public int serverSkillLevel = 1;

    /// <summary>The skill belongs to the normal-attack set.</summary>
    public bool IsNormalSkill => skillSetType == E_SkillSetType.Normal;

    /// <summary>The kind of slot the skill sits in; written by the slot.</summary>
    public E_SkillSetType skillSetType;

    /// <summary>The aiming of the skill, filled from its configuration.</summary>
    public readonly SkillWheelInfo skillWheelInfo = new();

    /// <summary>Every normal and other stage by its id; the first stage met keeps a repeated id.</summary>
    public readonly Dictionary<int, StageJson> StageJsonsDic = [];

    /// <summary>The skill's own labels, then those of the complex-UI configuration, without repeats.</summary>
    public readonly List<int> Labs = [];

    /// <summary>The skill's other (non-queued) stages.</summary>
    public List<StageJson> otherStageJsons = [];

    public bool isCleanse;

    /// <summary>The configuration's costs, as the document gives them.</summary>
    public List<ConsumeConfig> consumes = [];

    // Index into the normal stages of the current one; nothing moves it after creation.
    private int _curStageIdx;

    /// <summary>The frame events of the normal stages, and of the other stages.</summary>
    public TimeLineStageInfos? timeLineStageInfos;

    public TimeLineStageInfos? timeLineOtherStageInfos;

    /// <summary>Square metres within which the skill is not cast, and up to which it is.</summary>
    public double minSkillAra;

    public double maxSkillAra;

    public List<EnumSkillSlotSpShow> m_SkillSlotSpShow = [];

    /// <summary>Milliseconds of cooldown left, as the server last set it.</summary>
    public float leastCD;

    /// <summary>Told when the server starts the skill's cooldown; bound by the slot.</summary>
    public Action<SkillInfo, float>? ActionOnSkillRefreshCD;

    public int CDKey => cfg?.SkillCDKey ?? 0;

    public float LeastCD => leastCD;

    public float GetCD => leastCD;

    /// <summary>The skill has a configured cooldown.</summary>
    public bool HasCfgCD => cfg is { CD: > 0 };

    public int Priority => cfg!.Priority;

    public SkillTag SkillTag => cfg!.SkillTag;

    public int SkillTurnAroundTime => cfg!.SkillTurnAroundTime;

    public bool IsCleanse => cfg!.SkillTag == SkillTag.Cleanse;

    /// <summary>Whether a cast turns to its target by itself; a skill without a configuration does.</summary>
    public bool IsAutoTurnToTarget => cfg?.IsAutoTurnToTarget ?? true;

    public List<EnumSkillSlotSpShow> GetSkillSlotSpShow => m_SkillSlotSpShow;

    public string TagFlag => string.Format(CultureInfo.InvariantCulture, "[{0}] [SkillInfo] skillID {1} ",
        playerData is null ? string.Empty : playerData.M_EntityID.ToString(CultureInfo.InvariantCulture), skillId);

    /// <summary>The skill's normal stages in order, empty until its document arrives.</summary>
    public List<StageJson> stageJsons = [];

    /// <summary>The current normal stage; none for a document without normal stages, which would otherwise stop the frame.</summary>
    public StageJson? CurStageJson => _curStageIdx < stageJsons.Count ? stageJsons[_curStageIdx] : null;

    /// <summary>Whether the current stage is a normal stage that needs activating.</summary>
    public bool NeedActive => CurStageJson is { StageType: StageType.NormalStage, StageNormal.Active: true };

    /// <summary>The MP the skill costs: its configured MP consume, 0 without one.</summary>
    public int GetReallyMpConsume() => cfg is { Consume.Count: > 0 } ? GetConsumeCost(ConsumeType.Con_Mp) : 0;

    /// <summary>
    /// The skill's part of the cast check: the owner's MP must cover the cost; then a cleanse skill passes, and any
    /// other is refused while the owner's battle state forbids attacks (normal attacks) or skills (the rest).
    /// </summary>
    public E_UseSkillResult CheckCanUseSkill()
    {
        if (ReadInt64("curMp") < GetReallyMpConsume())
        {
            return E_UseSkillResult.MP_Not_Enough;
        }
        if (cfg is { SkillTag: SkillTag.Cleanse })
        {
            return E_UseSkillResult.Succeed;
        }
        var forbid = IsNormalSkill ? E_BattleStateType.BattleState_ForbidAttack : E_BattleStateType.BattleState_ForbidSkill;
        return playerData?.CheckStateIsForbid(forbid) == true ? E_UseSkillResult.ForbidAttack : E_UseSkillResult.Succeed;
    }

    /// <summary>One logic step of the skill's own cooldown, which stops at 0.</summary>
    public override void EnterFrame()
    {
        if (leastCD > 0)
        {
            leastCD = MathF.Max(0, leastCD - TimeUtils.FixedDeltaTime);
        }
    }

    /// <summary>The server started the skill's cooldown: it is taken and told to the slot.</summary>
    public void ServerStartCD(ProtoMsg.CDData record, float milliseconds)
    {
        leastCD = milliseconds;
        ActionOnSkillRefreshCD?.Invoke(this, milliseconds);
    }

    /// <summary>Takes a cooldown without telling anyone.</summary>
    public void RefreshCD(float milliseconds) => leastCD = milliseconds;

    /// <summary>
    /// Binds the skill to its owner and asks for its document, read again from its file when <paramref name="reload"/>
    /// is set; the configuration is there at once when the document was loaded before, otherwise it arrives later and
    /// the slot leaves the skill out.
    /// </summary>
    public void Create(int id, VitalSignData? owner, SkillContainer? container = null, bool reload = false)
    {
        playerData = owner;
        skillContainer = container;
        skillId = id;
        // A skill created again without a reset would otherwise keep the last skill's configuration and stages
        // until its own document arrives, and give its timelines to no one.
        cfg = null;
        stageJsons = [];
        otherStageJsons = [];
        StageJsonsDic.Clear();
        GiveBackTimeLines();
        timeLineStageInfos = EntityFactory.InstanceEntity<TimeLineStageInfos>();
        timeLineOtherStageInfos = EntityFactory.InstanceEntity<TimeLineStageInfos>();
        Labs.Clear();
        int use = UseCount;
        LocalDataManager.Instance.GetSkillJson(id, document =>
        {
            // A document that arrives after the skill was reset or handed to another use is not this skill's.
            if (document?.config is { } config && skillId == id && use == UseCount && cfg is null)
            {
                Fill(document, config);
            }
        }, reload);
    }

    private void Fill(SkillJson document, SkillConfig config)
    {
        cfg = config;
        skillWheelInfo.Init(config);
        consumes = config.Consume;
        stageJsons = document.Normals;
        otherStageJsons = document.Others;
        isCleanse = config.SkillTag == SkillTag.Cleanse;
        foreach (var stage in document.Normals.Concat(document.Others))
        {
            StageJsonsDic.TryAdd(stage.StageID, stage);
        }
        InitSkillSlotSpShow();
        timeLineStageInfos?.InitFrameEvents(document.Normals, skillId);
        timeLineOtherStageInfos?.InitFrameEvents(document.Others, skillId);
        foreach (var label in config.SkillLabels)
        {
            AddLabel((int)label);
        }
        foreach (int label in LocalDataManager.Instance.GetUIConfigDataCell(ComplexUIConfigId)?.Labels ?? [])
        {
            AddLabel(label);
        }
        InitSkillArea();
    }

    private void AddLabel(int label)
    {
        if (!Labs.Contains(label))
        {
            Labs.Add(label);
        }
    }

    /// <summary>The normal or other stage of that id, or none.</summary>
    public StageJson? GetStageJson(int stageId) => StageJsonsDic.GetValueOrDefault(stageId);

    /// <summary>That loop of the normal stage on the normal stages' timeline, or none.</summary>
    public TimeLineStage? GetTimeLineStage(int stageID, int loop) => timeLineStageInfos?.GetTimeLineStage(stageID, loop);

    /// <summary>The other stage on the other stages' timeline, or none.</summary>
    public TimeLineStage? GetOtherTimeLineStage(int stageID) => timeLineOtherStageInfos?.GetTimeLineStage(stageID, 0);

    /// <summary>The special looks of the skill's button from its configuration's slot shows, in order, repeats kept.</summary>
    public void InitSkillSlotSpShow()
    {
        m_SkillSlotSpShow.Clear();
        foreach (var show in cfg?.GlobalShows ?? [])
        {
            if (show.GlobalShowType == GlobalShowType.Skill_SkillSlotSpShow)
            {
                m_SkillSlotSpShow.AddRange(show.Skill_SkillSlotSpShow.SpShow);
            }
        }
    }

    public float MinCastDistance => cfg!.MinCastDistance;

    public float AICastDistance => cfg!.AICastDistance;

    /// <summary>Centimetres: midway between the nearest and the farthest cast distance.</summary>
    public float SkillAutoUseDistance => (MinCastDistance + AICastDistance) * 0.5f;

    public void InitSkillArea()
    {
        float min = MinCastDistance / 100f;
        float max = AICastDistance / 100f;
        minSkillAra = (double)min * min;
        maxSkillAra = (double)max * max;
    }

    /// <summary>Whether a squared planar distance (square metres) lies within the cast distances, both bounds included.</summary>
    public bool CheckIsSkillArea(double powDis) => minSkillAra <= powDis && powDis <= maxSkillAra;

    /// <summary>The same, with the target's radius added to the reach unless the skill aims at an object.</summary>
    public bool CheckIsSkillArea(double powDis, float targetRadius) =>
        minSkillAra <= powDis && powDis <= GetSkillAra(AICastDistance / 100f, skillWheelInfo.SkillInputType == SkillInputType.ObjInput ? 0 : targetRadius);

    public static double GetSkillAra(float skillDistance, float targetRadius) => (double)(targetRadius + skillDistance) * (targetRadius + skillDistance);

    /// <summary>The cost of the first consume of that kind; 0 without one.</summary>
    public int GetConsumeCost(ConsumeType costType)
    {
        foreach (var consume in consumes)
        {
            if (consume.CostType == costType)
            {
                return consume.Cost;
            }
        }
        return 0;
    }

    public void SetSkillLevel(int level) => skillLevel = level;

    public void SetSkillType(E_SkillSetType type) => skillSetType = type;

    /// <summary>The skill is to be shown on its slot: it has a configuration that does not hide it.</summary>
    public bool IsShow => cfg is { IsHidden: false };

    public IReadOnlyList<SkillCondition> GetSkillCondtions() => cfg?.Conditions ?? [];

    /// <summary>Whether every use condition of the skill holds now; false without a configuration.</summary>
    public bool CheckConditions()
    {
        if (cfg is null)
        {
            return false;
        }
        foreach (var condition in cfg.Conditions)
        {
            if (!Holds(condition.ConditionParams))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// The first attribute condition of the skill when the owner's value lies outside its bounds, with
    /// <paramref name="isOver"/> set when it lies above; none when it holds, its attribute has no definition, or the
    /// skill has no attribute condition. Later attribute conditions are not looked at.
    /// </summary>
    public ConditionAttr? NotMatchAtrrCondition(out bool isOver)
    {
        isOver = false;
        foreach (var condition in GetSkillCondtions())
        {
            if (condition.ConditionParams.ConditionType != ConditionType.Cond_Attr)
            {
                continue;
            }
            var attr = condition.ConditionParams.Cond_Attr;
            if (AttributeOf((int)attr.ID) is not { } definition)
            {
                return null;
            }
            long value = ReadInt64(definition);
            isOver = value > attr.Max;
            return isOver || value < attr.Min ? attr : null;
        }
        return null;
    }

    private bool Holds(ConditionTypeSerialize condition) => condition.ConditionType switch
    {
        ConditionType.Cond_Buff => Within(BuffStackCount(condition.Cond_Buff.ID), condition.Cond_Buff.Min, condition.Cond_Buff.Max),
        ConditionType.Cond_Attr => AttributeOf((int)condition.Cond_Attr.ID) is not { } definition
            || Within(ReadInt64(definition), condition.Cond_Attr.Min, condition.Cond_Attr.Max),
        ConditionType.Cond_SkillTime => Within(
            TimeUtils.ClientNowStampMilli - (skillContainer?.skillUnitController?.GetSkillCDStartTime(condition.Cond_SkillTime.ID) ?? 0),
            condition.Cond_SkillTime.Min, condition.Cond_SkillTime.Max),
        ConditionType.Cond_HpPercent => HpHolds(condition.Cond_HpPercent),
        ConditionType.Condition_CurSpectralElem => CurSpectralElem(condition.Condition_CurSpectralElem.Spectral) == condition.Condition_CurSpectralElem.CheckValue,
        _ => true,
    };

    private static bool Within(long value, int min, int max) => value <= max && value >= min;

    // The bounds are ten-thousandths of the maximum health. Without a maximum the share is infinite and fails, unless
    // the unit has no health either: that share is no number, which no bound refuses.
    private bool HpHolds(ConditionHpPercent condition)
    {
        float share = ReadInt64("curHp") * 10000f / ReadInt64("TruthHp");
        return !(share > condition.Max || share < condition.Min);
    }

    // The gauge's current element is its highest non-zero byte.
    private int CurSpectralElem(Spectral spectral) =>
        SpectralAttributeName(spectral) is { } name ? Fire.Utils.GetInt64High2Low8(ReadInt64(name)) : 0;

    /// <summary>The attribute holding a spectral gauge's value, none for a value that names no gauge.</summary>
    public static string? SpectralAttributeName(Spectral spectral) => spectral switch
    {
        Spectral.Spectral1 => "curSpectral1",
        Spectral.Spectral2 => "curSpectral2",
        Spectral.Spectral3 => "curSpectral3",
        _ => null,
    };

    private int BuffStackCount(int buffId) => playerData?.myOwnerNtt?.skillController?.GetBuffStackCount(buffId) ?? 0;

    /// <summary>The attribute definition of a synchronised index, none outside the index range.</summary>
    public static VitalSignAOIClientAttrs? AttributeOf(int index) =>
        index is >= 0 and <= ushort.MaxValue ? LocalDataManager.Instance.GetAttrPropByAttrIdx((ushort)index) : null;

    private long ReadInt64(string name) =>
        LocalDataManager.Instance.GetAttrPropByName(name) is { } definition ? ReadInt64(definition) : 0;

    // A value the server sent in a form that does not read as a whole number counts as 0.
    private long ReadInt64(VitalSignAOIClientAttrs definition)
    {
        try
        {
            return playerData?.Attrs?.GetAoiValue<long>(AttributeKinds.KindOf(definition.type), definition.Name ?? string.Empty) ?? 0;
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
        {
            return 0;
        }
    }

    /// <summary>The configured cooldown in milliseconds, 0 without a configuration.</summary>
    public int GetRellyCD() => cfg?.CD ?? 0;

    public bool IsCDCloseTouch() => cfg?.IsCDCloseTouch == true;

    /// <summary>The skill's sprite name in the skill icon atlas: from the job-skill row for a player, the partner-skill row for a partner, else empty.</summary>
    public string GetSkillIconPath()
    {
        string path = playerData?.EntityType switch
        {
            E_EntityType.Partner => GetPartnerSkillCfgIconPath(),
            E_EntityType.Player => GetPlayerSkillIconPath(),
            _ => string.Empty,
        };
        return path.Replace("Assets/Res/", string.Empty, StringComparison.Ordinal).Replace(".png", string.Empty, StringComparison.Ordinal);
    }

    public string GetPlayerSkillIconPath() =>
        LocalDataManager.Instance.GetJobSkillDescDataCellBySkillIdAndLevel(skillId, skillLevel)?.IconPath ?? string.Empty;

    public string GetPartnerSkillCfgIconPath() =>
        LocalDataManager.Instance.GetPartnerSkillDescDataCellBySkillIdAndLevel(skillId, PartnerSkillLevel())?.IconPath ?? string.Empty;

    // A partner's skill level comes with its star: the partner-skill row of the partner at its current star, else 1.
    private int PartnerSkillLevel()
    {
        if (playerData?.myOwnerNtt is not { } partner)
        {
            return 1;
        }
        int partnerId = (int)partner.ConfigIndex;
        int star = GameManager.Instance.GetPartnerStarById(partnerId);
        return LocalDataManager.Instance.GetParSkillDataCell(partnerId, star)?.ParSkillLV ?? 1;
    }

    /// <summary>The consume value of the skill's job-skill row at its level; 0 without a row.</summary>
    public int GetPlayerSkillConsume() =>
        LocalDataManager.Instance.GetJobSkillDescDataCellBySkillIdAndLevel(skillId, skillLevel)?.SkillConsume ?? 0;

    /// <summary>The skill's display name from its job-skill description at its level; empty without that row.</summary>
    public string GetSkillName() =>
        LocalDataManager.Instance.GetJobSkillDescDataCellBySkillIdAndLevel(skillId, skillLevel)?.SkillName ?? string.Empty;

    /// <summary>The name under which the skill's button hears its complex-UI changes.</summary>
    public string SkillComplexConfig() => string.Format(CultureInfo.InvariantCulture, "skill_{0}_[{1}]", skillId, 10000);

    /// <summary>
    /// Lets go of the owner, the configuration, the stages, the costs and the cooldown, and gives the timelines back;
    /// the stage map, the labels, the slot kind and the squared distances keep their contents.
    /// </summary>
    public void Reset()
    {
        playerData = null;
        cfg = null;
        skillId = 0;
        stageJsons = [];
        otherStageJsons = [];
        _curStageIdx = 0;
        isCleanse = false;
        skillContainer = null;
        consumes = [];
        ActionOnSkillRefreshCD = null;
        leastCD = 0;
        skillLevel = 1;
        serverSkillLevel = 1;
        skillWheelInfo.Reset();
        m_SkillSlotSpShow.Clear();
        GiveBackTimeLines();
    }

    public override void Release()
    {
        base.Release();
        Reset();
    }

    private void GiveBackTimeLines()
    {
        EntityFactory.ReleaseEntity(timeLineStageInfos);
        EntityFactory.ReleaseEntity(timeLineOtherStageInfos);
        timeLineStageInfos = timeLineOtherStageInfos = null;
    }
}
