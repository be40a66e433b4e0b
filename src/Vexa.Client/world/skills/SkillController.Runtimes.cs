using System.Globalization;
using ProtoMsg;
using SGF;
using Vexa.Client.World;
using VexaProject.Game.Skill;

namespace Vexa.Client.Skills;

/// <summary>
/// The runs the server drives on the unit: its buffs by runtime id, the one bullet it runs as and its passive skills
/// by runtime id. Each is taken from the pool on its create message with the controller's callbacks, takes its stage
/// results and synchronisations, steps once per logic step and goes back to the pool once it no longer runs.
/// </summary>
public partial class SkillController
{
    private SkillBullet? skillBullet;

    /// <summary>The bullet this unit runs as, or none.</summary>
    public SkillBullet? SkillBullet => skillBullet;

    /// <summary>The runtime id of the bullet this unit runs as, 0 when none.</summary>
    public ulong BulletRuntimeID => skillBullet?.RuntimeID ?? 0;

    /// <summary>Starts a buff; one already under that runtime id gives way without an end notice.</summary>
    public virtual void OnBuffCreateRet(BuffCreateRet reply)
    {
        var buff = EntityFactory.InstanceEntity<SkillBuff>();
        RegisterBuffAction(buff);
        if (buffDic.Remove(reply.RuntimeID, out var previous))
        {
            EntityFactory.ReleaseEntity(previous);
        }
        buffDic[reply.RuntimeID] = buff;
        buff.Create(reply, Data);
        ActionOnBuffCreate?.Invoke(buff, reply);
    }

    /// <summary>The server ended a buff; it stays in the set until a step finds it no longer running.</summary>
    public virtual void OnBuffEndRet(BuffEndRet reply)
    {
        if (GetReplyRun(buffDic, reply, reply.RuntimeID) is { } buff)
        {
            buff.OnBuffEndRet(reply);
            ActionOnBuffEnd?.Invoke(buff, reply);
        }
    }

    public SkillBuff? GetSkillBuff(ulong runtimeId) => _buffs?.GetValueOrDefault(runtimeId);

    public Dictionary<ulong, SkillBuff> GetSkillBuffs() => buffDic;

    /// <summary>The first running buff of that configuration id, in map order, or none.</summary>
    public SkillBuff? GetSkillBuffWithBuffID(long buffId)
    {
        if (_buffs is null)
        {
            return null;
        }

        foreach (var buff in _buffs.Values)
        {
            if (buff.BuffID == buffId)
            {
                return buff;
            }
        }
        return null;
    }

    /// <summary>The bullet this unit runs as; a create for the held runtime id is ignored, another replaces the held bullet.</summary>
    public virtual void OnBulletCreateRet(BulletCreateRet reply)
    {
        if (skillBullet is not null && skillBullet.RuntimeID == reply.RuntimeID)
        {
            return;
        }
        ReleaseBullet();
        skillBullet = Stepped(EntityFactory.InstanceEntity<SkillBullet>());
        RegisterBulletAction(skillBullet);
        skillBullet.Create(reply);
    }

    /// <summary>An end ends the held bullet, whatever runtime id it names.</summary>
    public virtual void OnBulletEndRet(BulletEndRet reply)
    {
        skillBullet?.OnBulletEndRet(reply);
        ReleaseBullet();
    }

    public void OnBulletCreatCusBlackBoard(BaseBlackBoard blackBoard) => skillBullet?.OnBulletCreatCusBlackBoard(blackBoard);

    /// <summary>A passive skill started; a second reply for its runtime id changes nothing.</summary>
    public virtual void OnPassiveSkillUseRet(PassiveSkillUseRet reply)
    {
        if (passiveSkillDic.ContainsKey(reply.RuntimeID))
        {
            return;
        }
        var passive = EntityFactory.InstanceEntity<PassiveSkillEntity>();
        passiveSkillDic[reply.RuntimeID] = passive;
        RegisterServerRunAction(passive);
        passive.Create(Data, reply);
        ActionOnPassiveCreate?.Invoke(passive, reply);
    }

    /// <summary>The server ended a passive: it is told, its shows end and it goes.</summary>
    public virtual void OnPassiveSkillEndRet(PassiveSkillEndRet reply)
    {
        if (passiveSkillDic.Remove(reply.RuntimeID, out var passive))
        {
            ActionOnPassiveEnd?.Invoke(passive, reply);
            passive.OnPassiveSkillEndRet(reply);
            EntityFactory.ReleaseEntity(passive);
        }
    }

    public Dictionary<ulong, PassiveSkillEntity> GetPassiveSkills() => passiveSkillDic;

    private void OnPassiveRunStageRet(RunStageRet reply) => GetReplyRun(passiveSkillDic, reply, reply.RuntimeID)?.OnRunStageRet(reply);

    private void OnBuffRunStage(RunStageRet reply) => GetReplyRun(buffDic, reply, reply.RuntimeID)?.OnRunStageRet(reply);

    private void OnBulletRunStage(RunStageRet reply) => GetReplyBullet(reply, reply.RuntimeID)?.OnRunStageRet(reply);

    private void OnPassiveRuntimeSync(RuntimeSyncRet reply) => GetReplyRun(passiveSkillDic, reply, reply.RuntimeID)?.OnRuntimeSync(reply);

    private void OnBuffRuntimeSync(RuntimeSyncRet reply) => GetReplyRun(buffDic, reply, reply.RuntimeID)?.OnRuntimeSync(reply);

    private void OnBulletRuntimeSync(RuntimeSyncRet reply) => GetReplyBullet(reply, reply.RuntimeID)?.OnBuffRuntimeSync(reply);

    // Buffs that no longer run go back to the pool; the others step, in map order.
    private void EnterFrameBuff()
    {
        if (_buffs is null || _buffs.Count == 0)
        {
            return;
        }

        var toRelease = _buffsToRelease ??= [];
        var toStep = _buffsToStep ??= [];
        toRelease.Clear();
        toStep.Clear();
        foreach (var buff in _buffs.Values)
        {
            (buff.IsRunning ? toStep : toRelease).Add(buff);
        }
        foreach (var buff in toRelease)
        {
            _buffs.Remove(buff.RuntimeID);
            EntityFactory.ReleaseEntity(buff);
        }
        toRelease.Clear();
        foreach (var buff in toStep)
        {
            buff.EnterFrame();
        }
        toStep.Clear();
    }

    private void EnterFramePassive()
    {
        if (_passives is null)
        {
            return;
        }

        foreach (var passive in _passives.Values)
        {
            passive.EnterFrame();
        }
    }

    private void ResetPassive()
    {
        if (_passives is null)
        {
            return;
        }

        foreach (var passive in _passives.Values)
        {
            EntityFactory.ReleaseEntity(passive);
        }
        _passives.Clear();
    }

    private void ResetBuff()
    {
        if (_buffs is null)
        {
            return;
        }

        foreach (var buff in _buffs.Values)
        {
            ActionOnBuffEnd?.Invoke(buff, null);
            EntityFactory.ReleaseEntity(buff);
        }
        _buffs.Clear();
        _buffsToRelease?.Clear();
    }

    private void ReleaseBullet()
    {
        EntityFactory.ReleaseEntity(skillBullet);
        skillBullet = null;
    }

    private void RegisterBuffAction(SkillBuff buff)
    {
        RegisterServerRunAction(buff);
        buff.ActionOnUpdateBuff = OnActionUpdateBuff;
    }

    private void RegisterBulletAction(SkillBullet bullet)
    {
        bullet.ActionOnPlayAnim = OnActionPlayAnim;
        bullet.ActionOnPlayFx = OnActionPlayFx;
        bullet.ActionOnPlayAudio = OnActionPlayAudio;
        bullet.FuncOnTryPlayClientEffect = StageTryPlayClientEffect;
        bullet.FuncOnTryPlayServerEffect = OnFuncStageTryPlayServerEffect;
        bullet.ActionOnStopFx = OnActionStopFx;
        bullet.ActionOnBulletOffectY = OnActionOnBulletOffectY;
        bullet.ActionOnHidden = OnActionHidden;
    }

    // The callbacks a buff and a passive get alike.
    private void RegisterServerRunAction(ServerControlStageEntityBase run)
    {
        run.ActionOnRefreshStates = OnActionRefreshStates;
        run.ActionOnPlayAnim = OnActionPlayAnim;
        run.ActionOnPlayFx = OnActionPlayFx;
        run.ActionOnPlayAudio = OnActionPlayAudio;
        run.FuncOnTryPlayClientEffect = StageTryPlayClientEffect;
        run.FuncOnTryPlayServerEffect = OnFuncStageTryPlayServerEffect;
        run.ActionOnStopFx = OnActionStopFx;
    }

    private void OnActionUpdateBuff(SkillBuff buff) => ActionOnBuffUpdate?.Invoke(buff);
}
