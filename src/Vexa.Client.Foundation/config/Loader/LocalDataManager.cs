using MessagePack;
using ProtoMsg;
using SGF.Time;
using SkillEditor;
using Vexa.Client.Config;
using Vexa.Client.Config.Battle;
using Vexa.Client.Config.Characters;
using Vexa.Client.Config.Economy;
using Vexa.Client.Config.Instances;
using Vexa.Client.Config.PvpEvents;
using Vexa.Client.Config.World;
using Vexa.Client.Framework;
using Vexa.Client.Skills;
using VexaProject.Service.Resource;
using VexaProjectDef;

namespace VexaProject.Service.LocalData;

/// <summary>
/// The configuration service: every table is decoded from its document in the text cache on first use and
/// kept; every row lookup answers null for an absent key. A table read before its document is in the
/// cache is null and is asked again at the next read.
/// </summary>
public sealed class LocalDataManager : ServiceModule<LocalDataManager>, IHolidayCalendar
{
    public const string LOG_TAG = "LocalDataManager";

    /// <summary>Folder of the table documents.</summary>
    public string _folder = "Config/ExcelBytes/";

    /// <summary>Folder of the attribute-definition documents.</summary>
    public string _aoiFolder = "Config/AOIJson/";

    private readonly VideoPlatformOptions _optionsAndroid = new();
    private readonly ConfigDocumentLoader _documents;
    private readonly TableSlot<AudioData> _audio;
    private readonly TableSlot<CMconditionData> _cmCondition;
    private readonly TableSlot<CMeffectData> _cmEffect;
    private readonly TableSlot<CRetMsgData> _cRetMsg;
    private readonly TableSlot<FramEventData> _framEvent;
    private readonly TableSlot<GMData> _gm;
    private readonly TableSlot<GuidSysOpenData> _guidSysOpen;
    private readonly TableSlot<HeadNameColorData> _headNameColor;
    private readonly TableSlot<HolidayData> _holiday;
    private readonly TableSlot<LoadingFuncData> _loadingFunc;
    private readonly TableSlot<LoadingGalleryData> _loadingGallery;
    private readonly TableSlot<LoadingTipsData> _loadingTips;
    private readonly TableSlot<NoticeData> _notice;
    private readonly TableSlot<PlayOpenConditionsData> _playOpenConditions;
    private readonly TableSlot<PvListData> _pvList;
    private readonly TableSlot<ResourcePackData> _resourcePack;
    private readonly TableSlot<RetMsgData> _retMsg;
    private readonly TableSlot<SubCurveData> _subCurve;
    private readonly TableSlot<SystemData> _system;
    private readonly TableSlot<SystemJumpData> _systemJump;
    private readonly TableSlot<UIConfigData> _uIConfig;
    private readonly TableSlot<VideoData> _video;
    private readonly TableSlot<WindowData> _window;
    private readonly TableSlot<LanguageCNData> _languageCN;
    private readonly TableSlot<LanguageENData> _languageEN;
    private readonly BattleTables _battle;
    private readonly WorldTables _world;
    private readonly EconomyTables _economy;
    private readonly CharacterTables _characters;
    private readonly PvpEventTables _pvpEvents;
    private readonly InstanceTables _instances;
    private readonly LazyIndex<Dictionary<int, List<CMconditionDataCell>>> _conditionGroups;
    private readonly SubCurveBrackets _subCurves;
    private readonly UIConfigLabels _uiConfigLabels;
    private readonly LoadingScreens _loadingScreens;
    private readonly HolidayCalendar _holidays;
    private readonly SkillFileCache _skillFiles;
    private readonly AttributeDefinitions _attributes;
    private readonly TutorialConfigSlot _tutorialConfig;

    public LocalDataManager()
    {
        Func<ResourceFormalManager> resources = () => ResourceFormalManager.Instance;
        _documents = new ConfigDocumentLoader(resources);
        _skillFiles = new SkillFileCache(resources);
        _tutorialConfig = new TutorialConfigSlot(resources);
        var slots = new TableSlotFactory(_documents, () => _folder);
        _battle = new BattleTables(slots);
        _pvpEvents = new PvpEventTables(slots);
        _instances = new InstanceTables(slots);
        _world = new WorldTables(slots, _instances.LevelMaps);
        _economy = new EconomyTables(slots);
        _characters = new CharacterTables(slots);
        _attributes = new AttributeDefinitions(
            () => LoadNMapDatasLitAsync<PlayerInfo>("Player"),
            () => LoadNMapDatasLitAsync<ItemInfo>("Item"),
            () => LoadNMapDatasLitAsync<BattleInfo>("Battle"),
            () => LoadNMapDatasLitAsync<TinyEntityInfo>("TinyEntity"),
            () => LoadNMapDatasLitAsync<GameStateInfo>("GameState"));
        _audio = slots.WhileNull<AudioData>();
        _cmCondition = slots.WhileEmpty<CMconditionData>(t => t.StaticCMconditionDatas);
        _cmEffect = slots.WhileEmpty<CMeffectData>(t => t.StaticCMeffectDatas);
        _cRetMsg = slots.WhileEmpty<CRetMsgData>(t => t.StaticCRetMsgDatas);
        _framEvent = slots.WhileEmpty<FramEventData>(t => t.StaticFramEventDatas);
        _gm = slots.WhileEmpty<GMData>(t => t.StaticGMDatas);
        _guidSysOpen = slots.WhileEmpty<GuidSysOpenData>(t => t.StaticGuidSysOpenDatas);
        _headNameColor = slots.WhileEmpty<HeadNameColorData>(t => t.StaticHeadNameColorDatas);
        _holiday = slots.WhileEmpty<HolidayData>(t => t.StaticHolidayDatas);
        _loadingFunc = slots.WhileEmpty<LoadingFuncData>(t => t.StaticLoadingFuncDatas);
        _loadingGallery = slots.WhileEmpty<LoadingGalleryData>(t => t.StaticLoadingGalleryDatas);
        _loadingTips = slots.WhileEmpty<LoadingTipsData>(t => t.StaticLoadingTipsDatas);
        _notice = slots.WhileEmpty<NoticeData>(t => t.StaticNoticeDatas);
        _playOpenConditions = slots.WhileEmpty<PlayOpenConditionsData>(t => t.StaticPlayOpenConditionsDatas);
        _pvList = slots.WhileEmpty<PvListData>(t => t.StaticPvListDatas);
        _resourcePack = slots.WhileEmpty<ResourcePackData>(t => t.StaticResourcePackDatas);
        _retMsg = slots.WhileEmpty<RetMsgData>(t => t.StaticRetMsgDatas);
        _subCurve = slots.WhileEmpty<SubCurveData>(t => t.StaticSubCurveDatas);
        _system = slots.WhileEmpty<SystemData>(t => t.StaticSystemDatas);
        _systemJump = slots.WhileEmpty<SystemJumpData>(t => t.StaticSystemJumpDatas);
        _uIConfig = slots.WhileEmpty<UIConfigData>(t => t.StaticUIConfigDatas);
        _video = slots.WhileEmpty<VideoData>(t => t.StaticVideoDatas);
        _window = slots.WhileEmpty<WindowData>(t => t.StaticWindowDatas);
        _languageCN = slots.WhileEmpty<LanguageCNData>(t => t.LanguageContentDatas);
        _languageEN = slots.WhileEmpty<LanguageENData>(t => t.LanguageContentDatas);
        _conditionGroups = new(() => RowIndexes.Groups(M_CommonConditionData?.StaticCMconditionDatas, row => row.GroupID));
        _subCurves = new SubCurveBrackets(() => M_SubCurveData);
        _uiConfigLabels = new UIConfigLabels(() => M_UIConfigData);
        _uIConfig.AfterLoad = _uiConfigLabels.Observe;
        _loadingScreens = new LoadingScreens(() => M_LoadingFuncData, () => M_LoadingGalleryData, () => M_LoadingTipsData);
        _holidays = new HolidayCalendar(() => M_HolidayData);
    }

    /// <summary>The platforms of the video player's option records.</summary>
    public enum Platform
    {
        Windows = 0,
        MacOSX = 1,
        iOS = 2,
        tvOS = 3,
        Android = 4,
        WindowsPhone = 5,
        WindowsUWP = 6,
        WebGL = 7,
        PS4 = 8,
        Count = 9,
        Unknown = 100,
    }

    /// <summary>Start of the service, once, after the save service and before the language service.</summary>
    public void Init()
    {
        CheckSingleton();
        InitMessagePackResolver();
        TimeUtils.Holidays = this;
    }

    public AudioData? M_AudioData
    {
        get => _audio.Table;
        set => _audio.Table = value;
    }

    public CMconditionData? M_CommonConditionData => _cmCondition.Table;

    public CMconditionDataCell? GetCMconditionDataCell(int Id) => TableRows.Find(M_CommonConditionData?.StaticCMconditionDatas, Id);

    /// <summary>The conditions of a condition group in table order (the index's own list), or null for a group without rows.</summary>
    public List<CMconditionDataCell>? GetGroupConditions(int groupId) => _conditionGroups.Value.GetValueOrDefault(groupId);

    public CMeffectData? M_CommonEffectData => _cmEffect.Table;

    public CMeffectDataCell? GetCMeffectDataCell(int Id) => TableRows.Find(M_CommonEffectData?.StaticCMeffectDatas, Id);

    public CRetMsgData? M_CRetMsgData
    {
        get => _cRetMsg.Table;
        set => _cRetMsg.Table = value;
    }

    public CRetMsgDataCell? GetCRetMsgDataCell(int id) => TableRows.Find(M_CRetMsgData?.StaticCRetMsgDatas, id);

    public CRetMsgDataCell? GetCRetMsgDataCell(CRetMsgEnum cRetMsgEnum) => GetCRetMsgDataCell((int)cRetMsgEnum);

    public FramEventData? M_FramEventData
    {
        get => _framEvent.Table;
        set => _framEvent.Table = value;
    }

    public FramEventDataCell? GetFramEventDataCell(int id) => TableRows.Find(M_FramEventData?.StaticFramEventDatas, id);

    public GMData? M_GMData
    {
        get => _gm.Table;
        set => _gm.Table = value;
    }

    public GMDataCell? GetGMDataCell(int gmId) => TableRows.Find(M_GMData?.StaticGMDatas, gmId);

    public GuidSysOpenData? M_GuidSysOpenData => _guidSysOpen.Table;

    public GuidSysOpenDataCell? GetGuidSysOpenDataCell(int id) => TableRows.Find(M_GuidSysOpenData?.StaticGuidSysOpenDatas, id);

    public HeadNameColorData? M_HeadNameColorData
    {
        get => _headNameColor.Table;
        set => _headNameColor.Table = value;
    }

    public HeadNameColorDataCell? GetHeadNameColorDataCell(int id) => TableRows.Find(M_HeadNameColorData?.StaticHeadNameColorDatas, id);

    public HolidayData? M_HolidayData => _holiday.Table;

    /// <summary>Whether the day, written as the Holiday table writes its dates ("MM-dd-yy"), is a holiday; false for a day it does not list.</summary>
    public bool IsHoliday(string day) => _holidays.IsHoliday(day);

    public LoadingFuncData? M_LoadingFuncData
    {
        get => _loadingFunc.Table;
        set => _loadingFunc.Table = value;
    }

    public LoadingFuncDataCell? GetLoadingFuncDataCell(int id) => TableRows.Find(M_LoadingFuncData?.StaticLoadingFuncDatas, id);

    /// <summary>The first loading row, in table order, of the game play (unless it is 0) or of the map.</summary>
    public LoadingFuncDataCell? GetLoadingFuncDataCell(int gamePlayID, int mapID) => _loadingScreens.Of(gamePlayID, mapID);

    /// <summary>The loading row of a space being entered: an open-world map by its map id, an instance by its space type or map id.</summary>
    public LoadingFuncDataCell? GetLoadingFuncDataCell(SpaceType spaceType, int mapID) => _loadingScreens.Of(spaceType, mapID);

    public LoadingGalleryData? M_LoadingGalleryData
    {
        get => _loadingGallery.Table;
        set => _loadingGallery.Table = value;
    }

    public LoadingGalleryDataCell? GetLoadingGalleryDataCell(int id) => TableRows.Find(M_LoadingGalleryData?.StaticLoadingGalleryDatas, id);

    /// <summary>The loading pictures of a gallery group in table order; never null.</summary>
    public List<LoadingGalleryDataCell> GetLoadingGalleryDataCellList(int id) => _loadingScreens.Gallery(id);

    public LoadingTipsData? M_LoadingTipsData
    {
        get => _loadingTips.Table;
        set => _loadingTips.Table = value;
    }

    public LoadingTipsDataCell? GetLoadingTipsDataCell(int id) => TableRows.Find(M_LoadingTipsData?.StaticLoadingTipsDatas, id);

    /// <summary>The loading tips of a tip group in table order; never null.</summary>
    public List<LoadingTipsDataCell> GetLoadingTipsDataCellList(int id) => _loadingScreens.Tips(id);

    public NoticeData? M_NoticeData
    {
        get => _notice.Table;
        set => _notice.Table = value;
    }

    public NoticeDataCell? GetNoticeDataCell(int id) => TableRows.Find(M_NoticeData?.StaticNoticeDatas, id);

    public PlayOpenConditionsData? M_PlayOpenConditions
    {
        get => _playOpenConditions.Table;
        set => _playOpenConditions.Table = value;
    }

    public PlayOpenConditionsDataCell? GetPlayOpenConditionsDataCell(int id) => TableRows.Find(M_PlayOpenConditions?.StaticPlayOpenConditionsDatas, id);

    public PvListData? M_PvListData
    {
        get => _pvList.Table;
        set => _pvList.Table = value;
    }

    public PvListDataCell? GetPvListDataCell(int id) => TableRows.Find(M_PvListData?.StaticPvListDatas, id);

    public ResourcePackData? PackData => _resourcePack.Table;

    public RetMsgData? M_RetMsgData
    {
        get => _retMsg.Table;
        set => _retMsg.Table = value;
    }

    public RetMsgDataCell? GetRetMsgDataCell(int messageID) => TableRows.Find(M_RetMsgData?.StaticRetMsgDatas, messageID);

    public SubCurveData? M_SubCurveData
    {
        get => _subCurve.Table;
        set => _subCurve.Table = value;
    }

    /// <summary>The sub-curve row of the level's bracket on the curve, or null for a curve without rows.</summary>
    public SubCurveDataCell? GetSubCurveDataCell(int curve, int level) => _subCurves.Find(curve, level);

    public SystemData? M_SystemData
    {
        get => _system.Table;
        set => _system.Table = value;
    }

    public SystemDataCell? GetSystemDataCell(int id) => TableRows.Find(M_SystemData?.StaticSystemDatas, id);

    /// <summary>The first system row, in table order, whose symbolic name is exactly the one given.</summary>
    public SystemDataCell? GetSystemDataCell(string enumName) => RowIndexes.First(M_SystemData?.StaticSystemDatas, row => string.Equals(row.EnumName, enumName, StringComparison.Ordinal));

    public SystemJumpData? M_SystemJumpData => _systemJump.Table;

    public SystemJumpDataCell? GetSystemJumpDataCell(int id) => TableRows.Find(M_SystemJumpData?.StaticSystemJumpDatas, id);

    /// <summary>The UIConfig table; the first table with rows also gives every configuration's labels.</summary>
    public UIConfigData? M_UIConfigData
    {
        get => _uIConfig.Table;
        set => _uIConfig.Table = value;
    }

    public UIConfigDataCell? GetUIConfigDataCell(int id) => TableRows.Find(M_UIConfigData?.StaticUIConfigDatas, id);

    /// <summary>Whether the UI configuration carries the label; false while the UIConfig table was never read.</summary>
    public bool CheckUIConfigHasLab(int uiConfigID, int lab) => _uiConfigLabels.Has(uiConfigID, lab);

    /// <summary>The UI configurations that carry the label (the index's own set), or null.</summary>
    public HashSet<int>? GetLabConfigs(int lab) => _uiConfigLabels.ConfigsOf(lab);

    /// <summary>The UI configurations that carry at least one of the labels, in a new set.</summary>
    public HashSet<int> GetLabsConfigs(List<int>? labs) => _uiConfigLabels.ConfigsOfAny(labs);

    /// <summary>The UI configurations whose labels have one of (CO_SET_HAVE), all of (CO_SET_INCLUDE) or exactly (CO_SET_SAME) the labels, in a new set.</summary>
    public HashSet<int> GetLabsConfigs(List<int>? labs, CompOperator compOperator) => _uiConfigLabels.ConfigsOf(labs, compOperator);

    /// <summary>Registers a complex UI configuration under each of the labels.</summary>
    public void RegComplexUIConfigLabs(string configKey, List<int>? labs) => _uiConfigLabels.Register(configKey, labs);

    /// <summary>Takes a complex UI configuration out of the labels it was registered under.</summary>
    public void UnRegComplexUIConfigLabs(string configKey, List<int>? labs) => _uiConfigLabels.Unregister(configKey, labs);

    /// <summary>The complex UI configurations registered under the label (the index's own set), or null for a label that never had one.</summary>
    public HashSet<string>? GetLabComplexConfigs(int lab) => _uiConfigLabels.ComplexOf(lab);

    /// <summary>The complex UI configurations registered under any of the labels, in a new set.</summary>
    public HashSet<string> GetLabsComplexConfigs(List<int>? labs) => _uiConfigLabels.ComplexOfAny(labs);

    public VideoData? M_VideoData
    {
        get => _video.Table;
        set => _video.Table = value;
    }

    public VideoDataCell? GetVideoDataCell(int id) => TableRows.Find(M_VideoData?.StaticVideoDatas, id);

    public WindowData? M_Window => _window.Table;

    public WindowDataCell? GetWindowDataCell(int id) => TableRows.Find(M_Window?.StaticWindowDatas, id);

    public LanguageCNData? M_LanguageCNData
    {
        get => _languageCN.Table;
        set => _languageCN.Table = value;
    }

    public LanguageENData? M_LanguageENData
    {
        get => _languageEN.Table;
        set => _languageEN.Table = value;
    }

    /// <summary>The text of a language key in the Chinese table, or the empty text.</summary>
    public string GetCNLanguageVal(string key) => LanguageTableLookup.Find(M_LanguageCNData, key);

    /// <summary>The text of a language key in the English table, or the empty text.</summary>
    public string GetENLanguageVal(string key) => LanguageTableLookup.Find(M_LanguageENData, key);

    // Battle tables: skills, monsters, models, factions, AI, camera effects and damage texts.
    public JobSkillDescData? M_JobSkillDescData
    {
        get => _battle.JobSkillDesc.Table;
        set => _battle.JobSkillDesc.Table = value;
    }

    public BuffDescData? M_BuffDescData
    {
        get => _battle.BuffDesc.Table;
        set => _battle.BuffDesc.Table = value;
    }

    public PassiveDescData? M_PassiveDescData
    {
        get => _battle.PassiveDesc.Table;
        set => _battle.PassiveDesc.Table = value;
    }

    public SkillLevelData? M_SkillLevelData
    {
        get => _battle.SkillLevel.Table;
        set => _battle.SkillLevel.Table = value;
    }

    public SkillPosSetData? M_SkillPosSetData
    {
        get => _battle.SkillPosSet.Table;
        set => _battle.SkillPosSet.Table = value;
    }

    public MonsterData? M_MonsterData
    {
        get => _battle.Monster.Table;
        set => _battle.Monster.Table = value;
    }

    public AvatarData? M_AvatarData => _battle.Avatar.Table;

    public ModelData? M_ModelData => _battle.Model.Table;

    public ModelHeadData? M_ModelHeadData => _battle.ModelHead.Table;

    public ModelAnimancerData? M_ModelAnimStateData => _battle.ModelAnimancer.Table;

    private AnimancerEnterTimeData? M_animEnterTimeData
    {
        get => _battle.AnimancerEnterTime.Table;
        set => _battle.AnimancerEnterTime.Table = value;
    }

    public FactionRelationData? M_FactionRelationData
    {
        get => _battle.FactionRelation.Table;
        set => _battle.FactionRelation.Table = value;
    }

    public SummonAttrData? M_SummonAttrData
    {
        get => _battle.SummonAttr.Table;
        set => _battle.SummonAttr.Table = value;
    }

    public SummonData? M_SummonData
    {
        get => _battle.Summon.Table;
        set => _battle.Summon.Table = value;
    }

    public AITemplateData? M_AITemplateData
    {
        get => _battle.AITemplate.Table;
        set => _battle.AITemplate.Table = value;
    }

    public CameraShakeData? M_CameraShakeData
    {
        get => _battle.CameraShake.Table;
        set => _battle.CameraShake.Table = value;
    }

    public CameraZoomData? M_CameraZoomData
    {
        get => _battle.CameraZoom.Table;
        set => _battle.CameraZoom.Table = value;
    }

    public DamageTextData? M_DamageTextData
    {
        get => _battle.DamageText.Table;
        set => _battle.DamageText.Table = value;
    }

    public JobSkillData? M_JobSkillData
    {
        get => _battle.JobSkill.Table;
        set => _battle.JobSkill.Table = value;
    }

    public ModelDataCell? GetModelDataCell(int modelID) => TableRows.Find(M_ModelData?.StaticModelDatas, modelID);

    public AvatarDataCell? GetAvatarDataCell(int id) => TableRows.Find(M_AvatarData?.StaticAvatarDatas, id);

    public ModelHeadDataCell? GetModelHeadDataCell(int modelID) => TableRows.Find(M_ModelHeadData?.StaticModelHeadDatas, modelID);

    public SkillPosSetDataCell? GetSkillPosSetDataCell(int skillPosSetID) => TableRows.Find(M_SkillPosSetData?.StaticSkillPosSetDatas, skillPosSetID);

    /// <summary>
    /// A job's own row of a skill-button position: none, for the table has no job column; the position's row is
    /// <see cref="GetSkillPosSetDataCell(int)"/>'s.
    /// </summary>
    public SkillPosSetDataCell? GetSkillPosSetDataCell(int skillPosSetID, int jobId) => null;

    public FactionRelationDataCell? GetFactionRelationDataCell(int factionID) => TableRows.Find(M_FactionRelationData?.StaticFactionRelationDatas, factionID);

    public MonsterDataCell? GetMonsterDataCell(long monsterID) => TableRows.Find(M_MonsterData?.StaticMonsterDatas, monsterID);

    public AITemplateDataCell? GetAITemplateDataCell(int id) => TableRows.Find(M_AITemplateData?.StaticAITemplateDatas, id);

    public SummonDataCell? GetSummonDataCell(int summonID) => TableRows.Find(M_SummonData?.StaticSummonDatas, summonID);

    public SummonAttrDataCell? GetSummonAttrDataCell(int summonID) => TableRows.Find(M_SummonAttrData?.StaticSummonAttrDatas, summonID);

    public DamageTextDataCell? GetDamageTextDataCell(int id) => TableRows.Find(M_DamageTextData?.StaticDamageTextDatas, id);

    public CameraShakeDataCell? GetCameraShakeDataCell(int effectID) => TableRows.Find(M_CameraShakeData?.StaticCameraShakeDatas, effectID);

    public CameraZoomDataCell? GetCameraZoomDataCell(int effectID) => TableRows.Find(M_CameraZoomData?.StaticCameraZoomDatas, effectID);

    public ModelAnimancerDataCell? GetModelAnimStateDataCell(int id) => TableRows.Find(M_ModelAnimStateData?.StaticModelAnimancerDatas, id);

    public JobSkillDescDataCell? GetJobSkillDescDataCell(int id) => TableRows.Find(M_JobSkillDescData?.StaticJobSkillDescDatas, id);

    public BuffDescDataCell? GetBuffDescDataCell(int id) => TableRows.Find(M_BuffDescData?.StaticBuffDescDatas, id);

    public PassiveDescDataCell? GetPassiveDescDataCell(int id) => TableRows.Find(M_PassiveDescData?.StaticPassiveDescDatas, id);

    public JobSkillDataCell? GetJobSkillDataCell(int jobSkillID) => TableRows.Find(M_JobSkillData?.StaticJobSkillDatas, jobSkillID);

    public Dictionary<int, Dictionary<int, JobSkillDescDataCell>> M_JobSkillDescDataDic => _battle.JobSkillDescByLevel.Value;

    public Dictionary<int, Dictionary<int, BuffDescDataCell>> M_BuffDescDataDic => _battle.BuffDescByLevel.Value;

    public Dictionary<int, Dictionary<int, PassiveDescDataCell>> M_PassiveDescDataDic => _battle.PassiveDescByLevel.Value;

    public JobSkillDescDataCell? GetJobSkillDescDataCellBySkillIdAndLevel(int skillId, int skillLevel) => RowIndexes.Find(M_JobSkillDescDataDic, skillId, skillLevel);

    public BuffDescDataCell? GetBuffDescDataCellBySkillIdAndLevel(int skillId, int skillLevel) => RowIndexes.Find(M_BuffDescDataDic, skillId, skillLevel);

    public PassiveDescDataCell? GetPassiveDescDataCellBySkillIdAndLevel(int skillId, int skillLevel) => RowIndexes.Find(M_PassiveDescDataDic, skillId, skillLevel);

    /// <summary>The highest level of the passive skill; 1 when it has no row, or none of level 1 or more.</summary>
    public int GetPassiveDescMaxLv(int skillId) => _battle.PassiveDescMaxLevel(skillId);

    /// <summary>The level row of a job skill; of two rows with one skill and level the first one.</summary>
    public SkillLevelDataCell? GetSkillLevelDataCell(int jobSkillId, int skillLevel) => RowIndexes.Find(_battle.SkillLevelByLevel.Value, jobSkillId, skillLevel);

    /// <summary>The skill-button positions as key and row pairs in table order.</summary>
    public List<KeyValuePair<int, SkillPosSetDataCell?>> M_SkillPosSetDataList => _battle.SkillPosSetPairs.Value;

    /// <summary>The fade-in row of an animation state, its name compared in any letter case.</summary>
    public AnimancerEnterTimeDataCell? GetAnimStateEnterTimeDataCell(string StateName) => BattleTables.EnterTimeOf(M_animEnterTimeData, StateName);

    // World tables: maps, NPCs, interaction, story and tasks.
    public SceneMapData? M_SceneMapDataData
    {
        get => _world.SceneMap.Table;
        set => _world.SceneMap.Table = value;
    }

    public MapBaseData? M_MapBase => _world.MapBase.Table;

    public WorldMapListData? M_WorldMapList
    {
        get => _world.WorldMapList.Table;
        set => _world.WorldMapList.Table = value;
    }

    public TransferConditionData? M_TransferConditionData
    {
        get => _world.TransferCondition.Table;
        set => _world.TransferCondition.Table = value;
    }

    public TrackPlayData? M_TrackPlayData => _world.TrackPlay.Table;

    public NpcData? M_NpcData
    {
        get => _world.Npc.Table;
        set => _world.Npc.Table = value;
    }

    public NpcMapListData? M_NpcMapList
    {
        get => _world.NpcMapList.Table;
        set => _world.NpcMapList.Table = value;
    }

    public InteractMapListData? M_InteractMapList => _world.InteractMapList.Table;

    public MonsetrMapListData? M_MonsetrMapList
    {
        get => _world.MonsetrMapList.Table;
        set => _world.MonsetrMapList.Table = value;
    }

    public TaskRewardData? M_TaskRewardData => _world.TaskReward.Table;

    public InteractData? M_InteractData => _world.Interact.Table;

    public LifeSkillMineData? M_LifeSkillMineData => _world.LifeSkillMine.Table;

    public LifeSkillCreateData? M_LifeSkillCreateData => _world.LifeSkillCreate.Table;

    public LifeSkillJobData? M_LifeSkillJobData => _world.LifeSkillJob.Table;

    public CommonDialogData? M_CommonDialogData
    {
        get => _world.CommonDialog.Table;
        set => _world.CommonDialog.Table = value;
    }

    public PlotData? M_PlotData => _world.Plot.Table;

    public TimelineConfigData? M_TimelineConfigData => _world.TimelineConfig.Table;

    public TimelineDialogData? M_TimelineDialogData => _world.TimelineDialog.Table;

    public TaskData? M_taskData => _world.Task.Table;

    public TaskEventData? M_TaskEventData => _world.TaskEvent.Table;

    public MapBaseDataCell? GetMapBaseDataCell(int id) => TableRows.Find(M_MapBase?.StaticMapBaseDatas, id);

    public TransferConditionDataCell? GetTransferConditionDataCell(int talentID) => TableRows.Find(M_TransferConditionData?.StaticTransferConditionDatas, talentID);

    public NpcDataCell? GetNPCDataCell(long npcID) => TableRows.Find(M_NpcData?.StaticNpcDatas, npcID);

    public NpcDataCell? GetNPCDataCell(int npcID) => GetNPCDataCell((long)npcID);

    public NpcMapListDataCell? GetNpcMapListDataCell(long npcID) => TableRows.Find(M_NpcMapList?.StaticNpcMapListDatas, npcID);

    public MonsetrMapListDataCell? GetMonsetrMapListDataCell(long npcID) => TableRows.Find(M_MonsetrMapList?.StaticMonsetrMapListDatas, npcID);

    public InteractMapListDataCell? GetInteractMapListDataCell(long interactId) => TableRows.Find(M_InteractMapList?.StaticInteractMapListDatas, interactId);

    public TaskRewardDataCell? GetTaskRewardDataCell(int taskid) => TableRows.Find(M_TaskRewardData?.StaticTaskRewardDatas, taskid);

    public InteractDataCell? GetInteractDataCell(long interactId) => TableRows.Find(M_InteractData?.StaticInteractDatas, interactId);

    public LifeSkillMineDataCell? GetLifeSkillMineDataCell(int interactId) => TableRows.Find(M_LifeSkillMineData?.StaticLifeSkillMineDatas, interactId);

    public LifeSkillCreateDataCell? GetLifeSkillCreateDataCell(int interactId) => TableRows.Find(M_LifeSkillCreateData?.StaticLifeSkillCreateDatas, interactId);

    public CommonDialogDataCell? GetCommonDialogDataCell(int dialogID) => TableRows.Find(M_CommonDialogData?.StaticCommonDialogDatas, dialogID);

    public TimelineConfigDataCell? GetTimelineConfigDataCell(int timelineID) => TableRows.Find(M_TimelineConfigData?.StaticTimelineConfigDatas, timelineID);

    public TimelineDialogDataCell? GetTimelineDialogDataCell(int id) => TableRows.Find(M_TimelineDialogData?.StaticTimelineDialogDatas, id);

    /// <summary>The world-map rows of a nation in table order, in a new list; empty when it has none.</summary>
    public List<WorldMapListDataCell> GetWorldMapListDataCellList(int nationID) => _world.MapsOfNation(nationID);

    /// <summary>The nation of the first world-map row that lists the map; −1 when none does.</summary>
    public int GetMapIDFromeNation(int mapID) => _world.NationOfMap(mapID);

    /// <summary>The merged description of a map id, or null; the descriptions are merged at the first call.</summary>
    public MapCfgData? GetMapCfgData(int mapID)
    {
        if (_world.Maps.IsEmpty)
        {
            InitMapCfgData();
        }

        return _world.Maps.Find(mapID);
    }

    /// <summary>The first row, in table order, of the life skill at that level.</summary>
    public LifeSkillJobDataCell? GetLifeSkillJobDataCell(int jobID, int level) => _world.LifeSkillLevel(jobID, level);

    // Item, equipment and economy tables.
    public ItemData? M_ItemData
    {
        get => _economy.Item.Table;
        set => _economy.Item.Table = value;
    }

    public ItemUseData? M_ItemUseData
    {
        get => _economy.ItemUse.Table;
        set => _economy.ItemUse.Table = value;
    }

    public ItemSpaceData? M_ItemSpaceData
    {
        get => _economy.ItemSpace.Table;
        set => _economy.ItemSpace.Table = value;
    }

    public HeraldryEquipData? M_HeraldryEquipData
    {
        get => _economy.HeraldryEquip.Table;
        set => _economy.HeraldryEquip.Table = value;
    }

    public AmuletPointData? M_AmuletPointData
    {
        get => _economy.AmuletPoint.Table;
        set => _economy.AmuletPoint.Table = value;
    }

    public EquipData? M_EquipData
    {
        get => _economy.Equip.Table;
        set => _economy.Equip.Table = value;
    }

    public EquipSubData? M_EquipSubData
    {
        get => _economy.EquipSub.Table;
        set => _economy.EquipSub.Table = value;
    }

    public EquipSlotIntensifyData? M_EquipSlotIntensifyData
    {
        get => _economy.EquipSlotIntensify.Table;
        set => _economy.EquipSlotIntensify.Table = value;
    }

    public EquipSlotResonanceData? M_EquipSlotResonanceData
    {
        get => _economy.EquipSlotResonance.Table;
        set => _economy.EquipSlotResonance.Table = value;
    }

    public EtchData? M_EtchData
    {
        get => _economy.Etch.Table;
        set => _economy.Etch.Table = value;
    }

    public EtchUPData? M_EtchUPData
    {
        get => _economy.EtchUP.Table;
        set => _economy.EtchUP.Table = value;
    }

    public StarExpendData? M_StarExpendData => _economy.StarExpend.Table;

    public DropShowData? M_DropShow
    {
        get => _economy.DropShow.Table;
        set => _economy.DropShow.Table = value;
    }

    public CurrencyCfgData? M_CurrencyCfg
    {
        get => _economy.CurrencyCfg.Table;
        set => _economy.CurrencyCfg.Table = value;
    }

    public ComposeData? M_ComposeData => _economy.Compose.Table;

    public ItemDataCell? GetItemDataCell(long itemID) => TableRows.Find(M_ItemData?.StaticItemDatas, itemID);

    public ItemUseDataCell? GetItemUseDataCell(long itemUseID) => TableRows.Find(M_ItemUseData?.StaticItemUseDatas, itemUseID);

    public ItemSpaceDataCell? GetItemSpaceDataCell(int itemSpaceID) => TableRows.Find(M_ItemSpaceData?.StaticItemSpaceDatas, itemSpaceID);

    public HeraldryEquipDataCell? GetHeraldryEquipDataCell(long eID) => TableRows.Find(M_HeraldryEquipData?.StaticHeraldryEquipDatas, eID);

    public EquipDataCell? GetEquipDataCell(int equipID) => TableRows.Find(M_EquipData?.StaticEquipDatas, (long)equipID);

    public EquipSubDataCell? GetEquipSubDataCell(int equipID) => TableRows.Find(M_EquipSubData?.StaticEquipSubDatas, equipID);

    public EtchDataCell? GetEtchDataCell(int eID) => TableRows.Find(M_EtchData?.StaticEtchDatas, eID);

    public EtchUPDataCell? GetEtchUPDataCell(int eID) => TableRows.Find(M_EtchUPData?.StaticEtchUPDatas, eID);

    public DropShowDataCell? GetDropShowDataCell(int id) => TableRows.Find(M_DropShow?.StaticDropShowDatas, id);

    public CurrencyCfgDataCell? GetCurrencyCfgDataCell(int itemid) => TableRows.Find(M_CurrencyCfg?.StaticCurrencyCfgDatas, (long)itemid);

    public ComposeDataCell? GetComposeDataCell(int itemID) => TableRows.Find(M_ComposeData?.StaticComposeDatas, (long)itemID);

    /// <summary>The item id of the first row, in table order, with that second id; 0 when none has it.</summary>
    public long GetItemIdByDealid(long Dealid) => _economy.ItemIdByDealid(Dealid);

    /// <summary>The polish count of a fully polished amulet of the quality; 0 when no level-1 row has it.</summary>
    public int GetMaxPolishNum(int quality) => _economy.MaxPolishNum(quality);

    /// <summary>The upgrade row of an equipment slot at a level; of two rows with one slot and level the later one.</summary>
    public EquipSlotIntensifyDataCell? GetEquipSlotIntensifyData(int slotId, int level) => RowIndexes.Find(_economy.SlotLevels.Value, slotId, level);

    /// <summary>The first resonance row, in table order, of the level that applies to the job.</summary>
    public EquipSlotResonanceDataCell? GetEquipSlotResonanceDataCell(int resonanceLv, int jobId) => _economy.Resonance(resonanceLv, jobId);

    /// <summary>The highest resonance level that applies to the job; 0 for a job that no row names.</summary>
    public int GetJobMaxResonanceLv(int jobId) => _economy.HighestResonance.Value.GetValueOrDefault(jobId);

    /// <summary>The first star-up row, in table order, of the quality and star.</summary>
    public StarExpendDataCell? GetStarExpendDataCell(int quality, int star) => _economy.StarUp(quality, star);

    /// <summary>Groups the drop-show rows by display group again, from the table as it is now.</summary>
    internal void InitDropShowDic() => _economy.DropShowGroups.Rebuild();

    /// <summary>The drop-show rows of a display group in table order, or null; the list is the index's own.</summary>
    public List<DropShowDataCell>? GetDropShowList(int indexId) => _economy.DropShowGroups.Value.GetValueOrDefault(indexId);

    // Character, job, partner and growth tables.
    public JobData? M_JobData
    {
        get => _characters.Job.Table;
        set => _characters.Job.Table = value;
    }

    public CharacterCreateData? M_CharacterCreateData
    {
        get => _characters.CharacterCreate.Table;
        set => _characters.CharacterCreate.Table = value;
    }

    public CharacterData? M_CharacterData
    {
        get => _characters.Character.Table;
        set => _characters.Character.Table = value;
    }

    public FirstNameData? FirstName => _characters.FirstName.Table;

    public LastNameData? LastName => _characters.LastName.Table;

    public LevelExpData? M_LevelExpData => _characters.LevelExp.Table;

    public AdvGradeExpData? M_AdvGradeExpData
    {
        get => _characters.AdvGradeExp.Table;
        set => _characters.AdvGradeExp.Table = value;
    }

    public TalentData? M_TalentData
    {
        get => _characters.Talent.Table;
        set => _characters.Talent.Table = value;
    }

    public AttriTTNodeData? M_AttriTTNodeData
    {
        get => _characters.AttriTTNode.Table;
        set => _characters.AttriTTNode.Table = value;
    }

    public PartnerData? M_PartnerData
    {
        get => _characters.Partner.Table;
        set => _characters.Partner.Table = value;
    }

    public PartnerExpData? M_PartnerExpData => _characters.PartnerExp.Table;

    public PartnerEquipData? M_PartnerEquipData
    {
        get => _characters.PartnerEquip.Table;
        set => _characters.PartnerEquip.Table = value;
    }

    public PartnerNatureData? M_PartnerNatureData => _characters.PartnerNature.Table;

    public ParConversionData? M_ParConversionData => _characters.ParConversion.Table;

    public ParSkillData? M_ParSkillData
    {
        get => _characters.ParSkill.Table;
        set => _characters.ParSkill.Table = value;
    }

    public PartnerSkillDescData? M_PartnerSkillDescData
    {
        get => _characters.PartnerSkillDesc.Table;
        set => _characters.PartnerSkillDesc.Table = value;
    }

    public PartnerAssistSlotData? M_PartnerAssistSlotData => _characters.PartnerAssistSlot.Table;

    public AssistData? M_AssistData => _characters.Assist.Table;

    internal PowerPartData? M_PowerModuleData => _characters.PowerPart.Table;

    internal PartUpperLimitData? M_ModuleUpperLimitData => _characters.PartUpperLimit.Table;

    internal PartEvalueData? M_ModuleEvalueData => _characters.PartEvalue.Table;

    public QualificationsData? M_QualificationData => _characters.Qualifications.Table;

    public QualificationsExpendData? M_QualificationsExpendData => _characters.QualificationsExpend.Table;

    public JobDataCell? GetJobDataCell(int jobId) => TableRows.Find(M_JobData?.StaticJobDatas, jobId);

    public CharacterCreateDataCell? GetCharacterCreateDataCell(int id) => TableRows.Find(M_CharacterCreateData?.StaticCharacterCreateDatas, id);

    public CharacterDataCell? GetCharacterDataCell(int id) => TableRows.Find(M_CharacterData?.StaticCharacterDatas, id);

    public LevelExpDataCell? GetLevelExpDataCell(int level) => TableRows.Find(M_LevelExpData?.StaticLevelExpDatas, level);

    public AdvGradeExpDataCell? GetAdvGradeExpDataCell(int levelID) => TableRows.Find(M_AdvGradeExpData?.StaticAdvGradeExpDatas, levelID);

    public TalentDataCell? GetTalentDataCell(int talentID) => TableRows.Find(M_TalentData?.StaticTalentDatas, talentID);

    public AttriTTNodeDataCell? GetAttriTTNodeDataCell(int nodeID) => TableRows.Find(M_AttriTTNodeData?.StaticAttriTTNodeDatas, nodeID);

    public ParSkillDataCell? GetParSkillDataCell(int id) => TableRows.Find(M_ParSkillData?.StaticParSkillDatas, id);

    public PartnerSkillDescDataCell? GetPartnerSkillDescDataCell(int id) => TableRows.Find(M_PartnerSkillDescData?.StaticPartnerSkillDescDatas, id);

    public PowerPartDataCell? GetPowerModuleDataCell(int moduleID) => TableRows.Find(M_PowerModuleData?.StaticPowerPartDatas, moduleID);

    public PartnerDataCell? GetPartnerDataCell(long monsterID) => TableRows.Find(M_PartnerData?.StaticPartnerDatas, monsterID);

    public PartnerEquipDataCell? GetPartnerEquipDataCell(long id) => TableRows.Find(M_PartnerEquipData?.StaticPartnerEquipDatas, id);

    /// <summary>The first creation row, in table order, of the job.</summary>
    public CharacterCreateDataCell? GetCharacterCreateDataCellBy(int jobId) => _characters.CreationOfJob(jobId);

    /// <summary>The talents of a job skill in table order, or null when it has none.</summary>
    public List<TalentDataCell>? GetJobSkillId2TalentDataCell(int jobSkillId) => _characters.TalentsOfJobSkill.Value.GetValueOrDefault(jobSkillId);

    /// <summary>The first partner-level row, in table order, of the level.</summary>
    public PartnerExpDataCell? GetPartnerExpDataCell(int level) => _characters.PartnerLevel(level);

    /// <summary>The first nature row, in table order, of the group and partner level.</summary>
    public PartnerNatureDataCell? GetPartnerNatureDataCell(int group, int level) => _characters.Nature(group, level);

    /// <summary>The first aptitude row, in table order, of the aptitude set and break step.</summary>
    public QualificationsDataCell? GetQualificationsData(int id, int breakStep) => _characters.Aptitudes(id, breakStep);

    /// <summary>The first aptitude-cost row, in table order, of the cost set and break step.</summary>
    public QualificationsExpendDataCell? GetQualificationsExpendDataCell(int id, int breakStep) => _characters.AptitudeCost(id, breakStep);

    /// <summary>Groups the aptitude conversion rows by aptitude and nature, unless they are grouped already.</summary>
    private void InitQualificationID2Cfgs() => _characters.Conversions.Init();

    /// <summary>The step the value reaches on each conversion ladder of the aptitude, or null for an aptitude without rows.</summary>
    public List<ParConversionDataCell>? GetParConversionDataCell(int qualificationID, int curValue)
    {
        InitQualificationID2Cfgs();
        return _characters.Conversions.Steps(qualificationID, curValue);
    }

    /// <summary>The partner-skill rows as key and row pairs in table order.</summary>
    public List<KeyValuePair<int, ParSkillDataCell?>> M_ParSkillDataList => _characters.ParSkillPairs.Value;

    /// <summary>The first partner-skill row, in table order, of the partner at the star.</summary>
    public ParSkillDataCell? GetParSkillDataCell(int parId, int starId) => _characters.PartnerSkillsAtStar(parId, starId);

    /// <summary>Every partner-skill row of the partner in the order of <see cref="M_ParSkillDataList"/>, in a new list.</summary>
    public List<ParSkillDataCell> GetParSkillDataCellByParID(long parId) => _characters.PartnerSkills(parId);

    /// <summary>Whether one of the partner's skill rows has that active skill.</summary>
    public bool GetPartnerSkillIDISHaveCfg(int parId, int skillID) => GetParSkillDataCellByParID(parId).Exists(row => row.ParSkill == skillID);

    public Dictionary<int, Dictionary<int, PartnerSkillDescDataCell>> M_PartnerSkillDescDataDic => _characters.PartnerSkillDescByLevel.Value;

    public PartnerSkillDescDataCell? GetPartnerSkillDescDataCellBySkillIdAndLevel(int skillId, int skillLevel) => RowIndexes.Find(M_PartnerSkillDescDataDic, skillId, skillLevel);

    /// <summary>
    /// How a condition group is evaluated for the main player; the world manager plugs its condition test in when it
    /// starts. Until it does, every group other than 0 (always met) counts as not met.
    /// </summary>
    public Func<int, bool>? ConditionGroupCheck
    {
        get => _characters.ConditionGroupCheck;
        set => _characters.ConditionGroupCheck = value;
    }

    /// <summary>The number of the job's assist seats whose opening condition is met.</summary>
    public int GetPartnerAssistSlotCount(uint job) => _characters.OpenAssistSeats(job);

    /// <summary>The assist rows of the job and seat in table order, in a new list.</summary>
    public List<AssistDataCell> GetAssistDataCells(int job, int slot) => _characters.AssistSteps(job, slot);

    /// <summary>The highest combat power of all player levels, at least 0.</summary>
    public long GetLevelExpMaxPower() => _characters.LevelExpMaxPower();

    /// <summary>The highest combat power of all adventure grades, at least 0.</summary>
    public long GetAdvGradeExpMaxPower() => _characters.AdvGradeExpMaxPower();

    /// <summary>Builds the part, upper-limit and evaluation indexes of the combat-power rating from the tables as they are now.</summary>
    public void InitPowerModules() => _characters.PowerModules.Build();

    /// <summary>The upper combat power of a part on a server day; 0 for a part without limits.</summary>
    public long GetModuleUpperLimitPower(int partId, int serverDay) => _characters.PowerModules.UpperLimit(partId, serverDay);

    /// <summary>The sum of the upper limits of a top-level part's sub-parts on a server day.</summary>
    public long GetBigModuleUpperLimetPower(int topPartId, int serverDay) => _characters.PowerModules.TopPartUpperLimit(topPartId, serverDay);

    /// <summary>The sum of the upper limits of every part on a server day.</summary>
    public long GetAllModulesTotalUpperLimitPower(int serverDay) => _characters.PowerModules.TotalUpperLimit(serverDay);

    /// <summary>The evaluation of a part at a progress, or null for a part without evaluations.</summary>
    public PartEvalueDataCell? GetModuleIDEvalue(int partId, int progress) => _characters.PowerModules.Evaluation(partId, progress);

    // Arena, ranking, guild, season and event tables.
    public RobotData? M_RobotData
    {
        get => _pvpEvents.Robot.Table;
        set => _pvpEvents.Robot.Table = value;
    }

    /// <summary>The robot of a monster entity marked as a robot, by its configuration index.</summary>
    public RobotDataCell? GetRobotDataCell(long monsterID) => TableRows.Find(M_RobotData?.StaticRobotDatas, monsterID);

    public RankCommonData? M_RankCommonData
    {
        get => _pvpEvents.RankCommon.Table;
        set => _pvpEvents.RankCommon.Table = value;
    }

    public RankCommonDataCell? GetRankCommonDataCell(int id) => TableRows.Find(M_RankCommonData?.StaticRankCommonDatas, id);

    internal RankResData? M_RankResData => _pvpEvents.RankRes.Table;

    /// <summary>The name, sequence art and icon of a parent rank of the combat-power ladder.</summary>
    public RankResDataCell? GetRankResDataCell(int rankLevel) => TableRows.Find(M_RankResData?.StaticRankResDatas, rankLevel);

    internal TotalPowerRankData? M_TotalPowerRankData => _pvpEvents.TotalPowerRank.Table;

    public TotalPowerRankDataCell? GetTotalPowerRankDataCellByID(int id) => TableRows.Find(M_TotalPowerRankData?.StaticTotalPowerRankDatas, id);

    /// <summary>The first ladder row, in table order, of the parent rank and sub-rank.</summary>
    public TotalPowerRankDataCell? GetTotalPowerRankDataCellByRank(int parentRank, int subRank) => _pvpEvents.Ladder.Level(parentRank, subRank);

    /// <summary>The ladder level a total power has reached on a server day, or null when the first level is not open yet.</summary>
    public TotalPowerRankDataCell? GetTotalPowerRankDataCell(long totalPower, int openDay) => _pvpEvents.Ladder.LevelOf(totalPower, openDay);

    /// <summary>The ladder level after the row of that id: the next sub-rank, else the next parent rank's first; null after the last.</summary>
    public TotalPowerRankDataCell? GetNextTotalPowerRankDataCellByID(int curId) => _pvpEvents.Ladder.NextLevel(curId);

    /// <summary>The ladder level a power has reached on a server day and the resources of its parent rank; both null before the first level opens.</summary>
    public void GetPowerRankLevelCfg(long power, int openDay, out TotalPowerRankDataCell? totalPowerRankDataCell, out RankResDataCell? rankResDataCell)
    {
        totalPowerRankDataCell = GetTotalPowerRankDataCell(power, openDay);
        rankResDataCell = totalPowerRankDataCell is null ? null : GetRankResDataCell(totalPowerRankDataCell.ParentRank);
    }

    /// <summary>The highest open ladder level whose power the given power has reached, or null.</summary>
    public TotalPowerRankDataCell? GetPowerRewardRankLevelCfg(long power, int openDay) => _pvpEvents.Ladder.RewardLevelOf(power, openDay);

    /// <summary>One ladder row per level, in the order the levels first occur; built at the first call and kept whatever day later calls name.</summary>
    public List<TotalPowerRankDataCell> GetTotalPowerRankDataCells(int openDay) => _pvpEvents.Ladder.Levels(openDay);

    public GuildEventData? M_GuildEventData => _pvpEvents.GuildEvent.Table;

    public GuildEventDataCell? GetGuildEventDataCell(int id) => TableRows.Find(M_GuildEventData?.StaticGuildEventDatas, id);

    public GuildTitleData? M_GuildTitleData => _pvpEvents.GuildTitle.Table;

    public GuildTitleDataCell? GetGuildTitleDataCell(int id) => TableRows.Find(M_GuildTitleData?.StaticGuildTitleDatas, id);

    public RecyclePlayData? M_RecyclePlayData
    {
        get => _pvpEvents.RecyclePlay.Table;
        set => _pvpEvents.RecyclePlay.Table = value;
    }

    public RecyclePlayDataCell? GetRecyclePlayDataCell(long eID) => TableRows.Find(M_RecyclePlayData?.StaticRecyclePlayDatas, eID);

    public SignInData? M_SignInData
    {
        get => _pvpEvents.SignIn.Table;
        set => _pvpEvents.SignIn.Table = value;
    }

    public SignInDataCell? GetSignInDataCell(int nodeID) => TableRows.Find(M_SignInData?.StaticSignInDatas, nodeID);

    /// <summary>The number of reward days of the first-top-up sign-in; 0 when the table has none.</summary>
    public int GetFirstPayMaxDay() => _pvpEvents.FirstPayMaxDay();

    // Instance, level, boss and guild PvE tables.
    public DailyLevelData? M_DailyLevel => _instances.DailyLevel.Table;

    public SecretLevelData? M_SecretLevel => _instances.SecretLevel.Table;

    public MirrorLevelData? M_MirrorLevel => _instances.MirrorLevel.Table;

    public PlotLevelData? M_PlotLevel => _instances.PlotLevel.Table;

    public TeamDailyLevelData? M_TeamDailyLevel => _instances.TeamDailyLevel.Table;

    public TowerLevelData? M_TowerLevel => _instances.TowerLevel.Table;

    public WantedLevelData? M_WantedLevel => _instances.WantedLevel.Table;

    public GNGLevelData? M_GNGLevel => _instances.GNGLevel.Table;

    public BFLevelData? M_BFLevel => _instances.BFLevel.Table;

    public EctypeTargetData? M_EctypeTarget => _instances.EctypeTarget.Table;

    /// <summary>One line of an instance's goal panel by its row key (the goal id the server gives).</summary>
    public EctypeTargetDataCell? GetEctypeTargetDataCell(int id) => TableRows.Find(M_EctypeTarget?.StaticEctypeTargetDatas, id);

    public GVEBossSelectData? M_GVEBossSelectData
    {
        get => _instances.GVEBossSelect.Table;
        set => _instances.GVEBossSelect.Table = value;
    }

    public GVEBossSelectDataCell? GetGVEBossSelectDataCell(int itemID) => TableRows.Find(M_GVEBossSelectData?.StaticGVEBossSelectDatas, itemID);

    /// <summary>The type of a guild PvE boss in a play: that of the first boss-selection row, in table order, of both; 0 when none has them.</summary>
    public int GetGVEBossType(long bossID, int playMode) => _instances.GVEBossType(bossID, playMode);

    public LevelReviveData? M_LevelReviveData
    {
        get => _instances.LevelRevive.Table;
        set => _instances.LevelRevive.Table = value;
    }

    public LevelReviveDataCell? GetLevelReviveDataCell(int levelReviveDataCellID) => TableRows.Find(M_LevelReviveData?.StaticLevelReviveDatas, levelReviveDataCellID);

    /// <summary>The single levels in their older text form; no reader decodes their document.</summary>
    public SingleLevelData? M_SingleLevelData
    {
        get => _instances.SingleLevel.Table;
        set => _instances.SingleLevel.Table = value;
    }

    public SingleLevelDataCell? GetSingleLevelDataCell(int singleLevelDataCellID) => TableRows.Find(M_SingleLevelData?.StaticSingleLevelDatas, singleLevelDataCellID);

    public TeamWantedData? M_TeamWanted
    {
        get => _instances.TeamWanted.Table;
        set => _instances.TeamWanted.Table = value;
    }

    /// <summary>The wanted-point row of a point type.</summary>
    public TeamWantedDataCell? GetTeamWantedDataCell(int id) => TableRows.Find(M_TeamWanted?.StaticTeamWantedDatas, id);

    /// <summary>The reader of the tutorial configuration document; the tutorials plug it in at start-up.</summary>
    public static Func<byte[], ITutorialConfigList?>? TutorialConfigReader { get; set; }

    /// <summary>
    /// The tutorial configuration ("Config/Guide/TutorialConfig"), read on first use and again while it holds no step;
    /// null while its document is missing.
    /// </summary>
    public ITutorialConfigList? M_TutorialConfig
    {
        get => _tutorialConfig.Get(TutorialConfigReader);
        // Only the tests put a configuration in place; the game and its scripts read it.
        internal set => _tutorialConfig.Config = value;
    }

    /// <summary>
    /// The text of one column of one row, for rich texts: the row of the getter "Get" + <paramref name="jsonName"/> +
    /// "DataCell" under <paramref name="id"/>, its public column <paramref name="tableName"/>; empty when any of them is missing.
    /// </summary>
    public string ReadFromJson(string jsonName, string tableName, int id) => TableColumnReader.Read(this, jsonName, tableName, id);

    // Skill files: parsed documents by id, kept for the process.
    public void GetSkillJson(int skillID, Action<SkillJson?>? callback, bool reload = false) => _skillFiles.GetSkillJson(skillID, callback, reload);

    public void GetBuffJson(int buffID, Action<BuffJson?>? callback, bool reload = false) => _skillFiles.GetBuffJson(buffID, callback, reload);

    public void GetBulletJson(int bulletID, Action<BulletJson?>? callback, bool reload = false) => _skillFiles.GetBulletJson(bulletID, callback, reload);

    public void GetPassiveJson(int id, Action<PassiveJson?>? callback, bool reload = false) => _skillFiles.GetPassiveJson(id, callback, reload);

    public void GetFxDetailJson(Action<FXDetailJson?>? callback) => _skillFiles.GetFxDetailJson(callback);

    public void LoadCfgJson<T>(string jsonPath, Action<T?> callback)
        where T : class =>
        _skillFiles.LoadCfgJson(jsonPath, callback);

    /// <summary>Whether the effect-detail document, when already at hand, lists the path; the asset kind plays no part.</summary>
    public bool CehckHasFxDetail(string path, E_AssetType e_AssetType) => _skillFiles.HasFxDetail(path);

    /// <summary>Whether the cached skill turns to its target by itself; false, with a warning, for a skill not cached.</summary>
    public bool GetIsAutoRotBySkillId(int skillID) => _skillFiles.IsAutoRot(skillID);

    /// <summary>The configuration of the cached skill, or null; never loads.</summary>
    public SkillConfig? GetSkillConfig(int id) => _skillFiles.skillCfgs.TryGetValue(id, out var skill) ? skill.config : null;

    internal void CacheSkillCfgJson(string path, int id, object? document, SkillCfgType skillCfgType) =>
        _skillFiles.CacheSkillCfgJson(path, id, document, skillCfgType);

    // Synchronised attribute definitions.
    public PlayerInfo? M_PlayerInfoData
    {
        get => _attributes.Player;
        set => _attributes.Player = value;
    }

    public ItemInfo? M_ItemInfoData
    {
        get => _attributes.Item;
        set => _attributes.Item = value;
    }

    public BattleInfo? M_BattleInfoData
    {
        get => _attributes.Battle;
        set => _attributes.Battle = value;
    }

    public TinyEntityInfo? M_TinyEntityInfoData
    {
        get => _attributes.TinyEntity;
        set => _attributes.TinyEntity = value;
    }

    public GameStateInfo? M_GameStateInfoData
    {
        get => _attributes.GameState;
        set => _attributes.GameState = value;
    }

    /// <summary>The definition of the attribute with the synchronised index, or null.</summary>
    public VitalSignAOIClientAttrs? GetAttrPropByAttrIdx(ushort index) => _attributes.ByIndex(index);

    /// <summary>The index of the first attribute of that exact name, or 0 when none has it.</summary>
    public ushort GetAttrPropIdxByName(string name) => _attributes.ByName(name)?.Key ?? 0;

    /// <summary>The first attribute of that exact name, or null.</summary>
    public VitalSignAOIClientAttrs? GetAttrPropByName(string name) => _attributes.ByName(name)?.Value;

    // Video paths.
    public VideoPlatformOptions GetCurrentPlatformOptions() => _optionsAndroid;

    public static string GetFilePath(string path, VideoFileLocation location) => VideoPaths.GetFilePath(path, location);

    public static Platform GetPlatform() => Platform.Android;

    internal static int ComputeHash(string languageKey) => LanguageKeyHash.Compute(languageKey);

    // Merges the map descriptions again: the open-world maps first, then the instance levels.
    private void InitMapCfgData() => _world.Maps.Build();

    // The game's own formatters first, then the serializer's standard ones, registered with the one process-wide
    // composite that the polymorphic form registers with too; every later decode without options of its own uses
    // this chain. Once that composite has answered a request it takes no new list, and the default options stay.
    private static void InitMessagePackResolver()
    {
        if (SharedCompositeResolver.Instance.TryRegister(ConfigMessagePack.Resolvers))
        {
            MessagePackSerializer.DefaultOptions = MessagePackSerializerOptions.Standard.WithResolver(SharedCompositeResolver.Instance);
        }
    }

    // The table loader by name: the document under the service's folder, read into t. The table slots reach the same
    // loader with the path each keeps.
    private void LoadNMapDatasNewtonAsync<T>(string jsonName, ref T? t)
        where T : class =>
        _documents.LoadTableAt(TablePath.In(_folder, jsonName), ref t);

    // The retired loader by name: kept inert, leaving t as it was.
    private static void LoadNMapDatasNewtonAsync1<T>(string jsonName, ref T? t)
        where T : class
    {
    }

    private T? LoadNMapDatasLitAsync<T>(string jsonName)
        where T : class =>
        _documents.LoadJson<T>(_aoiFolder + jsonName);
}
