namespace Vexa.Client.Tests.Resources;

public sealed partial class ScriptRecordReachTests
{
    // The table properties of the configuration service that scripts may replace.
    private static readonly string[] SettableTables =
    [
        "M_AudioData", "M_JobData", "M_JobSkillData", "M_TalentData", "M_SkillPosSetData", "M_TransferConditionData",
        "M_FactionRelationData", "M_MonsterData", "M_AITemplateData", "M_MonsetrMapList", "M_RobotData", "M_SummonData",
        "M_SummonAttrData", "M_PartnerData", "M_ParSkillData", "M_DamageTextData", "M_HeadNameColorData", "M_CharacterData",
        "M_CharacterCreateData", "M_CameraShakeData", "M_CameraZoomData", "M_SceneMapDataData", "M_WorldMapList", "M_FramEventData",
        "M_VideoData", "M_CommonDialogData", "M_NpcData", "M_NpcMapList", "M_GVEBossSelectData", "M_ItemData",
        "M_EquipData", "M_EquipSubData", "M_SubCurveData", "M_EquipSlotIntensifyData", "M_SystemData", "M_ItemUseData",
        "M_ItemSpaceData", "M_CurrencyCfg", "M_RetMsgData", "M_CRetMsgData", "M_LevelReviveData", "M_SingleLevelData",
        "M_GMData", "M_JobSkillDescData", "M_SkillLevelData", "M_PartnerSkillDescData", "M_BuffDescData", "M_PassiveDescData",
        "M_UIConfigData", "M_TeamWanted", "M_PlayOpenConditions", "M_DropShow", "M_LanguageCNData", "M_LanguageENData",
        "M_LoadingFuncData", "M_LoadingGalleryData", "M_LoadingTipsData", "M_RecyclePlayData", "M_HeraldryEquipData", "M_EtchUPData",
        "M_EtchData", "M_SignInData", "M_AttriTTNodeData", "M_AdvGradeExpData", "M_PvListData", "M_AmuletPointData",
        "M_RankCommonData", "M_NoticeData",
    ];
}
