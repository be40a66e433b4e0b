using ProtoMsg;
using VexaProject.Game.Skill;

namespace Vexa.Client.Tests.World.Skills;

/// <summary>A cast of a skill whose document the client does not hold has no stage to play: it ends at its first step.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SkillCastWithoutDocumentTests : IDisposable
{
    private const int UnknownSkill = 78;
    private readonly SkillControllerBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_cast_without_a_document_ends_at_its_first_step_and_leaves_the_unit()
    {
        var cast = _bed.Skills.CreateSkillEntity(new SkillInfo { skillId = UnknownSkill }, 6);
        _bed.Skills.SetRunningSkill(cast);
        cast.ClientUseSkill(new SkillUseReq { SkillID = UnknownSkill, RuntimeID = 6 }, 0);
        Assert.False(cast.ReadyRelease);

        _bed.Skills.EnterFrame();
        _bed.Skills.EnterFrame();

        Assert.Null(_bed.Skills.GetRunningSkill(6));
        Assert.DoesNotContain(cast, _bed.Skills.skillEntities);
    }
}
