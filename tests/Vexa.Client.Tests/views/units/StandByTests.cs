/*
 * Lets a monster idle through four stretches of time on one running world and counts the fidgets
 * started in each, to pin down both the wait before a fidget and the limit of two. Idle drives
 * loads, steps and frames together and returns the count for its stretch.
 */
using Vexa.Client.Views;

namespace Vexa.Client.Tests.Views.Units;

[Collection(SharedStateCollection.Name)]
public sealed class StandByTests : IDisposable
{
    private readonly UnitViewBed _bed = new(standClip: "Fidget", standCount: 2, standProbability: 10000, standWait: 3000);

    public void Dispose() => _bed.Dispose();

    /// <summary>Runs the world for that long, letting every clip load arrive and the unit step each frame; counts the fidgets started.</summary>
    private int Idle(float seconds, ViewVitalMonsterAnim view)
    {
        int fidgets = 0;
        // Starting from the clip already playing keeps a fidget that runs over from the previous
        // call from being counted twice.
        string? playing = view.AnimationPlayer?.CurrentState?.Clip.Name;
        for (int frame = 0; frame < (int)MathF.Round(seconds * 30f); frame++)
        {
            // The first pass hands queued requests to the loader, and the second delivers what the
            // loader has completed.
            _bed.Bed.Config.RunResourceQueues();
            _bed.Bed.Config.Loader.CompleteAll();
            _bed.Bed.Config.RunResourceQueues();
            _bed.Step();
            _bed.Run(1f / 30f);
            string? now = view.AnimationPlayer?.CurrentState?.Clip.Name;
            if (now == "Fidget" && playing != "Fidget")
            {
                fidgets++;
            }

            playing = now;
        }

        return fidgets;
    }

    [Fact]
    public void An_idling_unit_fidgets_after_each_wait_up_to_its_avatars_count_and_then_no_more()
    {
        _bed.AddClip(UnitViewBed.Clip("Idle", 1f, loop: true));
        _bed.AddClip(UnitViewBed.Clip("Fidget", 0.5f));
        _bed.Enter();
        var view = _bed.View<ViewVitalMonsterAnim>();

        // The stretches add up to 2.8, 3.3, 6.8 and 11.8 s, so the first fidget must start between
        // 2.8 and 3.3 s, around the 3 s wait.
        int first = Idle(2.8f, view);
        int second = Idle(0.5f, view);
        int third = Idle(3.5f, view);
        int after = Idle(5f, view);

        Assert.Equal((0, 1, 1, 0), (first, second, third, after));
        Assert.Equal(2, view.VitalAnim.standCount);
    }
}
