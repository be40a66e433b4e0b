using System.Globalization;
using System.Runtime.CompilerServices;
using ProtoMsg;
using SGF;
using SGF.Time;
using SkillEditor;
using Vexa.Client.Config;
using Vexa.Client.World;
using VexaProject.Game.Skill;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace Vexa.Client.Skills;

/// <summary>One skill slot of a unit: the skills it holds and shows, its remaining cooldown and its change notices.</summary>
public sealed class SkillContainer
{
    public int SlotID;

    /// <summary>Index into <see cref="ShowSkillInfos"/> of the skill the next press uses.</summary>
    public int curSkillIdx;

    /// <summary>Milliseconds of cooldown left on the slot's shown skill.</summary>
    public float leastCD;

    /// <summary>Milliseconds left of the short lock after a press.</summary>
    public float containerBtnCD;

    /// <summary>Milliseconds left of the pause auto-battle keeps after it tried the slot.</summary>
    public float battleCD;

    /// <summary>The slot holds the normal attack.</summary>
    public bool IsNormalSkill;

    /// <summary>An effect changed the slot's skills.</summary>
    public bool isChangeSkillSlot;

    /// <summary>The slot's kind, from the skill-position row of its place.</summary>
    public E_SkillSetType curSkillType = E_SkillSetType.Conventional;

    /// <summary>The slot holds a job skill of the unit.</summary>
    public bool IsPadding;

    /// <summary>The unit's record of the slot's job skill, or none.</summary>
    public SingleSkillInfo? singleSkillInfo;

    public readonly List<SkillInfo> SkillInfos = [];

    /// <summary>The skills whose conditions hold now and that are to be shown, in the order of <see cref="SkillInfos"/>.</summary>
    public readonly List<SkillInfo> ShowSkillInfos = [];

    /// <summary>The use conditions of the slot's skills by kind: what the slot listens to on the unit's data.</summary>
    public readonly Dictionary<ConditionType, List<SkillCondition>> skillConditions = [];

    /// <summary>The key ("{skill id}_{effect id}") of the user-input window last reported open, or empty.</summary>
    public string UserInputRecord = string.Empty;

    /// <summary>The owning slot controller, or none.</summary>
    public SkillUnitController? skillUnitController;

    /// <summary>The current skill and the shown skill changed.</summary>
    public Action<SkillInfo?, SkillInfo?>? ActionRefreshSkill;

    /// <summary>A cooldown started: its milliseconds and whether it ends the touch on the button.</summary>
    public Action<float, bool>? ActionOnStartCD;

    public Action? ActionOnEndCD;

    /// <summary>The remaining cooldown changed, in milliseconds.</summary>
    public Action<float>? ActionOnRefreshCD;

    /// <summary>A cooldown was set and its start is still to be announced at the next step.</summary>
    public bool isStartCD;

    /// <summary>A multi-stage wait: the slot, whether it started, its total and its elapsed milliseconds.</summary>
    public Action<SkillContainer, bool, int, int>? ActionOnRefreshWaitInterval;

    private VitalSignData? _data;
    private readonly OnDatatChangeDelegate _onCondition;

    public SkillContainer()
    {
        _onCondition = OnTriggleCondition;
        ListenerTag = RuntimeHelpers.GetHashCode(this).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The tag under which the slot's condition listeners stand on the unit's data.</summary>
    public string ListenerTag { get; }

    public SkillSlotPos skillPos => new(SlotID);

    /// <summary>The id of the skill the next press uses; 0 when the index lies outside the shown skills.</summary>
    public int CurSkillId => CurSkillInfo?.skillId ?? 0;

    /// <summary>The skill the next press uses, or none when the index lies outside the shown skills.</summary>
    public SkillInfo? CurSkillInfo => curSkillIdx >= 0 && curSkillIdx < ShowSkillInfos.Count ? ShowSkillInfos[curSkillIdx] : null;

    public int ShowSkillCount => ShowSkillInfos.Count;

    public SkillInfo? CurShowSkillInfo => ShowSkillInfos.Count > 0 ? ShowSkillInfos[0] : SkillInfos.Count > 0 ? SkillInfos[0] : null;

    public bool HasShowSkill => ShowSkillInfos.Count > 0;

    public bool HasSkill => SkillInfos.Count > 0;

    public SkillInfo? FirstSkillInfo => SkillInfos.Count > 0 ? SkillInfos[0] : null;

    /// <summary>The slot's position id, 0 for a slot outside the server's layout.</summary>
    public int PosID => SlotID;

    public float LeastCD => leastCD;

    public float ContainerBtnCD => containerBtnCD;

    public bool IsCD => leastCD > 0;

    public bool IsButtonCD => containerBtnCD > 0;

    /// <summary>Keeps auto-battle off the slot for the next 100 ms of steps.</summary>
    public void MarkAutoBattleCD() => battleCD = 100;

    public bool IsAutoBattleCD => battleCD > 0;

    /// <summary>Whether the current skill can be used now by a press that starts a cast.</summary>
    public bool CheckCanUse() => CurSkillInfo is not null && CurSkillId != 0 && CheckCanUseSkill(CurSkillId, E_UseSkillType.UsingSkill) == E_UseSkillResult.Succeed;

    /// <summary>
    /// The slot's part of the cast check: a press that runs an open input effect always passes; a cooling slot passes
    /// only while a cast of its current skill holds an input open; then the button lock, and last the current skill's
    /// own cost and battle-state check.
    /// </summary>
    public E_UseSkillResult CheckCanUseSkill(int skillId, E_UseSkillType useType)
    {
        if (useType == E_UseSkillType.ExecuteEffect)
        {
            return E_UseSkillResult.Succeed;
        }
        if (leastCD > 0 && !CanUseUserInput())
        {
            return E_UseSkillResult.CD_Not_Enough;
        }
        if (containerBtnCD > 0)
        {
            return E_UseSkillResult.Button_CD_Not_Enough;
        }
        return CurSkillInfo is { } current && current.skillId == skillId ? current.CheckCanUseSkill() : E_UseSkillResult.Cur_Not_UseSkill;
    }

    /// <summary>
    /// Whether the button may be pressed now: while cooling only into an open input of the current skill's cast, never
    /// during the button lock, and otherwise unless the unit's battle state forbids the slot's kind (a cleanse skill
    /// is never forbidden).
    /// </summary>
    public bool IsCanUseSkill()
    {
        if (leastCD > 0)
        {
            return CanUseUserInput();
        }
        if (containerBtnCD > 0)
        {
            return false;
        }
        if (CurSkillInfo?.cfg is { SkillTag: SkillTag.Cleanse })
        {
            return true;
        }
        var forbid = curSkillType == E_SkillSetType.Normal ? E_BattleStateType.BattleState_ForbidAttack : E_BattleStateType.BattleState_ForbidSkill;
        return _data?.CheckStateIsForbid(forbid) != true;
    }

    /// <summary>For a normal-attack slot, whether it shows any skill; for the others, whether the chain reached its end.</summary>
    public bool CanGetNextSkill() =>
        curSkillType == E_SkillSetType.Normal ? ShowSkillInfos.Count > 0 : curSkillIdx + 1 >= ShowSkillInfos.Count;

    public bool IsNeedActive() => CurSkillInfo?.NeedActive == true;

    public bool EqualJobSkillID(int jobSkillId) => singleSkillInfo is { } record && record.SkillDBID == jobSkillId;

    public bool EqualSkillCDKey(int cdKey) => CurShowSkillInfo?.cfg is { } config && config.SkillCDKey == cdKey;

    /// <summary>Whether a distance, in the configuration's centimetres, lies inside the shown skill's cast range, bounds included.</summary>
    public bool CheckIsInSkillArea(float distance) =>
        CurShowSkillInfo?.cfg is { } config && config.MinCastDistance <= distance && distance <= config.AICastDistance;

    /// <summary>A press locks the button for the skill's configured button cooldown.</summary>
    public void ClientStartContainerCD(SkillConfig config) => containerBtnCD = config.ButtonCD;

    /// <summary>The slot's cooldown comes from the server alone; a client-side start changes nothing.</summary>
    public void ClientStartCD(SkillConfig config)
    {
    }

    /// <summary>Fills the slot with the given battle skills, in order, at level 1; a skill whose document is not at hand is left out.</summary>
    public void Create(IReadOnlyList<int> skillIds, VitalSignData data, SkillUnitController? owner = null)
    {
        Prepare(0, data, owner);
        FillSkills(skillIds, 1, data);
        IsPadding = true;
    }

    /// <summary>
    /// Whether the player may use the slot: its system is open and it holds skills. A slot that a talent change made
    /// waits, on the novice-stage map, for the novice stage to show its position.
    /// </summary>
    public bool IsSkillCanClick()
    {
        if (!IsSystemOpen() || !HasSkill)
        {
            return false;
        }
        if (!isChangeSkillSlot || GameManager.Instance.GetMapSubType() != GameConfig.INSTANCE_PLOT_SECOND)
        {
            return true;
        }
        return SkillSlotSystems.Source?.GetXinSGStateDic(SlotID.ToString(CultureInfo.InvariantCulture)) == true;
    }

    /// <summary>Whether the system that unlocks the slot's position is open; positions that no system unlocks always are.</summary>
    public bool IsSystemOpen()
    {
        var system = SkillSlotSystems.SystemOf(SlotID);
        return system == SystemOpenType.None || SkillSlotSystems.Source?.SystemIsOpen(system) == true;
    }

    /// <summary>
    /// Fills the slot for a server skill position: the unit's record of the position's job skill, whose talent names
    /// the battle skills the slot holds. A job skill the unit has no record of leaves the slot empty.
    /// </summary>
    public void Create(SkillPos position, VitalSignData data, SkillUnitController? owner = null)
    {
        Prepare(position.PosID, data, owner);
        singleSkillInfo = data.GetSingleSkillInfo(position.JobSkillID);
        IsPadding = singleSkillInfo is not null;
        if (singleSkillInfo is not { } record)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} 技能信息 Create JobSkillID {1} error!!!", TagFlag(data), position.JobSkillID));
            return;
        }
        ReadSlotKind();
        if (record.TalentID == 0)
        {
            // The unit's record is taken as talent 1 from now on, for every reader of it.
            record.TalentID = 1;
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} Create JobSkillID {1} curSkillType {2} , 服务器发过来的 TalentID = 0 , error!!!", TagFlag(data), position.JobSkillID, curSkillType));
        }
        FillSkills(SkillIdsOf(record), record.SkillLevel, data);
    }

    /// <summary>
    /// Fills the slot for a talent that replaces the skills of a place: the talent's own job skill at level 1 with the
    /// talent's active skills. A talent without a row cannot fill the slot and throws, for the slot controller to log.
    /// </summary>
    public void Create(TalentAndSlot pair, VitalSignData data, SkillUnitController? owner = null)
    {
        Prepare(pair.SlotID, data, owner);
        isChangeSkillSlot = true;
        var talent = LocalDataManager.Instance.GetTalentDataCell(pair.TalentID)
            ?? throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "talent {0} has no row", pair.TalentID));
        singleSkillInfo = new SingleSkillInfo { SkillDBID = talent.BelongSkill, SkillLevel = 1, TalentID = pair.TalentID };
        IsPadding = true;
        ReadSlotKind();
        FillSkills(talent.BattleActive ?? [], 1, data);
    }

    /// <summary>The battle skills a talent-slot pair brings: its talent's active skills, none without a row.</summary>
    public static IReadOnlyList<int> SkillIdsOf(TalentAndSlot pair) =>
        LocalDataManager.Instance.GetTalentDataCell(pair.TalentID)?.BattleActive ?? [];

    // Creation starts from a reset slot and also clears what the reset keeps.
    private void Prepare(int slotId, VitalSignData data, SkillUnitController? owner)
    {
        Reset();
        SlotID = slotId;
        _data = data;
        skillUnitController = owner;
        curSkillType = E_SkillSetType.Conventional;
        IsNormalSkill = false;
        singleSkillInfo = null;
        isStartCD = false;
    }

    /// <summary>
    /// Empties the slot: its shown and held skills and its condition listeners go, its change callbacks are told
    /// nothing is held and unbound, its cooldown is cleared. The slot kind, the job-skill record and the cooldown-set
    /// and wait callbacks stay.
    /// </summary>
    public void Reset()
    {
        ShowSkillInfos.Clear();
        ChangeCurSkillInfo(0);
        ClearSkillConditionReg();
        skillConditions.Clear();
        foreach (var skill in SkillInfos)
        {
            EntityFactory.ReleaseEntity(skill);
        }
        SkillInfos.Clear();
        ActionRefreshSkill?.Invoke(null, null);
        ActionRefreshSkill = null;
        ActionOnStartCD = null;
        ActionOnEndCD = null;
        leastCD = 0;
        battleCD = 0;
        IsPadding = false;
        isChangeSkillSlot = false;
        UserInputRecord = string.Empty;
    }

    /// <summary>
    /// Lets go of the slot: it is reset, leaves its slot controller, and drops the button lock and the callbacks the
    /// reset keeps, so that its next use starts from no lock and no listener of a button that is gone.
    /// </summary>
    public void Release()
    {
        Reset();
        containerBtnCD = 0;
        ActionOnRefreshCD = null;
        ActionOnRefreshWaitInterval = null;
        skillUnitController = null;
        _data = null;
    }

    private void ReadSlotKind()
    {
        if (LocalDataManager.Instance.GetSkillPosSetDataCell(SlotID) is { } row)
        {
            curSkillType = (E_SkillSetType)row.SkillType;
        }
        IsNormalSkill = curSkillType == E_SkillSetType.Normal;
    }

    private void FillSkills(IEnumerable<int> skillIds, int level, VitalSignData data)
    {
        foreach (int skillId in skillIds)
        {
            CreateSkillInfo(skillId, level, data);
        }
        RefreshShowSkillInfos();
        ChangeCurSkillInfo(0);
    }

    /// <summary>The battle skills a position's job skill brings: its talent's active skills, else the job skill itself.</summary>
    public static IReadOnlyList<int> SkillIdsOf(SkillPos position, VitalSignData data) =>
        data.GetSingleSkillInfo(position.JobSkillID) is { } record ? SkillIdsOf(record) : [];

    // A record without a talent is taken as talent 1.
    private static IReadOnlyList<int> SkillIdsOf(SingleSkillInfo record) =>
        LocalDataManager.Instance.GetTalentDataCell(record.TalentID == 0 ? 1 : record.TalentID)?.BattleActive ?? [record.SkillDBID];

    /// <summary>
    /// Rebuilds the shown skills from the held ones whose conditions hold and that are to be shown, and listens again
    /// to the unit data behind every condition of every held skill. While a cast of the current skill has a user input
    /// open nothing changes. Answers whether the slot has to go back to its first skill: nothing is shown now, or the
    /// current index no longer points at the skill it did.
    /// </summary>
    public bool RefreshShowSkillInfos()
    {
        if (CanUseUserInput())
        {
            return false;
        }
        int noted = CurSkillId;
        ShowSkillInfos.Clear();
        ClearSkillConditionReg();
        skillConditions.Clear();
        foreach (var skill in SkillInfos)
        {
            if (skill.CheckConditions() && skill.IsShow)
            {
                ShowSkillInfos.Add(skill);
            }
            RegisterSkillCondition(skill);
        }
        RegConditionsListner();
        // An index already past the end (noted 0) that stays there also goes back.
        return ShowSkillInfos.Count == 0 || curSkillIdx >= ShowSkillInfos.Count || CurSkillId != noted;
    }

    /// <summary>A change of data a condition watches: a refresh that moved the current skill sends the slot back to its first.</summary>
    public void OnTriggleCondition(object? data)
    {
        if (RefreshShowSkillInfos())
        {
            ChangeCurSkillInfo(0);
        }
    }

    /// <summary>Removes every condition listener of the slot from the unit's data.</summary>
    public void ClearSkillConditionReg() => _data?.UnRegAllTagChangeListeners(ListenerTag);

    /// <summary>Points the slot at its shown skill of that index, tells the button, and takes that skill's recorded cooldown.</summary>
    public void ChangeCurSkillInfo(int index)
    {
        UnRegSkillLabs();
        curSkillIdx = index;
        ActionRefreshSkill?.Invoke(CurSkillInfo, CurShowSkillInfo);
        RegSkillLabs();
        if (CurShowSkillInfo is { cfg: { } config } shown)
        {
            int milliseconds = skillUnitController?.GetLeastCD(config.SkillCDKey) ?? 0;
            shown.RefreshCD(milliseconds);
            SetSkillCD(milliseconds);
        }
    }

    // The main player's shown skill is the complex UI configuration the current-skill label names, so that what
    // hides that label hides its button; when another skill is shown, the one shown before leaves its own labels.
    private static readonly List<int> CurrentSkillLabel = [0];

    private void UnRegSkillLabs()
    {
        if (_data is { isMainPlayer: true } && CurShowSkillInfo is { } shown)
        {
            LocalDataManager.Instance.UnRegComplexUIConfigLabs(shown.SkillComplexConfig(), shown.Labs);
        }
    }

    private void RegSkillLabs()
    {
        if (_data is { isMainPlayer: true } && CurShowSkillInfo is { } shown)
        {
            LocalDataManager.Instance.RegComplexUIConfigLabs(shown.SkillComplexConfig(), CurrentSkillLabel);
        }
    }

    /// <summary>Whether a cast of the current skill has a user input open.</summary>
    public bool CanUseUserInput() =>
        CurSkillInfo is { cfg: not null } current && _data?.myOwnerNtt?.skillController?.HasRunningSkillUserInput(current.skillId) == true;

    /// <summary>
    /// The server used a skill of the slot: a skill other than the current one becomes current when it is shown (the
    /// shown skills are rebuilt when it is not), then the slot moves on to its next shown skill. Answers the used skill,
    /// none when the slot does not hold it.
    /// </summary>
    public SkillInfo? ServerUseSkill(SkillUseRet ret)
    {
        skillUnitController?.ClientStartCD(ret.SkillID);
        if (ret.SkillID != CurSkillId)
        {
            int index = FindShowSkillIdx(ret.SkillID);
            if (index == -1)
            {
                RefreshShowSkillInfos();
            }
            else
            {
                ChangeCurSkillInfo(index);
            }
        }
        ChangeCurSkillInfo(GetNextSkillIdx());
        return FindSkillInfo(ret.SkillID);
    }

    /// <summary>The index after the current one among the shown skills, wrapping to 0.</summary>
    public int GetNextSkillIdx() => curSkillIdx + 1 < ShowSkillInfos.Count ? curSkillIdx + 1 : 0;

    public int FindShowSkillIdx(int skillId) => ShowSkillInfos.FindIndex(skill => skill.skillId == skillId);

    public int FindSkillIdx(int skillId) => SkillInfos.FindIndex(skill => skill.skillId == skillId);

    public SkillInfo? FindSkillInfo(int skillId) => SkillInfos.Find(skill => skill.skillId == skillId);

    /// <summary>The shown skill's attribute condition that does not hold, with whether the value lies above it.</summary>
    public ConditionAttr? GetCurNotMatchAttrCondition(out bool isOver)
    {
        isOver = false;
        return CurShowSkillInfo?.NotMatchAtrrCondition(out isOver);
    }

    /// <summary>
    /// A cast's user-input window opened or closed: the shown skills catch up with the conditions that changed while
    /// it was open, the current index keeping its place, and the button's wait ring is told; a close of the window
    /// last reported open reports (false, 0, 0).
    /// </summary>
    public void OnUserInputSteteChange(SkillEntity cast, int effectId, bool isOpen, int totalTime, int curTime)
    {
        RefreshShowSkillInfos();
        string key = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", cast.SkillID, effectId);
        if (isOpen || UserInputRecord != key)
        {
            UserInputRecord = key;
            ActionOnRefreshWaitInterval?.Invoke(this, isOpen, totalTime, curTime);
        }
        else
        {
            UserInputRecord = string.Empty;
            ActionOnRefreshWaitInterval?.Invoke(this, false, 0, 0);
        }
    }

    private void RegisterSkillCondition(SkillInfo skill)
    {
        foreach (var condition in skill.GetSkillCondtions())
        {
            var type = condition.ConditionParams.ConditionType;
            if (!skillConditions.TryGetValue(type, out var list))
            {
                skillConditions[type] = list = [];
            }
            list.Add(condition);
        }
    }

    private void RegConditionsListner()
    {
        if (_data is not { } data)
        {
            return;
        }
        data.UnRegAllTagChangeListeners(ListenerTag);
        foreach (var conditions in skillConditions.Values)
        {
            foreach (var condition in conditions)
            {
                RegItemConditionListener(data, condition.ConditionParams);
            }
        }
    }

    // The unit data ignores a listener already standing under the same key and tag.
    private void RegItemConditionListener(VitalSignData data, ConditionTypeSerialize condition)
    {
        switch (condition.ConditionType)
        {
            case ConditionType.Cond_Buff:
                data.RegBuffListener(condition.Cond_Buff.ID, _onCondition, ListenerTag);
                break;
            case ConditionType.Cond_Attr when SkillInfo.AttributeOf((int)condition.Cond_Attr.ID)?.Name is { } name:
                data.RegChangeListener(name, _onCondition, ListenerTag);
                break;
            case ConditionType.Cond_HpPercent:
                data.RegChangeListener("curHp", _onCondition, ListenerTag);
                data.RegChangeListener("TruthHp", _onCondition, ListenerTag);
                break;
            case ConditionType.Condition_CurSpectralElem when SkillInfo.SpectralAttributeName(condition.Condition_CurSpectralElem.Spectral) is { } name:
                data.RegChangeListener(name, _onCondition, ListenerTag);
                break;
        }
    }

    /// <summary>
    /// Sets the slot's cooldown to <paramref name="milliseconds"/>: a cooldown above 0 is told to the button and its
    /// start announced at the next step; 0 ends a running one, or any when <paramref name="isUpdate"/> is set.
    /// </summary>
    public void SetSkillCD(float milliseconds, bool isUpdate = false)
    {
        float old = leastCD;
        leastCD = milliseconds;
        isStartCD = milliseconds > 0;
        if (milliseconds > 0)
        {
            ActionOnRefreshCD?.Invoke(milliseconds);
        }
        else if (old != 0 || isUpdate)
        {
            EndCD();
        }
    }

    /// <summary>A server cooldown of the record's key reaches the slot's skills of that key; the shown one's becomes the slot's.</summary>
    public void RefreshCD(CDData record, int milliseconds)
    {
        foreach (var skill in SkillInfos)
        {
            if (skill.CDKey == record.CDKey)
            {
                skill.ServerStartCD(record, milliseconds);
            }
        }
    }

    /// <summary>A skill's cooldown changed: when it is the shown skill the slot takes it.</summary>
    public void OnSkillInfoRefreshCD(SkillInfo skill, float milliseconds)
    {
        if (skill == CurShowSkillInfo)
        {
            SetSkillCD(milliseconds);
        }
    }

    /// <summary>
    /// One logic step: the skills count down, the button lock runs out, a cooldown that was set is announced and
    /// counted down, and when it runs out the slot goes back to its first shown skill and ends it; the auto-battle
    /// pause counts down last.
    /// </summary>
    public void EnterFrame()
    {
        float step = TimeUtils.FixedDeltaTime;
        foreach (var skill in SkillInfos)
        {
            skill.EnterFrame();
        }
        if (containerBtnCD > 0)
        {
            containerBtnCD -= step;
            if (containerBtnCD <= 0)
            {
                containerBtnCD = 0;
                if (_data?.isMainPlayer == true)
                {
                    GameManager.Instance.TriggerEvent(TriggerEventType.EndButtonCD, null);
                }
            }
        }
        if (leastCD > 0)
        {
            if (isStartCD)
            {
                isStartCD = false;
                ActionOnStartCD?.Invoke(leastCD, CurShowSkillInfo?.IsCDCloseTouch() == true);
            }
            leastCD -= step;
            if (leastCD <= 0)
            {
                leastCD = 0;
                ChangeCurSkillInfo(0);
                if (leastCD <= 0)
                {
                    EndCD();
                }
            }
        }
        if (battleCD > 0)
        {
            battleCD = MathF.Max(0, battleCD - step);
        }
    }

    private void EndCD()
    {
        if (_data?.isMainPlayer == true)
        {
            GameManager.Instance.TriggerEvent(TriggerEventType.M_SkillEndCD, CurSkillId);
        }
        ActionOnEndCD?.Invoke();
    }

    // A skill whose document has not arrived yet is left out, and goes back to the pool rather than stay live.
    private void CreateSkillInfo(int skillId, int level, VitalSignData data)
    {
        var skill = EntityFactory.InstanceEntity<SkillInfo>();
        skill.Create(skillId, data, this);
        if (skill.cfg is null)
        {
            EntityFactory.ReleaseEntity(skill);
            return;
        }
        skill.SetSkillLevel(level);
        skill.SetSkillType(curSkillType);
        skill.ActionOnSkillRefreshCD = OnSkillInfoRefreshCD;
        SkillInfos.Add(skill);
    }

    private static string TagFlag(VitalSignData data) => string.Format(CultureInfo.InvariantCulture, "[{0}] [SkillContainer]", data.M_EntityID);
}
