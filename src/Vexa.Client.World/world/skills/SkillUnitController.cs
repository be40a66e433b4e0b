using System.Globalization;
using ProtoMsg;
using SGF;
using SGF.Time;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.World;
using VexaProject.Service.LocalData;

namespace VexaProject.Game.Skill;

/// <summary>
/// The skill slots of a unit, laid out from the server's skill positions or from its talent-slot changes, and the
/// server's cooldown records by cooldown key.
/// </summary>
public sealed class SkillUnitController
{
    // Both slot maps are made at their first use: most units of a crowd never hold a slot, and their step then looks
    // at nothing. Once made, a map stays for the controller's later lives.
    private Dictionary<int, SkillContainer>? _slots;
    private Dictionary<int, SkillContainer>? _extraSlots;

    /// <summary>Slot id → slot.</summary>
    public Dictionary<int, SkillContainer> SkillContainerDic => Stepped(_slots ??= []);

    /// <summary>Slots made on demand for skills outside the layout, by skill id.</summary>
    public Dictionary<int, SkillContainer> anySkillContainerDic => Stepped(_extraSlots ??= []);

    /// <summary>The runtime that steps these slots, told whenever a slot map is handed out.</summary>
    internal SkillDispatcher? Owner { get; set; }

    /// <summary>Whether the step has a slot to count down.</summary>
    internal bool HasStepWork => _slots is { Count: > 0 } || _extraSlots is { Count: > 0 };

    /// <summary>The slot layout in force while talent slots apply.</summary>
    public readonly List<TalentAndSlot> curTalentSlots = [];

    /// <summary>The last cooldown record received for each cooldown key.</summary>
    public readonly Dictionary<int, CDData> cdKey2CDData = [];

    /// <summary>
    /// The most cooldown keys recorded: far more than the skills have, so that only a server sending ever new keys
    /// reaches it; past it a new key is not recorded, and the keys held still change.
    /// </summary>
    public const int MostCooldownKeys = 4096;

    private bool _warnedCooldownKeys;

    /// <summary>
    /// The most slots made on demand kept at once: far more than a unit casts outside its layout, so that only a server
    /// naming ever new skills reaches it.
    /// </summary>
    public const int MostSlotsOnDemand = 256;

    /// <summary>The client time (Unix ms) at which each skill's cooldown last started, by skill id.</summary>
    public readonly Dictionary<int, long> skillStartCDTimeHistroyDic = [];

    /// <summary>Called after the slots were rebuilt.</summary>
    public Action? ActionOnRefreshAllSkill;

    // Bound to each unit data this controller serves; made once, as a released controller serves the next unit.
    private readonly Action<object?> _onAllSkillNotice;
    private readonly Action<List<TalentAndSlot>?> _onChangeSkillSlot;
    private readonly Action<IList<CDData>> _onAllCDNotice;
    private readonly Action<IList<CDData>> _onRoleAllCDList;
    private readonly Action<CDData> _onCDUpdate;
    private VitalSignData? _data;

    // Counts layouts over the controller's lives: a layout still waiting for documents from an earlier one is dropped.
    private int _layoutRound;

    public SkillUnitController()
    {
        _onAllSkillNotice = _ => CreateSkillUnits();
        _onChangeSkillSlot = OnChangeSkillSlot;
        _onAllCDNotice = OnActionAllCDNotice;
        _onRoleAllCDList = OnRoleAllCDListNtf;
        _onCDUpdate = RefreshSkillUnitCD;
    }

    /// <summary>
    /// Binds the slots to the unit's data: every all-skills notice and slot-layout change lays them out again, and
    /// the cooldown notices refresh them.
    /// </summary>
    public void Create(VitalSignData data)
    {
        _data = data;
        data.ActionOnAllSkillNotice += _onAllSkillNotice;
        data.ActionOnChangeSkillSlot += _onChangeSkillSlot;
        data.ActionOnAllCDNotice += _onAllCDNotice;
        data.ActionOnRoleAllCDListNtf += _onRoleAllCDList;
        data.ActionOnCDUpdateNotice += _onCDUpdate;
    }

    /// <summary>
    /// The first slot holding the skill, shown or not, laid-out slots first; for a skill no slot holds, a slot of its
    /// own is made once and kept for the next ask.
    /// </summary>
    public SkillContainer GetSkillUnit(int skillId)
    {
        if ((FindHolder(_slots, skillId) ?? FindHolder(_extraSlots, skillId)) is { } held)
        {
            return held;
        }
        var slot = new SkillContainer();
        if (_data is { } data)
        {
            slot.Create([skillId], data, this);
        }
        // A skill without a document leaves its slot empty, so each ask makes a new one; the one it replaces lets go.
        if (anySkillContainerDic.Remove(skillId, out var replaced))
        {
            replaced.Release();
        }
        else if (anySkillContainerDic.Count >= MostSlotsOnDemand)
        {
            LetGoOfIdleSlots();
        }
        anySkillContainerDic[skillId] = slot;
        return slot;
    }

    // Lets go of half the slots made on demand at once, so asking for ever new skills costs a step per ask on the
    // whole; a slot whose skill a cast still runs or whose cooldown or button lock still counts down is kept.
    private void LetGoOfIdleSlots()
    {
        if (_extraSlots is not { } slots)
        {
            return;
        }
        var idle = slots.Where(pair => !IsInUse(pair.Key, pair.Value)).Take(MostSlotsOnDemand / 2).ToList();
        foreach (var (skillId, slot) in idle)
        {
            slots.Remove(skillId);
            slot.Release();
        }
        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "unit {0}: {1} skill slots made on demand let go, {2} kept",
            _data?.M_EntityID ?? 0, idle.Count, slots.Count));
    }

    private bool IsInUse(int skillId, SkillContainer slot) =>
        slot.IsCD || slot.IsButtonCD || Owner?.skillController?.HasRunningSkillID(skillId) == true;

    private static SkillContainer? FindHolder(Dictionary<int, SkillContainer>? slots, int skillId)
    {
        if (slots is null)
        {
            return null;
        }

        foreach (var slot in slots.Values)
        {
            if (slot.FindSkillIdx(skillId) >= 0)
            {
                return slot;
            }
        }
        return null;
    }

    /// <summary>The first laid-out slot that holds the unit's job skill of that id; none when no slot does.</summary>
    public SkillContainer? GetSkillUnitByJobSkill(int jobSkillId)
    {
        foreach (var slot in SkillContainerDic.Values)
        {
            if (slot.IsPadding && slot.EqualJobSkillID(jobSkillId))
            {
                return slot;
            }
        }
        return null;
    }

    public bool CheckIsMySkillById(int jobSkillId) => GetSkillUnitByJobSkill(jobSkillId) is not null;

    /// <summary>Every slot holding a job skill whose shown skill has the cooldown key, laid-out slots first.</summary>
    public List<SkillContainer> GetSkillCDKeySkillUnit(int cdKey)
    {
        var found = new List<SkillContainer>();
        foreach (var slot in AllSlots())
        {
            if (slot.IsPadding && slot.EqualSkillCDKey(cdKey))
            {
                found.Add(slot);
            }
        }
        return found;
    }

    /// <summary>The key of the first slot of the map that holds the skill, −1 when none does.</summary>
    public static int FindSkillUnitPosId(int skillId, Dictionary<int, SkillContainer> slots)
    {
        foreach (var (key, slot) in slots)
        {
            if (slot.FindSkillIdx(skillId) != -1)
            {
                return key;
            }
        }
        return -1;
    }

    /// <summary>Steps every slot once, laid-out slots first.</summary>
    public void EnterFrame()
    {
        if (_slots is { Count: > 0 } slots)
        {
            foreach (var (_, slot) in slots)
            {
                slot.EnterFrame();
            }
        }
        if (_extraSlots is { Count: > 0 } extraSlots)
        {
            foreach (var (_, slot) in extraSlots)
            {
                slot.EnterFrame();
            }
        }
    }

    private Dictionary<int, SkillContainer> Stepped(Dictionary<int, SkillContainer> slots)
    {
        Owner?.MustStep();
        return slots;
    }

    /// <summary>Lays the slots out from lists of skills by slot key; an empty list makes no slot.</summary>
    public void CreateWithSkillLists(IEnumerable<KeyValuePair<int, List<int>>> pairs)
    {
        ReleaseSlots();
        if (_data is { } data)
        {
            foreach (var (key, skillIds) in pairs)
            {
                if (skillIds.Count == 0)
                {
                    continue;
                }
                var slot = new SkillContainer();
                slot.Create(skillIds, data, this);
                SkillContainerDic[key] = slot;
            }
        }
        ActionOnRefreshAllSkill?.Invoke();
    }

    // Laid-out slots first, then those made on demand.
    private IEnumerable<SkillContainer> AllSlots() =>
        (_slots?.Values ?? Enumerable.Empty<SkillContainer>()).Concat(_extraSlots?.Values ?? Enumerable.Empty<SkillContainer>());

    /// <summary>Lays the slots out after an all-skills notice: from the data's talent-slot changes when it holds any.</summary>
    public void CreateSkillUnits()
    {
        if (_data is { } data)
        {
            OnChangeSkillSlot(data.hasChangeSkillSlot ? data.changeSkillSlots : null);
        }
    }

    /// <summary>A slot-layout change: none or an empty list goes back to the skill positions' layout.</summary>
    public void OnChangeSkillSlot(List<TalentAndSlot>? changes)
    {
        if (_data is not { } data)
        {
            return;
        }
        if (changes is not { Count: > 0 })
        {
            WhenDocumentsLoaded(data, data.skillPosList.SelectMany(position => SkillContainer.SkillIdsOf(position, data)), RefreshDefaultSkillUnits);
            return;
        }
        RefreshCurTalentSlots(changes, curTalentSlots);
        var layout = curTalentSlots.ToList();
        WhenDocumentsLoaded(data, layout.SelectMany(SkillContainer.SkillIdsOf), () => RefreshSkillUnitsWithTalentSlots(layout));
    }

    /// <summary>
    /// The layout of talent slots: one pair per skill position of the data, then each change in order replaces the
    /// pair of its slot (or is appended), and a change with talent 0 removes its slot.
    /// </summary>
    public void RefreshCurTalentSlots(List<TalentAndSlot> changes, List<TalentAndSlot> current)
    {
        current.Clear();
        if (_data is { } data)
        {
            current.AddRange(data.skillPosList.Select(position => new TalentAndSlot { SlotID = position.PosID, TalentID = position.PosID }));
        }
        foreach (var change in changes)
        {
            int index = current.FindIndex(pair => pair.SlotID == change.SlotID);
            if (change.TalentID == 0)
            {
                if (index >= 0)
                {
                    current.RemoveAt(index);
                }
            }
            else if (index >= 0)
            {
                current[index] = change;
            }
            else
            {
                current.Add(change);
            }
        }
    }

    /// <summary>One slot per skill position of the data, in order; a position that fails is logged and left out.</summary>
    public void RefreshDefaultSkillUnits()
    {
        if (_data is not { } data)
        {
            return;
        }
        ReleaseSlots();
        foreach (var position in data.skillPosList)
        {
            var slot = new SkillContainer();
            try
            {
                slot.Create(position, data, this);
                SkillContainerDic.Add(position.PosID, slot);
            }
            catch (Exception failure) when (failure is InvalidOperationException or ArgumentException)
            {
                slot.Release();
                Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "OnActionAllSkillNotice 创建技能位 [{0}] 异常: {1}", position.JobSkillID, failure.Message));
            }
        }
        ActionOnRefreshAllSkill?.Invoke();
    }

    /// <summary>One slot per talent-slot pair, keyed by its slot; a pair that fails is logged and left out.</summary>
    public void RefreshSkillUnitsWithTalentSlots(List<TalentAndSlot> pairs)
    {
        if (_data is not { } data)
        {
            return;
        }
        ReleaseSlots();
        foreach (var pair in pairs)
        {
            var slot = new SkillContainer();
            try
            {
                slot.Create(pair, data, this);
                SkillContainerDic.Add(pair.SlotID, slot);
            }
            catch (Exception failure) when (failure is InvalidOperationException or ArgumentException)
            {
                slot.Release();
                Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "OnActionAllSkillNotice 创建技能位 [{0}] , 天赋TalentID: {1} 异常: {2}", pair.SlotID, pair.TalentID, failure.Message));
            }
        }
        ActionOnRefreshAllSkill?.Invoke();
    }

    /// <summary>Remaining milliseconds of the recorded cooldown of a key at the server's time now; 0 without a record.</summary>
    public int GetLeastCD(int cdKey) =>
        cdKey2CDData.TryGetValue(cdKey, out var record)
            ? (int)Math.Clamp(CooldownLeft.At(record, GameManager.Instance.GetServerTimeStamp()), 0, int.MaxValue)
            : 0;

    /// <summary>
    /// A server cooldown for the player's own unit or one of its summons (partners included): recorded under its key
    /// and passed to every slot. Other units' cooldowns are not the player's to show.
    /// </summary>
    public void RefreshSkillUnitCD(CDData record)
    {
        if (_data is not ({ isMainPlayer: true } or { myOwnerNtt.M_IsMainPlayerSummon: true }))
        {
            return;
        }
        RecordCDData(record);
        RefreshLeastCD(record, GetLeastCD(record.CDKey));
    }

    public void OnActionAllCDNotice(IList<CDData> records)
    {
        foreach (var record in records)
        {
            RefreshSkillUnitCD(record);
        }
    }

    /// <summary>The whole cooldown list: every recorded key is cleared first, so keys the list no longer holds end.</summary>
    public void OnRoleAllCDListNtf(IList<CDData> records)
    {
        foreach (var record in cdKey2CDData.Values.ToList())
        {
            RefreshLeastCD(record, 0);
        }
        ClearCDRecord();
        OnActionAllCDNotice(records);
    }

    public void RefreshLeastCD(CDData record, int milliseconds)
    {
        if (_slots is { } slots)
        {
            foreach (var slot in slots.Values)
            {
                slot.RefreshCD(record, milliseconds);
            }
        }
        if (_extraSlots is { } extraSlots)
        {
            foreach (var slot in extraSlots.Values)
            {
                slot.RefreshCD(record, milliseconds);
            }
        }
    }

    /// <summary>The client time (Unix ms) at which the skill's cooldown last started; 0 when it never did.</summary>
    public long GetSkillCDStartTime(int skillId) => skillStartCDTimeHistroyDic.GetValueOrDefault(skillId);

    /// <summary>Records that the skill's cooldown starts now, by the client's clock.</summary>
    public void ClientStartCD(int skillId) => skillStartCDTimeHistroyDic[skillId] = TimeUtils.ClientNowStampMilli;

    public void RecordCDData(CDData record)
    {
        if (cdKey2CDData.Count >= MostCooldownKeys && !cdKey2CDData.ContainsKey(record.CDKey))
        {
            if (!_warnedCooldownKeys)
            {
                _warnedCooldownKeys = true;
                Debuger.LogWarning("cooldown of key " + record.CDKey + " not recorded: " + MostCooldownKeys + " cooldown keys are held");
            }

            return;
        }

        cdKey2CDData[record.CDKey] = record;
    }

    public void ClearCDRecord()
    {
        cdKey2CDData.Clear();
        _warnedCooldownKeys = false;
    }

    public void Release()
    {
        if (_data is { } data)
        {
            data.ActionOnAllSkillNotice -= _onAllSkillNotice;
            data.ActionOnChangeSkillSlot -= _onChangeSkillSlot;
            data.ActionOnAllCDNotice -= _onAllCDNotice;
            data.ActionOnRoleAllCDListNtf -= _onRoleAllCDList;
            data.ActionOnCDUpdateNotice -= _onCDUpdate;
        }
        _data = null;
        _layoutRound++;
        ReleaseSlots();
        if (_extraSlots is { } extraSlots)
        {
            foreach (var slot in extraSlots.Values)
            {
                slot.Release();
            }
            extraSlots.Clear();
        }
        curTalentSlots.Clear();
        ClearCDRecord();
        skillStartCDTimeHistroyDic.Clear();
        ActionOnRefreshAllSkill = null;
    }

    // A slot let go of leaves no listener on the unit's data.
    private void ReleaseSlots()
    {
        if (_slots is not { } slots)
        {
            return;
        }

        foreach (var slot in slots.Values)
        {
            slot.Release();
        }
        slots.Clear();
    }

    /// <summary>
    /// Runs a layout once the documents of its skills are at hand, so that a notice that comes before the documents
    /// does not leave the slots empty. A later layout supersedes one whose documents are still loading.
    /// </summary>
    private void WhenDocumentsLoaded(VitalSignData data, IEnumerable<int> skillIds, Action layOut)
    {
        int round = ++_layoutRound;
        var ids = skillIds.Distinct().ToList();
        int waiting = ids.Count + 1;
        void Answered()
        {
            if (--waiting == 0 && round == _layoutRound && _data == data)
            {
                layOut();
            }
        }
        foreach (int skillId in ids)
        {
            LocalDataManager.Instance.GetSkillJson(skillId, _ => Answered());
        }
        Answered();
    }
}
