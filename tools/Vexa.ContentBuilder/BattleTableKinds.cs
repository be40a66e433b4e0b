/*
 * Registers the battle tables by giving TableKind.Of three types and two small functions per
 * table: the table class, its key type and its row class, then how to read a row's key and how to
 * hand the finished rows to the table. The types tie the functions together, so a key of the wrong
 * type or rows meant for another table are caught at compile time. Code that works with battle
 * tables can walk the list without knowing the concrete classes.
 */
using VexaProjectDef;

namespace Vexa.ContentBuilder;

/// <summary>The battle tables the builder can make documents of.</summary>
internal static class BattleTableKinds
{
    /// <summary>
    /// Built once, when the class is first used, and then shared, since the property has an
    /// initializer and no setter. To add a table, follow the pattern: row class is the table name
    /// plus Cell, and the target member is Static, the table name and an s, as in BuffData-style
    /// names like StaticBuffDescDatas. The key property must be looked up per row class, because it
    /// varies between Id, ID, AvatarID and ModleID. MonsterData is the one table keyed by long; the
    /// others use int.
    /// </summary>
    public static IReadOnlyList<TableKind> All { get; } =
    [
        TableKind.Of<JobSkillDescData, int, JobSkillDescDataCell>(row => row.Id, (table, rows) => table.StaticJobSkillDescDatas = rows),
        TableKind.Of<BuffDescData, int, BuffDescDataCell>(row => row.Id, (table, rows) => table.StaticBuffDescDatas = rows),
        TableKind.Of<PassiveDescData, int, PassiveDescDataCell>(row => row.Id, (table, rows) => table.StaticPassiveDescDatas = rows),
        TableKind.Of<SkillLevelData, int, SkillLevelDataCell>(row => row.Id, (table, rows) => table.StaticSkillLevelDatas = rows),
        TableKind.Of<SkillPosSetData, int, SkillPosSetDataCell>(row => row.ID, (table, rows) => table.StaticSkillPosSetDatas = rows),
        TableKind.Of<SkillTxtData, int, SkillTxtDataCell>(row => row.Id, (table, rows) => table.StaticSkillTxtDatas = rows),
        TableKind.Of<SkillUpData, int, SkillUpDataCell>(row => row.Id, (table, rows) => table.StaticSkillUpDatas = rows),
        TableKind.Of<SkillResetData, int, SkillResetDataCell>(row => row.ID, (table, rows) => table.StaticSkillResetDatas = rows),
        TableKind.Of<SpectralData, int, SpectralDataCell>(row => row.ID, (table, rows) => table.StaticSpectralDatas = rows),
        TableKind.Of<MonsterData, long, MonsterDataCell>(row => row.ID, (table, rows) => table.StaticMonsterDatas = rows),
        TableKind.Of<MonbaseData, int, MonbaseDataCell>(row => row.ID, (table, rows) => table.StaticMonbaseDatas = rows),
        TableKind.Of<MonGroupData, int, MonGroupDataCell>(row => row.ID, (table, rows) => table.StaticMonGroupDatas = rows),
        TableKind.Of<MonupData, int, MonupDataCell>(row => row.ID, (table, rows) => table.StaticMonupDatas = rows),
        TableKind.Of<AvatarData, int, AvatarDataCell>(row => row.AvatarID, (table, rows) => table.StaticAvatarDatas = rows),
        TableKind.Of<ModelData, int, ModelDataCell>(row => row.ModleID, (table, rows) => table.StaticModelDatas = rows),
        TableKind.Of<ModelHeadData, int, ModelHeadDataCell>(row => row.ID, (table, rows) => table.StaticModelHeadDatas = rows),
        TableKind.Of<ModelAnimancerData, int, ModelAnimancerDataCell>(row => row.ID, (table, rows) => table.StaticModelAnimancerDatas = rows),
        TableKind.Of<AnimancerEnterTimeData, int, AnimancerEnterTimeDataCell>(row => row.ID, (table, rows) => table.StaticAnimancerEnterTimeDatas = rows),
        TableKind.Of<FactionRelationData, int, FactionRelationDataCell>(row => row.ID, (table, rows) => table.StaticFactionRelationDatas = rows),
        TableKind.Of<SummonAttrData, int, SummonAttrDataCell>(row => row.ID, (table, rows) => table.StaticSummonAttrDatas = rows),
        TableKind.Of<SummonData, int, SummonDataCell>(row => row.ID, (table, rows) => table.StaticSummonDatas = rows),
        TableKind.Of<AttributeData, int, AttributeDataCell>(row => row.Id, (table, rows) => table.StaticAttributeDatas = rows),
        TableKind.Of<BattlePropParamsData, int, BattlePropParamsDataCell>(row => row.ID, (table, rows) => table.StaticBattlePropParamsDatas = rows),
        TableKind.Of<AITemplateData, int, AITemplateDataCell>(row => row.Id, (table, rows) => table.StaticAITemplateDatas = rows),
        TableKind.Of<MapBevData, int, MapBevDataCell>(row => row.ID, (table, rows) => table.StaticMapBevDatas = rows),
        TableKind.Of<CameraShakeData, int, CameraShakeDataCell>(row => row.ID, (table, rows) => table.StaticCameraShakeDatas = rows),
        TableKind.Of<CameraZoomData, int, CameraZoomDataCell>(row => row.ID, (table, rows) => table.StaticCameraZoomDatas = rows),
        TableKind.Of<DamageTextData, int, DamageTextDataCell>(row => row.ID, (table, rows) => table.StaticDamageTextDatas = rows),
    ];
}
