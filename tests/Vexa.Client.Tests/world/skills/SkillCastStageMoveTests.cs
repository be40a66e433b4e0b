/*
 * Stage moves are checked on a real cast: the constructor stores a two-stage document, UseSkill
 * starts the cast through the controller, and a test then calls one move on it and reads the
 * stage, loop index and running flag that result. The document has to be in place before the cast
 * starts, because its stages come from there.
 */
using ProtoMsg;
using Vexa.Client.Skills;
using VexaProject.Game.Skill;

namespace Vexa.Client.Tests.World.Skills;

/// <summary>The stage moves a running cast offers its owner and scripts: breaking to the next stage and stage exit reports.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SkillCastStageMoveTests : IDisposable
{
    private const int SkillId = 4996;
    private readonly SkillControllerBed _bed = new();

    /// <summary>
    /// Stage 1 loops twice and stage 2 once, so the positions in order are (1, 0), (1, 1) and (2,
    /// 0). The expected stage and loop pairs below rest on these counts.
    /// </summary>
    public SkillCastStageMoveTests() => _bed.PutSkillDocument(SkillId, """
        { "Normals": [
            { "StageID": 1, "Start": 0, "End": 1000, "Duration": 1000, "StageType": 0, "StageNormal": { "Active": true, "LoopCount": 2 } },
            { "StageID": 2, "Start": 0, "End": 1000, "Duration": 1000, "StageType": 0, "StageNormal": { "Active": true, "LoopCount": 1 } } ] }
        """);

    public void Dispose() => _bed.Dispose();

    private SkillEntity UseSkill()
    {
        _bed.Skills.UseNewSkill(new SkillInfo { skillId = SkillId }, new SkillUseReq { SkillID = SkillId }, 0);
        return _bed.Skills.GetRunningSkillID(SkillId)!;
    }

    [Fact]
    public void Breaking_a_running_stage_to_the_next_takes_exactly_that_stage_off_and_enters_none()
    {
        var cast = UseSkill();
        // The stage is held in a local because CurSkillStage names another one after the move.
        var first = cast.CurSkillStage!;
        Assert.True(first.StageEnable);

        cast.BreakCurStageToNext(E_SkillStageExitType.Broken);

        Assert.False(first.StageEnable);
        Assert.Equal((1, 1), (cast.CurSkillStage!.StageID, cast.CurSkillStage.LoopIdx));
        Assert.False(cast.CurSkillStage.StageEnable);
        Assert.True(cast.IsClientRunning);
    }

    [Fact]
    public void Skipping_to_the_next_stage_stops_the_skipped_stage_so_it_plays_no_further_frames()
    {
        var cast = UseSkill();
        var first = cast.CurSkillStage!;

        // The skip passes over stage 1's second loop and enters stage 2, whereas a break stops at
        // (1, 1) without enabling it.
        cast.SkipToNextStage(0, E_SkillStageEnterType.Default);

        Assert.False(first.StageEnable);
        Assert.Equal(2, cast.CurSkillStage!.StageID);
        Assert.True(cast.CurSkillStage.StageEnable);
    }

    /// <summary>
    /// From (1, 0), Default moves on to loop 1. The other two leave the position alone, and of the
    /// three types FailedSetMainSkill alone ends the client's run.
    /// </summary>
    [Theory]
    [InlineData(E_SkillStageExitType.Default, 1, 1, true)]
    [InlineData(E_SkillStageExitType.OverMaxStageTime, 1, 0, true)]
    [InlineData(E_SkillStageExitType.FailedSetMainSkill, 1, 0, false)]
    public void A_stage_exit_report_moves_the_cast_as_its_type_says(E_SkillStageExitType exitType, int stageId, int loopIdx, bool running)
    {
        var cast = UseSkill();

        cast.OnActionExitStage(cast.CurSkillStage!, 0, exitType);

        Assert.Equal((stageId, loopIdx), (cast.CurSkillStage!.StageID, cast.CurSkillStage.LoopIdx));
        Assert.Equal(running, cast.IsClientRunning);
    }

    [Fact]
    public void A_board_write_a_cast_reports_reaches_the_controller_listeners()
    {
        var cast = UseSkill();
        (string Key, object? Value)? heard = null;
        _bed.Skills.ActionOnBlackBord = (key, value) => heard = (key, value);

        // Invoking the cast's own delegate proves that the controller linked it to its own when
        // the cast was made.
        cast.ActionOnBlackBord!("key_user_input", 3);

        Assert.Equal(("key_user_input", (object?)3), heard);
    }
}
