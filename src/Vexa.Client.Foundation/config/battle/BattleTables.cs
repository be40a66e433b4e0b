using VexaProjectDef;

namespace Vexa.Client.Config.Battle;

/// <summary>
/// The battle-side tables of the configuration service (skills, monsters, models, factions, AI, camera
/// effects and damage texts) with the indexes derived from them.
/// </summary>
internal sealed class BattleTables
{
    public BattleTables(TableSlotFactory slots)
    {
        JobSkillDesc = slots.WhileEmpty<JobSkillDescData>(t => t.StaticJobSkillDescDatas);
        BuffDesc = slots.WhileEmpty<BuffDescData>(t => t.StaticBuffDescDatas);
        PassiveDesc = slots.WhileEmpty<PassiveDescData>(t => t.StaticPassiveDescDatas);
        SkillLevel = slots.WhileEmpty<SkillLevelData>(t => t.StaticSkillLevelDatas);
        SkillPosSet = slots.WhileEmpty<SkillPosSetData>(t => t.StaticSkillPosSetDatas);
        Monster = slots.WhileEmpty<MonsterData>(t => t.StaticMonsterDatas);
        Avatar = slots.WhileEmpty<AvatarData>(t => t.StaticAvatarDatas);
        Model = slots.WhileEmpty<ModelData>(t => t.StaticModelDatas);
        ModelHead = slots.WhileEmpty<ModelHeadData>(t => t.StaticModelHeadDatas);
        ModelAnimancer = slots.WhileEmpty<ModelAnimancerData>(t => t.StaticModelAnimancerDatas);
        AnimancerEnterTime = slots.WhileEmpty<AnimancerEnterTimeData>(t => t.StaticAnimancerEnterTimeDatas);
        FactionRelation = slots.WhileEmpty<FactionRelationData>(t => t.StaticFactionRelationDatas);
        SummonAttr = slots.WhileEmpty<SummonAttrData>(t => t.StaticSummonAttrDatas);
        Summon = slots.WhileEmpty<SummonData>(t => t.StaticSummonDatas);
        AITemplate = slots.WhileEmpty<AITemplateData>(t => t.StaticAITemplateDatas);
        CameraShake = slots.WhileEmpty<CameraShakeData>(t => t.StaticCameraShakeDatas);
        CameraZoom = slots.WhileEmpty<CameraZoomData>(t => t.StaticCameraZoomDatas);
        DamageText = slots.WhileEmpty<DamageTextData>(t => t.StaticDamageTextDatas);
        JobSkill = slots.WhileEmpty<JobSkillData>(t => t.StaticJobSkillDatas);
        JobSkillDescByLevel = new(() => RowIndexes.ByPair(JobSkillDesc.Table?.StaticJobSkillDescDatas, row => row.SkillID, row => row.Level));
        BuffDescByLevel = new(() => RowIndexes.ByPair(BuffDesc.Table?.StaticBuffDescDatas, row => row.SkillID, row => row.Level));
        PassiveDescByLevel = new(() => RowIndexes.ByPair(PassiveDesc.Table?.StaticPassiveDescDatas, row => row.SkillID, row => row.Level));
        SkillLevelByLevel = new(() => RowIndexes.ByPair(SkillLevel.Table?.StaticSkillLevelDatas, row => row.SkillID, row => row.Skill_Level, laterWins: true));
        SkillPosSetPairs = new(() => RowIndexes.Pairs(SkillPosSet.Table?.StaticSkillPosSetDatas));
    }

    public TableSlot<JobSkillDescData> JobSkillDesc { get; }
    public TableSlot<BuffDescData> BuffDesc { get; }
    public TableSlot<PassiveDescData> PassiveDesc { get; }
    public TableSlot<SkillLevelData> SkillLevel { get; }
    public TableSlot<SkillPosSetData> SkillPosSet { get; }
    public TableSlot<MonsterData> Monster { get; }
    public TableSlot<AvatarData> Avatar { get; }
    public TableSlot<ModelData> Model { get; }
    public TableSlot<ModelHeadData> ModelHead { get; }
    public TableSlot<ModelAnimancerData> ModelAnimancer { get; }
    public TableSlot<AnimancerEnterTimeData> AnimancerEnterTime { get; }
    public TableSlot<FactionRelationData> FactionRelation { get; }
    public TableSlot<SummonAttrData> SummonAttr { get; }
    public TableSlot<SummonData> Summon { get; }
    public TableSlot<AITemplateData> AITemplate { get; }
    public TableSlot<CameraShakeData> CameraShake { get; }
    public TableSlot<CameraZoomData> CameraZoom { get; }
    public TableSlot<DamageTextData> DamageText { get; }
    public TableSlot<JobSkillData> JobSkill { get; }

    /// <summary>Job-skill descriptions by skill id, then level.</summary>
    public LazyIndex<Dictionary<int, Dictionary<int, JobSkillDescDataCell>>> JobSkillDescByLevel { get; }

    /// <summary>Buff descriptions by buff id, then level.</summary>
    public LazyIndex<Dictionary<int, Dictionary<int, BuffDescDataCell>>> BuffDescByLevel { get; }

    /// <summary>Passive descriptions by skill id, then level.</summary>
    public LazyIndex<Dictionary<int, Dictionary<int, PassiveDescDataCell>>> PassiveDescByLevel { get; }

    /// <summary>Skill levels by job skill id, then level; of two rows with one pair the later one.</summary>
    public LazyIndex<Dictionary<int, Dictionary<int, SkillLevelDataCell>>> SkillLevelByLevel { get; }

    /// <summary>The skill-button positions as key and row pairs in table order.</summary>
    public LazyIndex<List<KeyValuePair<int, SkillPosSetDataCell?>>> SkillPosSetPairs { get; }

    /// <summary>
    /// The highest level a passive skill has a row for; 1 when it has none, or none of 1 or more. It scans the table in
    /// use at every call, so a table set after the description index was built is the one asked.
    /// </summary>
    public int PassiveDescMaxLevel(int skillId) =>
        RowIndexes.Present(PassiveDesc.Table?.StaticPassiveDescDatas).Where(row => row.SkillID == skillId).Select(row => row.Level).Append(1).Max();

    /// <summary>The first row, in table order, of the state name in any letter case; a row without a name never matches.</summary>
    public static AnimancerEnterTimeDataCell? EnterTimeOf(AnimancerEnterTimeData? table, string? stateName) =>
        RowIndexes.First(table?.StaticAnimancerEnterTimeDatas,
            row => row.StateName is not null && string.Equals(row.StateName, stateName, StringComparison.CurrentCultureIgnoreCase));
}
