/*
 * Receives the server's player-record pushes and keeps the latest payload of each kind on the
 * world manager. A storing handler casts the payload first, so one of another type replaces the
 * earlier record with null. The first-payment, month-card and battle-pass handlers then derive a
 * red-point flag from the new record, and several handlers go on to message script modules or
 * raise global events. The two placement handlers store nothing: they act on the main player's
 * controller, once its current movement is broken off.
 */
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Services;
using VexaProject.Service.LocalData;
using VexaProject.Service.RedPoint;
using VexaProject.Service.Time;

namespace Vexa.Client.World;

/// <summary>
/// The player-record pushes the manager keeps for windows and scripts (first-payment sign-in, month card, battle
/// pass, recharge, events and their boss lists), the badges three of them decide, and the forced placement of the
/// main player.
/// </summary>
internal sealed class PlayerRecordNotices(GameManager world) : IPlayerRecordNotices
{
    /// <summary>
    /// In seconds, so it is only comparable with values on the scale of NowSeconds, not with raw
    /// server timestamps.
    /// </summary>
    private const long DaySeconds = 86400;

    public void OnFirstPaySignInfoNtf(MessageHandleData data)
    {
        var notice = world.FirstPaySignInfo = data.data as FirstPaySignInfoNtf;
        RedPointManager.Instance.TriggerConditionTypeBoolValue((int)RedPointConditionType.FirstCharge, FirstPayBadge(notice));
        GlobalEvent.OnRefeshShopBtn.Invoke(false);
    }

    public void OnSmallMonthCardInfoNtf(MessageHandleData data)
    {
        var notice = world.SmallMonthCardInfo = data.data as SmallMonthCardInfoNtf;
        var now = NowSeconds();
        // Lit while at least one full day remains and GameDay.Differ tells now from the last
        // sign-in. With now at 1000, an end at 87400 qualifies and 87399 does not. Int128 keeps
        // the subtraction from overflowing on extreme end times.
        var badge = notice is not null && (Int128)notice.WillFinishTime - now >= DaySeconds && GameDay.Differ(now, notice.LastSignTime);
        RedPointManager.Instance.TriggerConditionTypeBoolValue((int)RedPointConditionType.MoonCard, badge);
    }

    public void OnBattlePassInfoNtf(MessageHandleData data)
    {
        var notice = world.BattlePassInfo = data.data as BattlePassInfoNtf;
        RedPointManager.Instance.TriggerConditionTypeBoolValue((int)RedPointConditionType.BattlePass, BattlePassBadge(notice));
        ModuleManager.Instance.SendMessage(CommercializationModuleScript.Id, CommercializationModuleScript.OnCheckBattlePassTask, null);
        ModuleManager.Instance.SendMessage(ActivityModuleScript.Id, ActivityModuleScript.OnCheckPartnerTaskTask, null);
    }

    public void OnRechargeInfoNtf(MessageHandleData data) => world.RechargeInfo = data.data as RechargeInfoNtf;

    public void OnQAPlayStartNtf(MessageHandleData data) => world.QAPlayStartNtf = data.data as QAPlayStartNtf;

    public void OnGNGPlayStartI2L(MessageHandleData data)
    {
        world.GNGPlayStartI2L = data.data as GNGPlayStartI2L;
        world.UpdateAllNpcServiceState();
    }

    /// <summary>The guild event starts on this map when its map list holds the current map.</summary>
    public void OnGVEStartI2S(MessageHandleData data)
    {
        var notice = world.GVEStartI2S = data.data as GVEStartI2S;
        // Spread into a new list, so adding to or removing from BossList leaves the stored notice
        // as received. A null notice clears the list and, through the false flag below, sends the
        // end message.
        world.BossList = notice is null ? null : [.. notice.BossList];
        var here = notice?.MapList.ContainsKey(world.GetCurMapId()) == true;
        ModuleManager.Instance.SendMessage(TaskModuleScript.Id, here ? TaskModuleScript.OnStartGve : TaskModuleScript.OnEndGve, []);
        GlobalEvent.OnGVEBossRefesh.Invoke(-1);
    }

    public void OnGVEBossListNtf(MessageHandleData data)
    {
        world.BossList = data.data is GVEBossListNtf notice ? [.. notice.BossList] : null;
        GlobalEvent.OnGVEBossRefesh.Invoke(-1);
    }

    /// <summary>The server places the main player: its path finding and following break first.</summary>
    public void OnServerSetPosNTFMsg(MessageHandleData data)
    {
        // A notice for another entity, or one that arrives before the main player has a
        // controller, is dropped.
        if (data.data is not ServerSetPosNTF notice || MainPlayer(notice.GameEntityID) is not { } controller)
        {
            return;
        }

        BreakMoves(controller);
        // A notice without a position places the player at the origin.
        controller.ForceSyncPos(notice.Pos?.ToNumerics() ?? System.Numerics.Vector3.Zero);
    }

    /// <summary>The server turns the main player, interpolated when it asks for it.</summary>
    public void OnServerSetRotNTFMsg(MessageHandleData data)
    {
        if (data.data is not ServerSetRotNTF notice || MainPlayer(notice.GameEntityID) is not { } controller)
        {
            return;
        }

        BreakMoves(controller);
        controller.M_Curr?.ServerSetRotation(notice.Rot, notice.ShowRotAn, true, 0, false);
    }

    /// <summary>
    /// Decides by the number of awards taken. With a maximum of 3: at 0 the notice's own flag
    /// decides, at 1 or 2 the badge waits for GameDay.Differ to separate now from the last award,
    /// and at 3 it stays off.
    /// </summary>
    private static bool FirstPayBadge(FirstPaySignInfoNtf? notice)
    {
        if (notice is null || notice.GetFirstPayAwardNum >= LocalDataManager.Instance.GetFirstPayMaxDay())
        {
            return false;
        }

        return notice.GetFirstPayAwardNum == 0 ? notice.HaveFirstPayAct : GameDay.Differ(NowSeconds(), notice.LastGetFirstPayAwardTime);
    }

    private static bool BattlePassBadge(BattlePassInfoNtf? notice)
    {
        if (notice is null)
        {
            return false;
        }

        // One matching level is enough. State 3 counts for the two paid passes only, so a free
        // pass whose levels are all 3 shows no badge; neither does an empty map.
        foreach (var state in notice.OtherAwardLv.Values)
        {
            var on = notice.BPType switch
            {
                BPTypeEnum.PayJunior or BPTypeEnum.PaySenior => state is 1 or 3,
                BPTypeEnum.FreePass => state == 1,
                _ => false,
            };
            if (on)
            {
                return true;
            }
        }
        return false;
    }

    private EntityCtrlBase? MainPlayer(ulong entityId) =>
        world.M_MainPlayerCtrlBase is { } controller && entityId == world.mainPlayerId ? controller : null;

    private static void BreakMoves(EntityCtrlBase controller)
    {
        controller.BreakFindPath();
        (controller as PlayerCtrlGroup)?.BreakFollowDynamicEnity();
    }

    /// <summary>
    /// Integer division turns milliseconds into whole seconds, so 1999 gives 1.
    /// </summary>
    private static long NowSeconds() => TimeManager.Instance.GetServerTimeStamp() / 1000;
}
