using System.Globalization;
using SGF;
using Vexa.Client.World;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Skills;

/// <summary>The skill slots of a unit, laid out from the server's skill positions.</summary>
public sealed class SkillUnitController
{
    /// <summary>Slot id → slot.</summary>
    public readonly Dictionary<int, SkillContainer> SkillContainerDic = [];

    /// <summary>Called after the slots were rebuilt.</summary>
    public Action? ActionOnRefreshAllSkill;

    private readonly Action<object?> _onAllSkillNotice;
    private VitalSignData? _data;
    private int _layoutRound;

    public SkillUnitController() => _onAllSkillNotice = _ => CreateSkillUnits();

    /// <summary>Binds the slots to the unit's data: every all-skills notice lays them out again.</summary>
    public void Create(VitalSignData data)
    {
        _data = data;
        data.ActionOnAllSkillNotice += _onAllSkillNotice;
    }

    public SkillContainer? GetSkillUnit(int skillId)
    {
        foreach (var slot in SkillContainerDic.Values)
        {
            if (slot.CurSkillId == skillId)
            {
                return slot;
            }
        }
        return null;
    }

    /// <summary>
    /// Lays the slots out from the data's skill positions once the documents of their skills are at hand, so that a
    /// notice that comes before the documents does not leave the slots empty. A later notice supersedes one whose
    /// documents are still loading.
    /// </summary>
    public void CreateSkillUnits()
    {
        if (_data is not { } data)
        {
            return;
        }
        int round = ++_layoutRound;
        var skillIds = data.skillPosList.SelectMany(position => SkillContainer.SkillIdsOf(position, data)).Distinct().ToList();
        int waiting = skillIds.Count + 1;
        void Answered()
        {
            if (--waiting == 0 && round == _layoutRound && _data == data)
            {
                RefreshDefaultSkillUnits();
            }
        }
        foreach (int skillId in skillIds)
        {
            LocalDataManager.Instance.GetSkillJson(skillId, _ => Answered());
        }
        Answered();
    }

    /// <summary>One slot per skill position of the data, in order; a position that fails is logged and left out.</summary>
    public void RefreshDefaultSkillUnits()
    {
        if (_data is not { } data)
        {
            return;
        }
        SkillContainerDic.Clear();
        foreach (var position in data.skillPosList)
        {
            var slot = new SkillContainer();
            slot.Create(position, data);
            if (!SkillContainerDic.TryAdd(position.PosID, slot))
            {
                Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "OnActionAllSkillNotice 创建技能位 [{0}] 异常: {1}", position.JobSkillID, "slot " + position.PosID + " is taken"));
            }
        }
        ActionOnRefreshAllSkill?.Invoke();
    }

    public void Reset()
    {
        foreach (var slot in SkillContainerDic.Values)
        {
            slot.leastCD = 0;
        }
    }

    public void Release()
    {
        if (_data is { } data)
        {
            data.ActionOnAllSkillNotice -= _onAllSkillNotice;
        }
        _data = null;
        _layoutRound++;
        SkillContainerDic.Clear();
        ActionOnRefreshAllSkill = null;
    }
}
