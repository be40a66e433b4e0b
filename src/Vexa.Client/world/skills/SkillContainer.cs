using System.Globalization;
using ProtoMsg;
using SGF;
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

    /// <summary>A multi-stage wait: the slot, whether it started, its total and its elapsed milliseconds.</summary>
    public Action<SkillContainer, bool, int, int>? ActionOnRefreshWaitInterval;

    public SkillSlotPos skillPos => new(SlotID);

    public SkillInfo? CurShowSkillInfo => ShowSkillInfos.Count > 0 ? ShowSkillInfos[0] : SkillInfos.Count > 0 ? SkillInfos[0] : null;

    public bool HasShowSkill => ShowSkillInfos.Count > 0;

    public bool HasSkill => SkillInfos.Count > 0;

    public bool IsCD => leastCD > 0;

    /// <summary>Whether the slot's skill may be used now: it has a skill whose cooldown is over.</summary>
    public bool CheckCanUse() => CurSkillId != 0 && leastCD <= 0;

    /// <summary>
    /// Fills the slot for a server skill position: the unit's record of the position's job skill, whose talent names
    /// the battle skills the slot holds. A job skill the unit has no record of leaves the slot empty.
    /// </summary>
    public void Create(SkillPos position, VitalSignData data)
    {
        SkillInfos.Clear();
        ShowSkillInfos.Clear();
        SlotID = position.PosID;
        curSkillType = E_SkillSetType.Conventional;
        singleSkillInfo = data.GetSingleSkillInfo(position.JobSkillID);
        IsPadding = singleSkillInfo is not null;
        if (singleSkillInfo is not { } record)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} 技能信息 Create JobSkillID {1} error!!!", TagFlag(data), position.JobSkillID));
            CurSkillId = 0;
            return;
        }
        if (LocalDataManager.Instance.GetSkillPosSetDataCell(SlotID) is { } row)
        {
            curSkillType = (E_SkillSetType)row.SkillType;
        }
        IsNormalSkill = curSkillType == E_SkillSetType.Normal;
        if (record.TalentID == 0)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} Create JobSkillID {1} curSkillType {2} , 服务器发过来的 TalentID = 0 , error!!!", TagFlag(data), position.JobSkillID, curSkillType));
        }
        foreach (int skillId in SkillIdsOf(record))
        {
            CreateSkillInfo(skillId, record.SkillLevel, data);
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
