/*
 * Runs a partner unit from creation to pooling and reports what happens to it through GlobalEvent.
 * Create fills the unit from its vital signs, reads the partner row for its look and then asks for
 * the view. Afterwards attribute callbacks, battle state changes and positions drive the reports.
 * m_IsMainPlayerSummon, set in Create, limits the health and creation reports to the main player's
 * partners. Reset must run before the object is used for another partner, as it re-arms the
 * creation report.
 */
using System.Globalization;
using System.Numerics;
using ProtoMsg;
using SGF;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Skills;
using Vexa.Client.Views;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.World;

/// <summary>A companion unit fighting beside a player; the main player's partners announce their creation, health and death.</summary>
public sealed class PartnerEntityBase : NonPlayerUnit
{
    public const string ViewTemplate = "Roles/Template/Partner_Model2";
    public const string DebutEffect = "Fx_Parter_change_common";

    /// <summary>
    /// Last values read by the two attribute callbacks; one health report carries both, whichever
    /// of them changed.
    /// </summary>
    public long m_TruthHp;
    public long m_CurHp;
    /// <summary>
    /// True until the first position after creation or Reset has been handled.
    /// </summary>
    public bool isBorn = true;

    public override string TagFlag => string.Format(CultureInfo.InvariantCulture, "[{0}] [PartnerEntityBase]", EntityId);

    /// <summary>
    /// Null when the next controlled unit is missing or is not a partner, so a walk along this
    /// property stops there.
    /// </summary>
    public PartnerEntityBase? NextFriend => m_nextMyControl as PartnerEntityBase;

    protected override string EffectWarningIdName => "PartnerEntityId";

    /// <summary>
    /// A missing partner row ends creation with a warning: no attributes are registered by this
    /// method, no view is requested and cb is not handed on.
    /// </summary>
    public void Create(int index, VitalSignData data, Transform? container, Action<SceneObject?>? cb)
    {
        InitUnit(data);
        // Set ahead of the attribute registration below, because the health callbacks read this
        // flag to decide whether to report.
        m_IsMainPlayerSummon = IsHostMainPlayer;
        m_data = data.viewEnityData;
        m_index = index;
        CreateSkillDispatcher(data, container);
        var configId = ConfigIndex;
        if (LocalDataManager.Instance.GetPartnerDataCell(configId) is not { } row)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} Create PartnerEntityId=>{1},AOIindexValue={2},partnerDataCell=null", TagFlag, EntityId, configId));
            return;
        }
        ModelCfg = row;
        m_Name = row.Name;
        CreateDefaultAvatar(row.AvatarID);
        InitRegisterAttribute();
        InformDeadChange();
        ActionOnSyncBorthPos?.Invoke();
        ViewFactory.CreateViewAsync(ViewTemplate, this, container, cb, string.Empty);
    }

    public override void InitRegisterAttribute()
    {
        base.InitRegisterAttribute();
        if (m_playerData is not { } data)
        {
            return;
        }

        data.RegisterAttribute("TruthHp", OnAOITruthHpChange);
        data.RegisterAttribute("curHp", OnAOIHpChange);
    }

    /// <summary>
    /// Mirrors InitRegisterAttribute: the same keys and handlers, taken off before the base removes
    /// its own. A key or handler changed in one method must change in the other.
    /// </summary>
    public override void UnRegisterAttribute()
    {
        if (m_playerData is { } data)
        {
            data.UnRegisterAttribute("TruthHp", OnAOITruthHpChange);
            data.UnRegisterAttribute("curHp", OnAOIHpChange);
        }
        base.UnRegisterAttribute();
    }

    /// <summary>
    /// The value argument is not used; the number is read again by key, and missing attribute data
    /// counts as 0. On a new object, a TruthHp of 500 arriving before curHp reports 0 and 500.
    /// </summary>
    public void OnAOITruthHpChange(string key, object? value)
    {
        m_TruthHp = AttrData?.GetLongValue(key) ?? 0;
        InformHpChange();
    }

    public void OnAOIHpChange(string key, object? value)
    {
        m_CurHp = AttrData?.GetLongValue(key) ?? 0;
        InformHpChange();
    }

    public void InformHpChange()
    {
        if (m_IsMainPlayerSummon)
        {
            GlobalEvent.OnPartnerBloodUpdate.Invoke(ConfigIndex, m_CurHp, m_TruthHp);
        }
    }

    /// <summary>
    /// Missing player data is reported as not dead. There is no main-player check here, so the call
    /// in Create reports for other players' partners too.
    /// </summary>
    public void InformDeadChange() => GlobalEvent.OnPartnerDeadUpdate.Invoke(EntityId, m_playerData?.IsDead == true);

    /// <summary>A change of any state but the dead one tells the HUD of the main player's partner its dead flag.</summary>
    public override void OnBattleStateChange(E_BattleStateType curState, E_BattleStateType newState)
    {
        base.OnBattleStateChange(curState, newState);
        const E_BattleStateType dead = E_BattleStateType.BattleState_Dead;
        // Setting the dead flag on both sides hides it from the comparison, so going from no state
        // to dead compares equal.
        if (m_IsMainPlayerSummon && (curState | dead) != (newState | dead))
        {
            InformDeadChange();
        }
    }

    /// <summary>The first position after creation tells the HUD that the main player's partner is there.</summary>
    public override void OnAOIPositionChange(string key, object? value)
    {
        base.OnAOIPositionChange(key, value);
        if (isBorn && m_IsMainPlayerSummon)
        {
            GlobalEvent.OnPartnerEntityCreateFinish.Invoke(EntityId);
        }

        // Cleared outside the condition, so other players' partners use up their first position as
        // well.
        isBorn = false;
    }

    /// <summary>
    /// Does nothing when the notice has no cooldown info, the unit has no player data or nobody
    /// listens.
    /// </summary>
    public void OnCDUpdateNotice(CDUpdateNotice notice)
    {
        if (notice.CDInfo is { } info)
        {
            m_playerData?.ActionOnCDUpdateNotice?.Invoke(info);
        }
    }

    /// <summary>Every born position asks for the debut effect.</summary>
    protected override void OnBornExtra(Vector3 pos, bool fromOlderEntry)
    {
        var request = new FxParam();
        request.Reset();
        request.InitWithLogic(DebutEffect, HangPoint.Root);
        ActionOnPlaySpecialEffects?.Invoke(request, "Debut", "Effects/Roles/cm");
    }

    public override void Reset()
    {
        isBorn = true;
        base.Reset();
    }
}
