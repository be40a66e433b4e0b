/*
 * Checks how a stage with "Active": false behaves when its cast starts. Each test loads the same
 * one-stage document through the constructor and starts the cast with UseNewSkill; one varies
 * whether the unit is moving and counts the clips, the other looks at the controller's active
 * cast.
 */
using ProtoMsg;
using Vexa.Client.Skills;
using Vexa.Client.World;
using VexaProject.Game.Skill;

namespace Vexa.Client.Tests.World.Skills;

/// <summary>A cast's clips while its unit moves: a stage that needs no activity does not start its clip then.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SkillCastMovingTests : IDisposable
{
    private const int SkillId = 4998;
    private readonly SkillControllerBed _bed = new();

    public SkillCastMovingTests() => _bed.PutSkillDocument(SkillId, """
        { "Normals": [ { "StageID": 1, "Start": 0, "End": 300, "Duration": 300, "StageType": 0,
                         "StageNormal": { "Active": false, "LoopCount": 1 },
                         "Animations": [ { "Start": 0, "End": 300, "Duration": 300 } ] } ] }
        """);

    public void Dispose() => _bed.Dispose();

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void The_start_clip_of_a_stage_that_needs_no_activity_is_refused_while_the_unit_moves(bool moving, int started)
    {
        var clips = new List<E_ULayerSubState>();
        _bed.Skills.ActionOnSkillPlayAnim += (state, _) => clips.Add(state);
        // Set before the cast starts, because the start clip is decided while UseNewSkill runs and
        // no frame follows it here.
        _bed.Data.M_Is_Moveing = moving;

        _bed.Skills.UseNewSkill(new SkillInfo { skillId = SkillId }, new SkillUseReq { SkillID = SkillId }, 0);

        // The cast must be running in both cases, so that a count of 0 means a refused clip and
        // not a cast that failed to start.
        Assert.NotNull(_bed.Skills.GetRunningSkillID(SkillId)?.Run);
        Assert.Equal(started, clips.Count(state => state == E_ULayerSubState.Skill_Common));
    }

    [Fact]
    public void A_cast_whose_stage_needs_no_activity_does_not_become_the_units_active_cast()
    {
        _bed.Skills.UseNewSkill(new SkillInfo { skillId = SkillId }, new SkillUseReq { SkillID = SkillId }, 0);

        // The cast runs on the client and is found by its skill id, yet CurSkillEntity stays null:
        // being in the list and being the active cast are separate things.
        Assert.True(_bed.Skills.GetRunningSkillID(SkillId)?.IsClientRunning);
        Assert.Null(_bed.Skills.CurSkillEntity);
    }
}
