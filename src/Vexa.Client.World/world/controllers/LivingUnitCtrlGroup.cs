/*
 * Routes server messages about a living unit from its controller to whatever unit CurUnit yields
 * at that moment. Most handlers test the payload's type first, so a payload of another type is
 * ignored, and a reply that arrives while there is no unit is dropped, not kept for later.
 */
using ProtoMsg;
using Vexa.Client.Net;

namespace Vexa.Client.World;

/// <summary>A controller of a living unit: the unit's skill, buff and passive replies go to the unit and its skill runtime.</summary>
public abstract class LivingUnitCtrlGroup : EntityCtrlBase
{
    public override void OnBuffCreateRet(MessageHandleData data)
    {
        if (data.data is BuffCreateRet reply)
        {
            // Buff replies go straight to the skill runtime, so they are also lost while the unit
            // has no skillController.
            CurUnit?.skillController?.OnBuffCreateRet(reply);
        }
    }

    public override void OnBuffEndRet(MessageHandleData data)
    {
        if (data.data is BuffEndRet reply)
        {
            CurUnit?.skillController?.OnBuffEndRet(reply);
        }
    }

    public override void OnRuntimeSyncRet(MessageHandleData data)
    {
        if (data.data is RuntimeSyncRet reply)
        {
            CurUnit?.OnSkillRuntimeSyncRet(reply);
        }
    }

    /// <summary>
    /// MonsterCtrlGroup extends this handler: it calls this one first, then records the cast, even
    /// if no unit was there to take the reply.
    /// </summary>
    public override void OnSkillUseRet(MessageHandleData data)
    {
        if (data.data is SkillUseRet reply)
        {
            CurUnit?.OnUseSkill(reply);
        }
    }

    public override void OnSkillEndRet(MessageHandleData data)
    {
        if (data.data is SkillEndRet reply)
        {
            CurUnit?.OnEndSkill(reply);
        }
    }

    public override void OnRunStageRet(MessageHandleData data)
    {
        if (data.data is RunStageRet reply)
        {
            CurUnit?.OnRunStageRet(reply);
        }
    }

    public override void OnRunStageForceEndRet(MessageHandleData data)
    {
        if (data.data is RunStageForceEndRet reply)
        {
            CurUnit?.OnRunStageForceEndRet(reply);
        }
    }

    public override void OnPassiveSkillUseRet(MessageHandleData data)
    {
        if (data.data is PassiveSkillUseRet reply)
        {
            CurUnit?.OnPassiveSkillUseRet(reply);
        }
    }

    public override void OnPassiveSkillEndRet(MessageHandleData data)
    {
        if (data.data is PassiveSkillEndRet reply)
        {
            CurUnit?.OnPassiveSkillEndRet(reply);
        }
    }

    public override void OnServerSetPosNTF(MessageHandleData data)
    {
        if (data.data is ServerSetPosNTF notice)
        {
            // A notice without a Pos still forces a sync, to (0, 0, 0); only a payload of another
            // type leaves the position alone.
            ForceSyncPos(notice.Pos?.ToNumerics() ?? System.Numerics.Vector3.Zero);
        }
    }

    public override void OnReadyDeadNtf(MessageHandleData data)
    {
        // The message's arrival is enough, so its payload is not read. Only the flag is set here;
        // M_IsAlive is left unchanged.
        if (CurUnit is { } unit)
        {
            unit.IsReadyDead = true;
        }
    }
}
