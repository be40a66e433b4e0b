/*
 * Checks that a scene effect requested through the skill presenter reaches the process-wide effect
 * service and plays with the requested place, turn and scale. The constructor registers a burst
 * template and points the service at a scene root of its own. Dispose has to undo both the root
 * and the cache entry, because the service outlives the test.
 */
using System.Numerics;
using Vexa.Client.Tests.Views.Support;
using Vexa.Client.Views;
using Vexa.Engine;
using VexaProject.Service.LocalDynamic;

namespace Vexa.Client.Tests.Resources.Effects;

/// <summary>The skill runtime's scene effects through the process-wide effect service.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SceneSkillEffectPresenterTests : IDisposable
{
    private const string Name = "fx/presentertest/Burst";
    private readonly ViewBed _bed = new();
    private readonly Transform _sceneRoot = new SceneObject("FxSceneRoot").Transform;
    /// <summary>
    /// Captured by a field initializer, before the constructor body overwrites the service's root.
    /// </summary>
    private readonly Transform? _previousSceneRoot = LocalFxManager.Instance.FxSceneRoot;

    public SceneSkillEffectPresenterTests()
    {
        _bed.World.Config.Loader.Add(Name.ToLowerInvariant(), EffectTemplates.Burst(Name.ToLowerInvariant(), duration: 30f));
        LocalFxManager.Instance.FxSceneRoot = _sceneRoot;
    }

    public void Dispose()
    {
        // The finally block restores the shared service even if disposing the bed throws.
        try
        {
            _bed.Dispose();
        }
        finally
        {
            var fx = LocalFxManager.Instance;
            fx.FxSceneRoot = _previousSceneRoot;
            fx.FxResouceCaches.Remove(Name);
            EffectBed.Unsubscribe(fx);
        }
    }

    [Fact]
    public void A_skills_effect_at_a_point_plays_in_the_scene_under_its_full_name_at_its_place_turn_and_scale()
    {
        var request = new FxParam { playTime = -1f, scaleXYZ = new Vector3(1, 1, 2) };

        new SceneSkillEffectPresenter().PlayEnvFx(Name, new Vector3(2, 0, 1), new Vector3(0, 90, 0), request);
        // The effect enters the cache through a load, so loads are completed before the lookup.
        _bed.CompleteLoads();

        // An actor effect's name is its whole path: no category folder goes in front of it.
        var effect = Assert.Single(LocalFxManager.Instance.FxResouceCaches[Name]).ge!;
        Assert.True(effect.Playing);
        Assert.Same(_sceneRoot, effect.Transform.Parent);
        Assert.Equal(new Vector3(2, 0, 1), effect.Transform.Position);
        Assert.Equal(90, effect.Transform.EulerAngles.Y, 3);
        Assert.Equal(new Vector3(1, 1, 2), effect.Transform.LocalScale);
    }
}
