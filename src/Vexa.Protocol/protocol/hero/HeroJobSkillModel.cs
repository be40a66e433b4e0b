namespace ProtoMsg;

/// <summary>The hero's job skills and skill cases as the world manager and the role preloader read them.</summary>
public sealed partial class HeroJobSkillModel
{
    /// <summary>The sum of the levels of all job skills.</summary>
    public int TotalSkillLevel => AllSkill.Sum(skill => skill.SkillLevel);

    /// <summary>The current case: the element at <see cref="CurSkillCaseID"/> − 1; none when no case stands there.</summary>
    public HeroSkillCaseData? CurrentCase =>
        CurSkillCaseID >= 1 && CurSkillCaseID <= SkillCases.Count ? SkillCases[CurSkillCaseID - 1] : null;

    /// <summary>The job skill placed on a position: the first skill whose id is the position's job skill.</summary>
    public SingleSkillInfo? SkillAt(SkillPos position) => AllSkill.FirstOrDefault(skill => skill.SkillDBID == position.JobSkillID);
}
