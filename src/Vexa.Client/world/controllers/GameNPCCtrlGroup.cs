/*
 * Drives one NPC from creation to release, building its view in steps. Create requests the model
 * at once for a server entity, while a local one waits at its birth point until EnterFrame finds
 * the main player near. The template callback then looks up the configuration row, and the
 * view-finished callback applies the row's idle and shader and any visibility change made
 * meanwhile. The start and finish flags guard these steps, and Release resets them.
 */
using System.Globalization;
using System.Numerics;
using SGF;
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
    /// <summary>
    /// Set by LookAtMainPlayer, so that leaving the area restores the configured angle only after a
    /// turn was made.
    /// </summary>
    private bool m_isLookAtMainPlayer;
    /// <summary>
    /// True once the model was requested, which keeps EnterFrame from requesting it again.
    /// </summary>
    private bool m_ViewCreateStart;
    /// <summary>
    /// True once the view is complete; until then OnVisibilityChange only records that a change is
    /// due.
    /// </summary>
    private bool m_ViewCreateFinifh;
    private bool m_VisibilityChange;

    public GameNPCCtrlGroup() : base("GameNPCCtrlGroup") { }

    /// <summary>The interaction radius in metres.</summary>
    public float Range { get; private set; }

    public bool IsShow { get; private set; } = true;

    public NpcDataCell? M_NpcDataCell { get; private set; }

    public string mTriggerKey { get; private set; } = string.Empty;

    /// <summary>How near the main player must come before a local NPC's view is made; the map's grid size.</summary>
    public static float ViewDistance { get; set; } = 30f;

    public override void Create(EntityBaseData data, Vector3 bornPos)
    {
        base.Create(data, bornPos);
        // Release leaves IsShow as it was, so without this a controller that was hidden and then
        // created again would start hidden.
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
            // No model is requested yet: the unit only gets its position, and EnterFrame makes the
            // view later.
            unit.SetCurrentPos(bornPos);
        }
    }

    protected override void CreateUnit(GameNPCEntityBase unit, VitalSignData data) => unit.Create(0, data);

    public override void EnterFrame(int frameIndex)
    {
        if (!m_ViewCreateStart && IsMainPlayerNear())
        {
            Debuger.Log(string.Format(CultureInfo.InvariantCulture, "本地创建实体 NPC实体 创建 开始 ID={0}", currentCtrlNttId));
            m_ViewCreateStart = true;
            m_CurrentCtrledVitBase?.CreateModel(m_container?.Transform, OnTemplateCreateFinifh);
        }
        base.EnterFrame(frameIndex);
    }

    /// <summary>
    /// True when there is no main player entity, so the view is then made without waiting. The
    /// distance runs from the creation point, not the unit's present position, and the limit itself
    /// counts as near: exactly 30 passes with the default.
    /// </summary>
    private bool IsMainPlayerNear() =>
        GameManager.Instance.M_MainPlayerCtrlBase?.M_Curr is not { } player || Vector3.Distance(player.Position(), m_createPos) <= ViewDistance;

    public override void OnTemplateCreateFinifh(SceneObject? template)
    {
        base.OnTemplateCreateFinifh(template);
        AddPendantAndIndicator(withHurtHook: false, withIndicator: false);
        M_NpcDataCell = GameNPCEntityBase.FindRow(m_CurrentCtrledVitBase?.ConfigIndex ?? 0);
        if (M_NpcDataCell is { } row)
        {
            // Converts hundredths to metres: a TriggerRange of 250 gives 2.5. Without a row, Range
            // keeps its earlier value.
            Range = row.TriggerRange * 0.01f;
        }

        mTriggerKey = "GameNPCCtrlGroup" + currentCtrlNttId.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnActionOnViewCreateFinifh()
    {
        // Must precede the OnVisibilityChange call below, which would otherwise only mark the
        // change as pending again.
        m_ViewCreateFinifh = true;
        base.OnActionOnViewCreateFinifh();
        AddIndicator();
        if (M_NpcDataCell is { } row && m_CurrentCtrledVitBase is { } unit)
        {
            if (!string.IsNullOrEmpty(row.StartIdle))
            {
                unit.SetIdleAnimation?.Invoke(row.StartIdle);
            }

            OnShaderStateChange(row.StartShader, true);
        }
        // Release removes this listener; the event is global and would otherwise keep a released
        // controller subscribed.
        GlobalEvent.OnFreshServerEntityVisiable.AddListener(OnFreshServerEntityVisiable);
        // Only the latest state is applied: a hide and then a show before the view is complete end
        // in one call with true.
        if (m_VisibilityChange)
        {
            OnVisibilityChange(IsShow);
        }

        GlobalEvent.NPCVisiableRet.Invoke((int)(m_CurrentCtrledVitBase?.ConfigIndex ?? 0), m_createPos, IsShow);
    }

    public void OnFreshServerEntityVisiable(int ignored) => SetVisiable(IsShow);

    /// <summary>Shows or hides the NPC once its view was asked for; hiding drops the battle service's focus on it.</summary>
    public void SetVisiable(bool shown)
    {
        // Before the model was requested the call is dropped, not remembered, and IsShow stays as
        // it was.
        if (!m_ViewCreateStart || shown == IsShow)
        {
            return;
        }

        IsShow = shown;
        OnVisibilityChange(shown);
        if (!shown && UnitBattle.Service is { } battle && ReferenceEquals(battle.CurCheckNPC, m_CurrentCtrledVitBase))
        {
            battle.CurCheckNPC = null;
        }
    }

    public void OnVisibilityChange(bool visible)
    {
        // SetVisiable has already stored the new value in IsShow, so a flag is enough to apply it
        // when the view finishes.
        if (!m_ViewCreateFinifh)
        {
            m_VisibilityChange = true;
            return;
        }
        SetModelVisiable(visible);
        m_VisibilityChange = false;
    }

    /// <summary>The main player left the NPC's area: focus dropped, a dialogue turn undone.</summary>
    public void OnTriggerHandler(bool entered, Vector3 position, float radius)
    {
        if (m_CurrentCtrledVitBase is not { } unit || entered)
        {
            return;
        }

        if (UnitBattle.Service is { } battle && ReferenceEquals(battle.CurCheckNPC, unit))
        {
            battle.CurCheckNPC = null;
        }

        if (m_isLookAtMainPlayer)
        {
            unit.RecoverCfgAngel();
            m_isLookAtMainPlayer = false;
        }
    }

    /// <summary>Turns toward the main player unless the row says the NPC never turns.</summary>
    public void LookAtMainPlayer()
    {
        // Only a row with IsVeer 0 blocks the turn; a null row does not match the pattern, so the
        // NPC turns then too.
        if (m_CurrentCtrledVitBase is not { } unit || M_NpcDataCell is { IsVeer: 0 })
        {
            return;
        }

        unit.LookAtMainPlayer();
        m_isLookAtMainPlayer = true;
    }

    public override void OnDeadDisPlay()
    {
        ClearAttackTargetIfThis();
        // The focus is cleared only when it is this unit, so the death of one NPC leaves the focus
        // on another untouched.
        if (UnitBattle.Service is { } battle && ReferenceEquals(battle.CurCheckNPC, m_CurrentCtrledVitBase))
        {
            battle.CurCheckNPC = null;
        }

        ShowDead();
        ScheduleDelete();
    }

    public override void Release()
    {
        GlobalEvent.OnFreshServerEntityVisiable.RemoveListener(OnFreshServerEntityVisiable);
        m_ViewCreateStart = false;
        m_ViewCreateFinifh = false;
        m_VisibilityChange = false;
        m_isLookAtMainPlayer = false;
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
