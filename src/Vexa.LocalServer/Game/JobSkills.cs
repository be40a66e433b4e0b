using ProtoMsg;

namespace Vexa.LocalServer.Game;

/// <summary>
/// The skills a role of one job plays with: the job's skills with their first talents, on the controls' places (dash
/// 1, attack 2, the first four born skills 3 to 6, ultimate 7), and the battle skills those talents bring.
/// </summary>
public sealed class JobSkills
{
    public const int CaseId = 1;

    private const int DashPosition = 1;
    private const int AttackPosition = 2;
    private const int LastBornPosition = 6;
    private const int UltimatePosition = 7;

    private readonly AllSkillNotice _notice = new() { CaseID = CaseId, CaseName = "Default" };
    private readonly Dictionary<int, int> _battleSkills = [];

    /// <summary>No skills: a job the tables do not know.</summary>
    public static readonly JobSkills None = new();

    private JobSkills()
    {
    }

    /// <summary>Every battle skill of the layout, with the job skill that brings it.</summary>
    public IReadOnlyDictionary<int, int> BattleSkills => _battleSkills;

    /// <param name="talents">Each job skill's first talent with the battle skills it brings; a job skill with none brings none.</param>
    /// <param name="listedTwice">Told of a job skill the row names again, which is listed once.</param>
    public static JobSkills Of(JobRow job, IReadOnlyDictionary<int, (int Talent, IReadOnlyList<int> Brings)> talents, Action<int> listedTwice)
    {
        var skills = new JobSkills();
        skills.Place(job.Attack, AttackPosition, talents, listedTwice);
        int position = AttackPosition;
        foreach (int born in job.Born)
        {
            if (skills.Add(born, talents, listedTwice) && position < LastBornPosition)
            {
                skills.AddPosition(born, ++position);
            }
        }

        skills.Place(job.Ultimate, UltimatePosition, talents, listedTwice);
        skills.Place(job.Dash, DashPosition, talents, listedTwice);
        return skills;
    }

    public AllSkillNotice Notice() => _notice.Clone();

    // A 0 in a job's skill column names no skill: that place stays empty.
    private void Place(int jobSkill, int position, IReadOnlyDictionary<int, (int Talent, IReadOnlyList<int> Brings)> talents, Action<int> listedTwice)
    {
        if (jobSkill > 0)
        {
            Add(jobSkill, talents, listedTwice);
            AddPosition(jobSkill, position);
        }
    }

    private bool Add(int jobSkill, IReadOnlyDictionary<int, (int Talent, IReadOnlyList<int> Brings)> talents, Action<int> listedTwice)
    {
        if (jobSkill <= 0)
        {
            return false;
        }

        if (_notice.Skilllist.Any(listed => listed.SkillDBID == jobSkill))
        {
            listedTwice(jobSkill);
            return false;
        }

        var (talent, brings) = talents.GetValueOrDefault(jobSkill, (0, []));
        _notice.Skilllist.Add(new SingleSkillInfo { SkillDBID = jobSkill, SkillLevel = 1, TalentID = talent });
        foreach (int skill in brings)
        {
            _battleSkills.TryAdd(skill, jobSkill);
        }

        return true;
    }

    private void AddPosition(int jobSkill, int position) =>
        _notice.Skillposlist.Add(new SkillPos { PosID = position, JobSkillID = jobSkill, Islocked = false });
}
