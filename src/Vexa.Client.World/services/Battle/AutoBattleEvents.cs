/*
 * Turns named events into changes of the state that auto battle shares: the flags, the anchor, the
 * route and the run's EnemyId and Dirty. Both handlers switch on the event name and usually on the
 * payload's type, so an event that matches no case has no effect. Thinking is left to the fighter:
 * Dirty makes its fixed step search for an enemy once auto battle is neither paused nor cooling
 * down.
 */
using System.Globalization;
using ProtoMsg;
using SGF;
using Vexa.Client.World;

namespace Vexa.Client.Services;

/// <summary>
/// The auto-battle events of the world, the skill runtime and the joystick: the permanent ones (map entries set the
/// forbid bit, walks of other kinds pause auto battle) and those heard only while auto battle is started.
/// </summary>
internal sealed class AutoBattleEvents
{
    // The joystick's release marks the monster points the player steered past.
    private const float JoystickVisitDistance = 10f;

    private readonly AutoBattleRun _run;
    private readonly AutoBattleFlags _flags;
    private readonly AutoBattleAnchor _anchor;
    private readonly AutoBattleMapSwitch _mapSwitch;
    private readonly SecretInstanceRoute _route;
    private readonly BattleTargets _targets;
    private readonly AutoBattleFighter _fighter;

    public AutoBattleEvents(AutoBattleRun run, AutoBattleFlags flags, AutoBattleAnchor anchor, AutoBattleMapSwitch mapSwitch,
        SecretInstanceRoute route, BattleTargets targets, AutoBattleFighter fighter)
    {
        _run = run;
        _flags = flags;
        _anchor = anchor;
        _mapSwitch = mapSwitch;
        _route = route;
        _targets = targets;
        _fighter = fighter;
        OnPermanent = OnPermanentEvent;
        OnRunning = OnRunningEvent;
    }

    /// <summary>Heard from initialisation to release.</summary>
    public Action<string, object?> OnPermanent { get; }

    /// <summary>Heard while auto battle is started.</summary>
    public Action<string, object?> OnRunning { get; }

    private void OnPermanentEvent(string name, object? value)
    {
        try
        {
            switch (name)
            {
                // The forbid value is the inverse of the map switch: an open map passes false, a
                // closed one true. Three map messages write it, so the latest to arrive decides.
                case "Ectype" when value is EnterSpaceNtf entry:
                    _flags.SetForbid(!_mapSwitch.IsOpen(entry.MapID));
                    break;
                case "MapPreloadNotice" when value is MapPreloadNotice preload:
                    _flags.SetForbid(!_mapSwitch.IsOpen(preload.MapID));
                    break;
                case "MapChangeRet" when value is MapChangeRet change:
                    _flags.SetForbid(!_mapSwitch.IsOpen(change.MapID));
                    _route.ClearVisited();
                    break;
                case "FindingPath" when value is bool walking:
                    OnFindingPath(walking);
                    break;
            }
        }
        catch (Exception)
        {
            // A failing event leaves auto battle as it was; the next event or re-think carries on.
            return;
        }
    }

    private void OnFindingPath(bool walking)
    {
        var type = BattlePlayer.Group?.cur_FindPathType ?? E_FindPathType.None;
        Debuger.Log(string.Format(CultureInfo.InvariantCulture, "[FindPath] battleManager OnFindPath result: {0}, 寻路类型: {1} ", walking, type));
        // The fighter walks to its enemy with type AutoBattle. That walk must not set the pause
        // below, because the fighter's fixed step returns early while paused.
        if (BattlePlayer.Group is null || type == E_FindPathType.AutoBattle)
        {
            return;
        }

        // Runs when a walk starts and when it ends: the anchor moves to the hero and EnemyId
        // becomes 0 both times, while the flag is set on true and cleared on false.
        _anchor.Record(true);
        _flags.Update(AutoBattleState.OtherFindingPath, walking, forceSetState: false, saveCache: true);
        _targets.ClearSerarchTargets();
    }

    private void OnRunningEvent(string name, object? value)
    {
        try
        {
            ulong mainId = GameManager.Instance.mainPlayerId;
            switch (name)
            {
                case "HeroDie" when value is ulong id && id != mainId:
                    // With EnemyId at 0 the next think searches afresh instead of testing the dead
                    // unit again. Any other unit's death still asks for a think.
                    if (id == _run.EnemyId)
                    {
                        _run.EnemyId = 0;
                    }

                    _run.Dirty = true;
                    break;
                case "AOILeave" when value is ulong id && id != mainId && id == _run.EnemyId:
                    // The break stops the walk, zeroes EnemyId and also clears Dirty, so Dirty has
                    // to be set after it; in the reverse order the request to think would be lost.
                    _fighter.BreakCurGotoFightEnemy(false);
                    _run.Dirty = true;
                    break;
                // Just the main player's own id is ignored; a payload that is not a ulong still
                // triggers a think.
                case "AOIEnter" when value is not ulong id || id != mainId:
                    _run.Dirty = true;
                    break;
                case "M_NoneActiveSkill" or "M_SkillEndCD" or "StartUserInput" or "EndButtonCD":
                    _run.Dirty = true;
                    break;
                case "AnalogStick_Scrolling":
                    // A missing controller or missing data counts as free to move, so the fight
                    // walk is broken then too. While movement is forbidden the walk is kept, but
                    // HoldOn is set either way.
                    if (_flags.IsAutoBattling && BattlePlayer.Controller?.Data?.CheckStateIsForbid(E_BattleStateType.BattleState_ForbidMove) != true)
                    {
                        _fighter.BreakCurGotoFightEnemy(false);
                    }

                    _flags.Update(AutoBattleState.HoldOn, setState: true, forceSetState: false, saveCache: true);
                    break;
                case "AnalogStick_Up":
                    OnJoystickReleased();
                    break;
                case "AvgStart" when value is bool playing:
                    _flags.Update(AutoBattleState.HoldOn_AVG, playing, forceSetState: false, saveCache: true);
                    break;
                case "TaskItem_Select":
                    Debuger.Log("[FindPath] battleManager OnTaskItemSelect 点击了任务");
                    break;
            }
        }
        catch (Exception)
        {
            // As above: swallowed, nothing is logged.
            return;
        }
    }

    private void OnJoystickReleased()
    {
        // The anchor follows the hero even when auto battle is not active; the steps after the
        // check below need it active.
        if (BattlePlayer.Controller?.M_Curr is not null)
        {
            _anchor.Record(true);
        }

        if (!_flags.IsAutoBattling)
        {
            return;
        }

        // HoldOn, set while the stick was scrolling, is lifted here, and Dirty requests a think
        // without waiting for the idle step count.
        _flags.Update(AutoBattleState.HoldOn, setState: false, forceSetState: false, saveCache: true);
        _run.Dirty = true;
        _route.RecordCurMonsterPoint(JoystickVisitDistance);
    }
}
