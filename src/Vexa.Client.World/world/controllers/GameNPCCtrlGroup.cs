using System.Globalization;
using System.Numerics;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Engine;
using VexaProjectDef;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.World;

/// <summary>
/// The controller of an NPC: its row's trigger radius, start idle and shader, its visibility, and its turn toward the
/// main player for a dialogue. A locally made NPC gets its view only when the main player comes near.
/// </summary>
public sealed class GameNPCCtrlGroup : NonPlayerCtrlGroup<GameNPCEntityBase>
{
    private bool m_isLookAtMainPlayer;
    private bool m_ViewCreateStart;
    private bool m_ViewCreateFinifh;
    private bool m_VisibilityChange;

    public GameNPCCtrlGroup() : base("GameNPCCtrlGroup") { }

    /// <summary>The interaction radius in metres.</summary>
    public float Range { get; private set; }

    public bool IsShow { get; private set; } = true;

    public NpcDataCell? M_NpcDataCell { get; private set; }

    public string mTriggerKey { get; private set; } = string.Empty;

    public override void Create(EntityBaseData data, Vector3 bornPos)
    {
        base.Create(data, bornPos);
        IsShow = true;
        m_ViewCreateFinifh = false;
        m_ViewCreateStart = data.IsServerAOI;
        if (m_CurrentCtrledVitBase is not { } unit)
        {
            return;
        }

        if (m_ViewCreateStart)
        {
            unit.CreateModel(m_container?.Transform, OnTemplateCreateFinifh);
        }
        else
        {
            unit.SetCurrentPos(bornPos);
        }
    }

    protected override void CreateUnit(GameNPCEntityBase unit, VitalSignData data) => unit.Create(0, data);

    // Until its model's creation starts, the step looks each time whether the unit is on the map.
    internal override bool IsIdle => m_ViewCreateStart && base.IsIdle;

    public override void EnterFrame(int frameIndex)
    {
        if (!m_ViewCreateStart && !GameManager.Instance.IsExceedMapGridSize(m_createPos.X, m_createPos.Y, m_createPos.Z))
        {
            Debuger.Log(string.Format(CultureInfo.InvariantCulture, "本地创建实体 NPC实体 创建 开始 ID={0}", currentCtrlNttId));
            m_ViewCreateStart = true;
            m_CurrentCtrledVitBase?.CreateModel(m_container?.Transform, OnTemplateCreateFinifh);
        }
        base.EnterFrame(frameIndex);
    }

    public override void OnTemplateCreateFinifh(SceneObject? template)
    {
        base.OnTemplateCreateFinifh(template);
        AddPendantAndIndicator(withHurtHook: false, withIndicator: false);
        M_NpcDataCell = GameNPCEntityBase.FindRow(m_CurrentCtrledVitBase?.ConfigIndex ?? 0);
        if (M_NpcDataCell is { } row)
        {
            Range = row.TriggerRange * 0.01f;
        }

        CreateTrigger();
        GameManager.Instance.OnNpcEnter(this);
    }

    /// <summary>Registers the NPC's interaction area, centred on wherever the NPC stands.</summary>
    public void CreateTrigger()
    {
        mTriggerKey = "GameNPCCtrlGroup" + currentCtrlNttId.ToString(CultureInfo.InvariantCulture);
        GameManager.Instance.RegisterNpcTrigger(mTriggerKey, m_createPos, Range, currentCtrlNttId, OnTriggerHandler);
    }

    public void DestroyTrigger() => GameManager.Instance.UnRegisterNpcTrigger(mTriggerKey);

    public void SetSceneJsonRot() => ApplySceneRotation(GameManager.Instance.GetNpcClientRot(Index));

    public override void OnActionOnViewCreateFinifh()
    {
        m_ViewCreateFinifh = true;
        base.OnActionOnViewCreateFinifh();
        AddIndicator();
        SetSceneJsonRot();
        if (M_NpcDataCell is { StartIdle.Length: > 0 } idle)
        {
            m_CurrentCtrledVitBase?.SetIdleAnimation?.Invoke(idle.StartIdle);
        }

        GlobalEvent.OnFreshServerEntityVisiable.AddListener(OnFreshServerEntityVisiable);
        if (M_NpcDataCell is { } row)
        {
            OnShaderStateChange(row.StartShader, true);
        }

        // A visibility decided before the view was complete is shown now; the rule below may change it again.
        if (m_VisibilityChange)
        {
            OnVisibilityChange(IsShow);
        }

        GameManager.Instance.SetNpcIsVisiable(this);
        GlobalEvent.NPCVisiableRet.Invoke((int)(m_CurrentCtrledVitBase?.ConfigIndex ?? 0), m_createPos, IsShow);
    }

    /// <summary>The server's visibility records changed: the NPC's rule is applied again.</summary>
    public void OnFreshServerEntityVisiable(int ignored) => GameManager.Instance.SetNpcIsVisiable(this);

    /// <summary>
    /// Shows the NPC, or hides it unless the server shows it on this map; only once its view was asked for. Hiding
    /// drops the battle service's focus on it.
    /// </summary>
    public void SetVisiable(bool shown)
    {
        if (!m_ViewCreateStart)
        {
            return;
        }

        bool visible = shown || (m_CurrentCtrledVitBase is { } npc && GameManager.Instance.GetServerNpcVisiable((int)npc.ConfigIndex));
        if (visible == IsShow)
        {
            return;
        }

        IsShow = visible;
        OnVisibilityChange(visible);
        if (!visible && UnitBattle.Service is { } battle && ReferenceEquals(battle.CurCheckNPC, m_CurrentCtrledVitBase))
        {
            battle.CurCheckNPC = null;
        }
    }

    public void OnVisibilityChange(bool visible)
    {
        if (!m_ViewCreateFinifh)
        {
            m_VisibilityChange = true;
            return;
        }
        SetModelVisiable(visible);
        m_VisibilityChange = false;
    }

    /// <summary>
    /// The main player entered or left the NPC's area; the interaction module refreshes its services. On leaving, the
    /// focus is dropped and a dialogue turn undone: the NPC turns back and resumes what it was doing.
    /// </summary>
    public void OnTriggerHandler(bool entered, Vector3 position, float radius)
    {
        if (m_CurrentCtrledVitBase is not { } unit)
        {
            return;
        }

        if (!entered)
        {
            if (UnitBattle.Service is { } battle && ReferenceEquals(battle.CurCheckNPC, unit))
            {
                battle.CurCheckNPC = null;
            }

            if (m_isLookAtMainPlayer)
            {
                unit.RecoverCfgAngel();
                GameManager.Instance.ResumeNpc(Index);
                m_isLookAtMainPlayer = false;
            }
        }

        ModuleManager.Instance.SendMessage(ObjectInteractiveModuleScript.Id, ObjectInteractiveModuleScript.OnUpdateService, []);
    }

    /// <summary>Turns toward the main player unless the row says the NPC never turns.</summary>
    public void LookAtMainPlayer()
    {
        if (m_CurrentCtrledVitBase is not { } unit || M_NpcDataCell is { IsVeer: 0 })
        {
            return;
        }

        GameManager.Instance.HoldNpcForDialogue(Index);
        unit.LookAtMainPlayer();
        m_isLookAtMainPlayer = true;
    }

    public override void OnDeadDisPlay()
    {
        ClearAttackTargetIfThis();
        if (UnitBattle.Service is { } battle && ReferenceEquals(battle.CurCheckNPC, m_CurrentCtrledVitBase))
        {
            battle.CurCheckNPC = null;
        }

        ShowDead();
        ScheduleDelete();
    }

    public override void Release()
    {
        GameManager.Instance.OnNpcLeave(Index);
        GlobalEvent.OnFreshServerEntityVisiable.RemoveListener(OnFreshServerEntityVisiable);
        m_ViewCreateStart = false;
        m_ViewCreateFinifh = false;
        m_VisibilityChange = false;
        m_isLookAtMainPlayer = false;
        DestroyTrigger();
        ModuleManager.Instance.SendMessage(ObjectInteractiveModuleScript.Id, ObjectInteractiveModuleScript.OnUpdateService, []);
        M_NpcDataCell = null;
        base.Release();
    }

    // An NPC has no skill runtime: its skill messages reach nothing.
    public override void OnBuffCreateRet(MessageHandleData data) { }

    public override void OnBuffEndRet(MessageHandleData data) { }

    public override void OnRuntimeSyncRet(MessageHandleData data) { }

    public override void OnSkillUseRet(MessageHandleData data) { }

    public override void OnSkillEndRet(MessageHandleData data) { }

    public override void OnRunStageRet(MessageHandleData data) { }

    public override void OnRunStageForceEndRet(MessageHandleData data) { }

    public override void OnPassiveSkillUseRet(MessageHandleData data) { }

    public override void OnPassiveSkillEndRet(MessageHandleData data) { }
}
