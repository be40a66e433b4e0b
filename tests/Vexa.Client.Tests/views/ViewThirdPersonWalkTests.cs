/*
 * Covers positions reported for a unit through DoThdPsnMove, which the view queues in
 * ThdPersionDataCache and walks one after another with LerpMover1. A report that arrives during a
 * walk or a skill move waits its turn. Tests read each walk's Duration to see the speed it was
 * given.
 */
using System.Numerics;
using Vexa.Client.Tests.Views.Support;

namespace Vexa.Client.Tests.Views;

[Collection(SharedStateCollection.Name)]
public sealed class ViewThirdPersonWalkTests : IDisposable
{
    private readonly ViewBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void Reports_that_pile_up_are_walked_in_order_faster_by_a_tenth_per_waiting_report_and_the_unit_then_idles()
    {
        var view = _bed.CreateLoaded();
        _bed.Unit.Speed = 2f;
        view.Transform.Position = Vector3.Zero;
        var durations = new List<float>();

        _bed.Unit.DoThdPsnMove!(new Vector3(2f, 0f, 0f));
        durations.Add(view.LerpMover1!.Duration);
        _bed.Unit.DoThdPsnMove!(new Vector3(4f, 0f, 0f));
        _bed.Unit.DoThdPsnMove!(new Vector3(6f, 0f, 0f));
        // With one report still waiting, the second walk runs at 2 × 1.1 = 2.2 m/s and takes 2 /
        // 2.2 = 0.909 s. The third has none behind it and takes 1 s again.
        for (int walk = 0; walk < 2; walk++)
        {
            // A new mover object marks the start of the next walk.
            var running = view.LerpMover1;
            _bed.Host.RunUntil(() => view.LerpMover1 != running);
            durations.Add(view.LerpMover1!.Duration);
        }
        _bed.Host.RunUntil(() => _bed.Unit.States.Count > 0);

        Assert.Equal(1f, durations[0], 3);
        Assert.Equal(1f / 1.1f, durations[1], 2);
        Assert.Equal(1f, durations[2], 2);
        Assert.Equal(["Idle"], _bed.Unit.States);
        Assert.Equal(6f, _bed.Unit.CurrentPos.X, 3);
    }

    [Fact]
    public void A_report_during_a_skill_move_waits_and_does_not_cut_the_skill_move_short()
    {
        var view = _bed.CreateLoaded();
        _bed.Unit.Speed = 2f;
        bool? skillDone = null;
        _bed.Unit.DoSkillPathMove!(new Vector3(0f, 0f, 3f), 0.5f, default, default, "dash", ok => skillDone = ok);

        _bed.Unit.DoThdPsnMove!(new Vector3(5f, 0f, 0f));
        // 40 frames are 0.67 s, past the 0.5 s skill move, yet the report is still in the cache.
        _bed.Host.RunFrames(40, 1f / 60f);

        Assert.True(skillDone);
        Assert.Equal(new Vector3(0f, 0f, 3f), _bed.Unit.CurrentPos with { Y = 0f });
        Assert.Single(view.ThdPersionDataCache);
    }
}
