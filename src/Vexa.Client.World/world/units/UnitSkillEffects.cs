/*
 * Routes each skill effect by its kind to the handler that carries it out, once for the client's
 * own prediction and once when the server's data is there. Both passes first work out how late the
 * effect is and whether the other pass has already run it, using execution results kept on the
 * shared blackboard. Effects that make sense only at their moment are skipped when late, while
 * those that last get the elapsed time and join partway. A skipped effect answers true, as does a
 * kind the pass doesn't list. The class keeps no state between calls besides its four handlers, so
 * everything that links the two passes lies on the blackboard.
 */
using System.Globalization;
using ProtoMsg;
using SGF;
using SGF.Time;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Skills;
using VexaProject.Game.Skill;
using VexaProject.Game.Skill.Utils;

namespace Vexa.Client.World;

/// <summary>
/// A unit's dispatcher of stage effects, on the client pass and on the server pass: each effect kind goes to the
/// class that shows it (combat results, presentation effects, client summons, projectile flights), and an effect that
/// arrives late or already ran on the other pass is answered without running again.
/// </summary>
internal sealed class UnitSkillEffects
{
    /// <summary>
    /// Combat results, movement and turning; both passes use it, often through separate client and
    /// server methods.
    /// </summary>
    private readonly UnitCombatResults _results;
    /// <summary>
    /// Both passes call the same methods here for effects at points, on targets, between points and
    /// for stealth, which is why these cases need the check on the other pass.
    /// </summary>
    private readonly UnitPresentation _presentation;
    /// <summary>
    /// Client summons are addressed by the runtimeID of the cast, which is passed through
    /// unchanged.
    /// </summary>
    private readonly UnitClientSummons _summons;
    /// <summary>
    /// Used by the server pass only: the client pass starts no projectile flight.
    /// </summary>
    private readonly UnitProjectileFlights _flights;

    /// <param name="results">the unit's handlers of combat results</param>
    /// <param name="presentation">the unit's presentation effects</param>
    /// <param name="summons">the client summons of the unit's casts</param>
    /// <param name="flights">the unit's flights as a projectile</param>
    public UnitSkillEffects(UnitCombatResults results, UnitPresentation presentation, UnitClientSummons summons, UnitProjectileFlights flights)
    {
        _results = results;
        _presentation = presentation;
        _summons = summons;
        _flights = flights;
    }

    /// <summary>The client pass of an effect; its answer becomes the effect's client result.</summary>
    public bool PlayClientSkillEffect(ulong runtimeID, I_EffectParam effectParam, BaseBlackBoard blackBoard, bool isFrameStart, ulong builderID,
        ulong ownerEntityID, int stageRecoverTime, bool isRecover)
    {
        // Turns the stage's elapsed time into the effect's own. With a stage time of 500 and an
        // effect placed at 300 the effect is 200 late; placed at 800 it gives -300. If ExtraData
        // is no SkillStage, the offset is 0 and the whole stage time counts.
        var recover = stageRecoverTime - ((effectParam.ExtraData as SkillStage)?.GetEffectStageTime(effectParam.EffectID) ?? 0);
        // A positive delay alone isn't late: outside a recovery the effect still runs, and its
        // handler is given the delay where it takes one.
        var late = recover > 0 && isRecover;
        // Handlers never see a negative time; an effect whose moment is still ahead is treated as
        // starting now.
        var recoverTime = Math.Max(recover, 0);
        // Read before the switch, so the answer reflects the blackboard as it was before this
        // pass's handler could change it.
        var serverRan = Ran(effectParam, blackBoard, E_BlackBoardTag.Server);
        switch (effectParam.SkillEffectType)
        {
            case E_SkillEffect.CollisionBox:
                return _results.HandleClientEffectCollisionBox(effectParam, blackBoard, recoverTime);
            case E_SkillEffect.Treat:
                // A late treat is answered as done without running and without recording a client
                // result.
                if (late)
                {
                    return true;
                }

                // The client pass reads the treat under the Server tag, so it shows the server's
                // result rather than one of its own. If the handler can't do so it answers false,
                // and nothing is recorded.
                if (!_results.HandleEffectTreat(effectParam, blackBoard, E_BlackBoardTag.Server))
                {
                    return false;
                }

                // Records under the Client tag that the client ran the server's result. This must
                // follow the successful call above, otherwise a failed treat would be marked as
                // run.
                EffectResultUtils.UpdateEffectExecuteResultState(blackBoard, effectParam, E_BlackBoardTag.Client, E_EffectExecuteResultState.ClientRunServer);
                return true;
            case E_SkillEffect.Damage:
                // The short circuit matters here and below: when the left side is true, the
                // handler isn't called at all.
                return late || _results.HandleClientEffectDamage(effectParam, blackBoard);
            case E_SkillEffect.MoveWithPos or E_SkillEffect.MoveWithRot:
                // Movement isn't dropped for being late; it gets recoverTime so that it can
                // continue from there. It is skipped only if the server pass already ran it, which
                // would move the unit twice.
                return serverRan || _results.HandleClientEffectOffset(effectParam, blackBoard, recoverTime);
            case E_SkillEffect.PlayEffectAtPoint:
                // The four presentation kinds are guarded against showing twice, and the elapsed
                // time goes along so that the handler can judge whether anything is left to show.
                return serverRan || _presentation.PlayEffectAtPoint(effectParam, blackBoard, recoverTime);
            case E_SkillEffect.PlayEffectAtTarget:
                return serverRan || _presentation.PlayEffectAtTarget(effectParam, blackBoard, recoverTime);
            case E_SkillEffect.PlayEffectBetweenPoints:
                return serverRan || _presentation.PlayEffectBetweenPoints(effectParam, blackBoard, recoverTime);
            case E_SkillEffect.Stealth:
                return serverRan || _presentation.PlayEffectStealth(effectParam, blackBoard, recoverTime);
            case E_SkillEffect.DamageSecond:
                // The one kind on this pass with both guards: it is skipped when late and also
                // when the server pass has run it.
                return late || serverRan || _results.HandleClientDamageSecond(effectParam, blackBoard);
            case E_SkillEffect.IsNotEmpty or E_SkillEffect.CheckIntKey or E_SkillEffect.CheckToward or E_SkillEffect.CheckPassive:
                // These kinds test a condition instead of showing something, so a late one is
                // passed as true without being evaluated.
                return late || EffectResultUtils.HandleClientRegEffect(effectParam, blackBoard);
            case E_SkillEffect.SelectHitFromKey:
                return late || _results.HandleClientSelectHitFromKey(effectParam, blackBoard);
            case E_SkillEffect.ChangeToward:
                // Turning runs even when late, with the elapsed time; the server pass differs and
                // skips a late one.
                return _results.HandleClientEffectChangeToward(effectParam, blackBoard, recoverTime);
            case E_SkillEffect.ClientSummonAnim:
                return _summons.HandleClientSummonAnim(runtimeID, effectParam);
            case E_SkillEffect.ClientSummonEffect:
                return _summons.HandleClientSummonEffect(runtimeID, effectParam);
            case E_SkillEffect.ClientSummonRemove:
                return _summons.HandlSummonRemove(runtimeID, effectParam);
            case E_SkillEffect.ChangeToAbsoluteToward:
                return _results.HandleEffectChangeToAbsoluteToward(effectParam, blackBoard, recoverTime);
            default:
                // Kinds this pass has no part in, such as ThrowBullet, LaunchBullet and
                // BezierBullet, count as done here and are carried out by the server pass.
                return true;
        }
    }

    /// <summary>The server pass of an effect, once the server's value for its output key has arrived.</summary>
    public bool OnFuncTryPlayServerSkillEffect(ulong runtimeID, I_EffectParam effectParam, object? customBlackBoardNode, BaseBlackBoard baseBlackBoard,
        int effectRecoverTime)
    {
        // The time given is used as it stands, with no stage offset taken off and no recovery
        // flag: a delay of 1 is already late.
        var late = effectRecoverTime > 0;
        var recoverTime = Math.Max(effectRecoverTime, 0);
        var blackBoard = baseBlackBoard;
        // The counterpart of the client pass's check: the effect is looked up under the Client
        // tag, so what the client has already shown isn't shown again.
        var clientRan = Ran(effectParam, blackBoard, E_BlackBoardTag.Client);
        switch (effectParam.SkillEffectType)
        {
            case E_SkillEffect.CollisionBox:
                return _results.HandleServerEffectCollisionBox(effectParam, blackBoard, recoverTime);
            case E_SkillEffect.Treat:
                // The same handler as on the client pass, called with the opposite tag.
                return late || _results.HandleEffectTreat(effectParam, blackBoard, E_BlackBoardTag.Client);
            case E_SkillEffect.Damage:
                return late || _results.HandleServerEffectDamage(effectParam, blackBoard);
            case E_SkillEffect.MoveWithPos or E_SkillEffect.MoveWithRot:
                // From here to Stealth the cases mirror the client pass: lateness doesn't skip
                // them, an earlier client run does.
                return clientRan || _results.HandleServerEffectOffset(effectParam, blackBoard, recoverTime);
            case E_SkillEffect.PlayEffectAtPoint:
                return clientRan || _presentation.PlayEffectAtPoint(effectParam, blackBoard, recoverTime);
            case E_SkillEffect.PlayEffectAtTarget:
                return clientRan || _presentation.PlayEffectAtTarget(effectParam, blackBoard, recoverTime);
            case E_SkillEffect.PlayEffectBetweenPoints:
                return clientRan || _presentation.PlayEffectBetweenPoints(effectParam, blackBoard, recoverTime);
            case E_SkillEffect.Stealth:
                return clientRan || _presentation.PlayEffectStealth(effectParam, blackBoard, recoverTime);
            case E_SkillEffect.DamageSecond:
                // Needs both guards, as on the client pass, but ends in the server's own handler.
                return late || clientRan || _results.HandleServerDamageSecond(effectParam, blackBoard);
            case E_SkillEffect.IsNotEmpty:
                return late || _results.HandleServerIsNotEmpty(effectParam, blackBoard);
            case E_SkillEffect.CheckIntKey:
                return late || _results.HandleServerIsIntKey(effectParam, blackBoard);
            case E_SkillEffect.CheckToward or E_SkillEffect.CheckPassive:
                return late || EffectResultUtils.HandleServerRegEffect(effectParam, blackBoard, recoverTime);
            case E_SkillEffect.ThrowBullet:
                // The flight handlers return nothing, so the answer is true even if no flight
                // starts. A throw gets recoverTime and doesn't start when its flight would already
                // be over.
                _flights.HandleServerThrow(effectParam, blackBoard, recoverTime);
                return true;
            case E_SkillEffect.LaunchBullet:
                // Takes no elapsed time: the tracking flight starts from the beginning however
                // late the effect arrives, and so does the Bezier flight below.
                _flights.HandleServerLaunch(effectParam, blackBoard);
                return true;
            case E_SkillEffect.BezierBullet:
                _flights.HandleServerBezier(effectParam, blackBoard);
                return true;
            case E_SkillEffect.PlayEffectLineRenderer:
                // No check on the client pass is needed, since that pass doesn't handle line
                // renderers.
                return _presentation.HandleServerPlayEffectLineRender(effectParam, blackBoard, recoverTime);
            case E_SkillEffect.EffectTypeRegister:
                _results.HandleServerEffectTypeRegister(effectParam, blackBoard);
                // Answers false even after the handler has run, unlike the flights above; a caller
                // can't read this as a sign that the handler failed.
                return false;
            case E_SkillEffect.ChangeToward:
                // Since the time is a whole number, this is the same test as late: a turn arriving
                // 1 or more behind is dropped, so the handler gets a recoverTime of 0.
                return effectRecoverTime >= 1 || _results.HandleServerEffectChangeToward(effectParam, blackBoard, recoverTime);
            case E_SkillEffect.ClientSummonTurnTo:
                return _summons.HandleServerSummonTurnTo(runtimeID, effectParam, blackBoard);
            case E_SkillEffect.ClientSummonRemove:
                return _summons.HandlSummonRemove(runtimeID, effectParam);
            case E_SkillEffect.ChangeToAbsoluteToward:
                return _results.HandleEffectChangeToAbsoluteToward(effectParam, blackBoard, recoverTime);
            default:
                // Kinds without a server part count as done, among them SelectHitFromKey,
                // ClientSummonAnim and ClientSummonEffect, which the client pass handles.
                return true;
        }
    }

    /// <summary>
    /// Tells whether the pass named by the tag has an execution result for this effect on the
    /// blackboard. Each pass asks with the other's tag; asking with its own would test its own
    /// earlier run instead.
    /// </summary>
    private static bool Ran(I_EffectParam effectParam, BaseBlackBoard blackBoard, E_BlackBoardTag tag) =>
        EffectResultUtils.CheckEffectExecuteResult(effectParam, blackBoard, tag);
}
