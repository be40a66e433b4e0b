/*
 * Follows casts out of the entity pool and back, and checks what a reused cast still carries.
 * Predict starts a cast the way the client does and returns it by its runtime id; the tests then
 * end, release or reset it and compare the next cast with the first by reference. Other tests
 * cover the server's reply, which reaches a cast by runtime id, and the listeners told of each
 * use.
 */
using ProtoMsg;
using Vexa.Client.Skills;
using Vexa.Client.World;
using VexaProject.Game.Skill;

namespace Vexa.Client.Tests.World.Skills;

/// <summary>The casts a unit runs come from the entity pool and go back to it, and each use starts clean.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SkillCastPoolTests : IDisposable
{
    private const int SkillId = 4996;
    private readonly SkillControllerBed _bed = new();

    public SkillCastPoolTests() => _bed.PutSkillDocument(SkillId, """
        { "Normals": [
            { "StageID": 1, "Start": 0, "End": 1000, "Duration": 1000, "StageType": 0, "StageNormal": { "Active": true, "LoopCount": 1 } },
            { "StageID": 2, "Start": 0, "End": 1000, "Duration": 1000, "StageType": 0, "StageNormal": { "Active": true, "LoopCount": 1 } } ] }
        """);

    public void Dispose() => _bed.Dispose();

    private SkillController Skills => _bed.Skills;

    [Fact]
    public void A_released_cast_serves_the_next_cast_with_nothing_of_its_last_use()
    {
        // The first use is marked in as many places as possible (listener, board value, broken
        // stage, exit type), so that anything the release leaves behind shows up in the second
        // use.
        var first = Predict();
        ulong firstId = first.RuntimeID;
        var syncs = new List<SyncSkillUseType>();
        first.ActionOnSyncSkillUse = syncs.Add;
        first.SkillBlackBoard!.Set("Left", 7, E_BlackBoardTag.Server);
        // Moves the first use on to stage 2, so a second use that kept the old stage would fail
        // the check for stage 1.
        first.OnBreakStage();
        Assert.Equal(2, first.CurSkillStage!.StageID);
        first.OnExit(E_SkillExitType.ClientBreakSkill);
        Skills.EnterFrame(); // the ended cast leaves the list and goes back to the pool
        Assert.Empty(Skills.skillEntities);
        // Comes after the cast has left the controller's list and before the next use, which is
        // then expected to get the same object.
        EntityFactory.ClearReleasedObjects();

        var second = Predict();

        Assert.Same(first, second);
        Assert.NotEqual(firstId, second.RuntimeID);
        Assert.True(second.IsClientRunning);
        Assert.False(second.readyRelease);
        Assert.Equal(E_SkillExitType.Default, second.ExitType);
        Assert.Equal(0, second.BrokenStages);
        Assert.Equal((1, true), (second.CurSkillStage!.StageID, second.CurSkillStage.StageEnable));
        Assert.Equal(0, second.GetBlackValue<int>("Left", E_BlackBoardTag.Server));
        Assert.Null(second.ActionOnSyncSkillUse);
        // A listener left over from the first use would add an entry to syncs on this reply, so
        // the list has to stay empty.
        Skills.OnServerUseSkill(new SkillUseRet { SkillID = SkillId, RuntimeID = second.RuntimeID });
        Assert.Empty(syncs);
        Assert.Same(second, Skills.CurSkillEntity);
    }

    [Fact]
    public void The_use_reply_records_the_servers_attack_and_energy_speeds_and_a_release_forgets_them()
    {
        var cast = Predict();

        Skills.OnServerUseSkill(new SkillUseRet { SkillID = SkillId, RuntimeID = cast.RuntimeID, SAttackSpeed = 1200, SEnergySpeed = 800 });
        Assert.Equal((1200, 800), (cast.curAttackSpeed, cast.curEnergySpeed));

        // Released directly, without the controller, so the cleared speeds are the work of the
        // cast's own release.
        cast.Release();
        Assert.Equal((0, 0), (cast.curAttackSpeed, cast.curEnergySpeed));
    }

    [Fact]
    public void A_cast_still_held_by_the_unit_is_not_handed_out_again()
    {
        var first = Predict();
        // Run even though nothing was released: the held cast must not become available through
        // this pass.
        EntityFactory.ClearReleasedObjects();

        var second = Predict();

        Assert.NotSame(first, second);
        Assert.Equal(2, Skills.skillEntities.Count);
    }

    [Fact]
    public void A_reset_hands_every_cast_back_to_the_pool()
    {
        var cast = Predict();
        // The reply confirms the cast first, so the reset is tried on a cast the server knows and
        // not on a mere prediction.
        Skills.OnServerUseSkill(new SkillUseRet { SkillID = SkillId, RuntimeID = cast.RuntimeID });

        Skills.Reset();
        EntityFactory.ClearReleasedObjects();

        Assert.True(cast.IsReleased);
        Assert.Null(cast.SkillBlackBoard);
        Assert.Same(cast, Predict());
    }

    [Fact]
    public void A_predicted_use_turns_the_unit_to_its_aim_and_it_and_its_confirmation_are_each_told_to_the_casts_listeners()
    {
        var syncs = new List<SyncSkillUseType>();
        var turns = new List<(int Rotation, bool Server, bool Client)>();
        Skills.ActionOnSkillUpdateRotate = (rotation, server, client, _, _) => turns.Add((rotation, server, client));
        // Created and registered by hand because the listener has to be attached before the use
        // starts; UseNewSkill creates and starts in one call. Request and reply carry the same id,
        // 200077, which ties both to this cast.
        var cast = Skills.CreateSkillEntity(new SkillInfo { skillId = SkillId }, 200077);
        cast.ActionOnSyncSkillUse = syncs.Add;
        Skills.SetRunningSkill(cast);

        cast.ClientUseSkill(new SkillUseReq { SkillID = SkillId, RuntimeID = 200077, Rot = 120 }, 0);
        Assert.Equal([SyncSkillUseType.ClientPreUse], syncs);
        Assert.Equal([(120, false, true)], turns);
        Skills.OnServerUseSkill(new SkillUseRet { SkillID = SkillId, RuntimeID = 200077 });

        Assert.Equal([SyncSkillUseType.ClientPreUse, SyncSkillUseType.ServerUse], syncs);
    }

    /// <summary>
    /// The request goes in without an id and UseNewSkill writes the chosen one into it, so it is
    /// read only afterwards. Looking up by runtime id matters because two casts of the same skill
    /// can run at once.
    /// </summary>
    private SkillEntity Predict()
    {
        var request = new SkillUseReq { SkillID = SkillId };
        Skills.UseNewSkill(new SkillInfo { skillId = SkillId }, request, 0);
        return Skills.GetRunningSkill(request.RuntimeID)!;
    }
}
