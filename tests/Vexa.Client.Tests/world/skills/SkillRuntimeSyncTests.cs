/*
 * Drives a confirmed cast of a three-stage skill through the unit's controller and checks which
 * stage it is at after each server message. Each test starts from Confirmed, which makes a
 * prediction and has a use reply adopt it, then names a stage either by Sync or by a further use
 * reply. The constructor puts the skill document first, because the casts take their stages from
 * it.
 */
using ProtoMsg;
using Vexa.Client.Skills;
using VexaProject.Game.Skill;

namespace Vexa.Client.Tests.World.Skills;

/// <summary>A runtime synchronisation of the server names the stage a running cast is at; the unit's cast follows it there.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SkillRuntimeSyncTests : IDisposable
{
    private const int SkillId = 4995;
    private const ulong RuntimeId = 200081;
    private readonly SkillControllerBed _bed = new();

    public SkillRuntimeSyncTests() => _bed.PutSkillDocument(SkillId, """
        { "Normals": [
            { "StageID": 1, "Start": 0, "End": 1000, "Duration": 1000, "StageType": 0, "StageNormal": { "Active": true, "LoopCount": 1 } },
            { "StageID": 2, "Start": 1000, "End": 2000, "Duration": 1000, "StageType": 0, "StageNormal": { "Active": true, "LoopCount": 1 } },
            { "StageID": 3, "Start": 2000, "End": 3000, "Duration": 1000, "StageType": 0, "StageNormal": { "Active": true, "LoopCount": 1 } } ] }
        """);

    public void Dispose() => _bed.Dispose();

    private SkillController Skills => _bed.Skills;

    [Fact]
    public void A_confirmed_cast_goes_forward_to_the_servers_stage_and_back_to_an_earlier_one_which_then_plays_on_in_order()
    {
        var cast = Confirmed();
        var first = cast.CurSkillStage!;

        // Stage 2 is skipped: the cast goes from 1 straight to 3, and the stage it leaves is
        // disabled.
        Sync(3);
        Assert.Equal((3, true), (cast.CurSkillStage!.StageID, cast.CurSkillStage.StageEnable));
        Assert.False(first.StageEnable);
        var third = cast.CurSkillStage;

        Sync(1);
        // Going back enters the same stage object again with its running time at 0, so stage 1
        // plays its whole second once more.
        Assert.Same(first, cast.CurSkillStage);
        Assert.Equal((true, 0d), (first.StageEnable, first.stageTotalRunningTime));
        Assert.False(third.StageEnable);

        Steps(31); // past stage 1's second: the stage after it comes next, as in a fresh run
        Assert.Equal(2, cast.CurSkillStage!.StageID);
    }

    [Fact]
    public void A_synchronisation_to_the_stage_the_cast_is_at_changes_nothing()
    {
        var cast = Confirmed();
        // Time is put on stage 1 first, since entering a stage again sets its running time to 0
        // and would show here.
        Steps(6);
        double ran = cast.CurSkillStage!.stageTotalRunningTime;

        Sync(1);

        Assert.Equal((1, ran), (cast.CurSkillStage!.StageID, cast.CurSkillStage.stageTotalRunningTime));
    }

    [Fact]
    public void The_stage_a_use_reply_names_in_its_entries_does_not_move_a_running_cast()
    {
        var cast = Confirmed();

        // These are the entries Sync sends for stage 3, but in a use reply they leave the cast at
        // stage 1.
        Skills.OnServerUseSkill(new SkillUseRet { SkillID = SkillId, RuntimeID = RuntimeId, BlackList = { StageEntries(3) } });

        Assert.Equal(1, cast.CurSkillStage!.StageID);
    }

    private SkillEntity Confirmed()
    {
        var request = new SkillUseReq { SkillID = SkillId, RuntimeID = RuntimeId };
        Skills.UseNewSkill(new SkillInfo { skillId = SkillId }, request, 0);
        // The reply carries the request's own runtime id, which is what makes it confirm the
        // prediction instead of starting another cast.
        Skills.OnServerUseSkill(new SkillUseRet { SkillID = SkillId, RuntimeID = request.RuntimeID });
        return Skills.GetRunningSkill(RuntimeId)!;
    }

    private void Sync(int stageId) =>
        Skills.OnSkillRuntimeSync(new RuntimeSyncRet { RuntimeID = RuntimeId, RuntimeType = RuntimeEnumType.ActiveSkill, BlackList = { StageEntries(stageId) } });

    private static BlackBoardNode[] StageEntries(int stageId) =>
        [new BlackBoardNode { Key = "CurStageID", Int32Value = stageId }, new BlackBoardNode { Key = "CurStageLoop", Int32Value = 0 }];

    private void Steps(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Skills.EnterFrame();
        }
    }
}
