/*
 * Builds, once, the table of classes that scripts may reach, each entry pairing a type with an
 * optional global name and an optional list of member names. Static initialisers run in textual
 * order, so the member lists and type arrays must stand above Catalogue, which reads them while it
 * is being built. Some lists are written by hand, others come from the reflection helpers at the
 * end, partly reduced by the two lists of internals. Catalogue then joins its own entries with
 * those of LuaFeatureBindings, LuaSystemBindings and finally LuaRecordBindings, whose place at the
 * end matters.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Frame;
using ProtoMsg;
using SGF.Time;
using SGF.UI.Framework;
using SGF.Utlis;
using SysUtils;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.Tasks;
using Vexa.Client.Text;
using Vexa.Client.UI;
using Vexa.Client.Views;
using Vexa.Client.Skills;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.VexaFramework.UI.Extend;
using VexaProject.Chat;
using VexaProject.Game.Skill;
using VexaProject.OffLine;
using VexaProject.Service.AtlasManager;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;
using VexaProject.Service.Lua;
using VexaProject.Service.Resource;
using VexaProject.Service.Time;
using VexaProject.Service.User;

namespace Vexa.Client.Resources;

/// <summary>
/// The system classes that scripts reach, and under which global names. Only these are bound; each
/// class that joins the system later adds its own entry here.
/// </summary>
public static class LuaBindings
{
    /// <summary>
    /// The pair shared by seven entries: TimeManager, UserManager and LuaManager take it as it is,
    /// while AtlasManager, NetworkManager, ServerServiceManager and MutiScenesMergeManager spread
    /// it and add names of their own. AtlasManager, for example, ends up with Instance, Release and
    /// WhiteList. A name added here therefore widens all seven services at once; a member meant for
    /// one service belongs in that service's entry. The longer lists below spell out both names
    /// themselves and do not follow a change made here.
    /// </summary>
    private static readonly string[] ServiceMembers = ["Instance", "Release"];

    /// <summary>
    /// A hand-kept selection for ResourceFormalManager: a public member added to that class is not
    /// offered until its name is added here, unlike the classes whose lists are read by reflection.
    /// The names are plain strings, so renaming a member in the class raises no compile error here.
    /// The array goes to its entry directly, without a spread; if it were declared below Catalogue,
    /// the entry would silently be handed null, whereas a spread list in that position would throw
    /// during type initialisation.
    /// </summary>
    private static readonly string[] ResourceServiceMembers =
    [
        "Instance", "Init", "Release", "LoadResourceUniRefAsync", "LoadTxtAssetSync", "ReleaseTextAssetCache", "ReleaseAllLuaConfig",
        "IsPathContains", "GetRecursionLoadAssetPath", "RecursionLoadSceneObject", "RemoveTagGuidLoad", "LoadTagGuidSceneObject",
        "PopSceneObject", "PushSceneObject", "LoadSpriteAtlasAsync", "LoadSpriteAsync", "LoadTextureAsync", "LoadSceneObject",
        "OnMyUpdate", "TryLoadAsync", "GCResourceCache", "AddMiddleRef", "RemoveMiddleRef", "ForceClearMiddleResourceCache",
        "ForceClearHighResourceCache", "ForceClearLowerResourceCache", "GC1", "GC2", "GC3", "GC4", "OnModuleReleaseClearResourceCache",
        "RenderTexture", "m_NormalPriorityQueue", "m_LowPriorityQueue", "isInAllChecker",
    ];

    /// <summary>
    /// Each string is the name by which scripts ask for a member of LanguageManager, so the
    /// spelling is part of what scripts depend on. ChanageLanguage, for instance, stays as written
    /// unless the member and the scripts that use it change together with it. RegisterAction and
    /// UnRegisterAction belong together: a script that could only register would have no listed way
    /// to undo it. Instance and Release are repeated here rather than spread from ServiceMembers.
    /// </summary>
    private static readonly string[] LanguageServiceMembers =
    [
        "Instance", "Release", "Init", "CurLanguageType", "GetLanguageType", "GetLanguageStr", "GetSDKDefaultLanguage",
        "ChanageLanguage", "GetLanguageByKey", "GetLanguageImg", "GetLanguageRawimg", "RegisterAction", "UnRegisterAction",
    ];

    // The message subscription and its flag are reachable as soon as the service offers them.
    private static readonly string[] ThirdPartyMessageMembers = ["Instance", "Release", "OnMessageEnum", "HandleMessageCS", "flagKey"];

    /// <summary>
    /// GetMDMgr is the name that other entries lean on: the types in UserDataCaches are bound
    /// without a global name, and scripts get to them through this service. Taking it out would
    /// leave those entries in the catalogue but cut the route to them. The subscription pair is
    /// called OnMessage and OffMessage here, while NetworkManager and MsgRetManager offer
    /// OnMessageEnum, so an entry copied from one message service to another needs its names
    /// checked.
    /// </summary>
    private static readonly string[] PushedDataMembers =
        ["Instance", "Init", "OnMessage", "OffMessage", "HandleFixMessageCS", "GetMDMgr", "ClearAllDatas", "Close", "Release"];

    /// <summary>
    /// Used by the MsgRetManager entry, and paired in Catalogue with the MsgRetArgs entry, which
    /// offers only MsgRet and IsDialog. Both halves of the subscription are listed, OnMessageEnum
    /// to begin and OffMessageEnum to end it. The other services differ: NetworkManager lists
    /// OffTargetMessage beside OnMessageEnum, and the list for Client2ThirdMsgManager has no name
    /// beginning with Off. A script written against one of them cannot be assumed to work against
    /// another.
    /// </summary>
    private static readonly string[] ResultMembers = ["Instance", "Init", "Close", "Release", "OnMessageEnum", "OffMessageEnum", "OnMsgRet"];

    // Every cache of pushed records; scripts reach them through the service's GetMDMgr.
    private static readonly Type[] UserDataCaches =
    [
        typeof(ComCountMDMgr), typeof(ItemMDMgr), typeof(EqRecastMDMgr), typeof(GachaMDMgr), typeof(HeroMDMgr), typeof(PartnerMDMgr),
        typeof(BankPlayerMDMgr), typeof(TweeterMDMgr), typeof(UserSundryMDMgr), typeof(B10registerMDMgr), typeof(PersonSecretMDMgr),
        typeof(PersonTowerMDMgr), typeof(GuildDonateMDMgr), typeof(LifeSkillUserDataMDMgr), typeof(UserSceneLogicDataMDMgr),
        typeof(CheckInMDMgr), typeof(DailyActivityMDMgr), typeof(PDinfoMDMgr), typeof(SevenDayGoalMDMgr), typeof(FightMDMgr),
        typeof(LobbyGamePlayMDMgr),
    ];

    // What a tween handle offers: stopping it, or chaining settings and a completion onto it.
    private static readonly string[] TweenHandleMembers = ["Kill", "SetEase", "OnComplete"];

    // What the world manager keeps to itself: its registry helpers, the reply check of its step, the event and
    // registration halves of its local entities, its server-information handler and its wanted-point internals.
    private static readonly string[] WorldManagerInternals =
    [
        "GetEntityIndex", "ReleaseEntityAt", "GetEntityList", "IsShowOverTimeMsgRet", "IsCloseOverTimeMsgRet", "OnCreateLocalEntity",
        "AddLocalEntity", "GetLocalEntityIndex", "OnGloInfoSrvRetMsg", "RemoveAllWantedEntity", "GetWantedEnityByPointID",
        "InformRefreshWantedEntity", "GetCurMapChallengeWantedData", "GetChallengeWantedDataByType", "CheckTeamUnlockMap", "GetWantedEntityPos",
        "GetMDJobID",
    ];

    // What the configuration service keeps from scripts: its platform answer, the tables it reads for itself and the
    // builders of its derived indexes, which its own loading runs.
    private static readonly string[] ConfigurationInternals =
    [
        "GetPlatform", "M_ComposeData", "M_ParConversionData", "M_PartnerEquipData", "M_EquipSlotResonanceData", "M_animEnterTimeData",
        "M_LevelExpData", "M_PowerModuleData", "M_ModuleUpperLimitData", "M_ModuleEvalueData", "M_TotalPowerRankData", "M_RankResData",
        "InitMessagePackResolver", "LoadNMapDatasNewtonAsync", "LoadNMapDatasLitAsync", "LoadNMapDatasNewtonAsync1", "InitQualificationID2Cfgs",
        "InitMapCfgData", "AddMapCfgDataDic", "GetMapSpaceType", "InitUIConfigLabs", "InitDropShowDic", "InitLoadingGalleryDataDicDic",
        "InitLoadingTipsDataDic", "CacheSkillCfgJson", "InitAoiAttrPropertiesNMap", "InitPlayerAttrPropertiesNMap", "InitItemAttrPropertiesNMap",
        "InitBattleAttrPropertiesNMap", "InitTinyEntityAttrPropertiesNMap", "InitGameStateAttrPropertiesNMap", "ComputeHash", "GetPlatformFilePath",
        "DeleteFell",
    ];

    // What scripts reach of a unit's skill runtime holder.
    private static readonly string[] SkillDispatcherMembers = ["Create", "Reset", "Release", "EntityId", "SkillController", "SkillUnitController"];

    // What scripts reach on every panel.
    private static readonly string[] PanelMembers =
    [
        "Open", "Close", "PlayAnimation", "ForcePlayAnimation", "Find", "SetSelfCanvasGroup", "GetSprite", "GetSpriteByAtlas", "OnSetAtlas", "AnimPlayer",
        "UIType", "IsOpen", "onCloseDestroy", "Clips", "Name", "PlayAnimationAction", "ForcePlayAnimationAction", "Atlas", "AtlasPath", "UISeatType",
        "QueuePriorityType", "IsLongTime",
    ];

    // What scripts reach of a local interactive entity, by name.
    private static readonly string[] LocalEntityMembers =
    [
        "GetTypeInt", "SetStartPosition", "StartPosition", "SetPosition", "Position", "GetEulerAngles", "Create", "EnterFrame",
        "SetHide", "GetAnimParam", "PlayAnimation", "ChangeState", "PlaySpecialEffect", "Container", "M_eSubState", "IsHide",
        "EntityKey", "Type", "ID", "TriggerKey", "m_listCompoent", "IsEntryTrigger", "modelDataCell", "avatarDataCell", "ModleScale",
        "interactDataCell", "SpecialEffect", "EffectAddress", "Range", "ObjectName", "m_AssetIndex", "EndinterIdle",
        "ActionModelFesnel", "ActionModelInteractiveEff", "ActionOnPlaySpecialEffects", "ActionOnStopSpecialEffects", "ActionOnHidden",
        "PlayAnimationAction", "SetIdleAnimation", "ActionOnViewCreateFinish",
    ];

    // What scripts reach of the common widgets: the members their panels call, by widget.
    private static readonly string[] ScrollListMembers =
        ["SetRefeshDelegate", "BinderQueryDataDelegate", "NewScroll", "ContinueScroll", "NevigateByIdx", "PageCount", "TotalCount", "dotweener"];

    /// <summary>
    /// NumPicker is bound with null for its global name, so a script needs to be given a picker
    /// object and cannot start from a global. An entry is a bare name, which cannot tell overloads
    /// apart: one string stands for every overload of that name, but RefreshDateList and
    /// RefreshDateList2 are two names and need two strings. The leading underscores of the last
    /// three are part of the names and have to match the widget's members exactly.
    /// </summary>
    private static readonly string[] NumPickerMembers =
        ["Init", "OnBeginDrag", "OnDrag", "OnEndDrag", "RefreshDateList", "RefreshDateList2", "SetInRange", "GetCurSel", "_itemObj", "_contentTrans", "_itemNum"];

    /// <summary>
    /// Unlike the scroll list and the number picker, DrawCardUI is bound under a global name, and
    /// its list holds Instance, so scripts have a starting point without being handed the object.
    /// The list mixes operations with plain data members such as director and cam. Names are given
    /// in full, never as prefixes: ShowTenTimes does not cover ShowTenTimesWindow, so each has its
    /// own string, and a further variant would need one too.
    /// </summary>
    private static readonly string[] DrawCardMembers =
    [
        "director", "tenTimesCardsGo", "cardMat", "cam", "dirCam", "finishAct", "Instance", "reflectionGo", "ckdGo",
        "PlayTimeline", "ShowTenTimes", "ShowDrawCardDetail", "ShowTenTimesWindow",
    ];

    /// <summary>
    /// Written by hand although neighbouring entries such as RichTextUtils and PositionConvert use
    /// StaticOperations. That helper returns static methods only, so it could not supply a field or
    /// a property, and it would also take in every other non-generic static method the class
    /// declares. Lua names are case-sensitive, so qualitycolor has to keep its lower-case form
    /// while the operations keep their capitals. A new colour operation on ColorDefine stays out of
    /// the scripts' reach until it is named here.
    /// </summary>
    private static readonly string[] ColourTableMembers = ["Instance", "GetColor", "GetColorByQuality", "SetTextColorByQuality", "GetHtmlColor", "qualitycolor"];

    /// <summary>
    /// Widgets bound by type alone: Catalogue turns each into a LuaBinding with neither a global
    /// name nor a member list, so these eight types give eight entries. A widget whose surface
    /// should be limited does not belong here but in an entry of its own with a list, as NumPicker
    /// has. Nothing in this class removes duplicates between entries, so a type moved out of this
    /// array to its own entry must also be deleted from it, or it would be bound twice.
    /// </summary>
    private static readonly Type[] WholeWidgets =
    [
        typeof(JButton), typeof(VexaUITabMenu), typeof(VexaUITabItem), typeof(AutoAlpha), typeof(EasyTweenPosition), typeof(AnimParamsShow),
        typeof(PrintEffect), typeof(UIExtents),
    ];

    /// <summary>Every binding of the system, in binding order.</summary>
    public static IReadOnlyList<LuaBinding> Catalogue { get; } =
    [
        new(typeof(ModuleManager), nameof(ModuleManager)),
        new(typeof(LuaCallModuleManager), nameof(LuaCallModuleManager), ["Event"]),
        new(typeof(LuaModule)),
        new(typeof(EventTable)),
        new(typeof(ModuleEventBase<>)),
        new(typeof(GlobalEvent), nameof(GlobalEvent)),
        // The bus's events whose payloads belong to the game: scripts reach them on the bus like the others.
        new(typeof(TaskMarkerEvents)),
        new(typeof(EctypeEvents)),
        new(typeof(SaveManager), nameof(SaveManager), ["Instance", "KeyExists", "Load", "Save", "Release"]),
        new(typeof(MonoHelper), nameof(MonoHelper), [.. StaticOperationsFieldsAndProperties(typeof(MonoHelper)), "Instance"]),
        new(typeof(MessageEvent), nameof(MessageEvent), StaticOperationsFieldsAndProperties(typeof(MessageEvent))),
        new(typeof(SingleMehtodPoint), nameof(SingleMehtodPoint), StaticOperationsFieldsAndProperties(typeof(SingleMehtodPoint))),
        new(typeof(DelayInvoker), nameof(DelayInvoker), StaticOperationsFieldsAndProperties(typeof(DelayInvoker))),
        new(typeof(TimeUtils), nameof(TimeUtils)),
        new(typeof(VexaDebug), nameof(VexaDebug)),
        new(typeof(LogTagEnum), nameof(LogTagEnum)),
        new(typeof(ResourceHelperMono), nameof(ResourceHelperMono)),
        new(typeof(ResourceFormalManager), nameof(ResourceFormalManager), ResourceServiceMembers),
        new(typeof(ResourceReqLoadQueue)),
        new(typeof(SceneObjectPool), nameof(SceneObjectPool), ["CreatePool", "Pop", "Push", "Clear", "Asset", "AssetPath"]),
        new(typeof(AtlasManager), nameof(AtlasManager), [.. ServiceMembers, "WhiteList"]),
        new(typeof(TimeManager), nameof(TimeManager), ServiceMembers),
        new(typeof(UserManager), nameof(UserManager), ServiceMembers),
        new(typeof(LuaManager), nameof(LuaManager), ServiceMembers),
        new(typeof(NetworkManager), nameof(NetworkManager), [.. ServiceMembers, "OnMessageEnum", "OffTargetMessage", "gameSocket"]),
        new(typeof(MessageHandleData), null, ["data"]),
        new(typeof(FixMessageManager), nameof(FixMessageManager), PushedDataMembers),
        new(typeof(FixMessageManager.FixMessageNotifyData)),
        .. UserDataCaches.Select(cache => new LuaBinding(cache)),
        new(typeof(Client2ThirdMsgManager), nameof(Client2ThirdMsgManager), ThirdPartyMessageMembers),
        new(typeof(MsgRetManager), nameof(MsgRetManager), ResultMembers),
        new(typeof(MsgRetArgs), null, ["MsgRet", "IsDialog"]),
        new(typeof(GameManager), nameof(GameManager), InstanceMembers(typeof(GameManager)).Except(WorldManagerInternals).ToArray()),
        // The world manager's module getters take the game's types, so the game lends them to it.
        new(typeof(GameManagerGameMembers), null,
            [.. ExtensionOperations(typeof(GameManagerGameMembers)).Except(WorldManagerInternals), .. ExtensionProperties(typeof(GameManagerGameMembers))]),
        new(typeof(ScriptLists), nameof(ScriptLists)),
        new(typeof(TaskHelper), nameof(TaskHelper), StaticOperationsFieldsAndProperties(typeof(TaskHelper))),
        new(typeof(TaskRequests), nameof(TaskRequests), [nameof(TaskRequests.AcceptTask), nameof(TaskRequests.DropTask), nameof(TaskRequests.SubmitTask), nameof(TaskRequests.GetTaskReward)]),
        new(typeof(TaskInfo)),
        new(typeof(Tasks.TaskTarget)),
        // The kinds of a running task's steps, by which scripts tell the steps apart.
        new(typeof(Tasks.Task.TaskType), nameof(Tasks.Task.TaskType)),
        new(typeof(LocalDataManager), nameof(LocalDataManager), PublicMembers(typeof(LocalDataManager)).Except(ConfigurationInternals).ToArray()),
        new(typeof(Tasks.Tutorial.TutorialConfigList)),
        new(typeof(Tasks.Tutorial.TutorialConfig)),
        new(typeof(Tasks.Tutorial.TutorialCompleteConfig)),
        new(typeof(Tasks.Tutorial.E_TutorialCompleteTypeType), nameof(Tasks.Tutorial.E_TutorialCompleteTypeType)),
        new(typeof(Tasks.Tutorial.TutorialGuideView), null, [nameof(Tasks.Tutorial.TutorialGuideView.Show), nameof(Tasks.Tutorial.TutorialGuideView.Hide)]),
        new(typeof(TaskTrackerView), null, [nameof(TaskTrackerView.Show)]),
        new(typeof(ServerServiceManager), nameof(ServerServiceManager), [.. ServiceMembers, "GetServices"]),
        new(typeof(ServerService)),
        new(typeof(SystemItemData)),
        new(typeof(RegServiceSubType), nameof(RegServiceSubType)),
        new(typeof(MutiScenesMergeManager), nameof(MutiScenesMergeManager), [.. ServiceMembers, "Init", "LoadCardScene", "UnloadScene"]),
        new(typeof(EntityBaseData)),
        new(typeof(VitalSignData)),
        new(typeof(VitalSignAttrData)),
        new(typeof(EntityLocalDynamic), null, LocalEntityMembers),
        // The reward list a script hands with a local box or gateway it drops: scripts make it and fill it.
        new(typeof(LocalDropList), nameof(LocalDropList)) { Constructible = true },
        new(typeof(NPCEntityBase)),
        new(typeof(SkillDispatcher), null, SkillDispatcherMembers),
        new(typeof(SkillController)),
        new(typeof(SkillEntity)),
        new(typeof(LanguageManager), nameof(LanguageManager), LanguageServiceMembers),
        new(typeof(MsgIDEnum), nameof(MsgIDEnum)),
        new(typeof(Util), nameof(Util), StaticOperations(typeof(Util))),
        new(typeof(Tween), null, TweenHandleMembers),
        new(typeof(UIUtil), nameof(UIUtil), StaticMembers(typeof(UIUtil))),
        new(typeof(LoadArchive), nameof(LoadArchive)) { Constructible = true },
        new(typeof(StoreArchive), nameof(StoreArchive)) { Constructible = true },
        new(typeof(ArchiveHelper), nameof(ArchiveHelper)),
        new(typeof(CommonFunction), nameof(CommonFunction), StaticOperations(typeof(CommonFunction))),
        new(typeof(TransformExtensions), null, ExtensionOperations(typeof(TransformExtensions))),
        new(typeof(UIManager), nameof(UIManager)),
        new(typeof(UIQueueManager), nameof(UIQueueManager)),
        new(typeof(UIRoot), nameof(UIRoot)),
        new(typeof(DynamicUIRoot), nameof(DynamicUIRoot)),
        new(typeof(UIRes), nameof(UIRes), ["LoadTemplateAsync", "LoadTemplateAsyncRepetMutex", "LoadTemplateTest", "UIResRoot"]),
        new(typeof(UIAPI), nameof(UIAPI)),
        new(typeof(UIPanel), null, PanelMembers),
        new(typeof(UIPage), null, [.. PanelMembers, "SetCloseDestroy"]),
        new(typeof(UIWindow), null, [.. PanelMembers, "AddWidget", "BackWidget", "ClearWidget", "GetWidgetInfo", "GetWidgetName", "DoBtnClose", "DoBtnIntro",
            "Index", "CloseAction", "IntroAction", "parentWin", "onClose"]),
        new(typeof(UIWidget), null, [.. PanelMembers, "DoBtnClose", "DoBtnIntro", "CloseAction", "IntroAction", "onClose"]),
        new(typeof(LuaUIPage), null, [.. PanelMembers, "SetCloseDestroy", "LuaFilePath", "GetLuaPanel"]),
        new(typeof(LuaUIWindow), null, [.. PanelMembers, "AddWidget", "BackWidget", "ClearWidget", "GetWidgetInfo", "GetWidgetName", "DoBtnClose", "DoBtnIntro",
            "Index", "CloseAction", "IntroAction", "parentWin", "onClose", "LuaFilePath", "GetLuaPanel"]),
        new(typeof(LuaUIWidget), null, [.. PanelMembers, "DoBtnClose", "DoBtnIntro", "CloseAction", "IntroAction", "onClose", "LuaFilePath", "GetLuaPanel"]),
        new(typeof(LuaPanel), null, ["Execute", "BindCall", "OnRelease", "ScriptTable"]),
        new(typeof(WidgetInfo)),
        new(typeof(LuaUICell), null, ["UpdateContent", "SetItemSize", "Find", "LuaTable", "LuaFilePath", "OnUpdateContentEvent", "SetItemSizeEvent", "CreatedEvent"]),
        new(typeof(LuaScrollerCell), null, ["Initialize", "UpdateContent", "UpdatePosition", "Find", "LuaFilePath", "InitializeEvent", "UpdateContentEvent", "UpdatePositionEvent"]),
        new(typeof(LuaScrollerRectCell), null, ["Initialize", "UpdateContent", "UpdatePosition", "Find", "LuaFilePath", "InitializeEvent", "UpdateContentEvent", "UpdatePositionEvent"]),
        .. WholeWidgets.Select(widget => new LuaBinding(widget)),
        new(typeof(UITweenExt), nameof(UITweenExt)),
        new(typeof(VectorUtils), nameof(VectorUtils)),
        new(typeof(Ombrix_TweenUtils), nameof(Ombrix_TweenUtils)),
        new(typeof(TweenEaseType), nameof(TweenEaseType)),
        new(typeof(SuperScrollViewController), null, ScrollListMembers),
        new(typeof(ScrollViewNevigation), null, ["Nevigate", "CenterPoint", "dotweener", "dotweenerV3"]),
        new(typeof(ScrollViewExtend), null, ["OnDrag", "OnEndDrag", "BackDown", "BtnDown", "e_ChatMsgTrackState", "isDrag"]),
        new(typeof(ScrollViewHUDChatExtend), null, ["OnBeginDrag", "OnDrag", "OnEndDrag", "SetShow", "SetCountdown", "isDrag"]),
        new(typeof(RegexMsg), nameof(RegexMsg), ["TranslateMsg", "TranslateBigEmoji", "Parse"]),
        new(typeof(RichTextUtils), nameof(RichTextUtils), StaticOperations(typeof(RichTextUtils))),
        new(typeof(ExtensionUtil), nameof(ExtensionUtil), StaticOperations(typeof(ExtensionUtil))),
        new(typeof(ColorDefine), nameof(ColorDefine), ColourTableMembers),
        new(typeof(PositionConvert), nameof(PositionConvert), StaticOperations(typeof(PositionConvert))),
        new(typeof(NumPicker), null, NumPickerMembers),
        new(typeof(DrawCardUI), nameof(DrawCardUI), DrawCardMembers),
        new(typeof(HtmlRichText), null, ["SetText", "meshUIText"]),
        new(typeof(ExtraData), nameof(ExtraData), StaticOperations(typeof(ExtraData))),
        new(typeof(RecordManager), nameof(RecordManager), ["items", "maxNum", "PushItem"]),
        new(typeof(LinkOpener), null, ["SetSource", "SetLinks", "AddPosLink", "AddItemLink", "AddItemMDLink", "ClearItemMDLink", "AddTeamLink",
            "AddGuildInfoLink", "ClearGuildInfoLink", "GetIsHaveItemLinks", "LinkCount"]),
        new(typeof(MyInput), null, ["AddItem", "AddLocation", "AddEmoji", "AddBigEmoji", "SetText", "Clear", "ClearRichPreview", "AddRichPreview",
            "Sync", "SendData", "SendData2", "GetTextLength", "ClientToSrv", "ReplaceStr", "KeywordsEqual", "GetKeyWordsIndex", "RemoveItem",
            "GetIsHaveBigEmojiIndex", "LastText", "IsDragging"]),
        new(typeof(InputHeight), null, ["OnShowText", "OnHideText", "canvas"]),
        new(typeof(ChatHudStrip), nameof(ChatHudStrip), ["Shown", "RowCount", "SetLine", "Clear"]),
        new(typeof(LocalInteractPrompt), nameof(LocalInteractPrompt), ["Shown", "IsShown", "SetShown"]),
        new(typeof(EnemyInfoPanel), nameof(EnemyInfoPanel), ["Shown", "Show"]),
        // What a script window needs of a layout: finding its objects, copying a cell, and filling texts and pictures.
        // Copies are made and destroyed only through their bounded owner; the object class's own statics stay out of reach.
        new(typeof(Transform), null, ["Find", "SceneObject"]),
        new(typeof(SceneObject), null, ["SetActive", "Transform", "IsDestroyed"]),
        new(typeof(ScriptCopies), nameof(ScriptCopies), ["Instantiate", "Destroy"]),
        // A label's text is written through its bounded form below, never through the label's own setter.
        new(typeof(Label), null, []),
        new(typeof(Image), null, ["Sprite"]),
        new(typeof(ScriptUIParts), null, [.. ExtensionOperations(typeof(ScriptUIParts)), .. ExtensionProperties(typeof(ScriptUIParts))]),
        // A window shows a currency bar under an object of its layout while it is open.
        new(typeof(ScriptCurrencyBars), nameof(ScriptCurrencyBars), ["Open", "Close"]),
        new(typeof(PanelOffLineData), null, ["GenerateNodesData", "UpdateNodesData", "GetNewRectAndCacheInMemory", "DynamicNewButton", "GetTransformByKey", "BindButtonPos", "SPECIALNAME"]),
        .. LuaFeatureBindings.Catalogue,
        .. LuaSystemBindings.Catalogue,
        // The records scripts read; last, so that a class with a binding of its own keeps it.
        .. LuaRecordBindings.Catalogue(ConfigurationInternals),
    ];


    // A script names no type arguments, so an open generic operation is one it could never call.
    private static string[] StaticOperations(Type type) =>
        type.GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly).Where(m => !m.IsSpecialName && !m.IsGenericMethodDefinition).Select(m => m.Name)
            .Distinct().ToArray();

    // Every public member of the service and its instance, but the few the world manager keeps to itself.
    private static string[] InstanceMembers(Type type) =>
        type.GetMembers(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(m => m is not MethodInfo { IsSpecialName: true } and not ConstructorInfo).Select(m => m.Name).Append("Instance").Distinct().ToArray();

    // Every public member the class declares, of the class and its objects, and its service's instance and release.
    private static string[] PublicMembers(Type type) =>
        type.GetMembers(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Where(m => m is not MethodInfo { IsSpecialName: true } and not ConstructorInfo).Select(m => m.Name).Append("Instance").Append("Release")
            .Distinct().ToArray();

    /// <summary>
    /// Reads the static surface of UIUtil, its one user. Property and event accessors are methods
    /// with a special name and are dropped, while the property or event itself stays: a static
    /// property Scale gives Scale, not get_Scale. Constructors need no test as in InstanceMembers,
    /// because the flags leave out instance members and a static constructor is not public. Public
    /// nested types are returned by GetMembers too, so their names are included. Generic methods
    /// are kept, which StaticOperations would leave out, and overloads collapse into one name.
    /// </summary>
    private static string[] StaticMembers(Type type) =>
        type.GetMembers(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Where(m => m is not MethodInfo { IsSpecialName: true }).Select(m => m.Name).Distinct().ToArray();

    /// <summary>
    /// Takes only methods that carry the attribute the compiler puts on extension methods, so
    /// ordinary static helpers in the same class stay out of reach. With Hide for a Label, Hide for
    /// an Image and a plain static Count, the result is just Hide. The extended type is not
    /// recorded, only the name. Generic methods are left out for the reason given at
    /// StaticOperations. Properties from extension blocks are not found here; the entries for
    /// GameManagerGameMembers and ScriptUIParts add them through ExtensionProperties.
    /// </summary>
    private static string[] ExtensionOperations(Type type) =>
        type.GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Where(m => m.IsDefined(typeof(ExtensionAttribute)) && !m.IsGenericMethodDefinition).Select(m => m.Name).Distinct().ToArray();

    // The properties that the class's extension blocks declare for the objects they extend.
    private static string[] ExtensionProperties(Type type) =>
        type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic)
            .SelectMany(block => block.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)).Select(p => p.Name)
            .Distinct().ToArray();

    /// <summary>
    /// Wider than StaticOperations: accessors and generic methods are not filtered out, and fields
    /// are taken from instances as well as from the class. Methods and properties are static only.
    /// A class with a read-only static property Count, two static overloads of Run and an instance
    /// field speed gives get_Count, Run, speed and Count. DeclaredOnly leaves out whatever a base
    /// class declares, and the MonoHelper entry adds Instance by itself. Distinct works within this
    /// result only, so a name added by an entry afterwards is not checked against it.
    /// </summary>
    private static string[] StaticOperationsFieldsAndProperties(Type type) =>
        type.GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly).Select(m => m.Name)
            .Concat(type.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly).Select(f => f.Name))
            .Concat(type.GetProperties(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly).Select(p => p.Name))
            .Distinct().ToArray();
}
