using Vexa.LocalServer.Game;

namespace Vexa.LocalServer.Tests.Game;

/// <summary>A job row's skills laid out on the controls, each with its first talent and the battle skills that brings.</summary>
public sealed class JobSkillsTests
{
    private static readonly Dictionary<int, (int Talent, IReadOnlyList<int> Brings)> Talents = new()
    {
        [11] = (111, [11]),
        [12] = (121, [12, 19]),
        [17] = (171, [17]),
        [21] = (211, [21]),
        [22] = (221, [22]),
        [23] = (231, [23]),
        [24] = (241, [24]),
        [25] = (251, [25]),
    };

    [Theory]
    // The dash on 1, the attack on 2, the first four born skills on 3 to 6, the ultimate on 7; a fifth born skill is
    // listed without a place.
    [InlineData(5, 11, new[] { 21, 22, 23, 24, 25 }, 17, new[] { 2, 11, 3, 21, 4, 22, 5, 23, 6, 24, 7, 17, 1, 5 }, new[] { 11, 21, 22, 23, 24, 25, 17, 5 }, new int[0])]
    // A born skill the row names again is listed once and takes no second place; 0 leaves its place empty.
    [InlineData(0, 11, new[] { 12, 12, 21 }, 0, new[] { 2, 11, 3, 12, 4, 21 }, new[] { 11, 12, 21 }, new[] { 12 })]
    // The attack named again as the ultimate keeps one record but both places.
    [InlineData(0, 11, new int[0], 11, new[] { 2, 11, 7, 11 }, new[] { 11 }, new[] { 11 })]
    public void A_job_row_lays_out_its_skills_on_the_controls_places(int dash, int attack, int[] born, int ultimate, int[] placed, int[] listed, int[] namedAgain)
    {
        var twice = new List<int>();

        var notice = JobSkills.Of(new JobRow(1, dash, attack, born, ultimate, 1000, 100), Talents, twice.Add).Notice();

        Assert.Equal(placed.Chunk(2).Select(pair => (pair[0], pair[1])), notice.Skillposlist.Select(p => (p.PosID, p.JobSkillID)));
        Assert.Equal(listed, notice.Skilllist.Select(s => s.SkillDBID));
        Assert.All(notice.Skilllist, s => Assert.Equal(Talents.TryGetValue(s.SkillDBID, out var t) ? t.Talent : 0, s.TalentID));
        Assert.Equal(namedAgain, twice);
    }

    [Fact]
    public void The_battle_skills_are_those_the_listed_job_skills_talents_bring()
    {
        var skills = JobSkills.Of(new JobRow(1, 0, 11, [12], 17, 1000, 100), Talents, _ => { });

        Assert.Equal(new Dictionary<int, int> { [11] = 11, [12] = 12, [19] = 12, [17] = 17 }, skills.BattleSkills);
    }
}
