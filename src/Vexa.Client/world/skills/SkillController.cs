using ProtoMsg;
using SGF;
using SGF.Time;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Views;
using Vexa.Client.World;

namespace Vexa.Client.Skills;

/// <summary>
/// The skill runtime of one unit as far as the unit meets it: the callbacks the unit binds, the running cast, buffs,
/// passives and bullet, the server's replies about them, and the two passes through which every stage effect runs.
/// </summary>
public partial class SkillController
{
    public Action<E_ULayerSubState, AnimParam>? ActionOnSkillPlayAnim;
    public Action<E_ULayerSubState>? ActionOnSkillAnimation;
    public Action<FxParam>? ActionOnSkillPlayFx;
    public Action<FxParam>? ActionOnSkillStopFx;

    /// <summary>The client pass: (runtime id, effect, blackboard, frame start, builder, owner, stage recover ms, recovering) → executed.</summary>
    public Func<ulong, I_EffectParam, BaseBlackBoard, bool, ulong, ulong, int, bool, bool>? FuncOnPlayClientSkillEffect;

    /// <summary>The server pass: (runtime id, effect, custom node, blackboard, effect recover ms) → executed.</summary>
    public Func<ulong, I_EffectParam, object?, BaseBlackBoard, int, bool>? FuncOnTryPlayServerSkillEffect;

    public Action<I_EffectParam, BaseBlackBoard, ulong, ulong>? ActionOnSkillStopEffect;
    public Action<int, E_CameraEffectType>? ActionOnPlayCamera;

    /// <summary>(angle, update server, update client, sync view, maximum lerp seconds).</summary>
    public Action<int, bool, bool, bool, float>? ActionOnSkillUpdateRotate;

    public Action? ActionOnSyncServerRotate;
    public Action<float>? ActionOnBulletOffectY;
    public Action<bool>? ActionOnHidden;
    public EnergyStart? ActionOnEnergyStart;
    public EnergyEnd? ActionOnEnergyEnd;
    public StartSkillStage? ActionOnStartSkillStage;
    public EndSkillStage? ActionOnEndSkillStage;
    public BuffCreate? ActionOnBuffCreate;
    public BuffEnd? ActionOnBuffEnd;
    public BuffUpdate? ActionOnBuffUpdate;
    public PassiveCreate? ActionOnPassiveCreate;
    public PassiveEnd? ActionOnPassiveEnd;

    /// <summary>Runtime id → running buff.</summary>
    public readonly Dictionary<ulong, SkillBuff> buffDic = [];

    private readonly List<SkillBuff> _buffsToRelease = [];
    private readonly List<SkillBuff> _buffsToStep = [];
    private readonly List<SkillEntity> _castsToStep = [];

    /// <summary>Runtime id → running passive skill.</summary>
    public readonly Dictionary<ulong, PassiveSkillEntity> passiveSkillDic = [];

    /// <summary>The skill animation a cast set, 0 when none.</summary>
    public E_ULayerSubState CurSkillAnimState;

    public SkillController(VitalSignData? data) => Data = data;

    public VitalSignData? Data { get; private set; }

    /// <summary>The active cast, or none.</summary>
    public SkillEntity? CurSkillEntity { get; private set; }

    /// <summary>The bullet this unit runs as, 0 when none.</summary>
    public ulong BulletRuntimeID { get; private set; }

    /// <summary>A custom blackboard handed in for the bullet being created.</summary>
    public BaseBlackBoard? BulletCreateBlackBoard { get; private set; }

    /// <summary>The joystick target for aimed skills.</summary>
    public System.Numerics.Vector3 JoyStickTarget { get; private set; }

    /// <summary>Whether any cast of the unit still runs.</summary>
    public bool HasRunningSkill() => skillEntities.Exists(cast => !cast.readyRelease);

    /// <summary>The active cast is a client prediction with the reply's runtime id.</summary>
    public bool CheckIsClientUseSkill(SkillUseRet reply) =>
        CurSkillEntity is { IsClientPredict: true } cast && cast.RuntimeID == reply.RuntimeID;

    /// <summary>Starts a predicted cast.</summary>
    public void StartClientSkill(SkillEntity cast)
    {
        cast.IsClientPredict = true;
        SetRunningSkill(cast);
        ActionOnStartSkillStage?.Invoke(cast);
    }

    /// <summary>Moves the slot of the used skill on to its next skill, then adopts the predicted cast of the reply's runtime id, or runs the server's cast.</summary>
    public virtual void OnServerUseSkill(SkillUseRet reply)
    {
        Slots?.GetSkillUnit(reply.SkillID).ServerUseSkill(reply);
        if (CheckIsClientUseSkill(reply))
        {
            CurSkillEntity!.ServerUseSkill(reply);
            curServerSkillEntity = CurSkillEntity;
            return;
        }
        var cast = new SkillEntity { RuntimeID = reply.RuntimeID, SkillID = reply.SkillID };
        SetRunningSkill(cast);
        cast.ServerUseSkill(reply);
        curServerSkillEntity = cast;
    }

    public virtual void OnServerEndSkill(SkillEndRet reply)
    {
        if (CurSkillEntity is { } cast && cast.RuntimeID == reply.RuntimeID)
        {
            EndCurSkill(E_SkillExitType.ServerDefault);
        }
    }

    public void EndCurSkill(E_SkillExitType exitType)
    {
        if (CurSkillEntity is not { } cast)
        {
            return;
        }

        CurSkillEntity = null;
        skillEntities.Remove(cast);
        if (curServerSkillEntity == cast)
        {
            curServerSkillEntity = null;
        }
        CurSkillAnimState = 0;
        ActionOnEndSkillStage?.Invoke(cast, exitType);
        cast.Release();
    }

    /// <summary>The unit's skill slots, set by its dispatcher.</summary>
    public SkillUnitController? Slots { get; set; }

    /// <summary>
    /// The input settings of a skill: those of the running cast of that skill, else those configured for it in the
    /// unit's slots, else null.
    /// </summary>
    public SkillWheelInfo? GetSkillWheelInfo(int skillId)
    {
        if (CurSkillEntity is { } cast && cast.SkillID == skillId && cast.WheelInfo is { } running)
        {
            return running;
        }

        if (Slots is null)
        {
            return null;
        }

        foreach (var slot in Slots.SkillContainerDic.Values)
        {
            foreach (var skill in slot.SkillInfos)
            {
                if (skill.skillId == skillId && skill.cfg is { } config)
                {
                    return SkillWheelInfo.From(config);
                }
            }
        }
        return null;
    }

    public void StartEnergy(SkillEntity cast) => ActionOnEnergyStart?.Invoke(cast);

    public void EndEnergy(SkillEntity cast) => ActionOnEnergyEnd?.Invoke(cast);

    public virtual void OnPassiveSkillUseRet(PassiveSkillUseRet reply)
    {
        var passive = new PassiveSkillEntity { RuntimeID = reply.RuntimeID, SkillID = reply.SkillID };
        passiveSkillDic[reply.RuntimeID] = passive;
        ActionOnPassiveCreate?.Invoke(passive, reply);
    }

    public virtual void OnPassiveSkillEndRet(PassiveSkillEndRet reply)
    {
        if (passiveSkillDic.Remove(reply.RuntimeID, out var passive))
        {
            ActionOnPassiveEnd?.Invoke(passive, reply);
        }
    }

    /// <summary>Starts a buff; one already under that runtime id gives way without an end notice.</summary>
    public virtual void OnBuffCreateRet(BuffCreateRet reply)
    {
        if (buffDic.Remove(reply.RuntimeID, out var previous))
        {
            previous.Release();
        }

        var buff = new SkillBuff { ActionOnUpdateBuff = OnActionUpdateBuff };
        buffDic[reply.RuntimeID] = buff;
        buff.Create(reply, Data);
        ActionOnBuffCreate?.Invoke(buff, reply);
    }

    /// <summary>The server ended a buff; it stays in the set until it no longer runs.</summary>
    public virtual void OnBuffEndRet(BuffEndRet reply)
    {
        if (buffDic.TryGetValue(reply.RuntimeID, out var buff))
        {
            buff.OnBuffEndRet(reply);
            ActionOnBuffEnd?.Invoke(buff, reply);
        }
    }

    public SkillBuff? GetSkillBuff(ulong runtimeId) => buffDic.GetValueOrDefault(runtimeId);

    /// <summary>One logic step of the buffs: those that no longer run are released and dropped, the others step.</summary>
    public void EnterFrame()
    {
        _castsToStep.Clear();
        _castsToStep.AddRange(skillEntities);
        foreach (var cast in _castsToStep)
        {
            cast.EnterFrame();
        }

        _castsToStep.Clear();
        _buffsToRelease.Clear();
        _buffsToStep.Clear();
        foreach (var buff in buffDic.Values)
        {
            (buff.IsRunning ? _buffsToStep : _buffsToRelease).Add(buff);
        }
        foreach (var buff in _buffsToRelease)
        {
            buffDic.Remove(buff.RuntimeID);
            buff.Release();
        }
        foreach (var buff in _buffsToStep)
        {
            buff.EnterFrame();
        }
        _buffsToRelease.Clear();
        _buffsToStep.Clear();
    }

    private void OnActionUpdateBuff(SkillBuff buff) => ActionOnBuffUpdate?.Invoke(buff);

    /// <summary>Stage results, forced stage ends and pre-input answers belong to the stage runtime.</summary>
    public virtual void OnServerRunStage(RunStageRet reply)
    {
        if (reply.RuntimeType == RuntimeEnumType.ActiveSkill)
        {
            GetRunningSkill(reply.RuntimeID)?.OnServerRunStage(reply);
        }
    }

    public virtual void OnServerRunStageForceEndRet(RunStageForceEndRet reply) => GetRunningSkill(reply.RuntimeID)?.OnServerRunStageForceEndRet(reply);

    /// <summary>A buff's changed values; the other runtimes' syncs belong to the stage runtime.</summary>
    public virtual void OnSkillRuntimeSync(RuntimeSyncRet reply)
    {
        if (reply.RuntimeType == RuntimeEnumType.Buff && buffDic.TryGetValue(reply.RuntimeID, out var buff))
        {
            buff.OnRuntimeSync(reply);
        }
        else if (reply.RuntimeType == RuntimeEnumType.ActiveSkill)
        {
            GetRunningSkill(reply.RuntimeID)?.OnRuntimeSyncRet(reply);
        }
    }

    public virtual void OnPreSkillUseInputRet(PreSkillUseInputRet reply) { }

    public virtual void OnBulletCreateRet(BulletCreateRet reply) => BulletRuntimeID = reply.RuntimeID;

    public virtual void OnBulletEndRet(BulletEndRet reply)
    {
        if (reply.RuntimeID == BulletRuntimeID)
        {
            BulletRuntimeID = 0;
        }
    }

    public void OnBulletCreatCusBlackBoard(BaseBlackBoard blackBoard) => BulletCreateBlackBoard = blackBoard;

    /// <summary>The stack count of the running buff of that configuration id; 0 when none runs.</summary>
    public int GetBuffStackCount(long buffId)
    {
        foreach (var buff in buffDic.Values)
        {
            // A buff the server ended lingers for its client close and counts no stacks; a new one of the id may run beside it.
            if (buff.BuffID == buffId && buff.StackCount > 0)
            {
                return buff.StackCount;
            }
        }
        return 0;
    }

    /// <summary>The first running buff of that configuration id, or none.</summary>
    public SkillBuff? GetSkillBuffWithBuffID(long buffId)
    {
        foreach (var buff in buffDic.Values)
        {
            if (buff.BuffID == buffId)
            {
                return buff;
            }
        }
        return null;
    }

    /// <summary>The owner moved on its own: a skill animation that no cast owns any more gives way to running.</summary>
    public void OnClientMove()
    {
        if (CurSkillEntity is not null || CurSkillAnimState == 0)
        {
            return;
        }

        Debuger.Log("[动作] 移动打断非活跃 技能动作, 设置状态: SingleMoving");
        CurSkillAnimState = 0;
        ActionOnSkillAnimation?.Invoke(E_ULayerSubState.SingleMoving);
    }

    public void OnClientJoyStickChange(System.Numerics.Vector3 target) => JoyStickTarget = target;

    /// <summary>The client pass of an effect; its answer is recorded as the effect's client result.</summary>
    public bool PlayClientEffect(ulong runtimeId, I_EffectParam effect, BaseBlackBoard blackBoard, int stageRecoverTime, bool isRecover)
    {
        var result = FuncOnPlayClientSkillEffect?.Invoke(runtimeId, effect, blackBoard, true, effect.Builder, effect.Owner, stageRecoverTime, isRecover) ?? true;
        EffectResultUtils.UpdateEffectExecuteResult(blackBoard, effect, isClient: true, result);
        return result;
    }

    /// <summary>The server pass of an effect; its answer is recorded as the effect's server result.</summary>
    public bool TryPlayServerEffect(ulong runtimeId, I_EffectParam effect, BaseBlackBoard blackBoard, int effectRecoverTime)
    {
        var result = FuncOnTryPlayServerSkillEffect?.Invoke(runtimeId, effect, null, blackBoard, effectRecoverTime) ?? true;
        EffectResultUtils.UpdateEffectExecuteResult(blackBoard, effect, isClient: false, result);
        return result;
    }

    /// <summary>Clears the passives, the cast, the buffs and the bullet.</summary>
    public void Reset()
    {
        passiveSkillDic.Clear();
        CurSkillEntity = null;
        curServerSkillEntity = null;
        skillEntities.Clear();
        CurSkillAnimState = 0;
        foreach (var buff in buffDic.Values)
        {
            ActionOnBuffEnd?.Invoke(buff, null);
            buff.Release();
        }

        buffDic.Clear();
        BulletRuntimeID = 0;
        BulletCreateBlackBoard = null;
    }

    public void Release()
    {
        Reset();
        nextID = 0;
        clientRuntimeIDRecord.Clear();
        Data = null;
    }
}
