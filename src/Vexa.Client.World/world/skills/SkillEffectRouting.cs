/*
 * Decides who carries out an effect that a stage plays, stops or gets a server result for, and
 * answers with a bool telling whether it was taken. The class keeps no state of its own: it looks
 * up casts and bound handlers on the controller at each call, asks the runs about buffs, and
 * compares client and server entries on the black board under the effect's output key. A server
 * result passes three gates in order: agreement with what the client already used, the check
 * whether a user input has to wait, and then the routing by stage type. A user input that reaches
 * its cast is also held in the input cache until the cast accepts it.
 */
using System.Globalization;
using SGF;
using SkillEditor;
using VexaProject.Game.Skill;

namespace Vexa.Client.Skills;

/// <summary>
/// Routes the effects of one unit's skill runs: a client effect or a server result goes to the run it belongs to by
/// the run's kind and the effect's (a cast's own input kinds to the cast, the no-show kinds nowhere), the rest to the
/// effect handlers the unit binds on its controller; effect stops likewise.
/// </summary>
internal sealed class SkillEffectRouting(SkillController controller, SkillServerRuns runs, ServerInputCache serverInputCache)
{
    /// <summary>
    /// False means that the buff or cast is not running, that no handler is bound, or that the
    /// handler declined. Only a cast's effects carry the stage recover time on; the other stage
    /// types pass 0.
    /// </summary>
    public bool TryPlayClientEffect(E_StageType stageType, ulong runtimeId, I_EffectParam effect, BaseBlackBoard blackBoard, bool isFrameStart,
        ulong builderId, ulong ownerEntityId, int stageRecoverTime, bool isRecover)
    {
        switch (stageType)
        {
            case E_StageType.Buff:
                return runs.HoldsBuff(runtimeId) && PlayClientSkillEffect(runtimeId, effect, blackBoard, isFrameStart, builderId, ownerEntityId, 0, isRecover);
            case E_StageType.Skill:
                if (controller.GetRunningSkill(runtimeId) is not { } cast)
                {
                    return false;
                }
                // Whether the server's value for the effect has arrived already.
                bool findAll = blackBoard.Contain(effect.OutputKey, E_BlackBoardTag.Server);
                // The three input kinds count as played whatever the cast does with them, since
                // its methods return nothing; the bound handler does not see them.
                switch (effect.SkillEffectType)
                {
                    case E_SkillEffect.UserInput:
                        cast.OnClientUserInputEffect(effect, blackBoard, isFrameStart, findAll);
                        return true;
                    case E_SkillEffect.Energy:
                        cast.OnClientChangeInput(effect, blackBoard, isFrameStart, findAll);
                        return true;
                    case E_SkillEffect.BreakCurRuntimeInBullet:
                        cast.OnBreakCurRuntimeInBullet(effect, blackBoard, isFrameStart, findAll);
                        return true;
                }
                // A silent kind answers true without reaching the handler, unlike on the server
                // path, where the same kinds answer false.
                return IsClientSilentEffect(effect.SkillEffectType) || PlayClientSkillEffect(runtimeId, effect, blackBoard, isFrameStart, builderId, ownerEntityId, stageRecoverTime, isRecover);
            default:
                return PlayClientSkillEffect(runtimeId, effect, blackBoard, isFrameStart, builderId, ownerEntityId, 0, isRecover);
        }
    }

    public bool TryStopEffect(E_StageType stageType, ulong runtimeId, I_EffectParam effect, BaseBlackBoard blackBoard, ulong builderId, ulong ownerEntityId)
    {
        // Outside a cast a stop counts as done, and no listener is told.
        if (stageType != E_StageType.Skill)
        {
            return true;
        }
        if (!controller.HasRunningSkill(runtimeId))
        {
            return false;
        }
        // Input and charge windows are closed by the cast's own end-of-frame handling, so the stop
        // listener is skipped for them while the stop still succeeds.
        if (effect.SkillEffectType is not (E_SkillEffect.UserInput or E_SkillEffect.Energy))
        {
            controller.ActionOnSkillStopEffect?.Invoke(effect, blackBoard, builderId, ownerEntityId);
        }
        return true;
    }

    public bool TryPlayServerEffect(E_StageType stageType, ulong runtimeId, I_EffectParam effect, object? serverNode, BaseBlackBoard blackBoard, int effectRecoverTime)
    {
        // A false from TakeServerOutput does not end the work: the effect goes on to the checks
        // below, though a user input may already have turned the unit.
        if (serverNode is CustomBlackBoardNode server && server.Key == effect.OutputKey && TakeServerOutput(runtimeId, effect, server, blackBoard, effectRecoverTime))
        {
            return true;
        }
        // Past this point a user input has a client entry, a running cast with an open window, and
        // the right to act.
        if (IsCacheServerEffect(runtimeId, effect, blackBoard))
        {
            return false;
        }
        switch (stageType)
        {
            case E_StageType.Buff:
                return runs.HoldsBuff(runtimeId) && PlayServerSkillEffect(runtimeId, effect, serverNode, blackBoard, 0);
            case E_StageType.Skill:
                return HandleSkillServerEffect(runtimeId, effect, serverNode, blackBoard, effectRecoverTime);
            default:
                return PlayServerSkillEffect(runtimeId, effect, serverNode, blackBoard, effectRecoverTime);
        }
    }

    public void UpdateServerUserInput(ulong runtimeId, I_EffectParam effect, string serverKey, ProtoMsg.PreUserInputData? value, int effectRecoverTime)
    {
        if (controller.GetRunningSkill(runtimeId) is not { } cast)
        {
            return;
        }
        // A recover time equal to the limit still turns the unit; only a longer one is dropped,
        // with a warning that the facing or position timed out.
        if (effectRecoverTime > SkillController.MaxUserInputRecoverTime)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0}  key: {1} , 服务器黑板key: {2} 的朝向/坐标 超时失败, effectRecoverTime: {3} ",
                controller.TagFlag, effect.OutputKey, serverKey, effectRecoverTime));
            return;
        }
        // A missing value, or one not marked as executed, leaves the facing as it is.
        if (value is { IsExcute: true })
        {
            cast.UpdateSkillUserInput(effect, value);
        }
    }

    public bool IsCacheServerEffect(ulong runtimeId, I_EffectParam effect, BaseBlackBoard blackBoard)
    {
        if (effect.SkillEffectType != E_SkillEffect.UserInput)
        {
            return false;
        }
        // The cast writes this client entry when its input window opens, so without it the
        // server's answer has come before the window.
        if (!blackBoard.Contain(effect.OutputKey, E_BlackBoardTag.Client))
        {
            return true;
        }
        // With an active cast of priority 5, another cast of priority 5 has to wait while one of
        // priority 6 may act. A cast that is no longer running also gives true.
        return controller.GetRunningSkill(runtimeId) is not { } cast || !cast.CheckIsOpenUserInput() || !CanExecuteUserInput(cast);
    }

    /// <summary>A cast may act on its input when it is the active one, none is, or it outranks the active one.</summary>
    public bool CanExecuteUserInput(SkillEntity cast) =>
        controller.CurSkillEntity is not { } active || active.RuntimeID == cast.RuntimeID || cast.Priority > active.Priority;

    // The cast-only kinds the client has nothing to show for.
    private static bool IsClientSilentEffect(E_SkillEffect kind) => kind is E_SkillEffect.SetSkillCD or E_SkillEffect.SetSkillCDPercent
        or E_SkillEffect.TarGroup or E_SkillEffect.WaitInput or E_SkillEffect.IsInput or E_SkillEffect.IsStage or E_SkillEffect.ChangeCD
        or E_SkillEffect.BreakCurRuntime or E_SkillEffect.AddBuff or E_SkillEffect.RemoveBuff;

    private bool HandleSkillServerEffect(ulong runtimeId, I_EffectParam effect, object? serverNode, BaseBlackBoard blackBoard, int effectRecoverTime)
    {
        if (controller.GetRunningSkill(runtimeId) is not { } cast || IsClientSilentEffect(effect.SkillEffectType))
        {
            return false;
        }
        // A node of another type becomes null here, which the cast reads as a negative result
        // unless, for a user input, its board already holds the server's entry.
        var server = serverNode as CustomBlackBoardNode;
        switch (effect.SkillEffectType)
        {
            case E_SkillEffect.UserInput:
                // Held until the cast takes it; taken at once, it is forgotten again.
                serverInputCache.UpdateCache(runtimeId, effect, server);
                // The cast refuses when the effect is not its current input, or is a prepare input
                // while this cast is the active one; the cache then keeps the value.
                if (cast.OnServerInputEffect(effect, server, blackBoard, controller.CurSkillEntity == cast))
                {
                    serverInputCache.Reset();
                }
                // Both input kinds answer false even when the cast took them, so a true from this
                // method comes only from the bound handler.
                return false;
            case E_SkillEffect.Energy:
                cast.OnServerCahrgeInput(effect, server, blackBoard);
                return false;
            default:
                return PlayServerSkillEffect(runtimeId, effect, serverNode, blackBoard, effectRecoverTime);
        }
    }

    // The server's value for an effect's own output: a user input turns the unit; an output the client already used
    // takes the server's result, and a user input the client used agrees with it.
    private bool TakeServerOutput(ulong runtimeId, I_EffectParam effect, CustomBlackBoardNode server, BaseBlackBoard blackBoard, int effectRecoverTime)
    {
        var client = blackBoard.Get(effect.OutputKey, E_BlackBoardTag.Client) as CustomBlackBoardNode;
        if (effect.SkillEffectType == E_SkillEffect.UserInput)
        {
            // Runs before the client entry is checked, so the unit can turn to the server's aim
            // even when the client has not used the input.
            UpdateServerUserInput(runtimeId, effect, server.Key, server.Value as ProtoMsg.PreUserInputData, effectRecoverTime);
        }
        if (client is not { state: E_BlackBoardNodeState.ClientUsed })
        {
            return false;
        }
        // If the client used true and the server says false, the entry becomes false and the
        // answer is true, which ends the routing there.
        if (client.OutputResult != server.OutputResult)
        {
            client.OutputResult = server.OutputResult;
            return true;
        }
        // Where both agree, a user input is finished, while another kind answers false and is
        // still routed as a server effect.
        return effect.SkillEffectType == E_SkillEffect.UserInput;
    }

    // The unit executes effects; a unit that bound no handler executes none.
    private bool PlayClientSkillEffect(ulong runtimeId, I_EffectParam effect, BaseBlackBoard blackBoard, bool isFrameStart, ulong builderId, ulong ownerEntityId,
        int stageRecoverTime, bool isRecover) =>
        controller.FuncOnPlayClientSkillEffect?.Invoke(runtimeId, effect, blackBoard, isFrameStart, builderId, ownerEntityId, stageRecoverTime, isRecover) ?? false;

    /// <summary>
    /// The node is handed over untyped and unchecked, so a handler has to cope with null and with
    /// other node types.
    /// </summary>
    private bool PlayServerSkillEffect(ulong runtimeId, I_EffectParam effect, object? serverNode, BaseBlackBoard blackBoard, int effectRecoverTime) =>
        controller.FuncOnTryPlayServerSkillEffect?.Invoke(runtimeId, effect, serverNode, blackBoard, effectRecoverTime) ?? false;
}
