using System.Globalization;
using System.Numerics;
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.World;

/// <summary>
/// What the controllers of non-player units do alike: take the unit from the pool and bind it, attach the pendant and
/// the selection ring, step it, show its death and ask for its removal 2 s later, route its skill messages, and
/// release the chain of its units.
/// </summary>
public abstract class NonPlayerCtrlGroup<TUnit> : LivingUnitCtrlGroup where TUnit : NonPlayerUnit, new()
{
    public const float DeleteDelay = 2f;

    protected TUnit? m_CurrentCtrledVitBase;

    protected NonPlayerCtrlGroup(string logTag)
    {
        LOG_TAG = logTag;
        KindName = logTag;
        RegisterOperation("OnDelayDelete", OnDelayDelete);
    }

    protected string KindName { get; }

    public ulong currentCtrlNttId => m_CurrentCtrledVitBase?.EntityId ?? 0;

    public override AOIEntityObject? M_Curr => m_CurrentCtrledVitBase;

    public TUnit? Unit => m_CurrentCtrledVitBase;

    /// <summary>The monster's index in the map's scene data; 0 without data.</summary>
    public int Index => m_data?.Attrs?.GetIntValue("SpaceIndex") ?? 0;

    /// <summary>The key of this controller's scheduled removal.</summary>
    public string DelayDeleteKey => LOG_TAG + "_OnDelayDelete";

    /// <summary>The controller's own part of creation before the unit exists: the tag, the data link and the dead display.</summary>
    public override void Create(EntityBaseData data, Vector3 bornPos)
    {
        LOG_TAG = string.Format(CultureInfo.InvariantCulture, "[{0}_{1}]", KindName, data.M_EntityID);
        m_data = data as VitalSignData;
        if (m_data is { } unitData)
        {
            unitData.myOwnerNttGroup = this;
        }

        HookDeadDisplay(data);
        base.Create(data, bornPos);
        var unit = EntityFactory.InstanceEntity<TUnit>();
        m_CurrentCtrledVitBase = unit;
        unit.StepOwner = this;
        if (m_data is not { } vital)
        {
            return;
        }

        vital.myOwnerNtt = unit;
        unit.ActionOnViewCreateFinish += OnActionOnViewCreateFinifh;
        unit.ActionOnSyncBorthPos += SyncBornPos;
        BindUnitCallbacks(unit);
        CreateUnit(unit, vital);
    }

    protected virtual void BindUnitCallbacks(TUnit unit) => unit.CompoentShowAction = OnCompoentShowAction;

    protected abstract void CreateUnit(TUnit unit, VitalSignData data);

    protected virtual void HookDeadDisplay(EntityBaseData data) => data.ActionOnBattleStateDead += OnDeadDisPlay;

    protected virtual void UnhookDeadDisplay(EntityBaseData data) => data.ActionOnBattleStateDead -= OnDeadDisPlay;

    public override void CreateMContainer(EntityBaseData data) => m_container = NewContainer(LOG_TAG, UnderDotRemoveRoot(data));

    protected virtual bool UnderDotRemoveRoot(EntityBaseData data) => false;

    /// <summary>Appends the overhead pendant, then the selection ring, with their target hooks.</summary>
    protected UnitPendant AddPendantAndIndicator(bool withHurtHook, bool withIndicator)
    {
        var pendant = new UnitPendant(this);
        m_listCompoent.Add(pendant);
        Wake();
        if (m_CurrentCtrledVitBase is { } unit)
        {
            if (withHurtHook)
            {
                unit.ActionOnMainPlayerHurt = pendant.OnActionMainPlayerHurt;
            }

            unit.ActionOnCheckTarget += pendant.OnActionOnCheckTarget;
        }
        if (withIndicator)
        {
            AddIndicator();
        }

        return pendant;
    }

    protected void AddIndicator()
    {
        var indicator = new CheckIndicator(this);
        m_listCompoent.Add(indicator);
        Wake();
        if (m_CurrentCtrledVitBase is { } unit)
        {
            unit.ActionOnCheckTarget += indicator.OnActionOnCheckTarget;
        }
    }

    public override void OnActionOnViewCreateFinifh()
    {
        base.OnActionOnViewCreateFinifh();
        if (m_CurrentCtrledVitBase is { M_IsAlive: false })
        {
            OnDeadDisPlay();
        }
    }

    /// <summary>
    /// Turns the unit's model to the rotation its scene data gives it. A rotation about the vertical alone is the
    /// server's facing and does not count.
    /// </summary>
    protected void ApplySceneRotation(Vector3? rotation)
    {
        if (rotation is not { } angles || (angles.X == 0 && angles.Z == 0))
        {
            return;
        }

        if (m_container?.GetComponentInChildren<Animator>(includeInactive: true) is { } animator)
        {
            animator.Transform.LocalEulerAngles = angles;
        }
    }

    /// <summary>The unit shows its death and its removal is asked for 2 s later.</summary>
    public virtual void OnDeadDisPlay()
    {
        ClearAttackTargetIfThis();
        ShowDead();
        ScheduleDelete();
    }

    protected void ClearAttackTargetIfThis()
    {
        if (UnitBattle.Service is { } battle && battle.IsCurAtkEntity(currentCtrlNttId))
        {
            battle.ClearSerarchTargets();
        }
    }

    protected void ShowDead()
    {
        if (m_CurrentCtrledVitBase is not { } unit)
        {
            return;
        }

        unit.SetSubState(E_ULayerSubState.Deading, AOIEntityObject.GetAnimParamByState(E_ULayerSubState.Deading, null), null);
        unit.M_IsAlive = false;
    }

    protected void ScheduleDelete() => DelayInvoker.DelayInvoke(DelayDeleteKey, DeleteDelay, OnDelayDelete);

    /// <summary>Asks the world entity manager to destroy the unit; nothing once the unit is gone.</summary>
    public void OnDelayDelete(params object?[]? args) => OnDelayDelete();

    public void OnDelayDelete()
    {
        if (m_CurrentCtrledVitBase is not { } unit)
        {
            return;
        }

        var world = GameManager.Instance;
        var command = world.gameCommand.Init(E_Command.Destroy, unit.EntityId, null);
        command.isServerAOI = false;
        world.EntityDataCommand(command);
    }

    public override void Release()
    {
        DelayInvoker.CancelInvoke(DelayDeleteKey);
        if (entityBaseData is { } data)
        {
            UnhookDeadDisplay(data);
        }

        foreach (var component in m_listCompoent)
        {
            component.Release();
        }

        m_listCompoent.Clear();
        NPCEntityBase? next = m_CurrentCtrledVitBase;
        while (next is not null)
        {
            var following = next.m_nextMyControl;
            next.StepOwner = null;
            EntityFactory.ReleaseEntity(next);
            next = following;
        }
        m_CurrentCtrledVitBase = null;
        base.Release();
        DestroyContainer();
    }

    /// <summary>Idle while no component and not the unit has work; each of them wakes the controller when given some.</summary>
    internal override bool IsIdle
    {
        get
        {
            foreach (var component in m_listCompoent)
            {
                if (component.NeedsStep)
                {
                    return false;
                }
            }

            return m_CurrentCtrledVitBase is not { } unit || unit.StepsNothing;
        }
    }

    public override void EnterFrame(int frameIndex)
    {
        foreach (var component in m_listCompoent)
        {
            component.EnterFrame(frameIndex);
        }

        m_CurrentCtrledVitBase?.EnterFrame();
    }

    public override void SyncBornPos(Vector3 position) => m_CurrentCtrledVitBase?.MoveByServerNew(position, true, true);

    public void ClientGroupSync() => m_CurrentCtrledVitBase?.EnterFrame();
}
