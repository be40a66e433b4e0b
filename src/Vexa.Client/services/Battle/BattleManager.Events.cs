/*
 * Turns server messages and named client events into state that the rest of the battle service
 * reads. Server messages go through a table of id and handler pairs, which is registered and
 * removed as a whole; its handlers store the payload, pass it on as a global event or reset the
 * secret route. Named events arrive at two switches, one for map changes and walks, one for
 * combat, joystick and dialogue. These do not use skills themselves: they set or clear auto-battle
 * state bits, drop the target, or raise dirtyAutoSkill, which OnFixedStep consumes when no pause
 * bit or cool time holds it back.
 */
using System.Globalization;
using ProtoMsg;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.World;

namespace Vexa.Client.Services;

// The auto-battle events of the world, the skill runtime and the joystick, and the server messages the service hears.
public sealed partial class BattleManager
{
    /// <summary>
    /// Held in a readonly field so that UnregisterMessages passes the same delegates as
    /// RegisterMessages; building the table again for removal would create new ones from the
    /// lambdas.
    /// </summary>
    private readonly (MsgIDEnum Id, MessageHandle Handle)[] _onMessages;

    /// <summary>
    /// The two entries that use "as" overwrite their field even when the payload has another type,
    /// leaving null there, whereas Raise and OnAllSkillNotice ignore such a payload.
    /// </summary>
    private (MsgIDEnum, MessageHandle)[] BuildMessageHandlers() =>
    [
        (MsgIDEnum.AllSkillNoticeID, OnAllSkillNotice),
        (MsgIDEnum.SwitchSkillPosRetID, data => Raise(data, GlobalEvent.OnSwitchSkillPosRetEvent)),
        (MsgIDEnum.SwitchTalentRetID, data => Raise(data, GlobalEvent.OnSwitchTalentRetEvent)),
        (MsgIDEnum.CDUpdateNoticeID, data => Raise(data, GlobalEvent.OnCDUpdateNotice)),
        (MsgIDEnum.TransJobRetID, OnTransJobRet),
        (MsgIDEnum.InstanceDataRetID, OnInstanceDataRet),
        (MsgIDEnum.PersonSecretLevelDataRetID, data => cur_personSecretLevelDataRet = data.data as PersonSecretLevelDataRet),
        (MsgIDEnum.GameEndPersonSecretRetID, data => cur_gameEndPersonSecretRet = data.data as GameEndPersonSecretRet),
        (MsgIDEnum.EnterPersonSercetRetID, _ => ResetSecretRoute()),
        (MsgIDEnum.GameEndID, _ => ResetSecretRoute()),
        (MsgIDEnum.GNGEndNtfID, _ => ResetSecretRoute()),
        (MsgIDEnum.TreasureEndNtfID, _ => ResetSecretRoute()),
        (MsgIDEnum.GameEndPersonDailyRetID, _ => ResetSecretRoute()),
        (MsgIDEnum.TDGameEndNtfID, _ => ResetSecretRoute()),
    ];

    /// <summary>Keeps the main player's skill notice for its controller, passes it on and rebuilds the slot cache.</summary>
    public void OnAllSkillNotice(MessageHandleData data)
    {
        if (data.data is not AllSkillNotice notice)
        {
            return;
        }

        // Stored before the event is raised, so a listener that reads the field already finds the
        // new notice.
        allSkillNotice = notice;
        GlobalEvent.OnAllSkillNoticeEvent.Invoke(notice);
        // Comes after the listeners, so slot changes they make are picked up; it leaves the cache
        // untouched while auto battle is switched off.
        RefreshCacheSkillPosContainers();
    }

    private static void Raise<T>(MessageHandleData data, ModuleEvent<T> to)
    {
        if (data.data is T message)
        {
            to.Invoke(message);
        }
    }

    private void RegisterMessages()
    {
        foreach (var (id, handle) in _onMessages)
        {
            NetworkManager.Instance.OnMessageEnum(id, handle, this, false);
        }
    }

    private void UnregisterMessages()
    {
        foreach (var (id, handle) in _onMessages)
        {
            NetworkManager.Instance.OffMessageEnum(id, handle, this, false);
        }
    }

    /// <summary>Map entries set the forbid bit; walks of other kinds pause auto battle and move its anchor.</summary>
    private void OnPermanentEvent(string name, object? value)
    {
        try
        {
            switch (name)
            {
                // The bit is the inverse of the map's switch: a map without a level row counts as
                // open, so false is passed. Unlike the two cases below, this one keeps the
                // auto-battle record.
                case "Ectype" when value is EnterSpaceNtf entry:
                    SetForbid(!GetSceneOpenAutoBattle(entry.MapID));
                    break;
                case "MapPreloadNotice" when value is MapPreloadNotice preload:
                    ClearAutoBattleRecord();
                    SetForbid(!GetSceneOpenAutoBattle(preload.MapID));
                    break;
                case "MapChangeRet" when value is MapChangeRet change:
                    ClearAutoBattleRecord();
                    SetForbid(!GetSceneOpenAutoBattle(change.MapID));
                    break;
                case "FindingPath" when value is bool walking:
                    OnFindingPath(walking);
                    break;
            }
        }
        catch (Exception error)
        {
            LogHandlerError(name, error);
        }
    }

    private void OnFindingPath(bool walking)
    {
        var type = M_MainPlayerCtrl?.cur_FindPathType ?? E_FindPathType.None;
        Debuger.Log(string.Format(CultureInfo.InvariantCulture, "[FindPath] battleManager OnFindPath result: {0}, 寻路类型: {1} ", walking, type));
        // WalkIntoRange starts its walks with type AutoBattle. Letting them through would set
        // OtherFindingPath, and OnFixedStep would then stop thinking because of auto battle's own
        // walk.
        if (M_MainPlayerCtrl is null || type == E_FindPathType.AutoBattle)
        {
            return;
        }

        RecordAutoBattleStartPos(true);
        UpdateBateState(AutoBattleState.OtherFindingPath, walking, forceSetState: false, saveCache: true);
        ClearSerarchTargets();
    }

    /// <summary>While started: deaths, arrivals and departures, skill ends, the joystick and story dialogues.</summary>
    private void OnRunningEvent(string name, object? value)
    {
        try
        {
            ulong mainId = GameManager.Instance.mainPlayerId;
            switch (name)
            {
                case "HeroDie" when value is ulong id && id != mainId:
                    if (id == curAutoBattleAtkEntity)
                    {
                        curAutoBattleAtkEntity = 0;
                    }

                    dirtyAutoSkill = true;
                    break;
                // BreakCurGotoFightEnemy clears dirtyAutoSkill, so the flag has to be raised after
                // the call or the search for a new enemy would wait for the idle count.
                case "AOILeave" when value is ulong id && id != mainId && id == curAutoBattleAtkEntity:
                    BreakCurGotoFightEnemy(false);
                    dirtyAutoSkill = true;
                    break;
                // An event whose value is not an entity id also asks for a re-think; just the main
                // player's own arrival is left out.
                case "AOIEnter" when value is not ulong id || id != mainId:
                    dirtyAutoSkill = true;
                    break;
                case "M_NoneActiveSkill" or "M_SkillEndCD" or "StartUserInput" or "EndButtonCD":
                    dirtyAutoSkill = true;
                    break;
                case "AnalogStick_Scrolling":
                    // Missing hero data counts as free to move, since null differs from true.
                    // Passing false skips the path-type check, so a walk of any type is stopped in
                    // favour of the stick.
                    if (IsAutoBattling && M_MainPlayerCtrlBase?.Data?.CheckStateIsForbid(E_BattleStateType.BattleState_ForbidMove) != true)
                    {
                        BreakCurGotoFightEnemy(false);
                    }

                    UpdateBateState(AutoBattleState.HoldOn, setState: true, forceSetState: false, saveCache: true);
                    break;
                case "AnalogStick_Up":
                    OnJoystickReleased();
                    break;
                case "AvgStart" when value is bool playing:
                    UpdateBateState(AutoBattleState.HoldOn_AVG, playing, forceSetState: false, saveCache: true);
                    break;
                case "TaskItem_Select":
                    Debuger.Log("[FindPath] battleManager OnTaskItemSelect 点击了任务");
                    break;
            }
        }
        catch (Exception error)
        {
            LogHandlerError(name, error);
        }
    }

    private void OnJoystickReleased()
    {
        // The anchor moves to where the player let go even when auto battle is not running, hence
        // its place before the check below.
        if (M_MainPlayerCtrlBase?.M_Curr is not null)
        {
            RecordAutoBattleStartPos(true);
        }

        if (!IsAutoBattling)
        {
            return;
        }

        UpdateBateState(AutoBattleState.HoldOn, setState: false, forceSetState: false, saveCache: true);
        // Makes the next free fixed step think at once instead of after THINKING_FREQUENCY idle
        // steps.
        dirtyAutoSkill = true;
    }

    /// <summary>
    /// Logs the exception's type name without its message or stack. The callers swallow the
    /// exception, so whoever raised the event carries on, but steps after the failing one are
    /// skipped.
    /// </summary>
    private static void LogHandlerError(string name, Exception error) =>
        Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "{0} event {1} failed: {2}", AUTOBATTLEKEY, name, error.GetType().Name));
}
