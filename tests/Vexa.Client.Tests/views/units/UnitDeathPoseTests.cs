/*
 * Sends a unit through hurt, idle and death in quick succession and checks that the death clip
 * ends at full weight on its last frame. The cases pair two view classes with a death clip that
 * arrives either at once or five frames after the request.
 */
using Vexa.Client.Views;
using Vexa.Client.World;

namespace Vexa.Client.Tests.Views.Units;

/// <summary>A unit hit just before it dies: the hurt clip still fades out when the death clip takes over.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class UnitDeathPoseTests
{
    [Theory]
    [InlineData(nameof(ViewVitalMonsterAnim), 0)]
    [InlineData(nameof(ViewVitalMonsterAnim), 5)]
    [InlineData(nameof(ViewVitalAnim), 0)]
    [InlineData(nameof(ViewVitalAnim), 5)]
    public void A_unit_that_dies_as_its_hurt_clip_ends_lies_on_the_death_clips_last_frame(string viewName, int framesBeforeDeathClip)
    {
        using var bed = new UnitViewBed(viewName);
        bed.AddClip(UnitViewBed.Clip("Idle", 1f, loop: true));
        bed.AddClip(UnitViewBed.Clip("Hurt", 0.45f));
        bed.AddClip(UnitViewBed.Clip("Die", 1.2f));
        bed.Enter();
        bed.Arrive("Idle");
        bed.Step();
        var view = (ViewVitalNPCNormal)ViewFactory.GetView(bed.Unit)!;
        // Both view classes are reached through their common base, and the state machine is read
        // through the interface they share.
        var machine = ((I_VVitalAnim)view).StateMachine;

        bed.Unit.SetSubState(E_ULayerSubState.Hurt, AnimParam.Create(null, 1), null);
        bed.Arrive("Hurt");
        // Ten frames are about 0.33 s, so the 0.45 s hurt clip is still running when idle and
        // death are requested.
        Frames(bed, 10);
        bed.Unit.SetSubState(E_ULayerSubState.Idle, AnimParam.Create(null, 1), null);
        bed.Arrive("Idle");
        bed.Unit.SetSubState(E_ULayerSubState.Deading, AnimParam.Create(null, 1), null);
        Frames(bed, framesBeforeDeathClip);
        bed.Arrive("Die");
        // 60 frames make 2 s, well past the 1.2 s death clip, so any blend has time to settle.
        Frames(bed, 60);

        Assert.Equal(E_ULayerSubState.Deading, machine.CurrentState!.AnimState);
        var die = view.AnimationPlayer!.GetState("Die")!;
        Assert.Equal(1f, die.Weight);
        // Normalized time can run on past 1 after the clip's end, hence a lower bound instead of
        // equality.
        Assert.True(die.NormalizedTime >= 1f, $"the death clip stands at {die.NormalizedTime:0.00} of its length");
    }

    // Each frame: the fixed world step that enters a pending state, then the animation moves on.
    private static void Frames(UnitViewBed bed, int count)
    {
        for (int i = 0; i < count; i++)
        {
            bed.Step();
            bed.Run(1f / 30f);
        }
    }
}
