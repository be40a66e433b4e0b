/*
 * Checks the small read-only rules on the hero record: when a job counts, the sum of skill levels,
 * the selected skill case and the skill behind a position. Model supplies the skills and cases for
 * the last three.
 */
using ProtoMsg;

namespace Vexa.Protocol.Tests.Hero;

/// <summary>How the world manager and the preloaders read the hero record.</summary>
public sealed class HeroRecordReadingTests
{
    /// <summary>
    /// Skill 11 appears twice on purpose, with different levels and talents.
    /// </summary>
    private static HeroJobSkillModel Model(int currentCase) => new()
    {
        AllSkill =
        {
            new SingleSkillInfo { SkillDBID = 11, SkillLevel = 2, TalentID = 101 },
            new SingleSkillInfo { SkillDBID = 12, SkillLevel = 5, TalentID = 102 },
            new SingleSkillInfo { SkillDBID = 11, SkillLevel = 9, TalentID = 103 },
        },
        CurSkillCaseID = currentCase,
        SkillCases = { new HeroSkillCaseData { CaseID = 1 }, new HeroSkillCaseData { CaseID = 2 } },
    };

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(30, 30)]
    public void JobBelowOneIsNoJob(int job, int read) => Assert.Equal(read, new HeroMD { Job = job }.JobOrNone);

    /// <summary>
    /// The duplicate skill counts twice: 2 + 5 + 9 = 16.
    /// </summary>
    [Fact]
    public void TotalSkillLevelSumsEverySkill()
    {
        Assert.Equal(16, Model(1).TotalSkillLevel);
        Assert.Equal(0, new HeroJobSkillModel().TotalSkillLevel);
    }

    /// <summary>
    /// Case numbers start at 1. With two cases, 0, 3 and -5 give null and do not throw.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(0, null)]
    [InlineData(3, null)]
    [InlineData(-5, null)]
    public void CurrentCaseIsTheCaseBeforeItsNumber(int currentCase, int? caseId) =>
        Assert.Equal(caseId, Model(currentCase).CurrentCase?.CaseID);

    /// <summary>
    /// Skill 11 yields talent 101, not 103, and PosID has no influence.
    /// </summary>
    [Fact]
    public void PositionTakesTheFirstSkillOfItsJobSkill()
    {
        var model = Model(1);
        Assert.Equal(101, model.SkillAt(new SkillPos { PosID = 3, JobSkillID = 11 })?.TalentID);
        Assert.Equal(102, model.SkillAt(new SkillPos { JobSkillID = 12 })?.TalentID);
        Assert.Null(model.SkillAt(new SkillPos { JobSkillID = 13 }));
    }
}
