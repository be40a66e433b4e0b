/*
 * Runs a partner unit from template load to release, and tells the rest of the client about it
 * only when the main player summoned it. OnTemplateCreateFinifh sets the unit up and raises the
 * create event; Release raises the matching leave event and then hands over to the base class.
 * Death, and the leave-space event for the main player's partners, reset the unit's skill
 * dispatcher.
 */
using ProtoMsg;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Engine;

namespace Vexa.Client.World;

/// <summary>The controller of a partner; the main player's partners are announced to the partner team and the HUD.</summary>
public sealed class PartnerCtrlGroup : NonPlayerCtrlGroup<PartnerEntityBase>
{
    private bool _listensToLeaveSpace;

    public PartnerCtrlGroup() : base("PartnerCtrlGroup") { }

    private bool IsMainPlayerPartner => m_CurrentCtrledVitBase?.M_IsMainPlayerSummon == true;

    protected override void CreateUnit(PartnerEntityBase unit, VitalSignData data) => unit.Create(0, data, m_container?.Transform, OnTemplateCreateFinifh);

    /// <summary>
    /// Missing attributes compare as null, so such data yields false.
    /// </summary>
    protected override bool UnderDotRemoveRoot(EntityBaseData data) => data.Attrs?.GetULongValue("SummonHostID") == GameManager.Instance.mainPlayerId;

    /// <summary>The configuration id the skill runtime puts into the partner's cast requests.</summary>
    public uint GetCfgId() => m_CurrentCtrledVitBase?.ConfigIndex ?? 0;

    public override void OnTemplateCreateFinifh(SceneObject? template)
    {
        base.OnTemplateCreateFinifh(template);
        AddPendantAndIndicator(withHurtHook: true, withIndicator: true);
        CreateSkillComponent();
        if (m_CurrentCtrledVitBase is { } unit)
        {
            // Missing data counts as alive; only an explicit IsDead gives false.
            unit.M_IsAlive = m_data?.IsDead != true;
        }

        // The flag keeps a repeated template callback from adding a second listener, though the
        // create event is raised again each time.
        if (IsMainPlayerPartner && !_listensToLeaveSpace)
        {
            GlobalEvent.OnLeaveSpace.AddListener(OnLeaveSpace);
            _listensToLeaveSpace = true;
        }
    }

    public void CreateSkillComponent()
    {
        if (IsMainPlayerPartner)
        {
            GlobalEvent.OnPartnerCreate.Invoke(this);
        }
    }

    public void RomveSkillComponent()
    {
        if (IsMainPlayerPartner)
        {
            GlobalEvent.OnPartnerLeave.Invoke(this);
        }
    }

    /// <summary>
    /// Resets on either value, since the argument is not read.
    /// </summary>
    public void OnLeaveSpace(bool leaving) => m_CurrentCtrledVitBase?.skillDispatcher?.Reset();

    public override void OnDeadDisPlay()
    {
        ClearAttackTargetIfThis();
        m_CurrentCtrledVitBase?.skillDispatcher?.Reset();
        ShowDead();
        ScheduleDelete();
    }

    public override void Release()
    {
        // Comes before the base release because the ownership test reads the current unit.
        RomveSkillComponent();
        // Tests the flag, not ownership, so the listener is removed even if the unit is already
        // gone.
        if (_listensToLeaveSpace)
        {
            GlobalEvent.OnLeaveSpace.RemoveListener(OnLeaveSpace);
            _listensToLeaveSpace = false;
        }
        base.Release();
    }

    public override void OnBuffCreateRet(MessageHandleData data)
    {
        if (data.data is BuffCreateRet reply)
        {
            Debuger.Log(LOG_TAG + ": OnBuffCreateRet  player : " + reply.OwnerEntityID + " , buffId : " + reply.BuffID);
        }

        base.OnBuffCreateRet(data);
    }

    public override void OnRuntimeSyncRet(MessageHandleData data)
    {
        Debuger.Log(LOG_TAG + ": OnRuntimeSyncRet");
        base.OnRuntimeSyncRet(data);
    }

    public override void OnBuffEndRet(MessageHandleData data)
    {
        Debuger.Log(LOG_TAG + ": OnBuffEndRet");
        base.OnBuffEndRet(data);
    }

    public override void OnCDUpdateNotice(MessageHandleData data)
    {
        // Any other payload is dropped, and the base handler is not called.
        if (data.data is CDUpdateNotice notice)
        {
            m_CurrentCtrledVitBase?.OnCDUpdateNotice(notice);
        }
    }
}
