using System.Globalization;
using ProtoMsg;
using SGF;
using Vexa.Client.World;
using VexaProject.Game.Skill;

namespace Vexa.Client.Skills;

/// <summary>
/// The runs the server drives on one unit: its buffs by runtime id, the one bullet it runs as and its passive skills
/// by runtime id. Each is taken from the pool on its create message with the controller's callbacks, takes its stage
/// results and synchronisations, steps once per logic step and goes back to the pool once it no longer runs. The
/// tables are made at their first use: most units of a crowd never carry a buff, a passive or a bullet.
/// </summary>
internal sealed class SkillServerRuns(SkillController controller)
{
    private readonly BuffUpdate _onUpdateBuff = buff => controller.ActionOnBuffUpdate?.Invoke(buff);
    private Dictionary<ulong, SkillBuff>? _buffs;
    private List<SkillBuff>? _buffsToRelease;
    private List<SkillBuff>? _buffsToStep;
    private Dictionary<ulong, PassiveSkillEntity>? _passives;
    // The kinds (buff, passive skill) whose bound was already reported: each is warned of once.
    private readonly HashSet<string> _warnedKinds = [];

    /// <summary>
    /// The most buffs, and the most passive skills, one unit holds at once: far more than any skill gives, so that only
    /// a server starting runs under ever new runtime ids without ending them reaches it; past it a new run is not started.
    /// </summary>
    public const int MostRuns = 256;

    /// <summary>Runtime id → running buff; whoever takes the table may put a buff to step into it.</summary>
    public Dictionary<ulong, SkillBuff> Buffs => controller.NoteStepWork(_buffs ??= []);

    /// <summary>Runtime id → running passive skill.</summary>
    public Dictionary<ulong, PassiveSkillEntity> Passives => controller.NoteStepWork(_passives ??= []);

    /// <summary>The bullet this unit runs as, or none.</summary>
    public SkillBullet? Bullet { get; private set; }

    /// <summary>Whether a buff, the bullet or a passive is there to step.</summary>
    public bool HasStepWork => _buffs is { Count: > 0 } || Bullet is not null || _passives is { Count: > 0 };

    public bool HoldsBuff(ulong runtimeId) => _buffs?.ContainsKey(runtimeId) == true;

    public SkillBuff? GetBuff(ulong runtimeId) => _buffs?.GetValueOrDefault(runtimeId);

    /// <summary>The first running buff of that configuration id, in map order, or none.</summary>
    public SkillBuff? GetBuffWithBuffID(long buffId)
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

    /// <summary>The stack count of the running buff of that configuration id; 0 when none runs.</summary>
    public int GetBuffStackCount(long buffId)
    {
        if (_buffs is null)
        {
            return 0;
        }

        foreach (var buff in _buffs.Values)
        {
            // A buff the server ended lingers for its client close and counts no stacks; a new one of the id may run beside it.
            if (buff.BuffID == buffId && buff.StackCount > 0)
            {
                return buff.StackCount;
            }
        }
        return 0;
    }

    /// <summary>Starts a buff; one already under that runtime id gives way without an end notice.</summary>
    public void OnBuffCreateRet(BuffCreateRet reply)
    {
        if (!HasRoom(Buffs, reply.RuntimeID, "buff"))
        {
            return;
        }

        var buff = EntityFactory.InstanceEntity<SkillBuff>();
        RegisterBuffAction(buff);
        if (Buffs.Remove(reply.RuntimeID, out var previous))
        {
            EntityFactory.ReleaseEntity(previous);
        }
        Buffs[reply.RuntimeID] = buff;
        buff.Create(reply, controller.Data);
        controller.ActionOnBuffCreate?.Invoke(buff, reply);
    }

    /// <summary>The server ended a buff; it stays in the set until a step finds it no longer running.</summary>
    public void OnBuffEndRet(BuffEndRet reply)
    {
        if (Buffs.GetValueOrDefault(reply.RuntimeID) is { } buff)
        {
            buff.OnBuffEndRet(reply);
            controller.ActionOnBuffEnd?.Invoke(buff, reply);
        }
    }

    /// <summary>The bullet this unit runs as; a create for the held runtime id is ignored, another replaces the held bullet.</summary>
    public void OnBulletCreateRet(BulletCreateRet reply)
    {
        if (Bullet is not null && Bullet.RuntimeID == reply.RuntimeID)
        {
            return;
        }
        ReleaseBullet();
        Bullet = controller.NoteStepWork(EntityFactory.InstanceEntity<SkillBullet>());
        RegisterBulletAction(Bullet);
        Bullet.Create(reply);
    }

    /// <summary>An end ends the held bullet, whatever runtime id it names.</summary>
    public void OnBulletEndRet(BulletEndRet reply)
    {
        Bullet?.OnBulletEndRet(reply);
        ReleaseBullet();
    }

    /// <summary>A passive skill started; a second reply for its runtime id changes nothing.</summary>
    public void OnPassiveSkillUseRet(PassiveSkillUseRet reply)
    {
        if (Passives.ContainsKey(reply.RuntimeID) || !HasRoom(Passives, reply.RuntimeID, "passive skill"))
        {
            return;
        }
        var passive = EntityFactory.InstanceEntity<PassiveSkillEntity>();
        Passives[reply.RuntimeID] = passive;
        RegisterServerRunAction(passive);
        passive.Create(controller.Data, reply);
        controller.ActionOnPassiveCreate?.Invoke(passive, reply);
    }

    // A run under a held runtime id replaces or repeats it; a new one needs room.
    private bool HasRoom<T>(Dictionary<ulong, T> held, ulong runtimeId, string kind)
    {
        if (held.Count < MostRuns || held.ContainsKey(runtimeId))
        {
            return true;
        }

        if (_warnedKinds.Add(kind))
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} {1} of unit {2} not started: {3} runs held", kind, runtimeId, controller.EntityId, MostRuns));
        }

        return false;
    }

    /// <summary>The server ended a passive: it is told, its shows end and it goes.</summary>
    public void OnPassiveSkillEndRet(PassiveSkillEndRet reply)
    {
        // The end notice still finds the passive among the unit's passives.
        if (Passives.GetValueOrDefault(reply.RuntimeID) is { } passive)
        {
            controller.ActionOnPassiveEnd?.Invoke(passive, reply);
            passive.OnPassiveSkillEndRet(reply);
            EntityFactory.ReleaseEntity(passive);
            Passives.Remove(reply.RuntimeID);
        }
    }

    /// <summary>A stage result for a run of the kind it names; a run this unit does not hold is dropped.</summary>
    public void OnRunStage(RunStageRet reply)
    {
        switch (reply.RuntimeType)
        {
            case RuntimeEnumType.PassiveSkill:
                Passives.GetValueOrDefault(reply.RuntimeID)?.OnRunStageRet(reply);
                break;
            case RuntimeEnumType.Buff:
                Buffs.GetValueOrDefault(reply.RuntimeID)?.OnRunStageRet(reply);
                break;
            case RuntimeEnumType.Bullet:
                ReplyBullet(reply.RuntimeID)?.OnRunStageRet(reply);
                break;
        }
    }

    /// <summary>A run's changed values for a run of the kind it names; a run this unit does not hold is dropped.</summary>
    public void OnRuntimeSync(RuntimeSyncRet reply)
    {
        switch (reply.RuntimeType)
        {
            case RuntimeEnumType.PassiveSkill:
                Passives.GetValueOrDefault(reply.RuntimeID)?.OnRuntimeSync(reply);
                break;
            case RuntimeEnumType.Buff:
                Buffs.GetValueOrDefault(reply.RuntimeID)?.OnRuntimeSync(reply);
                break;
            case RuntimeEnumType.Bullet:
                if (Bullet is null)
                {
                    Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "[Bullet_skillController] RuntimeID: {0} , no such bullet", reply.RuntimeID));
                }
                ReplyBullet(reply.RuntimeID)?.OnBuffRuntimeSync(reply);
                break;
        }
    }

    /// <summary>Buffs that no longer run go back to the pool and the others step, in map order; then the bullet and the passives.</summary>
    public void EnterFrame()
    {
        EnterFrameBuff();
        Bullet?.EnterFrame();
        if (_passives is not null)
        {
            foreach (var passive in _passives.Values)
            {
                passive.EnterFrame();
            }
        }
    }

    /// <summary>Every passive goes back to the pool, with no end notice.</summary>
    public void ResetPassives()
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

    /// <summary>Every buff raises its end and goes back to the pool; so does the bullet.</summary>
    public void ResetBuffsAndBullet()
    {
        if (_buffs is not null)
        {
            foreach (var buff in _buffs.Values)
            {
                controller.ActionOnBuffEnd?.Invoke(buff, null);
                EntityFactory.ReleaseEntity(buff);
            }
            _buffs.Clear();
            _buffsToRelease?.Clear();
        }
        ReleaseBullet();
    }

    private SkillBullet? ReplyBullet(ulong runtimeId) => Bullet?.RuntimeID == runtimeId ? Bullet : null;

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

    private void ReleaseBullet()
    {
        EntityFactory.ReleaseEntity(Bullet);
        Bullet = null;
    }

    private void RegisterBuffAction(SkillBuff buff)
    {
        RegisterServerRunAction(buff);
        buff.ActionOnUpdateBuff = _onUpdateBuff;
    }

    private void RegisterBulletAction(SkillBullet bullet)
    {
        bullet.ActionOnPlayAnim = controller.OnActionPlayAnim;
        bullet.ActionOnPlayFx = controller.OnActionPlayFx;
        bullet.ActionOnPlayAudio = controller.OnActionPlayAudio;
        bullet.FuncOnTryPlayClientEffect = controller.StageTryPlayClientEffect;
        bullet.FuncOnTryPlayServerEffect = controller.OnFuncStageTryPlayServerEffect;
        bullet.ActionOnStopFx = controller.OnActionStopFx;
        bullet.ActionOnBulletOffectY = controller.OnActionOnBulletOffectY;
        bullet.ActionOnHidden = controller.OnActionHidden;
    }

    // The callbacks a buff and a passive get alike.
    private void RegisterServerRunAction(ServerControlStageEntityBase run)
    {
        run.ActionOnRefreshStates = controller.OnActionRefreshStates;
        run.ActionOnPlayAnim = controller.OnActionPlayAnim;
        run.ActionOnPlayFx = controller.OnActionPlayFx;
        run.ActionOnPlayAudio = controller.OnActionPlayAudio;
        run.FuncOnTryPlayClientEffect = controller.StageTryPlayClientEffect;
        run.FuncOnTryPlayServerEffect = controller.OnFuncStageTryPlayServerEffect;
        run.ActionOnStopFx = controller.OnActionStopFx;
    }
}
