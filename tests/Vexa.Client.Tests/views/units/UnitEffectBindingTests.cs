/*
 * Plays an effect on a unit through its start and stop actions, and checks that it hangs on the
 * model, is registered with the shared effect manager and is fully let go afterwards. The manager
 * outlives each test, so Dispose takes this test's entries out of it.
 */
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Tests.Resources.Effects;
using Vexa.Client.Views;
using VexaProject.Service.LocalDynamic;

namespace Vexa.Client.Tests.Views.Units;

[Collection(SharedStateCollection.Name)]
public sealed class UnitEffectBindingTests : IDisposable
{
    private const string Folder = "fx/bindtest";

    private readonly UnitViewBed _bed = new();

    /// <summary>
    /// The burst lasts 30 s, so within the test only the stop request can end it.
    /// </summary>
    public UnitEffectBindingTests() => _bed.Bed.Config.Loader.Add(Folder + "/glow", EffectTemplates.Burst(Folder + "/glow", duration: 30f));

    public void Dispose()
    {
        try
        {
            _bed.Dispose();
        }
        finally
        {
            // The cleanup sits in a finally block so that a failing bed disposal cannot leave
            // effects or subscriptions behind for later tests.
            LocalFxManager.Instance.FxResouceCaches.Remove(Folder + "/Glow");
            LocalFxManager.Instance.fxGeParamRecords.Clear();
            EffectBed.Unsubscribe(LocalFxManager.Instance);
        }
    }

    [Fact]
    public void A_units_effect_requests_play_on_its_model_through_the_effect_budget_and_its_stop_requests_close_them()
    {
        _bed.Enter();
        var view = _bed.View<ViewVitalMonsterAnim>();
        var request = new FxParam { baseKey = "aura", effectPath = "Glow", hangPoint = HangPoint.Root, isFollowRot = true, isFollowMove = true, playTime = -1f, speedMultiplier = 1f };

        _bed.Unit.ActionOnPlaySpecialEffects!(request, "skill", Folder);
        _bed.Bed.Config.RunResourceQueues();
        _bed.Bed.Config.Loader.CompleteAll();
        _bed.Bed.Config.RunResourceQueues();
        // The view files the effect under the request's key joined to the group name passed with
        // it, here "skill"; the stop request must name the same pair.
        var record = view.gameEffctDic[request.Key + "_skill"];
        bool registered = LocalFxManager.Instance.fxGeParamRecords.Contains(record);
        // The instance and its parent are read before the stop, because stopping clears the
        // record's reference and moves the instance off the model.
        var instance = record.ge!;
        var anchor = instance.Transform.Parent;
        _bed.Unit.ActionOnStopSpecialEffects!(request, "skill");

        Assert.True(registered);
        Assert.Same(view.AnimationPlayer!.Transform, anchor);
        Assert.Empty(view.gameEffctDic);
        Assert.DoesNotContain(record, LocalFxManager.Instance.fxGeParamRecords);
        Assert.Null(record.ge);
        Assert.NotSame(view.AnimationPlayer.Transform, instance.Transform.Parent);
    }
}
