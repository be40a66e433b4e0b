using System.Globalization;
using ProtoMsg;
using SGF;
using SkillEditor;
using Vexa.Client.World;
using VexaProject.Game.Skill;

namespace Vexa.Client.Skills;

/// <summary>
/// The server's side of the unit's skill runs: confirmed and ended casts, which cast is active, the buffs, the bullet
/// and the passive skills, and the per-step work that advances and releases them.
/// </summary>
public partial class SkillController
{


    /// <summary>A slot's skill was confirmed by the server; scripts listen.</summary>
    public Action<SkillContainer>? ActionOnSkillUnitUseSkill;

    /// <summary>The server confirmed a cast: a prediction it did not take is quit, the slot moves on, the cast is adopted or made.</summary>
    public virtual void OnServerUseSkill(SkillUseRet reply) => _replies.OnServerUseSkill(reply);

    /// <summary>The server ended a cast; how it ends depends on why.</summary>
    public virtual void OnServerEndSkill(SkillEndRet reply) => _replies.OnServerEndSkill(reply);

    /// <summary>A cast of the skill under the runtime id, taken from the pool and bound to this controller, not yet listed.</summary>
    public SkillEntity CreateSkillEntity(SkillInfo? skill, ulong runtimeId)
    {
        var cast = EntityFactory.InstanceEntity<SkillEntity>();
        cast.Create(skill, this, runtimeId);
        RegisterSkillEntityAction(cast);
        return cast;
    }

    /// <summary>Lists the cast; another running under its runtime id gives way first.</summary>
    public void SetRunningSkill(SkillEntity cast)
    {
        var old = GetRunningSkill(cast.RuntimeID);
        if (old == cast)
        {
            return;
        }
        old?.OnExit(E_SkillExitType.Reset);
        if (cast.skillController is null)
        {
            RegisterSkillEntityAction(cast);
        }
        skillEntities.Add(cast);
        SkillCastBinding.Bind(cast, this);
    }

    /// <summary>Drops the cast from the list and hands it back to the pool; nothing here keeps pointing at it.</summary>
    public void ReleaseSkillEntity(SkillEntity cast)
    {
        _castList.Remove(cast);
        if (curServerSkillEntity == cast)
        {
            curServerSkillEntity = null;
        }
        if (CurSkillEntity == cast)
        {
            CurSkillEntity = null;
        }
        EntityFactory.ReleaseEntity(cast);
    }

    /// <summary>
    /// A cast asks to become (or stop being) the active one. Another active cast keeps the unit unless the asker only
    /// lets go, forces its way, or outranks it (the active one is then told to give way).
    /// </summary>
    public bool TrySetActiveSkill(SkillEntity cast, double enterStageTime, bool isActive, bool force)
    {
        if (CurSkillEntity is { } active && active.RuntimeID != cast.RuntimeID)
        {
            if (!isActive)
            {
                return true;
            }
            if (!force)
            {
                if (cast.Priority <= active.Priority)
                {
                    return false;
                }
                active.SetBreakActiveTag();
            }
            SetActiveSkillEntity(cast, enterStageTime);
            return true;
        }
        SetActiveSkillEntity(isActive ? cast : null, enterStageTime);
        return true;
    }

    /// <summary>Sets the active cast; the main player's unit tells the world when none is left, and a held press may play.</summary>
    public void SetActiveSkillEntity(SkillEntity? cast, double enterStageTime)
    {
        CurSkillEntity = cast;
        if (cast is null && Data is { isMainPlayer: true })
        {
            GameManager.Instance.TriggerEvent(TriggerEventType.M_NoneActiveSkill, true);
        }
        TriggerExecuteCacheUserInput(enterStageTime);
    }

    /// <summary>A cast ended: the active one frees the unit, and the unit is told.</summary>
    public void OnActionSkillExit(SkillEntity cast, E_SkillExitType exitType)
    {
        if (CurSkillEntity is { } active && active.RuntimeID == cast.RuntimeID)
        {
            SetActiveSkillEntity(null, 0);
        }
        ActionOnEndSkillStage?.Invoke(cast, exitType);
    }

    /// <summary>A stage result goes to the run it names, by the run's kind.</summary>
    public virtual void OnServerRunStage(RunStageRet reply) => _replies.OnServerRunStage(reply);

    public virtual void OnServerRunStageForceEndRet(RunStageForceEndRet reply) => GetReplyCast(reply, reply.RuntimeID)?.OnServerRunStageForceEndRet(reply);

    /// <summary>The running cast a server reply names; none, logged once, for a cast this unit does not hold.</summary>
    public SkillEntity? GetReplyCast(Google.Protobuf.IMessage reply, ulong runtimeId) => _replies.GetReplyCast(reply, runtimeId);

    /// <summary>The run a reply names, passed through; a reply naming none is logged once by its kind and id.</summary>
    internal T? Named<T>(T? run, Google.Protobuf.IMessage reply, ulong runtimeId)
        where T : class => _replies.Named(run, reply, runtimeId);

    /// <summary>A run's changed values go to the run they name, by the run's kind.</summary>
    public virtual void OnSkillRuntimeSync(RuntimeSyncRet reply) => _replies.OnSkillRuntimeSync(reply);

    /// <summary>One logic step: finished casts go, running casts step, then the buffs, the bullet and the passives.</summary>
    public void EnterFrame()
    {
        // A standing unit of a crowd holds no cast, buff, bullet or passive: its step ends here.
        if (!HasStepWork)
        {
            return;
        }

        _castList.Step();
        _runs.EnterFrame();
    }

    /// <summary>Clears the passives, the casts (no active-cast notice), the buffs (each raising its end) and the bullet.</summary>
    public void Reset()
    {
        _runs.ResetPassives();
        CurSkillEntity = null;
        curServerSkillEntity = null;
        // The active cast is gone already, so the exits tell the unit but raise no active-cast notice.
        _castList.ExitAll();
        _runs.ResetBuffsAndBullet();
    }

    /// <summary>
    /// Resets, then drops the unit, the ids, the held inputs, the animation and every callback: a released controller
    /// is as a new one, so that the unit's next life can take it up again (<see cref="TakeUp"/>).
    /// </summary>
    public void Release()
    {
        Reset();
        ForgetInputs();
        _animation.Forget();
        Data = null;
        _runtimeIds.Forget();
        _replies.Forget();
        _castList.Forget();
        Slots = null;
        ReleaseAction();
    }

    /// <summary>A released controller serves the unit of that data, as a new one made for it would.</summary>
    public SkillController TakeUp(VitalSignData data)
    {
        Data = data;
        return this;
    }

    // The cast's first stage begins: it asks to become the unit's active cast.
    internal void EnterFirstStage(SkillEntity cast, double enterStageTime) => TrySetActiveSkill(cast, enterStageTime, true, false);

    private void RegisterSkillEntityAction(SkillEntity cast)
    {
        cast.skillController = this;
        cast.skillContainer ??= GetSkillContainer(cast.SkillID);
        cast.ActionOnSkillExit ??= OnActionSkillExit;
        cast.ActionOnEnergyStart = StartEnergy;
        cast.ActionOnEnergyCountChange = OnEnergyCountChange;
        cast.ActionOnEnergyEnd = EndEnergy;
        cast.ActionOnSyncPlayerViewRota = OnActionSyncViewRota;
    }

}
