using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Engine;

namespace Vexa.Client.World;

/// <summary>The controller of monsters, field bosses and robots: death and revival follow the dead bit; a dead robot stays until the server removes it.</summary>
public sealed class MonsterCtrlGroup : NonPlayerCtrlGroup<MonsterEntityBase>
{
    public const string PlotSecondSubType = "PlotSecond";

    public MonsterCtrlGroup() : base("MonsterCtrlGroup") { }

    protected override void HookDeadDisplay(EntityBaseData data) => data.ActionOnBattleStateChange += OnBattleStateChange;

    protected override void UnhookDeadDisplay(EntityBaseData data) => data.ActionOnBattleStateChange -= OnBattleStateChange;

    protected override void CreateUnit(MonsterEntityBase unit, VitalSignData data) => unit.Create(0, data, m_container?.Transform, OnTemplateCreateFinifh);

    public override void OnTemplateCreateFinifh(SceneObject? template)
    {
        base.OnTemplateCreateFinifh(template);
        var pendant = AddPendantAndIndicator(withHurtHook: true, withIndicator: true);
        ActionPlayMvpAnim += pendant.SetMvpAnimShow;
        if (m_CurrentCtrledVitBase is { } unit)
        {
            unit.M_IsAlive = m_data?.IsDead != true;
        }
    }

    public override void OnActionOnViewCreateFinifh()
    {
        base.OnActionOnViewCreateFinifh();
        SetSceneJsonRot();
    }

    public override void OnSkillUseRet(MessageHandleData data)
    {
        base.OnSkillUseRet(data);
        if (data.data is SkillUseRet reply)
        {
            BattleCastRecord.Note(reply);
        }
    }

    public void SetSceneJsonRot() => ApplySceneRotation(GameManager.Instance.GetMonsterClientRot(Index));

    /// <summary>Only the dead bit matters: set shows the death, cleared the revival.</summary>
    public void OnBattleStateChange(E_BattleStateType oldSet, E_BattleStateType newSet)
    {
        const E_BattleStateType dead = E_BattleStateType.BattleState_Dead;
        if ((oldSet & dead) == (newSet & dead))
        {
            return;
        }

        if ((newSet & dead) != 0)
        {
            OnDeadDisPlay();
        }
        else
        {
            OnReliveDisplay();
        }
    }

    /// <summary>
    /// Shows the death: the battle panels let go of the monster, a secret instance drops its loot, and the removal is
    /// asked for 2 s later (a "PlotSecond" boss at once, a robot never).
    /// </summary>
    public override void OnDeadDisPlay()
    {
        if (m_CurrentCtrledVitBase is not { } unit)
        {
            return;
        }

        ClearAttackTargetIfThis();
        if (UnitBattle.Service is { } battle && ReferenceEquals(battle.m_ShowBossPanelEntity, unit))
        {
            battle.SetShowBossPanelEntity(null);
        }

        var world = GameManager.Instance;
        if (world.GetCurMapType() == SpaceType.SpaceSercet && !unit.IsBoss)
        {
            ModuleManager.Instance.SendMessage(LootControllerModuleScript.Id, LootControllerModuleScript.OnAddLoot,
                [unit.MonType == 1 ? 121 : 122, unit.Position(), 1, world.mainPlayerId, unit.ConfigIndex]);
        }
        ShowDead();
        if (m_data?.IsRobot == true)
        {
            return;
        }

        if (unit.IsBoss && world.GetMapSubType() == PlotSecondSubType)
        {
            OnDelayDelete();
        }
        else
        {
            ScheduleDelete();
        }
    }

    /// <summary>The unit lives again; a removal still scheduled from its death is cancelled.</summary>
    public void OnReliveDisplay()
    {
        DelayInvoker.CancelInvoke(DelayDeleteKey);
        if (m_CurrentCtrledVitBase is not { } unit)
        {
            return;
        }

        unit.M_IsAlive = true;
        unit.ReliveDisplay();
    }
}
