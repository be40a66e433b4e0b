/*
 * Holds a fixed list that pairs each table type with the type of its key, the type of its row, a
 * function that picks the key out of a row, and a function that puts the finished rows into the
 * table's own property. Nothing is read or written here: the entries are descriptions, and making
 * a document from JSON is the work of TableKind. ContentBuild looks a kind up by the source file's
 * name in TableKinds.ByName and calls Build on it. A name which that lookup does not hold becomes
 * a problem line, and one such problem keeps the whole build from writing.
 */
using VexaProjectDef;

namespace Vexa.ContentBuilder;

/// <summary>The character, job, partner and growth tables the builder can make documents of.</summary>
internal static class CharacterTableKinds
{
    /// <summary>
    /// Filled once, when the class is first initialised, and has no setter, so the same list serves
    /// every caller. Each entry must name the same table in its type arguments and in the property
    /// it assigns, since the second lambda alone decides where the rows land. Keys are mostly Id or
    /// ID, but AttriTTConditionData goes by RootNode, PartnerExpData by Level and ProbabilityData
    /// by ProbGroupID: a PartnerExpData row with Level 5 has the key 5. PartnerData,
    /// PartnerCardData and PartnerEquipData take long keys, the rest int; a long key column
    /// declared as int would not compile, because C# does not narrow it implicitly.
    /// </summary>
    public static IReadOnlyList<TableKind> All { get; } =
    [
        TableKind.Of<JobData, int, JobDataCell>(row => row.ID, (table, rows) => table.StaticJobDatas = rows),
        TableKind.Of<CharacterCreateData, int, CharacterCreateDataCell>(row => row.Id, (table, rows) => table.StaticCharacterCreateDatas = rows),
        TableKind.Of<CharacterAttrData, int, CharacterAttrDataCell>(row => row.Id, (table, rows) => table.StaticCharacterAttrDatas = rows),
        TableKind.Of<FirstNameData, int, FirstNameDataCell>(row => row.ID, (table, rows) => table.StaticFirstNameDatas = rows),
        TableKind.Of<LastNameData, int, LastNameDataCell>(row => row.ID, (table, rows) => table.StaticLastNameDatas = rows),
        TableKind.Of<LevelExpData, int, LevelExpDataCell>(row => row.Id, (table, rows) => table.StaticLevelExpDatas = rows),
        TableKind.Of<AdvGradeExpData, int, AdvGradeExpDataCell>(row => row.ID, (table, rows) => table.StaticAdvGradeExpDatas = rows),
        TableKind.Of<ExpDecayData, int, ExpDecayDataCell>(row => row.Id, (table, rows) => table.StaticExpDecayDatas = rows),
        TableKind.Of<OpeningTimeData, int, OpeningTimeDataCell>(row => row.ID, (table, rows) => table.StaticOpeningTimeDatas = rows),
        TableKind.Of<TalentData, int, TalentDataCell>(row => row.ID, (table, rows) => table.StaticTalentDatas = rows),
        TableKind.Of<AttriTTNodeData, int, AttriTTNodeDataCell>(row => row.ID, (table, rows) => table.StaticAttriTTNodeDatas = rows),
        TableKind.Of<AttriTTConditionData, int, AttriTTConditionDataCell>(row => row.RootNode, (table, rows) => table.StaticAttriTTConditionDatas = rows),
        TableKind.Of<PartnerData, long, PartnerDataCell>(row => row.Id, (table, rows) => table.StaticPartnerDatas = rows),
        TableKind.Of<PartnerTypeData, int, PartnerTypeDataCell>(row => row.Id, (table, rows) => table.StaticPartnerTypeDatas = rows),
        TableKind.Of<PartnerCardData, long, PartnerCardDataCell>(row => row.Id, (table, rows) => table.StaticPartnerCardDatas = rows),
        TableKind.Of<PartnerExpData, int, PartnerExpDataCell>(row => row.Level, (table, rows) => table.StaticPartnerExpDatas = rows),
        TableKind.Of<PartnerGroupData, int, PartnerGroupDataCell>(row => row.ID, (table, rows) => table.StaticPartnerGroupDatas = rows),
        TableKind.Of<PartnerTargetData, int, PartnerTargetDataCell>(row => row.ID, (table, rows) => table.StaticPartnerTargetDatas = rows),
        TableKind.Of<PartnerEquipData, long, PartnerEquipDataCell>(row => row.Id, (table, rows) => table.StaticPartnerEquipDatas = rows),
        TableKind.Of<EffectData, int, EffectDataCell>(row => row.Id, (table, rows) => table.StaticEffectDatas = rows),
        TableKind.Of<QualificationsData, int, QualificationsDataCell>(row => row.Id, (table, rows) => table.StaticQualificationsDatas = rows),
        TableKind.Of<QualificationsExpendData, int, QualificationsExpendDataCell>(row => row.Id, (table, rows) => table.StaticQualificationsExpendDatas = rows),
        TableKind.Of<PartnerNatureData, int, PartnerNatureDataCell>(row => row.Id, (table, rows) => table.StaticPartnerNatureDatas = rows),
        TableKind.Of<NatureTransData, int, NatureTransDataCell>(row => row.Id, (table, rows) => table.StaticNatureTransDatas = rows),
        TableKind.Of<ParConversionData, int, ParConversionDataCell>(row => row.ID, (table, rows) => table.StaticParConversionDatas = rows),
        TableKind.Of<ParSkillData, int, ParSkillDataCell>(row => row.Id, (table, rows) => table.StaticParSkillDatas = rows),
        TableKind.Of<PartnerSkillDescData, int, PartnerSkillDescDataCell>(row => row.Id, (table, rows) => table.StaticPartnerSkillDescDatas = rows),
        TableKind.Of<PartnerAssistSlotData, int, PartnerAssistSlotDataCell>(row => row.Id, (table, rows) => table.StaticPartnerAssistSlotDatas = rows),
        TableKind.Of<AssistData, int, AssistDataCell>(row => row.Id, (table, rows) => table.StaticAssistDatas = rows),
        TableKind.Of<CardPoolData, int, CardPoolDataCell>(row => row.ID, (table, rows) => table.StaticCardPoolDatas = rows),
        TableKind.Of<ProbabilityData, int, ProbabilityDataCell>(row => row.ProbGroupID, (table, rows) => table.StaticProbabilityDatas = rows),
        TableKind.Of<GachaRedDotData, int, GachaRedDotDataCell>(row => row.ID, (table, rows) => table.StaticGachaRedDotDatas = rows),
        TableKind.Of<PowerPartData, int, PowerPartDataCell>(row => row.ID, (table, rows) => table.StaticPowerPartDatas = rows),
        TableKind.Of<PartEvalueData, int, PartEvalueDataCell>(row => row.ID, (table, rows) => table.StaticPartEvalueDatas = rows),
        TableKind.Of<PartUpperLimitData, int, PartUpperLimitDataCell>(row => row.Id, (table, rows) => table.StaticPartUpperLimitDatas = rows),
        TableKind.Of<ModuleData, int, ModuleDataCell>(row => row.ID, (table, rows) => table.StaticModuleDatas = rows),
        TableKind.Of<ModuleEvalueData, int, ModuleEvalueDataCell>(row => row.ID, (table, rows) => table.StaticModuleEvalueDatas = rows),
        TableKind.Of<ModuleUpperLimitData, int, ModuleUpperLimitDataCell>(row => row.Id, (table, rows) => table.StaticModuleUpperLimitDatas = rows),
    ];
}
