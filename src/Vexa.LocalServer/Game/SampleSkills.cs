using ProtoMsg;

namespace Vexa.LocalServer.Game;

/// <summary>
/// The skill layout every sample role plays with: its job's normal attack, one skill and the ultimate, each job skill
/// with its first talent, on the controls' attack, first skill and ultimate places.
/// </summary>
public static class SampleSkills
{
    public const int CaseId = 1;

    private const int AttackPosition = 2;

    // Each job family's normal attack (job skill, first talent), by the hundreds of the job id; a job of no known
    // family fights with the warrior's.
    private static readonly Dictionary<int, (int JobSkill, int Talent)> Attacks = new()
    {
        [1] = (1001, 10011),
        [2] = (2001, 20011),
        [3] = (3001, 30011),
    };

    private static readonly (int Position, int JobSkill, int Talent)[] SharedLayout =
    [
        (3, 1002, 10021),
        (7, 1003, 10031),
    ];

    // The battle skills each layout talent brings, as the talent table of the content names them.
    private static readonly Dictionary<int, int[]> TalentSkills = new()
    {
        [1001] = [1001],
        [2001] = [2001],
        [3001] = [3001],
        [1002] = [1002, 1004],
        [1003] = [1003],
    };

    /// <summary>Every battle skill of the job's layout, with the job skill that brings it.</summary>
    public static IReadOnlyDictionary<int, int> BattleSkills(int job)
    {
        var skills = new Dictionary<int, int>();
        foreach (var (_, jobSkill, _) in Layout(job))
        {
            foreach (int skill in TalentSkills[jobSkill])
            {
                skills[skill] = jobSkill;
            }
        }

        return skills;
    }

    public static AllSkillNotice Notice(int job)
    {
        var notice = new AllSkillNotice { CaseID = CaseId, CaseName = "Default" };
        foreach (var (position, jobSkill, talent) in Layout(job))
        {
            notice.Skilllist.Add(new SingleSkillInfo { SkillDBID = jobSkill, SkillLevel = 1, TalentID = talent });
            notice.Skillposlist.Add(new SkillPos { PosID = position, JobSkillID = jobSkill });
        }

        return notice;
    }

    private static IEnumerable<(int Position, int JobSkill, int Talent)> Layout(int job)
    {
        var (attack, talent) = Attacks.GetValueOrDefault(job / 100, Attacks[1]);
        return SharedLayout.Prepend((AttackPosition, attack, talent));
    }
}
