using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Net;
using Vexa.Client.Render;
using Vexa.Client.Services;
using Vexa.Client.Tasks.Task;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Service.LocalCache;
using VexaProject.Service.RedPoint;
using VexaProject.Service.SDK;

namespace Vexa.Client.Resources;

/// <summary>
/// Bindings of the system services and pieces that script modules drive: the player-data facade, the local caches,
/// red points, the SDK, sound, slots, combat power, the combat HUD's input, module ids and attribute names, task
/// path-finding records, rendering and scene animation helpers, the market queries with the connection's sends,
/// the auction kinds and the flags of a one-bit array.
/// </summary>
public static class LuaSystemBindings
{
    private static readonly string[] ServiceMembers = ["Instance", "Release"];

    private static readonly string[] SoundMembers =
    [
        "Instance", "RegMainPlayer", "OnPlayerDie", "SetGListener", "RevertListener", "SetListenerLerp", "SetVolDynamic", "AudioBgmStar",
        "Init", "SetApplicationPauseMusic", "SetMusicVolume", "SetMusicState", "PlaySound", "PlayEventName", "PlayEventBGMName",
        "PlayEventAudio", "PlayAudioParam", "StopAudio", "PostSoundBankEvent", "UnLoadBank", "LoadBank", "EnsureEventBank",
        "UnLoadEventBank", "PlayAudioSource", "PlayAudioSourceMuti", "PlayAudioSourceEvent", "PlayVoice", "StopVoice", "StopVoiceEvent",
        "MusicSettingSaveDic", "GlobalListener", "BattleCameraGod", "PlayingSceneEvents", "AcList", "AudioSource", "FocusPlayerId",
        "RtpcHandle", "EventHandle1", "EventHandle2", "StateHandle", "TriggerHandle",
    ];

    private static readonly string[] SystemItemMembers =
    [
        nameof(SystemItem.RefreshSystemType), nameof(SystemItem.InitWithType), nameof(SystemItem.OnSystemOpen), nameof(SystemItem.OnRefreshSystemOpen),
        nameof(SystemItem.MarkDirty), nameof(SystemItem.GetUnlockRoleLevel), nameof(SystemItem.OnBtnClick), nameof(SystemItem.RegisterSystemClick),
        nameof(SystemItem.UnRegisterSystemClick), nameof(SystemItem.GetSystemTypeName), nameof(SystemItem.systemType), nameof(SystemItem.systemTypeName),
        nameof(SystemItem.SystemNode), nameof(SystemItem.HighLightNode), nameof(SystemItem.Reverse), nameof(SystemItem.IsRefreshSystemNodeActive),
        nameof(SystemItem.IsOpen), nameof(SystemItem.ActionOnRefreshSystemNodeActive), nameof(SystemItem.UseGray), nameof(SystemItem.FollowShowNodes),
        nameof(SystemItem.FollowReverseShowNodes), nameof(SystemItem.ShowTips),
    ];

    // What the start-up plugs into the facade stays the system's own: a script that swapped it would cut the facade off.
    private static readonly string[] BusinessPlugs =
        [nameof(BusinessManager.Neighbours), nameof(BusinessManager.RefreshMedicine), nameof(BusinessManager.MainPlayerAttribute)];

    // The typed local records are reached through what every record offers.
    private static readonly string[] LocalRecordMembers = DeclaredMembers.All(typeof(ILocalCache));

    // The requests that only scripts build and send: the market queries, the world-level confirmation, the talent and
    // job-transfer requests, the life-skill requests and the auction requests.
    private static readonly Type[] ScriptBuiltRequests =
    [
        typeof(BankSubTypeListReq), typeof(BankTypeListReq), typeof(BankItemListReq), typeof(BankQueryListReq),
        typeof(WorldLevelConfirmReport),
        typeof(SwitchTalentReq), typeof(TransJobReq), typeof(TalentNodeActiveReq), typeof(TalentTreeResetReq), typeof(TalentNodeAutoReq),
        typeof(TransJobCondRewardReq),
        typeof(LifeSkillProduceItemReq), typeof(LifeSkillQTEGameResultReq), typeof(LifeSkillQueryMapGatherObjInfoReq), typeof(LifeSkillUnlockFormulationReq),
        typeof(AuctionReq), typeof(AuctionGuildReq), typeof(AuctionBidReq),
    ];

    public static IReadOnlyList<LuaBinding> Catalogue { get; } =
    [
        new(typeof(BusinessManager), nameof(BusinessManager),
            [
                .. ServiceMembers, .. DeclaredMembers.Operations(typeof(BusinessManager)),
                .. DeclaredMembers.Properties(typeof(BusinessManager)).Except(BusinessPlugs),
            ]),
        new(typeof(LocalCacheManager), nameof(LocalCacheManager),
            [.. ServiceMembers, .. DeclaredMembers.Operations(typeof(LocalCacheManager)), .. DeclaredMembers.Properties(typeof(LocalCacheManager))]),
        new(typeof(LocalCache), nameof(LocalCache), DeclaredMembers.Operations(typeof(LocalCache))),
        new(typeof(BaseCache), null, DeclaredMembers.Operations(typeof(BaseCache))),
        new(typeof(ScenePlaysStatusData), null, LocalRecordMembers),
        new(typeof(PartnerRedPointData), null, LocalRecordMembers),
        new(typeof(RedPointManager), nameof(RedPointManager),
            [.. ServiceMembers, .. DeclaredMembers.Operations(typeof(RedPointManager)), nameof(RedPointManager.recordBool)]),
        new(typeof(EntityRoot), nameof(EntityRoot), ["Instance", nameof(EntityRoot.DestroySelf), nameof(EntityRoot.Dispose)]),
        new(typeof(SDKManager), nameof(SDKManager),
            [.. DeclaredMembers.Operations(typeof(SDKManager)), .. DeclaredMembers.Properties(typeof(SDKManager)),
                nameof(SDKManager.sdkLoginResult), nameof(SDKManager.postServerSDKData)]),
        new(typeof(E_SDK_PreEvent), nameof(E_SDK_PreEvent), [nameof(E_SDK_PreEvent.GetStepDesc)]),
        new(typeof(SDKDeviceInfo), null, DeclaredMembers.Properties(typeof(SDKDeviceInfo))),
        new(typeof(SoundManager), nameof(SoundManager), SoundMembers),
        // The sound service's middleware handles, as scripts name and use them.
        new(typeof(AudioParameterHandle), null, [nameof(AudioParameterHandle.Name), nameof(AudioParameterHandle.SetGlobalValue), nameof(AudioParameterHandle.GetGlobalValue)]),
        new(typeof(AudioEventHandle), null, [nameof(AudioEventHandle.Name), nameof(AudioEventHandle.Id), nameof(AudioEventHandle.Post), nameof(AudioEventHandle.Stop)]),
        new(typeof(AudioStateHandle), null, [nameof(AudioStateHandle.Group), nameof(AudioStateHandle.State), nameof(AudioStateHandle.SetValue)]),
        new(typeof(AudioTriggerHandle), null, [nameof(AudioTriggerHandle.Name)]),
        new(typeof(SlotManager), nameof(SlotManager), [.. ServiceMembers, .. DeclaredMembers.Operations(typeof(SlotManager))]),
        // The slots the slot service hands to the grid cells of the item screens, with their places.
        new(typeof(BaseSlot)),
        new(typeof(GridPoint)) { ReadOnlyValues = true },
        new(typeof(FightPowerManager), nameof(FightPowerManager),
            [.. ServiceMembers, .. DeclaredMembers.Operations(typeof(FightPowerManager)), .. DeclaredMembers.Properties(typeof(FightPowerManager))]),
        new(typeof(GameInput), nameof(GameInput), ["Instance", .. DeclaredMembers.Operations(typeof(GameInput))]),
        new(typeof(ModuleDef), nameof(ModuleDef), DeclaredMembers.Operations(typeof(ModuleDef))),
        new(typeof(AOIAttrDefine), nameof(AOIAttrDefine)),
        new(typeof(TaskFindPath), null,
            [.. DeclaredMembers.Fields(typeof(TaskFindPath)), .. DeclaredMembers.Operations(typeof(TaskFindPath)).Except([nameof(TaskFindPath.OnFindPathType)])]),
        new(typeof(RenderManager), nameof(RenderManager),
            [.. ServiceMembers, nameof(RenderManager.Init), nameof(RenderManager.OnSetFog), nameof(RenderManager.AllowMemoryDecline), nameof(RenderManager.isGacha)]),
        new(typeof(Vazideri_Anim), null, [nameof(Vazideri_Anim.img), nameof(Vazideri_Anim.MaskPlusTex_ST), nameof(Vazideri_Anim.UpdateW)]),
        new(typeof(VexaAnimEvent), null,
        [
            nameof(VexaAnimEvent.Play), nameof(VexaAnimEvent.Stop), nameof(VexaAnimEvent.OnAnimPlayEndEvent), nameof(VexaAnimEvent.m_Animation),
            nameof(VexaAnimEvent.IsInvoked),
        ]),
        // The configured effects and the condition groups, as scripts run and test them.
        new(typeof(GlobalFunctionManager), nameof(GlobalFunctionManager),
        [
            "Instance", nameof(GlobalFunctionManager.DoFunction), nameof(GlobalFunctionManager.ExecuteClient), nameof(GlobalFunctionManager.RegisterConditions),
            nameof(GlobalFunctionManager.GetConditionGroupID), nameof(GlobalFunctionManager.ConditionMete), nameof(GlobalFunctionManager.ConditionGroupMete),
            nameof(GlobalFunctionManager.ConditionGroupMeteDic),
        ]),
        // The tip queue: system, battle, achievement, partner-level and special tips.
        new(typeof(DisplayProcessDispenser), nameof(DisplayProcessDispenser),
        [
            .. ServiceMembers, nameof(DisplayProcessDispenser.Init), nameof(DisplayProcessDispenser.AddSystemMessage), nameof(DisplayProcessDispenser.ShowSystemMessage),
            nameof(DisplayProcessDispenser.ShowBattleMessage), nameof(DisplayProcessDispenser.AddAchievementMessage), nameof(DisplayProcessDispenser.ShowAchievementMessage),
            nameof(DisplayProcessDispenser.AddPartnerLevelMessage), nameof(DisplayProcessDispenser.AddSpecialMessage),
            nameof(DisplayProcessDispenser.ClearRemoveSystemTipsQueue), nameof(DisplayProcessDispenser.ClearRemovePartnerLevelTupsQueue),
        ]),
        // The entries of UI that follow a system's unlock.
        new(typeof(SystemItem), nameof(SystemItem), SystemItemMembers),
        // The tutorial's highlight mask and its click filter, which the guide script drives.
        new(typeof(Tasks.Tutorial.TutorialMask), null, DeclaredMembers.Operations(typeof(Tasks.Tutorial.TutorialMask))),
        new(typeof(Tasks.Tutorial.EventPenetrate), null,
            [nameof(Tasks.Tutorial.EventPenetrate.SetTargetImage), nameof(Tasks.Tutorial.EventPenetrate.IsRaycastLocationValid)]),
        // The UI role preview and the image that turns it by drag.
        new(typeof(RoleViewDisplay), nameof(RoleViewDisplay),
            [.. DeclaredMembers.Operations(typeof(RoleViewDisplay)), nameof(RoleViewDisplay.AnimationPlayer), nameof(RoleViewDisplay.StateMachine), nameof(RoleViewDisplay.M_ModelOffLineData)]),
        new(typeof(DisplayRawimg), nameof(DisplayRawimg), DeclaredMembers.Operations(typeof(DisplayRawimg))),
        .. ScriptBuiltRequests.Select(request => new LuaBinding(request, request.Name)),
        // Scripts send what they build on the game connection, as an RPC or relayed by name.
        new(typeof(SocketBase), null, [nameof(SocketBase.SendRPCMsg), nameof(SocketBase.SendClient2CenterMsg)]),
        new(typeof(ServerType), nameof(ServerType)),
        new(typeof(AuctionType), nameof(AuctionType)),
        new(typeof(BaseBinaryBits), null, [nameof(BaseBinaryBits.ListFlags)]),
    ];
}
