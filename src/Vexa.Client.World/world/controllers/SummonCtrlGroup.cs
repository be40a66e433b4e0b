/*
 * Controls summons and bullet entities with one class, where EntityType decides how much of the
 * unit wiring applies: the base callbacks, pendant and ring are for summons only. Blackboard
 * updates and bullet replies are passed on to the controlled unit. Removal has two routes: a death
 * resets the skills, shows the death and schedules the deletion, while a bullet's end queues a
 * destroy command that GameManager carries out.
 */
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Engine;

namespace Vexa.Client.World;

/// <summary>The controller of summons, bullet entities and client summons; a bullet's end removes it at the end of the frame.</summary>
public sealed class SummonCtrlGroup : NonPlayerCtrlGroup<SummonEntityBase>
{
    public SummonCtrlGroup() : base("SummonCtrlGroup") { }

    protected override void BindUnitCallbacks(SummonEntityBase unit)
    {
        if (EntityType == E_EntityType.Summon)
        {
            base.BindUnitCallbacks(unit);
        }
    }

    protected override void CreateUnit(SummonEntityBase unit, VitalSignData data) => unit.Create(0, data, m_container?.Transform, OnTemplateCreateFinifh);

    /// <summary>
    /// Bullets are excluded first; other entities qualify only when their host is the main player.
    /// Missing attributes give null, which equals no id.
    /// </summary>
    protected override bool UnderDotRemoveRoot(EntityBaseData data) =>
        data.EntityType != E_EntityType.BulletEntity && data.Attrs?.GetULongValue("SummonHostID") == GameManager.Instance.mainPlayerId;

    /// <summary>A summon gets its pendant and ring and starts with its model hidden.</summary>
    public override void OnTemplateCreateFinifh(SceneObject? template)
    {
        base.OnTemplateCreateFinifh(template);
        // Subscribed before the type check, so bullets receive blackboard updates too; Release
        // removes it.
        ActionOnUpdateCusBlackBoard += OnActionUpdateCusBlackBoard;
        if (EntityType != E_EntityType.Summon)
        {
            return;
        }

        AddPendantAndIndicator(withHurtHook: true, withIndicator: true);
        SetModelVisiable(false);
    }

    public void OnActionUpdateCusBlackBoard(CusBlackBoardData data)
    {
        if (data.CusBlackType == CusBlackType.BulletCraete && data.BlackBoard is { } blackBoard)
        {
            m_CurrentCtrledVitBase?.OnBulletCreatCusBlackBoard(blackBoard);
        }
    }

    public override void OnDeadDisPlay()
    {
        // The unit stops being the attack target and its skills are reset before the death is
        // shown and the deletion scheduled.
        ClearAttackTargetIfThis();
        m_CurrentCtrledVitBase?.skillDispatcher?.Reset();
        ShowDead();
        ScheduleDelete();
    }

    public override void Release()
    {
        ActionOnUpdateCusBlackBoard -= OnActionUpdateCusBlackBoard;
        base.Release();
    }

    public override void OnBulletCreateRet(MessageHandleData data)
    {
        if (data.data is BulletCreateRet reply)
        {
            m_CurrentCtrledVitBase?.OnBulletCreateRet(reply);
        }
    }

    /// <summary>The bullet ended: its entity is destroyed at the end of the frame.</summary>
    public override void OnBulletEndRet(MessageHandleData data)
    {
        if (data.data is not BulletEndRet reply)
        {
            return;
        }

        m_CurrentCtrledVitBase?.OnBulletEndRet(reply);
        // Only the id is captured for the delayed call, not the reply. The unit handles the reply
        // above while its entity still exists.
        var owner = reply.OwnerEntityID;
        DelayInvoker.DelayInvokerOnEndOfFrame(_ => DestroyFromClient(owner));
    }

    internal static void DestroyFromClient(ulong entityId)
    {
        var world = GameManager.Instance;
        var command = world.gameCommand.Init(E_Command.Destroy, entityId, null);
        // Marks the command as coming from the client and not from the server's area of interest.
        command.isServerAOI = false;
        world.EntityDataCommand(command);
    }
}
