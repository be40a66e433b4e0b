using System.Globalization;
using ProtoMsg;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.World;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace Vexa.Client.Skills;

/// <summary>One skill slot of a unit: the skills it holds and shows, its remaining cooldown and its change notices.</summary>
public sealed class SkillContainer
{
    public int SlotID;
    public int CurSkillId;

    /// <summary>Seconds of cooldown left.</summary>
    public float leastCD;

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

    public readonly List<SkillInfo> ShowSkillInfos = [];

    /// <summary>The current skill and the shown skill changed.</summary>
    public Action<SkillInfo?, SkillInfo?>? ActionRefreshSkill;

    /// <summary>A cooldown started: its milliseconds and whether it ends the touch on the button.</summary>
    public Action<int, bool>? ActionOnStartCD;

    public Action? ActionOnEndCD;

    /// <summary>The remaining cooldown changed, in milliseconds.</summary>
    public Action<int>? ActionOnRefreshCD;

    /// <summary>A cooldown was set and its start is still to be announced at the next step.</summary>
    public bool isStartCD;

    /// <summary>A multi-stage wait: the slot, whether it started, its total and its elapsed milliseconds.</summary>
    public Action<SkillContainer, bool, int, int>? ActionOnRefreshWaitInterval;

    private VitalSignData? _data;

    public SkillSlotPos skillPos => new(SlotID);

    public SkillInfo? CurShowSkillInfo => ShowSkillInfos.Count > 0 ? ShowSkillInfos[0] : SkillInfos.Count > 0 ? SkillInfos[0] : null;

    public bool HasShowSkill => ShowSkillInfos.Count > 0;

    public bool HasSkill => SkillInfos.Count > 0;

    public bool IsCD => leastCD > 0;

    /// <summary>Whether the slot's skill may be used now: it has a skill whose cooldown is over.</summary>
    public bool CheckCanUse() => CurSkillId != 0 && leastCD <= 0;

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
    public void Create(SkillPos position, VitalSignData data)
    {
        Reset(position.PosID, data);
        singleSkillInfo = data.GetSingleSkillInfo(position.JobSkillID);
        IsPadding = singleSkillInfo is not null;
        if (singleSkillInfo is not { } record)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} 技能信息 Create JobSkillID {1} error!!!", TagFlag(data), position.JobSkillID));
            CurSkillId = 0;
            return;
        }
        ReadSlotKind();
        if (record.TalentID == 0)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} Create JobSkillID {1} curSkillType {2} , 服务器发过来的 TalentID = 0 , error!!!", TagFlag(data), position.JobSkillID, curSkillType));
        }
        FillSkills(SkillIdsOf(record), record.SkillLevel, data);
    }

    /// <summary>
    /// Fills the slot for a talent that replaces the skills of a place: the talent's own job skill at level 1 with the
    /// talent's active skills. A talent without a row cannot fill the slot and throws, for the slot controller to log.
    /// </summary>
    public void Create(TalentAndSlot pair, VitalSignData data)
    {
        Reset(pair.SlotID, data);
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

    private void Reset(int slotId, VitalSignData data)
    {
        SkillInfos.Clear();
        ShowSkillInfos.Clear();
        SlotID = slotId;
        _data = data;
        curSkillType = E_SkillSetType.Conventional;
        IsNormalSkill = false;
        isChangeSkillSlot = false;
        IsPadding = false;
        singleSkillInfo = null;
        leastCD = 0;
        isStartCD = false;
        CurSkillId = 0;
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
        ShowSkillInfos.AddRange(SkillInfos);
        CurSkillId = CurShowSkillInfo?.skillId ?? 0;
    }

    /// <summary>The battle skills a position's job skill brings: its talent's active skills, else the job skill itself.</summary>
    public static IReadOnlyList<int> SkillIdsOf(SkillPos position, VitalSignData data) =>
        data.GetSingleSkillInfo(position.JobSkillID) is { } record ? SkillIdsOf(record) : [];

    // A record without a talent is taken as talent 1.
    private static IReadOnlyList<int> SkillIdsOf(SingleSkillInfo record) =>
        LocalDataManager.Instance.GetTalentDataCell(record.TalentID == 0 ? 1 : record.TalentID)?.BattleActive ?? [record.SkillDBID];

    /// <summary>Makes the slot hold and show one skill.</summary>
    public void SetSkill(SkillInfo skill)
    {
        SkillInfos.Clear();
        ShowSkillInfos.Clear();
        SkillInfos.Add(skill);
        ShowSkillInfos.Add(skill);
        CurSkillId = skill.skillId;
        ActionRefreshSkill?.Invoke(skill, skill);
    }

    /// <summary>Starts a cooldown of <paramref name="milliseconds"/> and tells the slot's button.</summary>
    public void StartCD(int milliseconds)
    {
        leastCD = milliseconds / 1000f;
        ActionOnStartCD?.Invoke(milliseconds, CurShowSkillInfo?.IsCDCloseTouch() == true);
    }

    /// <summary>
    /// Sets the slot's cooldown to <paramref name="milliseconds"/>: a cooldown above 0 is told to the button and its
    /// start announced at the next step; 0 ends a running one, or any when <paramref name="isUpdate"/> is set.
    /// </summary>
    public void SetSkillCD(float milliseconds, bool isUpdate = false)
    {
        float old = leastCD;
        leastCD = milliseconds / 1000f;
        isStartCD = milliseconds > 0;
        if (milliseconds > 0)
        {
            ActionOnRefreshCD?.Invoke((int)milliseconds);
        }
        else if (old != 0 || isUpdate)
        {
            EndCD();
        }
    }

    /// <summary>A server cooldown of the record's key: it becomes the slot's when its shown skill has that key.</summary>
    public void RefreshCD(CDData record, int milliseconds)
    {
        if (CurShowSkillInfo?.cfg is { } config && config.CDKey == record.CDKey)
        {
            SetSkillCD(milliseconds);
        }
    }

    /// <summary>
    /// One logic step of <paramref name="stepSeconds"/>: announces a cooldown that was set, counts it down, and when
    /// it runs out goes back to the first shown skill and ends it.
    /// </summary>
    public void EnterFrame(float stepSeconds)
    {
        if (leastCD <= 0)
        {
            return;
        }
        if (isStartCD)
        {
            isStartCD = false;
            ActionOnStartCD?.Invoke((int)MathF.Round(leastCD * 1000f), CurShowSkillInfo?.IsCDCloseTouch() == true);
        }
        leastCD -= stepSeconds;
        if (leastCD <= 0)
        {
            leastCD = 0;
            CurSkillId = CurShowSkillInfo?.skillId ?? 0;
            EndCD();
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

    // A skill whose document has not arrived yet is left out.
    private void CreateSkillInfo(int skillId, int level, VitalSignData data)
    {
        var skill = new SkillInfo();
        skill.Create(skillId, data);
        if (skill.cfg is null)
        {
            return;
        }
        skill.skillLevel = level;
        skill.IsNormalSkill = IsNormalSkill;
        SkillInfos.Add(skill);
    }

    private static string TagFlag(VitalSignData data) => string.Format(CultureInfo.InvariantCulture, "[{0}] [SkillContainer]", data.M_EntityID);
}
