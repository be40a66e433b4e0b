/*
 * Runs a short Lua chunk for each class and member that scripts may use and requires each to
 * answer true. Lists of names are turned into rows by small templates, and members whose behaviour
 * matters get a handwritten chunk. The constructor builds a world, a Lua state, a unit with its
 * skill controller and a cast, and publishes them as globals before the single test walks the
 * rows. The rows run in order against the same objects, so a chunk can affect those after it.
 * Dispose takes the set-up apart and clears the tutorial document from the shared data manager.
 */
using System.Reflection;
using NLua.Exceptions;
using Vexa.Client.Framework;
using Vexa.Client.Tasks.Tutorial;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Game.Skill;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Tests.Resources;

/// <summary>
/// The census of what scripts are given: one row for each class and member that script modules reach, each tried by a
/// real script through the bridge, which answers true when the script reached it. A unit with its skill runtime and a
/// cast of that unit stand as the globals <c>unit</c> and <c>cast</c>, a scene object and a parent for a pool as
/// <c>asset</c> and <c>parent</c>; the tutorial document holds step 1001.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed partial class ScriptReachTests : IDisposable
{
    /// <summary>What a script reaches, and a chunk that answers true when it does.</summary>
    public sealed record Reach(string What, string Chunk);

    // The events of the bus: the world's own fields, and the three whose payloads the game above declares.
    private const int BusEvents = 190;

    /// <summary>
    /// Added by name because reflection over GlobalEvent does not supply them. The lists are joined
    /// without removing duplicates, so a name that also became a public static field there would
    /// count twice and upset the expected total.
    /// </summary>
    private static readonly string[] BusEventsOfTheGame = ["OnTaskNpcChange", "OnTaskInterChange", "OnEctypeTargetDataChange"];

    // The classes scripts reach by a global name.
    private static readonly string[] GlobalClasses =
    [
        "ModuleManager", "LuaCallModuleManager", "GlobalEvent", "SaveManager", "MonoHelper", "MessageEvent", "SingleMehtodPoint", "DelayInvoker",
        "TimeUtils", "VexaDebug", "LogTagEnum", "ResourceHelperMono", "ResourceFormalManager", "SceneObjectPool", "AtlasManager", "TimeManager",
        "UserManager", "LuaManager", "NetworkManager", "FixMessageManager", "MsgRetManager", "GameManager", "ScriptLists", "TaskHelper",
        "TaskRequests", "TaskType", "LocalDataManager", "E_TutorialCompleteTypeType", "ServerServiceManager", "RegServiceSubType", "MutiScenesMergeManager",
        "LanguageManager", "MsgIDEnum", "Util", "UIUtil", "LoadArchive", "StoreArchive", "ArchiveHelper", "CommonFunction", "UIManager",
        "UIQueueManager", "UIRoot", "DynamicUIRoot", "UIRes", "UIAPI", "UITweenExt", "VectorUtils", "Ombrix_TweenUtils", "TweenEaseType", "RegexMsg", "RichTextUtils", "ExtensionUtil", "ColorDefine",
        "PositionConvert", "DrawCardUI", "ExtraData", "RecordManager", "ChatHudStrip", "LocalInteractPrompt", "EnemyInfoPanel", "SystemConstConfigs",
        "GetTargetTeamInfoReq", "WorldItemChecker", "E_AnchorPresets", "UiOr3D", "PivotPos",
    ];

    /// <summary>
    /// Each name is only read from unit.skillDispatcher, not called, so listing Release here
    /// releases nothing. Reset has a row of its own that does call it.
    /// </summary>
    private static readonly string[] DispatcherMembers = ["Create", "Reset", "Release", "EntityId", "SkillController", "SkillUnitController"];

    /// <summary>
    /// Names are looked up exactly as spelt, so unusual spellings must stay as the class has them.
    /// Reading a member does not run it, which is why Release and BreakSkillEntity can stand in the
    /// list without harming the shared unit. CurSkillEntity, ActiveSkillEntity and PlayerData are
    /// left out because handwritten rows check their values.
    /// </summary>
    private static readonly string[] ControllerMembers =
    [
        "ActionOnBlackBord", "ActionOnBuffCreate", "ActionOnBuffEnd", "ActionOnBuffUpdate", "ActionOnBulletOffectY", "ActionOnEndSkillStage",
        "ActionOnEnergyCountChange", "ActionOnEnergyEnd", "ActionOnEnergyStart", "ActionOnHidden", "ActionOnPassiveCreate", "ActionOnPassiveEnd",
        "ActionOnPlayCamera", "ActionOnSkillAnimation", "ActionOnSkillPlayAnim", "ActionOnSkillPlayAudio", "ActionOnSkillPlayFx",
        "ActionOnSkillStopAudio", "ActionOnSkillStopEffect", "ActionOnSkillStopFx", "ActionOnSkillUnitUseSkill", "ActionOnSkillUpdateRotate",
        "ActionOnStartSkillStage", "ActionOnSyncServerRotate", "AddEndSkillStageLuaAction", "AddEnergyEndLuaAction", "AddEnergyStartLuaAction",
        "BASE_RUMTIME_ID", "BreakSkillEntity", "CachePreUseSkill", "CacheUserInput", "CancelUserInputReq", "CheckCanAutoBattleUseSkill",
        "CheckCanExecuteUserInput", "CheckCanPlayStageAnim", "CheckCanTrigglePreUserInput", "CheckCanUseSkill", "CheckIsCacheServerEffect",
        "CheckIsClientUseSkill", "CheckIsMoveBreakAnimation", "CheckJoyStickCanCancelUseSkill", "CheckJoyStickCancleBuff", "CleanCacheUserInput",
        "CleanWaitSendInputCache", "ClientBreakActiveSkill", "ClientUseSkill", "CreateSkillEntity", "DelEndSkillStageLuaAction",
        "DelEnergyEndLuaAction", "DelEnergyStartLuaAction", "EnterFrame", "EntityId", "FormatSkillUseReq", "FuncOnPlayClientSkillEffect",
        "FuncOnTryPlayServerSkillEffect", "GetActiveStage", "GetNextID", "GetPassiveSkills", "GetRunningSkill", "GetRunningSkillID",
        "GetRunningSkillWheelInfo", "GetRunningUserInputSkill", "GetSkillBuff", "GetSkillBuffWithBuffID", "GetSkillBuffs", "GetSkillContainer",
        "GetSkillRunningInput", "GetSkillWheelInfo", "GetUseSkillType", "GetUserInputCache", "HasRunningSkill", "HasRunningSkillID",
        "HasRunningSkillUserInput", "HasRuntimeIDUserInputCache", "IsPrePlayClientSkill", "IsSkillActive", "JoyStickCancleBuff",
        "MarkUserInputIsValid", "OnActionHidden", "OnActionOnBlackBord", "OnActionOnBulletOffectY", "OnActionPlayAnim", "OnActionPlayAudio",
        "OnActionPlayCameraShake", "OnActionPlayFx", "OnActionRefreshStates", "OnActionServerCreateStage", "OnActionSkillExit", "OnActionStopAudio",
        "OnActionStopFx", "OnActionSyncViewRota", "OnBuffCreateRet", "OnBuffEndRet", "OnBulletCreatCusBlackBoard", "OnBulletCreateRet",
        "OnBulletEndRet", "OnClientJoyStickChange", "OnClientMove", "OnEnergyCountChange", "OnFuncStageTryPlayServerEffect",
        "OnFuncTryPlayServerEffect", "OnPassiveSkillEndRet", "OnPassiveSkillUseRet", "OnPreSkillUseInputRet", "OnServerEndSkill", "OnServerRunStage",
        "OnServerRunStageForceEndRet", "OnServerUseSkill", "OnSkillRuntimeSync", "PrePlayUserInput", "Release", "ReleaseAction", "ReleaseSkillEntity",
        "Reset", "SendPreUseSkillReq", "SendSkillQuit", "SendUserInput", "SendWaitSendInputCache", "SetActiveSkillEntity", "SetRunningSkill",
        "SkillBullet", "StageTryPlayClientEffect", "StartDelayCancelUserInput", "StopDelayCancelUserInput", "SyncServerRotate", "TagFlag",
        "TriggerExecuteCacheUserInput", "TriggerMainPlayerUserInput", "TriggerServerInput", "TriggerUserInputStart", "TriggerWaitSendInputCache",
        "TryPlayClientEffect", "TrySetActiveSkill", "TryStopEffect", "UpdateClientInputCache", "UpdateServerUserInputEffct", "UseNewSkill",
        "UseSkill", "_clientInputCache", "_waitSendInputCache", "buffDic", "clientRuntimeIDRecord", "curServerSkillEntity", "passiveSkillDic",
        "sendPreSkillUseInputCancelReq", "serverInputCache", "serverPreSkillUseInputResult", "skillEntities",
    ];

    /// <summary>
    /// Lua names are case-sensitive, so pairs such as EnergyMaxCount and energyMaxCount, or
    /// ReadyRelease and readyRelease, are separate members and each needs its entry. RuntimeID,
    /// Faction, Pos and a few others are read here and also have rows that check what they return.
    /// </summary>
    private static readonly string[] CastMembers =
    [
        "ActionOnBlackBord", "ActionOnEnergyCountChange", "ActionOnEnergyEnd", "ActionOnEnergyFull", "ActionOnEnergyStart", "ActionOnPlayAnim", "ActionOnPlayAudio",
        "ActionOnPlayCamera", "ActionOnPlayCameraShake", "ActionOnPlayFx", "ActionOnRefreshStates", "ActionOnServerCreateStage", "ActionOnSkillExit",
        "ActionOnStageChange", "ActionOnStopAudio", "ActionOnStopFx", "ActionOnSyncPlayerViewRota", "ActionOnSyncSkillUse", "BreakCurStageToNext",
        "BreakStage", "BuilderID", "Faction", "GetSkillRangeRatio", "InitStages", "OnActionExitStage", "OnActionRefreshStageStates",
        "OnActionStageTrySetActiveMain", "OnClientPreEnter", "Pos", "WriteBlackList", "WriteOwner",
        "CheckCanPreTriggerUserInput", "CheckInForbidenUseSkillTime", "CheckIsInNetSafeAreaUserInput", "CheckIsOpenEffectInput",
        "CheckIsOpenUserInput", "CheckIsPrepareUserInput", "CheckIsUserInputEffect", "CheckStageIsCurNextStage", "ClientUseSkill", "Create",
        "CurCfgStageJson", "CurSkillStage", "EnergyItemTime", "EnergyMaxCount", "EnergyMinCount", "EnterCurStage", "EnterFrame", "EnterNextStage",
        "EntityID", "ExecuteServerUserInput", "ExecuteUserInput", "Flag_StartEnergy", "FuncOnSkillTrySetActiveSkill", "FuncOnTryPlayClientEffect",
        "FuncOnTryPlayServerEffect", "FuncOnTryStopEffect", "GetCurEnergyCount", "GetCurEnergyTime", "GetSkillWheelConfig", "GetStageChangeList",
        "GetUserInput", "GetUserInputCanMarkInvalid", "IsAtEndOfStage", "IsAutoTurnToTarget", "IsClientEndSkill", "IsClientRunning",
        "IsClientSimulating", "IsNormalSkill", "IsServerEndSkill", "IsUserInputValid", "MarkUserInputClose", "MarkUserInputExecuted",
        "MarkUserInputInvalid", "NeedActive", "OnBreakCurRuntimeInBullet", "OnBreakStage", "OnClientChangeInput", "OnClientUserInputEffect", "OnExit",
        "OnRuntimeSyncRet", "OnServerCahrgeInput", "OnServerEnter", "OnServerInputEffect", "OnServerRunStage", "OnServerRunStageForceEndRet",
        "OnTriggerUserInput", "OnUpdate", "OwnerEntityID", "Priority", "ReadyRelease", "Release", "RuntimeID", "ServerUseSkill", "SetBreakActiveTag",
        "SkillBlackBoard", "SkipToNextStage", "SkipToSetSkipStage", "SkipToStage", "UpdateSkillReqRot", "UpdateSkillRetRot", "UpdateSkillRota",
        "UpdateSkillUserInput", "cfg", "cfgStageJsons", "clientSkillUseReq", "curSkillInfo", "cur_userInputInvalidState", "energyItemTime",
        "energyMaxCount", "energyMaxTime", "energyMinCount", "energyStageMaxTime", "energyTotalTime", "energyUITotalTime", "energyedCount",
        "hasPreForbidDir", "isOnlyServerUseSkill", "playerRota", "readyRelease", "skillContainer", "skillController", "skillEntityState", "skillId",
        "stopInputBeforeEnd", "userInputDuration", "userInputStartTime",
    ];

    // The configuration service's table properties and row getters.
    private static readonly string[] ConfigurationTables =
    [
        "FirstName", "GetAITemplateDataCell", "GetAdvGradeExpDataCell", "GetAttriTTNodeDataCell", "GetAvatarDataCell", "GetBuffDescDataCell",
        "GetCMconditionDataCell", "GetCMeffectDataCell", "GetCRetMsgDataCell", "GetCameraShakeDataCell", "GetCameraZoomDataCell",
        "GetCharacterCreateDataCell", "GetCharacterDataCell", "GetCommonDialogDataCell", "GetComposeDataCell", "GetCurrencyCfgDataCell",
        "GetDamageTextDataCell", "GetDropShowDataCell", "GetEctypeTargetDataCell", "GetEquipDataCell", "GetEquipSubDataCell", "GetEtchDataCell",
        "GetEtchUPDataCell", "GetFactionRelationDataCell", "GetFramEventDataCell", "GetGMDataCell", "GetGVEBossSelectDataCell",
        "GetGuidSysOpenDataCell", "GetGuildEventDataCell", "GetGuildTitleDataCell", "GetHeadNameColorDataCell", "GetHeraldryEquipDataCell",
        "GetInteractDataCell", "GetInteractMapListDataCell", "GetItemDataCell", "GetItemSpaceDataCell", "GetItemUseDataCell", "GetJobDataCell",
        "GetJobSkillDataCell", "GetJobSkillDescDataCell", "GetLevelExpDataCell", "GetLevelReviveDataCell", "GetLifeSkillCreateDataCell",
        "GetLifeSkillMineDataCell", "GetLoadingFuncDataCell", "GetLoadingGalleryDataCell", "GetLoadingTipsDataCell", "GetMapBaseDataCell",
        "GetModelAnimStateDataCell", "GetModelDataCell", "GetModelHeadDataCell", "GetMonsetrMapListDataCell", "GetMonsterDataCell", "GetNPCDataCell",
        "GetNoticeDataCell", "GetNpcMapListDataCell", "GetParSkillDataCell", "GetPartnerDataCell", "GetPartnerEquipDataCell",
        "GetPartnerSkillDescDataCell", "GetPassiveDescDataCell", "GetPlayOpenConditionsDataCell", "GetPowerModuleDataCell", "GetPvListDataCell",
        "GetRankCommonDataCell", "GetRankResDataCell", "GetRecyclePlayDataCell", "GetRetMsgDataCell", "GetRobotDataCell", "GetSignInDataCell",
        "GetSingleLevelDataCell", "GetSkillPosSetDataCell", "GetSummonAttrDataCell", "GetSummonDataCell", "GetSystemDataCell",
        "GetSystemJumpDataCell", "GetTalentDataCell", "GetTaskRewardDataCell", "GetTeamWantedDataCell", "GetTimelineConfigDataCell",
        "GetTimelineDialogDataCell", "GetTotalPowerRankDataCellByID", "GetTransferConditionDataCell", "GetUIConfigDataCell", "GetVideoDataCell",
        "GetWindowDataCell", "LastName", "M_AITemplateData", "M_AdvGradeExpData", "M_AmuletPointData", "M_AssistData", "M_AttriTTNodeData",
        "M_AudioData", "M_AvatarData", "M_BFLevel", "M_BuffDescData", "M_CRetMsgData", "M_CameraShakeData", "M_CameraZoomData",
        "M_CharacterCreateData", "M_CharacterData", "M_CommonConditionData", "M_CommonDialogData", "M_CommonEffectData", "M_CurrencyCfg",
        "M_DailyLevel", "M_DamageTextData", "M_DropShow", "M_EctypeTarget", "M_EquipData", "M_EquipSlotIntensifyData", "M_EquipSubData", "M_EtchData",
        "M_EtchUPData", "M_FactionRelationData", "M_FramEventData", "M_GMData", "M_GNGLevel", "M_GVEBossSelectData", "M_GuidSysOpenData",
        "M_GuildEventData", "M_GuildTitleData", "M_HeadNameColorData", "M_HeraldryEquipData", "M_HolidayData", "M_InteractData", "M_InteractMapList",
        "M_ItemData", "M_ItemSpaceData", "M_ItemUseData", "M_JobData", "M_JobSkillData", "M_JobSkillDescData", "M_LanguageCNData", "M_LanguageENData",
        "M_LevelReviveData", "M_LifeSkillCreateData", "M_LifeSkillJobData", "M_LifeSkillMineData", "M_LoadingFuncData", "M_LoadingGalleryData",
        "M_LoadingTipsData", "M_MapBase", "M_MirrorLevel", "M_ModelAnimStateData", "M_ModelData", "M_ModelHeadData", "M_MonsetrMapList",
        "M_MonsterData", "M_NoticeData", "M_NpcData", "M_NpcMapList", "M_ParSkillData", "M_PartnerAssistSlotData", "M_PartnerData",
        "M_PartnerExpData", "M_PartnerNatureData", "M_PartnerSkillDescData", "M_PassiveDescData", "M_PlayOpenConditions", "M_PlotData", "M_PlotLevel",
        "M_PvListData", "M_QualificationData", "M_QualificationsExpendData", "M_RankCommonData", "M_RecyclePlayData", "M_RetMsgData", "M_RobotData",
        "M_SceneMapDataData", "M_SecretLevel", "M_SignInData", "M_SingleLevelData", "M_SkillLevelData", "M_SkillPosSetData", "M_StarExpendData",
        "M_SubCurveData", "M_SummonAttrData", "M_SummonData", "M_SystemData", "M_SystemJumpData", "M_TalentData", "M_TaskEventData",
        "M_TaskRewardData", "M_TeamDailyLevel", "M_TeamWanted", "M_TimelineConfigData", "M_TimelineDialogData", "M_TowerLevel", "M_TrackPlayData",
        "M_TransferConditionData", "M_UIConfigData", "M_VideoData", "M_WantedLevel", "M_Window", "M_WorldMapList", "M_taskData", "PackData",
    ];

    // Its other members that scripts call: derived lookups, language texts, start-up and the video paths.
    private static readonly string[] ConfigurationOperations =
    [
        "Instance", "Init", "GetCurrentPlatformOptions", "GetFilePath", "_folder", "_aoiFolder", "GetCNLanguageVal", "GetENLanguageVal",
        "M_LanguageCNData", "M_LanguageENData", "M_TutorialConfig", "GetItemDataCell", "GetMapCfgData", "GetLevelExpMaxPower",
    ];

    /// <summary>
    /// Builds the rows anew at each read, once the name arrays are filled. Order matters, since
    /// chunks share unit and cast: the rows expecting no current or active skill come before the
    /// one that enters and exits the cast. Each bus event is read, written back to itself and read
    /// again, so it must be non-nil and writable. Names in both configuration lists, such as
    /// GetItemDataCell, are simply tried twice.
    /// </summary>
    private static IReadOnlyList<Reach> BridgeRows =>
    [
        .. GlobalClasses.Select(name => new Reach(name, $"return {name} ~= nil")),
        .. DispatcherMembers.Select(name => Reads("unit.skillDispatcher", name)),
        new("SkillDispatcher:Reset()", "unit.skillDispatcher:Reset() return true"),
        new("SkillDispatcher.SkillController", "return unit.skillDispatcher.SkillController == unit.skillController"),
        .. ControllerMembers.Select(name => Reads("unit.skillController", name)),
        new("SkillController.CurSkillEntity", "return unit.skillController.CurSkillEntity == nil"),
        new("SkillController.ActiveSkillEntity and PlayerData",
            "return unit.skillController.ActiveSkillEntity == nil and unit.skillController.PlayerData == unit.m_playerData"),
        new("SkillController:GetRunningSkillWheelInfo()", "return unit.skillController:GetRunningSkillWheelInfo(1001) == nil"),
        new("SkillController:AddEnergyStartLuaAction()", """
            local seen
            local function heard(c) seen = c end
            unit.skillController:AddEnergyStartLuaAction(heard)
            unit.skillController:StartEnergy(cast)
            return seen == cast
            """),
        new("SkillController:AddEndSkillStageLuaAction()", "unit.skillController:AddEndSkillStageLuaAction(function() end) return true"),
        .. CastMembers.Select(name => Reads("cast", name)),
        new("SkillEntity.RuntimeID", "return cast.RuntimeID == 7"),
        new("SkillEntity.energyedCount written", "cast.energyedCount = 2 return cast.energyedCount == 2"),
        new("SkillEntity:GetSkillRangeRatio()", "return cast:GetSkillRangeRatio() == 1"),
        new("SkillEntity.Faction and Pos without a unit entity", "return cast.Faction == 0 and cast.Pos ~= nil"),
        new("SkillEntity.ActionOnStageChange written", """
            local function heard() end
            cast.ActionOnStageChange = heard
            local kept = cast.ActionOnStageChange ~= nil
            cast.ActionOnStageChange = nil
            return kept and cast.ActionOnStageChange == nil
            """),
        new("SkillEntity.ActionOnBlackBord bound by the controller", """
            local made = unit.skillController:CreateSkillEntity(nil, 9)
            local bound = made.ActionOnBlackBord ~= nil
            made:Release()
            return bound
            """),
        new("SkillEntity:OnClientPreEnter()", "cast:OnClientPreEnter(0) local running = cast.IsClientRunning cast:OnExit(5) return running"),
        .. BusEventNames().Select(name => new Reach("GlobalEvent." + name,
            $"local e = GlobalEvent.{name} GlobalEvent.{name} = e return e ~= nil and GlobalEvent.{name} == e")),
        .. ConfigurationTables.Concat(ConfigurationOperations).Select(name => Reads("LocalDataManager.Instance", name)),
        new("LocalDataManager.M_VideoData written", "local data = LocalDataManager.Instance data.M_VideoData = data.M_VideoData return true"),
        new("LocalDataManager:GetCNLanguageVal()", "return LocalDataManager.Instance:GetCNLanguageVal('no such key') == ''"),
        new("LocalDataManager.M_TutorialConfig.list[1001]",
            "local steps = LocalDataManager.Instance.M_TutorialConfig.list return steps[1001] ~= nil and steps[1001].ID == 1001 and steps[4] == nil"),
        new("TaskHelper.CurrentSelectTaskID", "return TaskHelper.CurrentSelectTaskID == 0"),
        new("TaskHelper.Manager", "local _ = TaskHelper.Manager return true"),
        new("SceneObjectPool.CreatePool", """
            local pool = SceneObjectPool.CreatePool('fx/first', asset, parent)
            pool.AssetPath = 'fx/second'
            return pool.AssetPath == 'fx/second' and pool.Asset == asset
            """),
        new("GameManager.m_map written and M_Map", "local w = GameManager.Instance local m = w.m_map w.m_map = m return w.M_Map == m"),
        new("GameManager.Loading", "local _ = GameManager.Instance.Loading return true"),
        new("GameManager.m_InterActionModule", "local _ = GameManager.Instance.m_InterActionModule return true"),
        new("GameManager.onPlayerDie added and removed", """
            local heard = {}
            local function died(id) heard[#heard + 1] = id end
            local world = GameManager.Instance
            world.onPlayerDie:Add(died)
            world:onPlayerDie2(7)
            world.onPlayerDie:Remove(died)
            world:onPlayerDie2(8)
            return #heard == 1 and heard[1] == 7
            """),
        new("MonoHelper.Instance.FrameIndex written", "local hub = MonoHelper.Instance hub.FrameIndex = 3 return hub.FrameIndex == 3"),
        new("MutiScenesMergeManager:Init()", "MutiScenesMergeManager.Instance:Init() return true"),
        new("Util.GetFileText", "return type(Util.GetFileText) == 'function'"),
        new("Util.DeleteFile", "return type(Util.DeleteFile) == 'function'"),
        new("UIUtil.WriteSceneObjectsInfo", "return type(UIUtil.WriteSceneObjectsInfo) == 'function'"),
        new("UIUtil.WriteLog", "return type(UIUtil.WriteLog) == 'function'"),
    ];

    /// <summary>
    /// Field initialisers run from top to bottom before the constructor body, so the world stands
    /// before the Lua state, the unit and the cast are made. Dispose takes it down last for the
    /// same reason.
    /// </summary>
    private readonly WorldBed _world = new();
    /// <summary>
    /// One Lua state serves all the rows. The chunks keep their working values in locals, so that
    /// nothing is left behind as a global for a later row.
    /// </summary>
    private readonly LuaBed _lua = new();
    private readonly MonsterEntityBase _unit = new();
    /// <summary>
    /// An empty shell until the constructor ties it to the unit's skill controller, which does not
    /// exist yet at this point.
    /// </summary>
    private readonly SkillEntity _cast = new();
    /// <summary>
    /// Holds the single step 1001. The row for it expects steps[1001].ID to be 1001 and steps[4] to
    /// be nil, so a missing key must reach the script as nil and not as an error. Adding a step 4
    /// would fail that row.
    /// </summary>
    private readonly TutorialConfigList _tutorial = new() { list = { [1001] = new TutorialConfig { ID = 1001 } } };

    /// <summary>
    /// Each step needs the one before: the data goes into the unit, the unit makes its dispatcher
    /// and controller from that data, and the cast is created on that controller. Only then are the
    /// finished objects published to Lua.
    /// </summary>
    public ScriptReachTests()
    {
        var data = new VitalSignData();
        // Uses the same id 3 and entity type as the unit's Init below, so that data and unit
        // describe one entity. Change them together.
        data.Create(3, E_EntityType.Monster, true);
        _unit.Init(3, E_EntityType.Monster);
        // The unit and its controller must hold this very instance, since one row compares
        // skillController.PlayerData with unit.m_playerData.
        _unit.m_playerData = data;
        // The controller is available only after this call. The next statement relies on that when
        // it passes skillController on as non-null, and the dispatcher rows expect both roads to
        // lead to the same controller.
        _unit.CreateSkillDispatcher(data, null);
        // The 7 is the runtime id that the row cast.RuntimeID == 7 reads back. No skill
        // configuration or unit entity is supplied, and the rows count on the resulting defaults,
        // such as Faction being 0.
        _cast.Create(null, _unit.skillController!, 7);
        // The data manager is one instance for the whole process, so this assignment outlives the
        // test unless Dispose undoes it.
        LocalDataManager.Instance.M_TutorialConfig = _tutorial;
        _lua.Lua.Globals["unit"] = _unit;
        // The energy row passes this cast to StartEnergy and checks that the listener hears the
        // same one, again by identity.
        _lua.Lua.Globals["cast"] = _cast;
        var asset = new SceneObject("asset");
        // The pool row hands this to CreatePool and expects pool.Asset == asset afterwards.
        _lua.Lua.Globals["asset"] = asset;
        // CreatePool gets the parent's Transform as its third argument, so the global holds that
        // and not the scene object.
        _lua.Lua.Globals["parent"] = new SceneObject("parent").Transform;
        // Adds the globals that the class rows use and makes sure the command table is built
        // before any chunk is being timed.
        HandClassObjects(_lua);
    }

    /// <summary>
    /// Undoes the set-up from the dependent parts to the ones they rest on: the cast, then its
    /// unit, then the Lua state that refers to both, and the world at the end.
    /// </summary>
    public void Dispose()
    {
        // Other test classes in the collection use the same data manager and would otherwise find
        // step 1001 still loaded.
        LocalDataManager.Instance.M_TutorialConfig = null;
        // Released before the unit, because the cast was created on the unit's controller and
        // should not outlive it.
        _cast.Release();
        _unit.ReleaseInFactory();
        _lua.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// One test for the whole census, so the costly set-up happens once. It stops at the first row
    /// that fails, and the rows after that one stay untried until it passes.
    /// </summary>
    [Fact]
    public void Every_class_and_member_given_to_scripts_is_reached_by_a_script()
    {
        // The event rows follow reflection by themselves, so this count is what makes a change
        // visible. The 190 is 187 public static fields plus the three named events. Adding or
        // removing a field fails here until the constant is adjusted.
        Assert.Equal(BusEvents, BusEventNames().Count());

        // The bridge rows go first and the class rows after them, all in the same Lua state.
        foreach (var row in BridgeRows.Concat(ClassRows))
        {
            // Declared outside the try so that the check below can run after it. A failed
            // assertion then is not mixed up with a script error.
            object? answer;
            try
            {
                // The row's description doubles as the chunk name, so Lua can cite it in its own
                // error messages. Only the first returned value is judged.
                answer = _lua.Lua.DoString(row.Chunk, row.What)[0];
            }
            catch (LuaException e)
            {
                // A member the bridge does not expose surfaces as a LuaException. Reporting it
                // with the row's description tells which of the many rows broke.
                Assert.Fail($"{row.What}: {e.Message}");
                // Not reached at run time, since Assert.Fail throws. The compiler does not take
                // that into account, and without this line it would reject the use of answer below
                // as possibly unassigned.
                throw;
            }

            // Demands a real boolean true. Lua's and returns its last operand, so a chunk ending
            // in a number or a string would count as true in Lua but fails here, and the message
            // shows the value it gave.
            Assert.True(answer is true, $"{row.What}: the script answered {answer ?? "nil"}");
        }
    }

    /// <summary>
    /// For cast and Pos this gives the name cast.Pos and the chunk local _ = cast.Pos return true.
    /// The assignment is needed because Lua does not accept a bare expression as a statement. A nil
    /// value passes as well: the row fails only if the read raises an error.
    /// </summary>
    private static Reach Reads(string holder, string member) =>
        new($"{holder}.{member}", $"local _ = {holder}.{member} return true");

    /// <summary>
    /// Feeds both the count and the event rows, so the two cannot drift apart. Only public static
    /// fields are picked up. An event declared on GlobalEvent as a property would be missed and
    /// would have to be named by hand, like the three appended here.
    /// </summary>
    private static IEnumerable<string> BusEventNames() =>
        typeof(GlobalEvent).GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => field.Name).Concat(BusEventsOfTheGame);
}
