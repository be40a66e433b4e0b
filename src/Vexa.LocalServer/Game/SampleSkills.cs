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

    // The battle skills each layout talent brings, as the talent table of the content names them.
    private static readonly (int JobSkill, int[] BattleSkills)[] TalentSkills =
    [
        (1001, [1001]),
        (1002, [1002, 1004]),
        (1003, [1003]),
    ];

    /// <summary>Every battle skill of the layout, with the job skill that brings it.</summary>
    public static IReadOnlyDictionary<int, int> BattleSkills()
    {
        var skills = new Dictionary<int, int>();
        foreach (var (jobSkill, battleSkills) in TalentSkills)
        {
            foreach (int skill in battleSkills)
            {
                skills[skill] = jobSkill;
            }
        }

        return skills;
    }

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
