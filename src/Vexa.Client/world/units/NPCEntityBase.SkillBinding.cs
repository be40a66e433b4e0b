using System.Globalization;
using System.Numerics;
using ProtoMsg;
using SGF;
using SGF.Time;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Engine;
using VexaProject.Game.Skill;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.World;

// The seam between a unit and its skill runtime: creation and binding, forwarded events, queries, the server's skill
// replies with the caster's position settled first, rotations, hurt and offset notices, and taps.
public abstract partial class NPCEntityBase
{
    public SkillDispatcher? skillDispatcher;
    public SkillController? skillController;

    /// <summary>The cast whose energy phase runs.</summary>
    public SkillEntity? m_CurSkillEntity;

    /// <summary>Set from a use reply until the runtime took it; server positions do not move the view meanwhile.</summary>
    public bool lock_syncPreSkillPos;

    /// <summary>The cast position of the last use reply at the unit's height.</summary>
    public Vector3 PreSkillPosTmp;

    /// <summary>Bound by the view: place the model at the position, then run the completion.</summary>
    public Action<Vector3, Action?>? ActionOnForceSyncPosPerSkill;

    public Action? ActionOnCheckTargetMove;

    /// <summary>Bound by the controller to the overhead pendant: show the health bar.</summary>
    public Action? ActionOnMainPlayerHurt;

    public EnergyStart? ActionOnEnergyStart;
    public EnergyEnd? ActionOnEnergyEnd;
    public EndSkillStage? ActionOnEndSkillStage;
    public BuffCreate? ActionOnBuffCreate;
    public BuffEnd? ActionOnBuffEnd;
    public BuffUpdate? ActionOnBuffUpdate;
    public SpectralSkillBuff? ActionOnSpectralSkillBuff;
    public PassiveCreate? ActionOnPassiveCreate;
    public PassiveEnd? ActionOnPassiveEnd;

    // Made at the first skill runtime of this unit object and kept for its later lives, as is the released runtime.
    private SkillRuntimeHandlers? _skillHandlers;
    private SkillDispatcher? _releasedDispatcher;

    private SkillRuntimeHandlers SkillHandlers => _skillHandlers ??= new SkillRuntimeHandlers(this);

    /// <summary>
    /// Makes the unit's skill runtime and binds its callbacks to the unit. The runtime this unit object released in
    /// an earlier life is taken up again, restored to the state of a new one.
    /// </summary>
    public void CreateSkillDispatcher(VitalSignData playerData, Transform? container)
    {
        skillDispatcher = _releasedDispatcher ?? new SkillDispatcher();
        _releasedDispatcher = null;
        skillDispatcher.WorkArrived = NoteWorkHandler;
        skillDispatcher.Create(playerData, container);
        skillController = skillDispatcher.skillController;
        if (skillController is { } controller)
        {
            SkillHandlers.BindPresentation(controller);
        }
        BindSkillAction();
        BindBuffAction();
        BindPassiveAction();
    }

    public void BindSkillAction()
    {
        if (skillDispatcher?.skillController is { } controller)
        {
            SkillHandlers.BindSkill(controller);
        }
    }

    public void BindBuffAction()
    {
        if (skillDispatcher?.skillController is { } controller)
        {
            SkillHandlers.BindBuff(controller);
        }
    }

    public void BindPassiveAction()
    {
        if (skillDispatcher?.skillController is { } controller)
        {
            SkillHandlers.BindPassive(controller);
        }
    }

    // The release calls below also drop the listeners of the unit's own events: the unit object is pooled, and its
    // next life must not tell the listeners of this one.

    public void ReleaseSkillAction()
    {
        ActionOnEnergyStart = null;
        ActionOnEnergyEnd = null;
        ActionOnEndSkillStage = null;
        m_CurSkillEntity = null;
        if (skillDispatcher?.skillController is { } controller)
        {
            SkillHandlers.UnbindSkill(controller);
        }
    }

    public void ReleaseBuffAction()
    {
        if (skillDispatcher?.skillController is { } controller)
        {
            SkillHandlers.UnbindBuff(controller);
        }
        ActionOnBuffCreate = null;
        ActionOnBuffEnd = null;
        ActionOnBuffUpdate = null;
        ActionOnSpectralSkillBuff = null;
    }

    public void ReleasePassiveAction()
    {
        if (skillDispatcher?.skillController is { } controller)
        {
            SkillHandlers.UnbindPassive(controller);
        }
        ActionOnPassiveCreate = null;
        ActionOnPassiveEnd = null;
    }

    /// <summary>Releases the skill runtime; the unit object keeps it, released, for its next life.</summary>
    public void ReleaseSkillController()
    {
        if (skillDispatcher is { } dispatcher)
        {
            dispatcher.Release();
            dispatcher.WorkArrived = null;
            _releasedDispatcher = dispatcher;
        }
        skillDispatcher = null;
        skillController = null;
    }

    // Forwarded events.

    public void OnActionOnEnergyStart(SkillEntity skillEntity)
    {
        m_CurSkillEntity = skillEntity;
        ActionOnEnergyStart?.Invoke(skillEntity);
    }

    public void OnActionOnEnergyEnd(SkillEntity skillEntity)
    {
        ActionOnEnergyEnd?.Invoke(skillEntity);
        m_CurSkillEntity = null;
    }

    public virtual void OnActionOnEndSkillStage(SkillEntity skillEntity, E_SkillExitType exitType) => ActionOnEndSkillStage?.Invoke(skillEntity, exitType);

    public void OnActionOnBuffCreate(SkillBuff buff, BuffCreateRet message) => ActionOnBuffCreate?.Invoke(buff, message);

    public void OnActionOnBuffEnd(SkillBuff buff, BuffEndRet? message) => ActionOnBuffEnd?.Invoke(buff, message);

    public void OnActionOnBuffUpdate(SkillBuff buff) => ActionOnBuffUpdate?.Invoke(buff);

    public void OnActionOnPassiveCreate(PassiveSkillEntity passive, PassiveSkillUseRet message) => ActionOnPassiveCreate?.Invoke(passive, message);

    public void OnActionOnPassiveEnd(PassiveSkillEntity passive, PassiveSkillEndRet message) => ActionOnPassiveEnd?.Invoke(passive, message);

    // Script listeners.

    public void AddEnergyStartLuaAction(EnergyStart action) => ActionOnEnergyStart += action;

    public void DelEnergyStartLuaAction(EnergyStart action) => ActionOnEnergyStart -= action;

    public void AddEnergyEndLuaAction(EnergyEnd action) => ActionOnEnergyEnd += action;

    public void DelEnergyEndLuaAction(EnergyEnd action) => ActionOnEnergyEnd -= action;

    public void AddEndSkillStageLuaAction(EndSkillStage action) => ActionOnEndSkillStage += action;

    public void DelEndSkillStageLuaAction(EndSkillStage action) => ActionOnEndSkillStage -= action;

    public void AddBuffCreateLuaAction(BuffCreate action) => ActionOnBuffCreate += action;

    public void DelBuffCreateLuaAction(BuffCreate action) => ActionOnBuffCreate -= action;

    public void AddBuffEndLuaAction(BuffEnd action) => ActionOnBuffEnd += action;

    public void DelBuffEndLuaAction(BuffEnd action) => ActionOnBuffEnd -= action;

    public void AddBuffUpdateLuaAction(BuffUpdate action) => ActionOnBuffUpdate += action;

    public void DelBuffUpdateLuaAction(BuffUpdate action) => ActionOnBuffUpdate -= action;

    public void AddSpectralSkillLuaAction(SpectralSkillBuff action) => ActionOnSpectralSkillBuff += action;

    public void DelSpectralSkillLuaAction(SpectralSkillBuff action) => ActionOnSpectralSkillBuff -= action;

    public void AddPassiveCreateLuaAction(PassiveCreate action) => ActionOnPassiveCreate += action;

    public void DelPassiveCreateLuaAction(PassiveCreate action) => ActionOnPassiveCreate -= action;

    public void AddPassiveEndLuaAction(PassiveEnd action) => ActionOnPassiveEnd += action;

    public void DelPassiveEndLuaAction(PassiveEnd action) => ActionOnPassiveEnd -= action;

    // Queries.

    public int GetCurEnergyCount(bool ignoreInitCount) => m_CurSkillEntity?.GetCurEnergyCount(ignoreInitCount) ?? 0;

    public double GetCurEnergyTime(bool ignoreInitCount) => m_CurSkillEntity?.GetCurEnergyTime(ignoreInitCount) ?? 0;

    public bool HasBuff(int buffID) => skillController?.GetSkillBuffWithBuffID(buffID) is not null;

    /// <summary>The running buffs, released ones left out; empty without a skill runtime.</summary>
    public List<SkillBuff> GetSkillBuffs() =>
        skillDispatcher?.skillController is { } controller ? controller.buffDic.Values.Where(buff => !buff.IsReleased).ToList() : [];

    public List<PassiveSkillEntity> GetSkillPassives() =>
        skillDispatcher?.skillController is { } controller ? controller.passiveSkillDic.Values.ToList() : [];

    public Dictionary<int, SkillContainer>? GetSkillContainerDic() => skillDispatcher?.skillUnitController?.SkillContainerDic;

    // Server replies.

    /// <summary>
    /// Locks the view's server positions, settles the caster's position, then hands the reply to the runtime. A view
    /// that has not bound its position sync does not hold the reply back: it goes to the runtime at once.
    /// </summary>
    public void OnUseSkill(SkillUseRet reply)
    {
        lock_syncPreSkillPos = true;
        PreHandleSkillPostion(reply, () =>
        {
            lock_syncPreSkillPos = false;
            skillController?.OnServerUseSkill(reply);
        });
    }

    public void OnEndSkill(SkillEndRet reply) => skillController?.OnServerEndSkill(reply);

    public void OnPassiveSkillUseRet(PassiveSkillUseRet reply) => skillController?.OnPassiveSkillUseRet(reply);

    public void OnPassiveSkillEndRet(PassiveSkillEndRet reply) => skillController?.OnPassiveSkillEndRet(reply);

    public void OnRunStageRet(RunStageRet reply) => skillController?.OnServerRunStage(reply);

    public void OnRunStageForceEndRet(RunStageForceEndRet reply) => skillController?.OnServerRunStageForceEndRet(reply);

    public void OnSkillRuntimeSyncRet(RuntimeSyncRet reply) => skillController?.OnSkillRuntimeSync(reply);

    public void OnPreSkillUseInputRet(PreSkillUseInputRet reply) => skillController?.OnPreSkillUseInputRet(reply);

    /// <summary>
    /// The cast position is the reply's, or the unit's own for the main player's predicted cast; players, monsters,
    /// summons and partners move their view there before the completion runs.
    /// </summary>
    public void PreHandleSkillPostion(SkillUseRet reply, Action completion)
    {
        if (m_playerData is not { } data)
        {
            return;
        }

        var cast = reply.Pos?.ToNumerics() ?? Vector3.Zero;
        if (data.EntityType == E_EntityType.Player && IsMainPlayer && skillController?.CheckIsClientUseSkill(reply) == true)
        {
            cast = Position();
        }

        if (data.EntityType is E_EntityType.Player or E_EntityType.Monster or E_EntityType.Summon or E_EntityType.Partner)
        {
            PreSkillPosTmp = new Vector3(cast.X, Position().Y, cast.Z);
            if (ActionOnForceSyncPosPerSkill is { } sync)
            {
                sync(PreSkillPosTmp, completion);
                return;
            }
        }
        completion();
    }

    /// <summary>Server positions move the view only when asked, outside a use reply and while the unit may move.</summary>
    public override void ServerSetPosition(object? value, bool hasInit, bool isSyncView) =>
        base.ServerSetPosition(value, hasInit, isSyncView && !lock_syncPreSkillPos && m_playerData?.Is___ForbidMove != true);

    public override void OnSetCurrentInvoke(bool isInvoke)
    {
        base.OnSetCurrentInvoke(false);
        if (isInvoke)
        {
            TargetPosDisInform();
        }
    }

    /// <summary>The main player's unit, or the battle service's attack target, tells its listeners that it moved.</summary>
    public void TargetPosDisInform()
    {
        if (m_playerData is null)
        {
            return;
        }

        if (!IsMainPlayer && UnitBattle.Service?.IsCurAtkEntity(EntityId) != true)
        {
            return;
        }

        ActionOnCheckTargetMove?.Invoke();
    }

    public void OnActionSkillUpdateRotate(int rota, bool isUpdateServer, bool isUpdateClient, bool isSyncView, float maxLerpTime)
    {
        if (Is_MainPlayer_FindingPath)
        {
            Debuger.LogWarning("在主角路点位移的时候, 收到了 技能的 朝向的同步");
            return;
        }
        if (isUpdateClient)
        {
            ClientSetRotation(rota, true, maxLerpTime, true);
        }

        if (isUpdateServer)
        {
            ServerSetRotation(rota, isUpdateClient || maxLerpTime > 0, isUpdateClient || isSyncView, maxLerpTime, false);
        }
    }

    public void OnActionSyncServerRotate()
    {
        if (m_playerData?.Is___ForbidDir != true)
        {
            SyncClientRotaWithServerRota();
        }
    }

    /// <summary>Moving on to the next path point tells the skill runtime that the unit moves on its own.</summary>
    public override void OnFreshToNextPath()
    {
        base.OnFreshToNextPath();
        if (m_playerData is not null)
        {
            skillController?.OnClientMove();
        }
    }

    /// <summary>The battle service shows the numbers; the main player turns to who hit it, a monster, summon or partner hit by the main player shows its health bar.</summary>
    public void OnHurtNodeMsg(HurtData hurtData, ulong builderId, ulong ownerId, int flutteringWordsID, E_StageType stageType)
    {
        if (UnitBattle.Service is not { } battle)
        {
            return;
        }

        battle.OnHurtData(hurtData, null, builderId, ownerId, flutteringWordsID, stageType);
        if (m_playerData is not { } data)
        {
            return;
        }

        var world = GameManager.Instance;
        if (IsMainPlayer)
        {
            if (battle.m_CurAtkEntity is not null || builderId == EntityId || ownerId == EntityId)
            {
                return;
            }

            if (world.GetEntityCtr(ownerId)?.M_Curr is null)
            {
                return;
            }

            battle.Switch2TargetEnemy(ownerId);
            return;
        }
        if (data.EntityType is not (E_EntityType.Monster or E_EntityType.Summon or E_EntityType.Partner))
        {
            return;
        }

        var mainPlayer = world.mainPlayerId;
        if (builderId == mainPlayer || battle.GetEntityIdIsMainPlayerSummon(builderId) || battle.GetEntityIdIsMainPlayerSummon(ownerId))
        {
            ActionOnMainPlayerHurt?.Invoke();
        }
    }

    public void OnOffsetData(OffsetData offsetData, float duration, MoveLabel moveLabel, MoveType moveType, string key) =>
        OffsetMoveAction?.Invoke(offsetData.Pos?.ToNumerics() ?? Vector3.Zero, duration, moveLabel, moveType, key, null);

    /// <summary>A skill displacement moves the view only while the unit lives.</summary>
    public void OnSkillMove(Vector3 endPos, float duration, MoveLabel moveLabel, MoveType moveType, string key, Action<bool>? done)
    {
        if (m_IsAlive)
        {
            SkillViewSmooth(endPos, duration, moveLabel, moveType, key, done);
        }
    }

    /// <summary>A partner shows its health bar when its host player's pendant shows the host's.</summary>
    public void OnPlayerShowHPUI(ulong entityId)
    {
        if (entityId != EntityId && EntityType == E_EntityType.Partner && entityId == SummonHostID)
        {
            ActionOnMainPlayerHurt?.Invoke();
        }
    }

    /// <summary>A tap makes the unit the battle service's attack target (not the main player's own unit, not an NPC).</summary>
    public virtual void OnSelected()
    {
        if (IsMainPlayer || EntityType == E_EntityType.Npc)
        {
            return;
        }

        if (UnitBattle.Service is not { } battle)
        {
            return;
        }

        battle.Switch2TargetEnemy(EntityId);
        battle.SetShowBossPanelEntity(this);
        battle.recordStartPos = Position();
    }
}
