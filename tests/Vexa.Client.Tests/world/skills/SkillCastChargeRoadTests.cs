/*
 * Drives a charged skill through press, hold and release and checks what is sent, which stage is
 * current and how the charge is counted. The constructor loads a document whose first stage opens
 * a charge and whose second stage holds a plain effect, fills the unit's slot with the skill, and
 * replaces the effect callback by one that records effect ids. Press sends a button event through
 * the controller, and Steps then moves controller and host forward together. The tests share the
 * bed's list of sent messages and the list of played effect ids.
 */
using Google.Protobuf;
using ProtoMsg;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Tests.World.Skills.Stages;
using VexaProject.Game.Skill;

namespace Vexa.Client.Tests.World.Skills;

/// <summary>
/// A charged skill from the press to the release through the unit's controller: its stage opens the charge, the
/// release plays it (at once, or once the least charge is reached), and the charge's end moves the cast on.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class SkillCastChargeRoadTests : IDisposable
{
    private const int SkillId = 4997;
    /// <summary>
    /// Seconds in one host frame, at thirty frames a second; the times in the skill document are in
    /// milliseconds.
    /// </summary>
    private const float Step = 1f / 30f;
    private readonly SkillControllerBed _bed = new();
    private readonly StageClock _clock = new();
    private readonly List<int> _played = [];
    private readonly SkillContainer _slot;

    public SkillCastChargeRoadTests()
    {
        // The charge needs 500 ms at least (MinTime), ends at 1500 ms (MaxTime) and gains a layer
        // each 200 ms, up to 5. Effect 2 sits in stage 2 alone, so finding its id among the played
        // ones shows that the cast got there.
        _bed.PutSkillDocument(SkillId, """
            { "Normals": [
                { "StageID": 1, "Start": 0, "End": 1500, "Duration": 1500, "StageType": 0, "StageNormal": { "Active": true, "LoopCount": 1 },
                  "Effects": [ { "data": [ { "EffectType": 72, "EffectID": 1, "Desc": "", "Next": [], "SaveSkill": false, "IsStageCancel": false,
                      "EffectLabels": [], "ClientDelayTime": 0, "ClinetExecuteTime": 0, "EffectEndTime": 1500, "ServerExecuteTime": 0,
                      "ServerNextDelayTime": 0, "ServerPreTime": 0, "InputKeys": [], "OutputKeys": ["Charge"],
                      "BaseEffect": { "OnTimeLogic": 4, "LayerTime": 200, "MinTime": 500, "MaxTime": 1500, "SegmentationTime": [], "MinLayer": 0, "MaxLayer": 5,
                                      "OutputKey": { "SaveSkill": false, "Result": "Charge" } } } ] } ] },
                { "StageID": 2, "Start": 1500, "End": 2000, "Duration": 500, "StageType": 0, "StageNormal": { "Active": true, "LoopCount": 1 },
                  "Effects": [ { "data": [ { "EffectType": 2, "EffectID": 2, "Desc": "", "Next": [], "SaveSkill": false, "IsStageCancel": false,
                      "EffectLabels": [], "ClientDelayTime": 0, "ClinetExecuteTime": 0, "EffectEndTime": 0, "ServerExecuteTime": 0,
                      "ServerNextDelayTime": 0, "ServerPreTime": 0, "InputKeys": [], "OutputKeys": [], "BaseEffect": null } ] } ] } ] }
            """);
        _slot = _bed.Skills.GetSkillContainer(SkillId)!;
        _slot.SetSkill(new SkillInfo { skillId = SkillId, cfg = new SkillConfig { ID = SkillId, CastMethod = CastMethodType.GatherWheelCast } });
        // Answering true reports each effect as played, so the cast carries on without a real
        // effect player.
        _bed.Skills.FuncOnPlayClientSkillEffect = (_, effect, _, _, _, _, _, _) =>
        {
            _played.Add(effect.EffectID);
            return true;
        };
    }

    private List<IMessage> Sent => _bed.Sent;

    public void Dispose()
    {
        // Released in the reverse of the order in which the fields are created.
        _clock.Dispose();
        _bed.Dispose();
    }

    [Theory]
    [InlineData(21, 0)] // held 700 ms: played when let go
    [InlineData(9, 5)]  // held 300 ms: not within 166 ms of the release, once the charge reaches 500 ms
    public void A_held_charge_is_played_when_let_go_once_it_has_its_least_time_and_the_cast_goes_on(int heldSteps, int quietSteps)
    {
        Assert.Equal(E_UseSkillResult.Succeed, Press(E_BtnInputType.PointerDown));
        var cast = _bed.Skills.GetRunningSkillID(SkillId)!;
        Assert.True(cast.Flag_StartEnergy);
        Steps(heldSteps);
        Assert.Equal(1, cast.CurSkillStage!.StageID);

        // Let go after 9 steps, the charge stands at 300 ms. Five more steps bring it to about 467
        // ms, still under 500, so no input may have gone out; the next two take it to about 533 ms
        // and the input must be there. After 21 steps it is at 700 ms, so the input has to be out
        // as soon as the release is handled.
        Assert.Equal(E_UseSkillResult.Succeed, Press(E_BtnInputType.PointerUp));
        Steps(quietSteps);
        Assert.Equal(quietSteps == 0 ? 1 : 0, Sent.OfType<PreSkillUseInputReq>().Count());
        Steps(2);

        var input = Assert.Single(Sent.OfType<PreSkillUseInputReq>());
        Assert.Equal((cast.RuntimeID, 1), (input.RuntimeID, input.EffectID));
        Assert.False(cast.Flag_StartEnergy);
        Assert.Equal(2, cast.CurSkillStage!.StageID);
        Assert.Contains(2, _played);
    }

    [Fact]
    public void A_charge_counts_its_layers_while_it_is_held()
    {
        var counts = new List<int>();
        // One call per change is expected, so the list would show a layer that was skipped or told
        // twice. 1033 / 200 gives five full layers, which is also MaxLayer, and the hold stays
        // short of the 1500 ms that would end the charge.
        _bed.Skills.ActionOnEnergyCountChange = (count, _) => counts.Add(count);
        Press(E_BtnInputType.PointerDown);

        Steps(31); // 1033 ms at 200 ms a layer

        Assert.Equal([1, 2, 3, 4, 5], counts);
        Assert.Equal(5, _bed.Skills.GetRunningSkillID(SkillId)!.GetCurEnergyCount(true));
    }

    [Fact]
    public void A_cast_handed_back_to_the_pool_while_it_charges_tells_its_charge_ended_first()
    {
        var ended = new List<SkillEntity>();
        _bed.Skills.ActionOnEnergyEnd += ended.Add;
        Press(E_BtnInputType.PointerDown);
        var cast = _bed.Skills.GetRunningSkillID(SkillId)!;
        // Three steps are about 100 ms, so the charge is still open and only the reset can end it.
        Steps(3);
        Assert.True(cast.Flag_StartEnergy);

        _bed.Skills.Reset();

        // Whoever holds the charging cast hears that its charge is over before the cast serves another use.
        Assert.Equal([cast], ended);
        Assert.True(cast.IsReleased);
    }

    [Fact]
    public void A_cast_started_within_a_step_of_its_stage_charges_nothing_in_the_step_it_skips()
    {
        // The 20 passed here is less than one step of about 33 ms. The first frame is therefore
        // expected to add no charge time, and the second to add exactly one step.
        _bed.Skills.UseNewSkill(_slot.CurSkillInfo, new SkillUseReq { SkillID = SkillId }, 20);
        var cast = _bed.Skills.GetRunningSkillID(SkillId)!;
        Assert.True(cast.Flag_StartEnergy);

        // The cast's own frame is called directly, so nothing but this cast moves between the two
        // readings.
        cast.EnterFrame();
        Assert.Equal(0, cast.energyTotalTime);

        cast.EnterFrame();
        Assert.Equal(StageClock.Step, cast.energyTotalTime, 3);
    }

    /// <summary>
    /// Each press builds a new request without a runtime id, so the release has to find the
    /// charging cast through the controller and not through an id it carries.
    /// </summary>
    private E_UseSkillResult Press(E_BtnInputType input) =>
        _bed.Skills.ClientUseSkill(_slot, new SkillUseReq { SkillID = SkillId }, CastMethodType.GatherWheelCast, input);

    /// <summary>
    /// The controller's frame comes first and the host's frame of the same length follows, so cast
    /// time and host time stay level after each step.
    /// </summary>
    private void Steps(int count)
    {
        for (int i = 0; i < count; i++)
        {
            _bed.Skills.EnterFrame();
            _bed.Host.RunFrames(1, Step);
        }
    }
}
