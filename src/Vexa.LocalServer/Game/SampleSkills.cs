using ProtoMsg;

namespace Vexa.LocalServer.Game;

/// <summary>
/// The skill layout every sample role plays with: the normal attack, one skill and the ultimate, each job skill with
/// its first talent, on the controls' attack, first skill and ultimate places.
/// </summary>
public static class SampleSkills
{
    public const int CaseId = 1;

    private static readonly (int Position, int JobSkill, int Talent)[] Layout =
    [
        (2, 1001, 10011),
        (3, 1002, 10021),
        (7, 1003, 10031),
    ];

    public static AllSkillNotice Notice()
    {
        var notice = new AllSkillNotice { CaseID = CaseId, CaseName = "Default" };
        foreach (var (position, jobSkill, talent) in Layout)
        {
            notice.Skilllist.Add(new SingleSkillInfo { SkillDBID = jobSkill, SkillLevel = 1, TalentID = talent });
            notice.Skillposlist.Add(new SkillPos { PosID = position, JobSkillID = jobSkill });
        }

        return notice;
    }
}
