/*
 * Holds the table of system-class rows and prepares what their Lua chunks need. HandClassObjects
 * puts one fresh object under each global name the chunks use and must run before the first chunk
 * does. Request rows build a message in Lua, send it through the game socket, and then call
 * SentToConnection, which finds the queued record, decodes it and returns its text for comparison.
 * The rows share one Lua state and the game's single manager instances, so several of them put
 * back what they changed, such as LoginResult or the sound channels.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Net;
using Vexa.Client.Render;
using Vexa.Client.Tasks.Task;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Engine;
using VexaProject.Service.LocalCache;
using VexaProject.Service.SDK;

namespace Vexa.Client.Tests.Resources;

/// <summary>The rows of the system classes that script modules drive, with the objects their scripts are handed.</summary>
public sealed partial class ScriptReachTests
{
    // Chunks may use the objects HandClassObjects gives them and SentToConnection(command), the text of the last
    // message queued on the game connection under that command (an RPC's server kind first).
    private static readonly Reach[] ClassRows =
    [
        new("BusinessManager: Instance, Release and its operation set", """
            local business = BusinessManager.Instance
            return type(business.Release) == 'function' and type(business.SystemIsOpen) == 'function'
                and type(business.IsHaveGuildPower) == 'function' and type(business.TranslateState) == 'function'
                and business:GetChannelID() == '0' and business:IsEnoughCurrency(1, 0) and business.M_BankPlayerMD == nil
                and not pcall(function() return BusinessManager.Neighbours end) and not pcall(function() return business.MainPlayerAttribute end)
            """),
        new("LocalCacheManager: Instance, Release, its operations and its five caches", """
            local caches = LocalCacheManager.Instance
            for _, name in ipairs({ 'NormalCache', 'ImmediatelyCache', 'DelayCache', 'DayCache', 'BigCache' }) do local _ = caches[name] end
            return type(caches.Release) == 'function' and type(caches.SetValueType) == 'function' and type(caches.GetDayValue) == 'function'
                and type(caches.Dispose) == 'function' and caches:GetBigData('any') == nil
            """),
        new("LocalCache: its operations", """
            return type(LocalCache.Init) == 'function' and type(LocalCache.RoleCreate) == 'function'
                and type(LocalCache.GetScenePlaysStatusData) == 'function' and type(LocalCache.Dispose) == 'function'
            """),
        new("ILocalCache: what a typed record offers", """
            scenePlays.IsDirty = false
            return scenePlays.IsDirty == false and type(scenePlays.Load) == 'function' and type(scenePlays.Save) == 'function'
                and type(partnerPoints.Save) == 'function'
            """),
        new("BaseCache: its operations", """
            bigCache:SetBigData('k', 1)
            return bigCache:GetBigData('k') == nil and bigCache:Has('k') == false and type(bigCache.MarkDirty) == 'function'
            """),
        new("RedPointManager: Instance, Release, its operations and recordBool", """
            local points = RedPointManager.Instance
            points:TriggerConditionTypeBoolValue(95, true)
            local lit = points:GetConditionTypeBoolValue(95)
            points:TriggerConditionTypeBoolValue(95, false)
            return lit and points.recordBool ~= nil and type(points.Release) == 'function' and type(points.CheckRedPointTypeCfgConditions) == 'function'
            """),
        new("EntityRoot: Instance, DestroySelf and Dispose", """
            local root = EntityRoot.Instance
            return type(root.DestroySelf) == 'function' and type(root.Dispose) == 'function'
            """),
        new("SDKManager: operations, properties and LoginResult read and write", """
            local sdk = SDKManager.Instance
            local before = sdk.LoginResult
            local text = '{"code":0,"data":{"userId":"u-9"}}'
            sdk.LoginResult = text
            local written = sdk.LoginResult == text and sdk.SdkUserID == 'u-9'
            local refused = not pcall(function() sdk.LoginResult = '{' end)
            local kept = sdk.LoginResult == text and sdk.SdkUserID == 'u-9'
            sdk.LoginResult = before
            return written and refused and kept and type(sdk.Login) == 'function' and type(sdk.RequestOpenWebView) == 'function'
                and type(sdk.IsInit) == 'boolean' and sdk.postServerSDKData ~= nil
            """),
        new("E_SDK_PreEvent.GetStepDesc", "return E_SDK_PreEvent.GetStepDesc(10) == '初始化 SDK。' and E_SDK_PreEvent.GetStepDesc(-4) == ''"),
        new("SDKDeviceInfo: every field, read and write", """
            device.soneid = 'sone-7'
            device.isTablet = true
            device.battery_capacity = '80'
            return device.soneid == 'sone-7' and device.isTablet and device.battery_capacity == '80' and device.appName == nil
            """),
        new("SoundManager: its named operations, properties and fields", """
            local sound = SoundManager.Instance
            sound.FocusPlayerId = 42
            local focused = sound.FocusPlayerId == 42
            sound.FocusPlayerId = 0
            local channels = sound.AudioSource
            sound.AudioSource = nil
            local kept = sound.AudioSource ~= nil
            sound.AudioSource = channels
            return focused and kept and sound.AcList ~= nil and sound.PlayingSceneEvents ~= nil and sound.AudioSource ~= nil
                and sound.MusicSettingSaveDic ~= nil and type(sound.PlayEventName) == 'function' and type(sound.StopVoiceEvent) == 'function'
                and type(sound.RegMainPlayer) == 'function' and type(sound.AudioBgmStar) == 'function'
            """),
        new("SoundManager: the plain-clip list and the scene events, written", """
            local sound = SoundManager.Instance
            local clips, events = sound.AcList, sound.PlayingSceneEvents
            sound.AcList = nil
            sound.PlayingSceneEvents = nil
            local emptied = sound.AcList ~= nil and sound.AcList ~= clips and sound.PlayingSceneEvents ~= nil
            sound.AcList = clips
            sound.PlayingSceneEvents = events
            return emptied and sound.AcList == clips and sound.PlayingSceneEvents == events
            """),
        new("SoundManager: the middleware handles, empty at first, read and written", """
            local sound = SoundManager.Instance
            local empty = sound.RtpcHandle.Name == '' and sound.EventHandle1.Name == '' and sound.EventHandle2.Id == 0
                and sound.StateHandle.Group == '' and sound.TriggerHandle.Name == ''
            sound.RtpcHandle.Name = 'Music_volume'
            sound.RtpcHandle:SetGlobalValue(40)
            local tuned = sound.RtpcHandle:GetGlobalValue() == 40
            sound.RtpcHandle:SetGlobalValue(100)
            sound.StateHandle.Group = 'Amb_volume'
            sound.StateHandle.State = 'ON'
            sound.StateHandle:SetValue()
            local first = sound.EventHandle1
            sound.EventHandle2 = first
            local shared = sound.EventHandle2 == first
            sound.EventHandle2 = nil
            return empty and tuned and shared and sound.EventHandle2 ~= nil and sound.EventHandle2 ~= first
                and type(sound.EventHandle1.Post) == 'function' and type(sound.EventHandle1.Stop) == 'function'
            """),
        new("SlotManager: its operations, and the slots it hands out", """
            local slots = SlotManager.Instance
            slots:Init()
            local slot = slots:CreatSlotToGroup(5009, 91, 1, 0, 99, 2, 3)
            slot:PutIn(50001, 7, 2)
            slot:SetGroupID(91)
            local heard = 0
            slot:RegOnUpdateCallBacke(1):AddListener(function(id, args) heard = id end)
            slot:CallSlotUpdateAction(1, nil)
            local read = slot.Pos.X == 2 and slot.Pos.Y == 3 and slot.BaseID == 50001 and slot.Num == 2 and slot.groupID == 91
                and heard == slot.ID and slot.IsNew == false
            slots:DeleteSlotGroup(5009)
            slots:Release()
            return read and type(slots.RegOnSlotUpdateAction) == 'function'
            """),
        new("FightPowerManager: the displayed powers, the adventure part and another player's record", """
            local power = FightPowerManager.Instance
            local other = power:GetOtherServerPowerAllData(nil)
            return other ~= nil and type(power.GetAdvGradeExpPower) == 'function' and type(power.GetPlayerTotalPower) == 'function'
                and type(power.GetShowEquipPower) == 'function' and type(power.GetShowPartnerStaticPower) == 'function'
            """),
        new("GameInput: its operations", """
            GameInput.SetTouchState('classes-probe', true)
            local down = GameInput.GetIsTouchDown()
            GameInput.SetTouchState('classes-probe', false)
            return down and type(GameInput.AddSkillBtn) == 'function' and type(GameInput.GetCancelBtn) == 'function'
            """),
        new("ModuleDef: its operations", "return tostring(ModuleDef.GetModuleDefState(5047)) == 'LuaModuleDef: 2' and tostring(ModuleDef.GetModuleDefState(12)) == 'CsModuleDef: 1'"),
        new("ModuleDef.Name and ModuleDef.ModuleDefType",
            "return ModuleDef.GetModuleName(ModuleDef.Name.BagModule) == 'BagModule' and ModuleDef.GetModuleDefState(5001) == ModuleDef.ModuleDefType.LuaModuleDef"),
        new("AOIAttrDefine: the attribute names", "return AOIAttrDefine.Hp == 'Hp' and AOIAttrDefine.Coin == 'Coin' and AOIAttrDefine.Error == 'Error'"),
        new("TaskFindPath: its fields and its operations but OnFindPathType", """
            findPath.MapID = 3
            findPath.FindPathType = 10
            findPath.FinishAutoBattle = true
            local hidden = not pcall(function() return findPath.OnFindPathType end)
            return hidden and findPath.MapID == 3 and findPath.FinishAutoBattle and findPath:IsJump() and not findPath:IsGuide()
                and findPath.TaskTypeInfo ~= nil
            """),
        new("RenderManager: Init, Release, OnSetFog, AllowMemoryDecline and isGacha", """
            local render = RenderManager.Instance
            render.isGacha = true
            local shown = render.isGacha
            render.isGacha = false
            return shown and render.isGacha == false and type(render.AllowMemoryDecline) == 'boolean'
                and type(render.Init) == 'function' and type(render.Release) == 'function' and type(render.OnSetFog) == 'function'
            """),
        new("Vazideri_Anim: img, MaskPlusTex_ST and UpdateW", """
            anim:UpdateW(0.5)
            local st = anim.MaskPlusTex_ST
            anim.MaskPlusTex_ST = st
            anim.img = nil
            return anim.img == nil and tostring(st):find('0.5', 1, true) ~= nil
            """),
        new("VexaAnimEvent: Play, Stop, OnAnimPlayEndEvent, m_Animation and IsInvoked", """
            animEvent.IsInvoked = true
            return animEvent.IsInvoked and animEvent.m_Animation == nil and type(animEvent.Play) == 'function'
                and type(animEvent.Stop) == 'function' and type(animEvent.OnAnimPlayEndEvent) == 'function'
            """),
        new("RoleViewDisplay: its public operations", """
            preview:SetIsPoolsLoad(false)
            preview:SetPos(1, 2, 3)
            preview:SetRotation(0, 0, 0, 1)
            preview:PlayIAnimImmediateAsync('Idle_01')
            preview:OnActionPlaySound('bank', 'event')
            return preview.AnimationPlayer == nil and preview.StateMachine ~= nil
                and type(preview.InitData) == 'function' and type(preview.InitLoadIdleAnimAsync) == 'function'
                and type(preview.InitLoadOtherAnimAsync) == 'function' and type(preview.PlayAnim) == 'function'
                and type(preview.PlayerSound) == 'function' and preview.M_ModelOffLineData == nil and RoleViewDisplay ~= nil
            """),
        new("DisplayRawimg: its public operations", """
            rawImage:SetModelView(nil)
            rawImage:SetState(false)
            return DisplayRawimg.ClampAngle(400, -90, 90) == 40
                and type(rawImage.OnPointerDown) == 'function' and type(rawImage.OnBeginDrag) == 'function'
                and type(rawImage.OnDrag) == 'function' and type(rawImage.OnEndDrag) == 'function' and type(rawImage.OnPointerUp) == 'function'
            """),
        new("SystemItem: its named operations and the fields from systemType to ShowTips", """
            entry.systemTypeName = 'Guild'
            entry:RefreshSystemType()
            entry.Reverse = true
            entry.UseGray = false
            entry.ShowTips = false
            entry.IsRefreshSystemNodeActive = false
            entry:MarkDirty()
            entry:OnBtnClick()
            local names = SystemItem.GetSystemTypeName()
            return tostring(entry.systemType):find('Guild', 1, true) ~= nil and entry.Reverse and entry.SystemNode == nil
                and entry.HighLightNode == nil and entry.IsOpen ~= nil and entry.FollowShowNodes ~= nil and entry.FollowReverseShowNodes ~= nil
                and names[0] ~= nil and entry:GetUnlockRoleLevel() >= 0 and type(entry.InitWithType) == 'function'
                and type(entry.OnSystemOpen) == 'function' and type(entry.OnRefreshSystemOpen) == 'function'
                and type(entry.RegisterSystemClick) == 'function' and type(entry.UnRegisterSystemClick) == 'function'
                and entry.ActionOnRefreshSystemNodeActive == nil
            """),
        new("TutorialMask and EventPenetrate: the operations the guide script cuts the highlight with", """
            maskFilter:SetTargetImage(nil)
            return type(mask.CreateCircleMask) == 'function' and type(mask.CreateRectangleMask) == 'function'
                and type(mask.CreateRectangleMaskFromWorld) == 'function' and type(mask.CreateRectangleArrayMask) == 'function'
                and type(mask.GetTargetCenter) == 'function' and type(mask.GetTargetRad) == 'function'
                and type(maskFilter.IsRaycastLocationValid) == 'function'
            """),
        new("GlobalFunctionManager: DoFunction, ExecuteClient and the condition operations", """
            local functions = GlobalFunctionManager.Instance
            local group = functions:GetConditionGroupID()
            return type(group) == 'number' and functions:ConditionGroupMete(0, group + 100000, nil)
                and type(functions.DoFunction) == 'function' and type(functions.ExecuteClient) == 'function'
                and type(functions.RegisterConditions) == 'function' and type(functions.ConditionMete) == 'function'
                and type(functions.ConditionGroupMeteDic) == 'function'
            """),
        new("DisplayProcessDispenser: the tip operations", """
            local tips = DisplayProcessDispenser.Instance
            tips:AddSpecialMessage('never shown')
            tips:AddSystemMessage('')
            return type(tips.AddSystemMessage) == 'function' and type(tips.ShowSystemMessage) == 'function'
                and type(tips.ShowBattleMessage) == 'function' and type(tips.AddAchievementMessage) == 'function'
                and type(tips.ShowAchievementMessage) == 'function' and type(tips.AddPartnerLevelMessage) == 'function'
                and type(tips.Init) == 'function' and type(tips.Release) == 'function'
                and type(DisplayProcessDispenser.ClearRemoveSystemTipsQueue) == 'function'
                and type(DisplayProcessDispenser.ClearRemovePartnerLevelTupsQueue) == 'function'
            """),
        new("BankSubTypeListReq: made, filled and sent", """
            local query = BankSubTypeListReq.New()
            query.PageNum = 2
            query.OrderBy = 222
            NetworkManager.Instance.gameSocket:SendRPCMsg(ServerType.ServerTypeLobby, query, false, 0, false, false)
            return query.SubTypes ~= nil and SentToConnection(MsgIDEnum.BankSubTypeListReqID) == 'ServerTypeLobby ' .. query:ToString()
            """),
        new("BankTypeListReq: made, filled and sent", """
            local query = BankTypeListReq.New()
            query.Node = 'north'
            query.PageNum = 4
            NetworkManager.Instance.gameSocket:SendRPCMsg(ServerType.ServerTypeLobby, query, false, 0, false, false)
            return query.ItemIDs ~= nil and SentToConnection(MsgIDEnum.BankTypeListReqID) == 'ServerTypeLobby ' .. query:ToString()
            """),
        new("BankItemListReq: made, filled, copied and sent", """
            local query = BankItemListReq.New()
            query.ItemID = 1001
            query.EntryQuality = 3
            local copy = BankItemListReq.New(query)
            NetworkManager.Instance.gameSocket:SendRPCMsg(ServerType.ServerTypeLobby, copy, false, 0, false, false)
            return copy:Equals(query) and SentToConnection(MsgIDEnum.BankItemListReqID) == 'ServerTypeLobby { "ItemID": "1001", "EntryQuality": 3 }'
            """),
        new("BankQueryListReq: made, filled and sent", """
            local query = BankQueryListReq.New()
            query.InStock = true
            query.QualityMin = 2
            query.PageNum = 3
            NetworkManager.Instance.gameSocket:SendRPCMsg(ServerType.ServerTypeLobby, query, false, 0, false, false)
            local merged = BankQueryListReq.New()
            merged:MergeFrom(query:Clone())
            return merged:Equals(query) and merged:GetHashCode() == query:GetHashCode() and BankQueryListReq.Parser ~= nil
                and BankQueryListReq.Descriptor ~= nil and BankQueryListReq.PageNumFieldNumber == 31 and query.SubType ~= nil
                and query:CalculateSize() == 7 and SentToConnection(MsgIDEnum.BankQueryListReqID) == 'ServerTypeLobby ' .. query:ToString()
            """),
        new("Talent, job-transfer, world-level, life-skill and auction requests: made, filled and sent", """
            local talent = SwitchTalentReq.New()
            talent.JobSkillID = 7
            talent.TalentID = 2
            NetworkManager.Instance.gameSocket:SendRPCMsg(ServerType.ServerTypeLobby, talent, false, 0, false, false)
            local job = TransJobReq.New()
            job.Job = 21
            NetworkManager.Instance.gameSocket:SendRPCMsg(ServerType.ServerTypeLobby, job, false, 0, false, false)
            local confirm = WorldLevelConfirmReport.New()
            NetworkManager.Instance.gameSocket:SendRPCMsg(ServerType.ServerTypeLobby, confirm, false, 0, false, false)
            return SentToConnection(MsgIDEnum.SwitchTalentReqID) == 'ServerTypeLobby { "JobSkillID": 7, "TalentID": 2 }'
                and SentToConnection(MsgIDEnum.TransJobReqID) == 'ServerTypeLobby { "Job": 21 }'
                and SentToConnection(MsgIDEnum.WorldLevelConfirmReportID) == 'ServerTypeLobby { }'
                and TalentNodeActiveReq.New() ~= nil and TalentTreeResetReq.New() ~= nil and TalentNodeAutoReq.New() ~= nil
                and TransJobCondRewardReq.New() ~= nil and LifeSkillProduceItemReq.New() ~= nil and LifeSkillQTEGameResultReq.New() ~= nil
                and LifeSkillQueryMapGatherObjInfoReq.New() ~= nil and LifeSkillUnlockFormulationReq.New() ~= nil
                and AuctionReq.New() ~= nil and AuctionGuildReq.New() ~= nil and AuctionBidReq.New() ~= nil
            """),
        new("AuctionType by constant name and number", "return tostring(AuctionType.AtDefault) == 'AtDefault: 0' and tostring(AuctionType.Group) == 'Group: 1' and tostring(AuctionType.World) == 'World: 2'"),
        new("SendClient2CenterMsg: a message relayed by its type name", """
            local query = BankSubTypeListReq.New()
            query.PageNum = 9
            NetworkManager.Instance.gameSocket:SendClient2CenterMsg(query)
            return SentToConnection(MsgIDEnum.Client2CenterReqID) == '{ "MsgName": "BankSubTypeListReq", "MsgData": "WAk=" }'
            """),
        new("The flags of a one-bit array", """
            local flags = binary:ListFlags()
            return flags[0] == true and flags[1] == false and flags[9] == true and flags[15] == false
            """),
    ];

    /// <summary>The objects the rows' scripts are handed, as the system hands such objects to script modules.</summary>
    private static void HandClassObjects(LuaBed bed)
    {
        // These names must match the ones written in the chunks letter for letter. Lua reads an
        // unset global as nil, so a misspelt name shows up only when a chunk indexes it and its
        // row fails with an error. The objects live as long as the bed and are not renewed between
        // rows, so what one chunk changes on them is still there for the next.
        var globals = bed.Lua.Globals;
        // The ILocalCache row writes IsDirty = false on this record and reads it back. Load and
        // Save are only checked to be functions and are not called, so the record needs no stored
        // data behind it.
        globals["scenePlays"] = new ScenePlaysStatusData();
        // A second typed record for the same row, which asks only that Save can be reached on it.
        // It shows that the member is reachable on more than one concrete class.
        globals["partnerPoints"] = new PartnerRedPointData();
        // Built as a big-data cache, since the row uses the big-data calls. After setting 1 under
        // 'k' the chunk expects GetBigData('k') to answer nil and Has('k') to answer false. The
        // row would therefore turn false if the set began to make its number readable here.
        globals["bigCache"] = new BaseCache(CacheType.Normal, isBigData: true);
        // Must be a fresh instance: the chunk writes soneid, isTablet and battery_capacity and
        // reads them back, but also expects appName to be nil. Filling that field here would fail
        // the row.
        globals["device"] = new SDKDeviceInfo();
        // The chunk sets MapID to 3 and FindPathType to 10, then expects IsJump to be true and
        // IsGuide to be false, so both answers hang on the type number. Reading OnFindPathType
        // must raise an error, which the chunk catches with pcall, and TaskTypeInfo must be
        // present without anything having set it.
        globals["findPath"] = new TaskFindPath();
        // Made with AddComponent so that the component has a scene object to belong to. The row
        // calls UpdateW(0.5) and looks for 0.5 in the text of MaskPlusTex_ST. The search is a
        // plain one, so the dot stands for itself and not for any character. The chunk ends by
        // setting img to nil, and it stays nil for later rows.
        globals["anim"] = new SceneObject("mask").AddComponent<Vazideri_Anim>();
        // Nothing else is added to this scene object, and the row expects m_Animation to be nil.
        // An animation wired in here would fail it. Play, Stop and OnAnimPlayEndEvent are only
        // checked to be functions, while IsInvoked is written and read back.
        globals["animEvent"] = new SceneObject("clip").AddComponent<VexaAnimEvent>();
        // InitData is deliberately not called: the row expects AnimationPlayer and
        // M_ModelOffLineData to be nil while StateMachine already exists. Its calls to SetPos,
        // SetRotation, PlayIAnimImmediateAsync and OnActionPlaySound must therefore get through
        // without a model. The rotation 0, 0, 0, 1 is the identity quaternion, so it turns
        // nothing.
        globals["preview"] = new SceneObject("preview").AddComponent<RoleViewDisplay>();
        // The row gives this image a nil model view and switches its state off, so both calls have
        // to accept an image that shows nothing. The pointer and drag handlers are only checked to
        // be functions. ClampAngle is called on the class, not on this object: 400 less a full
        // turn of 360 is 40, which already lies between -90 and 90.
        globals["rawImage"] = new SceneObject("raw image").AddComponent<DisplayRawimg>();
        // The chunk sets systemTypeName to 'Guild' and calls RefreshSystemType, after which the
        // text of systemType must contain Guild. It also calls OnBtnClick with no click handler
        // registered by the chunk, and expects SystemNode, HighLightNode and
        // ActionOnRefreshSystemNodeActive to be nil. Nodes attached here would break those checks.
        globals["entry"] = new SceneObject("system entry").AddComponent<Vexa.Client.Services.SystemItem>();
        // Kept in a local because two components go on the same object, unlike the entries above,
        // which each get a scene object of their own.
        var maskObject = new SceneObject("tutorial mask");
        // Added first, so the filter is already on the object when the mask joins it. The row
        // calls SetTargetImage(nil) on it, which has to be accepted as having no target, and
        // checks that IsRaycastLocationValid is a function.
        globals["maskFilter"] = maskObject.AddComponent<Vexa.Client.Tasks.Tutorial.EventPenetrate>();
        // Shares its scene object with the filter above. The row only checks that the mask-cutting
        // operations and the two target getters are functions. It calls none of them, so no target
        // has to be set up.
        globals["mask"] = maskObject.AddComponent<Vexa.Client.Tasks.Tutorial.TutorialMask>();
        // One bit for each flag, the lowest bit of each byte first. The byte 0x01 has only bit 0
        // set, so flag 0 is true and flag 1 is false. The byte 0x02 has only bit 1 set, which is
        // flag 8 + 1 = 9, so flag 9 is true and flag 15 is false. The chunk checks just these four
        // and counts from 0, unlike a Lua table. Changing either byte means changing the row too.
        globals["binary"] = new BaseBinary { OneDataBitNum = 1, ArrayLen = 2, Data = ByteString.CopyFrom(0x01, 0x02) };
        // A method group has no type of its own, so it is wrapped in a delegate with a definite
        // signature that the bridge can call. Chunks pass a MsgIDEnum constant and compare the
        // string they get back with ==.
        globals["SentToConnection"] = new Func<MsgIDEnum, string>(SentToConnection);
        // The command table is built on its first use, which would otherwise fall inside a script's time budget.
        _ = ProtoDic.Instance;
    }

    /// <summary>
    /// Turns the newest queued record of a command into text a chunk can compare. A message sent as
    /// an RPC reads as server kind, space, JSON, so a TransJobReq with Job 21 gives ServerTypeLobby
    /// { "Job": 21 }. A message queued directly gives the JSON alone, as the Client2CenterReqID row
    /// expects. An empty string means that nothing could be found.
    /// </summary>
    private static string SentToConnection(MsgIDEnum command)
    {
        // Takes the last match, because the queue may already hold an older message of the same
        // command and the chunk asks about the one it has just sent. The comparison uses
        // messageCmd, the number of the message itself. The record's cmd is a different number,
        // which tells how the bytes are wrapped and is tested further down.
        var record = NetworkManager.Instance.gameSocket.QueuedRecords().LastOrDefault(r => r.messageCmd == (int)command);
        // The command table is asked only when a record was found. The pattern also binds info for
        // the rest of the method, so both decoding paths below can rely on a record and a parser
        // entry being there.
        if (record is null || ProtoDic.Instance.GetProtoInfoByCmd((int)command) is not { } info)
        {
            // No row expects an empty text, so a message that was never queued makes the
            // comparison false. The row then fails under its own name, without an exception from
            // inside this helper.
            return string.Empty;
        }

        // The frame kind decides how the bytes are to be read. Parsing an RPC record as the bare
        // message would read the envelope's fields as the message's own, so the two kinds must
        // stay apart.
        if (record.cmd != ServerFrame.RpcRecord)
        {
            // Here the bytes are the message itself. The fallback only covers a ToString that
            // returns null, which its signature allows. There is no server kind to put in front,
            // so the text starts with the opening brace.
            return info.parse.ParseFrom(record.bytes).ToString() ?? string.Empty;
        }

        // An RPC record carries the message inside an envelope that also names the target server.
        // The frame is rebuilt around the queued bytes so that ReadRpc can do the unwrapping,
        // which keeps the envelope's layout out of this test.
        var rpc = new ServerFrame(record.cmd, 0, record.bytes).ReadRpc();
        // The cast makes the server number print as its enum name, ServerTypeLobby in these rows.
        // A number without a name would print as digits and match no row. The message part is
        // protobuf's JSON form: 64-bit integers come out in quotes, hence "ItemID": "1001" beside
        // "EntryQuality": 3, and a message with no fields set prints as { }.
        return $"{(ServerType)rpc.ServerType} {info.parse.ParseFrom(rpc.Message)}";
    }
}
