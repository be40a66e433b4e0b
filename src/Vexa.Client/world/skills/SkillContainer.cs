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
}
