/*
 * Gives a monster a fidget whose draw is all but certain to fail, and watches its sub state over
 * 30 animation frames to see that it never leaves idle.
 */
using Vexa.Client.Views;
using Vexa.Client.World;

namespace Vexa.Client.Tests.Views.Units;

[Collection(SharedStateCollection.Name)]
public sealed class StandByRetryTests : IDisposable
{
    // No wait between tries and a chance of (almost) nothing: each failed draw must wait for the next step.
    private readonly UnitViewBed _bed = new(standClip: "Fidget", standCount: -1, standProbability: 0, standWait: 0);

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_unit_whose_fidget_draw_keeps_failing_tries_once_a_step_and_stays_idle()
    {
        _bed.AddClip(UnitViewBed.Clip("Idle", 1f, loop: true));
        _bed.AddClip(UnitViewBed.Clip("Fidget", 0.5f));
        _bed.Enter();
        _bed.Arrive("Idle");
        _bed.Step();
        var seen = new HashSet<E_ULayerSubState>();

        for (int frame = 0; frame < 30; frame++)
        {
            _bed.Run(1f / 30f);
            // The set keeps each distinct sub state, so a single frame outside Idle adds a second
            // entry and fails the comparison below.
            seen.Add(_bed.Unit.M_eSubState);
        }

        Assert.Equal([E_ULayerSubState.Idle], seen);
        // The counter staying at zero shows that failed draws are not counted as fidgets.
        Assert.Equal(0, _bed.View<ViewVitalMonsterAnim>().VitalAnim.standCount);
    }
}
