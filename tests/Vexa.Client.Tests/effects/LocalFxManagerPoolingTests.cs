/*
 * Follows effect instances through the service's pool: made from a template, handed out, stopped
 * or returned, reused for the same path and category, and finally released. The service keeps its
 * records in a list per path, under the mixed-case path, while the loader knows the template by
 * its lower-case address. Nothing moves by itself here: the bed's Run and Settle advance frames
 * and complete asynchronous loads, and idle age comes from a clock set by hand. Destruction is
 * checked after a further frame.
 */
using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Client.Tests.Framework.Time;
using Vexa.Client.Tests.Support;
using Vexa.Client.Views;
using Vexa.Engine;
using VexaProject.Service.LocalDynamic.Fx;
using VexaProjectDef;

namespace Vexa.Client.Tests.Resources.Effects;

[Collection(SharedStateCollection.Name)]
public sealed class LocalFxManagerPoolingTests : IDisposable
{
    private const string BurstPath = "perfab/fx/scenefx/burst";
    private readonly EffectBed _bed = new();

    /// <summary>
    /// One second without a delay makes the limit 1 s, so the runs of 1.2 s and 1.5 s below outlast
    /// the effect.
    /// </summary>
    public LocalFxManagerPoolingTests() => _bed.Add(EffectTemplates.Burst(BurstPath, duration: 1f, delay: 0f));

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// A play time of zero uses the template's duration, and -1 plays until the effect is stopped
    /// or returned.
    /// </summary>
    private GameEffect? PlayBurst(float playTime = 0f) =>
        _bed.Fx.AddEnvEffect("Burst", new Vector3(2f, 0f, 1f), Vector3.Zero, LocalEffectTags.Env, Vector3.One, playTime);

    [Fact]
    public void An_environment_effect_plays_under_the_scene_root_at_its_place()
    {
        var effect = PlayBurst()!;

        Assert.Same(_bed.SceneRoot, effect.Transform.Parent);
        Assert.Equal(("Burst", new Vector3(2f, 0f, 1f)), (effect.SceneObject.Name, effect.Transform.Position));
        Assert.True(effect.Playing);
        Assert.True(effect.mainPs!.IsPlaying);
    }

    [Fact]
    public void An_effect_that_stopped_goes_back_to_its_pool_and_is_handed_out_again_for_the_same_address()
    {
        var first = PlayBurst()!;
        // The effect stops by itself after 1 s. No ReturnEffect is needed for the next request to
        // get the same instance, with one load and one record in all.
        _bed.Run(1.2f);
        Assert.False(first.Playing);

        var second = PlayBurst();

        Assert.Same(first, second);
        Assert.True(second!.Playing);
        Assert.Equal(1, _bed.Loader.LoadCount(BurstPath));
        Assert.Single(_bed.Fx.FxResouceCaches["Perfab/Fx/SceneFx/Burst"]);
    }

    [Fact]
    public void An_effect_returned_early_is_parked_idle_and_handed_out_again()
    {
        // Without a limit the effect cannot stop by itself, so the return is what ends it.
        var first = PlayBurst(-1f)!;

        _bed.Fx.ReturnEffect(first);

        Assert.False(first.Playing);
        Assert.StartsWith("NodePool_Fx", first.Transform.Parent!.SceneObject.Name);
        Assert.Same(first, PlayBurst());
        // Reuse moves the instance from the pool's node back under the scene root.
        Assert.Same(_bed.SceneRoot, first.Transform.Parent);
    }

    [Fact]
    public void Effects_playing_at_once_are_separate_instances()
    {
        var first = PlayBurst();
        // The first burst is still playing and so is not free, which forces a second instance and
        // a second record.
        var second = PlayBurst();

        Assert.NotSame(first, second);
        Assert.Equal(2, _bed.Fx.FxResouceCaches["Perfab/Fx/SceneFx/Burst"].Count);
    }

    [Fact]
    public void An_idle_instance_is_not_handed_out_for_another_category_of_the_same_path()
    {
        var environment = PlayBurst()!;
        _bed.Fx.ReturnEffect(environment);

        // The path matches the idle instance but the category does not: that one was made as Env,
        // and a player effect is ActorFx.
        var actor = _bed.Fx.AddPlayerEffect("Perfab/Fx/SceneFx/Burst", new SceneObject("Owner").Transform, Vector3.One);

        Assert.NotSame(environment, actor);
        Assert.Equal(LocalEffectTags.ActorFx, actor!.M_localEffectTags);
    }

    [Fact]
    public void The_close_callback_of_a_view_request_runs_once_when_its_effect_stops()
    {
        var request = new FxGeParam();
        int closes = 0;
        request.SetCloseAction(() =>
        {
            closes++;
            request.Reset();
        });
        var owner = new SceneObject("Owner");
        var effect = _bed.Fx.AddPlayerEffect("Perfab/Fx/SceneFx/Burst", owner.Transform, Vector3.One)!;
        // Ties the request to the effect, so that the effect's stop runs the request's close
        // action.
        request.SetGameEffect(effect);

        _bed.Run(1.5f);
        Assert.Equal(1, closes);
        Assert.True(request.IsClosed);

        // The reused instance has no request this time. If the old callback had stayed with it,
        // the second stop would raise the count to 2.
        var again = _bed.Fx.AddPlayerEffect("Perfab/Fx/SceneFx/Burst", owner.Transform, Vector3.One);
        _bed.Run(1.5f);
        Assert.Same(effect, again);
        Assert.Equal(1, closes);
    }

    [Fact]
    public void An_effect_whose_owner_is_destroyed_stops_and_is_not_handed_out_again()
    {
        var owner = new SceneObject("Owner");
        var effect = _bed.Fx.AddPlayerEffect("Perfab/Fx/SceneFx/Burst", owner.Transform, Vector3.One, playTime: -1f)!;
        // Fetched while the effect is alive, so the system can still be checked after the owner
        // has taken the effect down with it.
        var system = effect.mainPs!;

        SceneObject.Destroy(owner);
        // Play time is unlimited, so the owner's destruction is the sole reason for the effect to
        // end during this frame.
        _bed.Run(0.1f);

        Assert.True(effect.IsDestroyed);
        Assert.False(system.IsActiveAndEnabled);
        var next = _bed.Fx.AddPlayerEffect("Perfab/Fx/SceneFx/Burst", new SceneObject("Other").Transform, Vector3.One);
        Assert.NotSame(effect, next);
        Assert.DoesNotContain(_bed.Fx.FxResouceCaches["Perfab/Fx/SceneFx/Burst"], record => record.ge == effect);
    }

    /// <summary>
    /// Of three idle instances, the first two release types keep none. Force outlives the scene
    /// change but is cut down to one per path, so two of the three still go.
    /// </summary>
    [Theory]
    [InlineData(ResoruceReleaseType.MapSceneAndServerID, 0)]
    [InlineData(ResoruceReleaseType.Scene, 0)]
    [InlineData(ResoruceReleaseType.Force, 1)]
    public void A_scene_change_releases_all_but_forced_effects_and_keeps_at_most_the_oldest_per_path(ResoruceReleaseType releaseType, int kept)
    {
        var owner = new SceneObject("Owner").Transform;
        // ToList makes all three effects before any is returned. Returned one by one, they would
        // have been a single instance handed out three times.
        var effects = Enumerable.Range(0, 3)
            .Select(_ => _bed.Fx.AddPlayerEffect("Perfab/Fx/SceneFx/Burst", owner, Vector3.One, releaseType: releaseType)!).ToList();
        effects.ForEach(_bed.Fx.ReturnEffect);

        GlobalEvent.OnDiffMap_SceneChange.Invoke("MainTown", "Map_4");
        _bed.Run(0.1f);

        var records = _bed.Fx.FxResouceCaches["Perfab/Fx/SceneFx/Burst"];
        Assert.Equal(kept, records.Count);
        Assert.Equal(3 - kept, effects.Count(e => e.IsDestroyed));
        if (kept == 1)
        {
            Assert.Same(effects[0], records[0].ge);
        }
    }

    [Fact]
    public void Map_and_server_changes_leave_the_effects_alone()
    {
        PlayBurst();

        // The service listens to both of these events as well as to the scene change, but gives up
        // no record for them.
        GlobalEvent.OnMapChange.Invoke(1, 2);
        GlobalEvent.OnServerIDChange.Invoke(7UL, 8UL);

        Assert.Single(_bed.Fx.FxResouceCaches["Perfab/Fx/SceneFx/Burst"]);
    }

    [Fact]
    public void An_instance_idle_for_five_minutes_goes_when_the_next_new_instance_is_made()
    {
        using var time = new TimeScope(8);
        _bed.Add(EffectTemplates.Burst("perfab/fx/scenefx/smoke"));
        var old = PlayBurst()!;
        _bed.Fx.ReturnEffect(old);

        // One millisecond short of five minutes (300,000 ms) the instance stays, although making
        // the smoke effect looks for expired ones.
        time.Clock.UtcNow += TimeSpan.FromMilliseconds(299_999);
        _bed.Fx.AddEnvEffect("Smoke", Vector3.Zero, Vector3.Zero, LocalEffectTags.Env, Vector3.One);
        _bed.Run(0.1f);
        Assert.False(old.IsDestroyed);

        // The idle time is now exactly 300,000 ms, which already counts as expired.
        time.Clock.UtcNow += TimeSpan.FromMilliseconds(1);
        // The first smoke has played 0.1 s of its 2 s, so it is not free and a new instance has to
        // be made, which triggers the clearing.
        _bed.Fx.AddEnvEffect("Smoke", Vector3.Zero, Vector3.Zero, LocalEffectTags.Env, Vector3.One);
        _bed.Run(0.1f);
        Assert.True(old.IsDestroyed);
        // The path keeps its entry, now with an empty list.
        Assert.Empty(_bed.Fx.FxResouceCaches["Perfab/Fx/SceneFx/Burst"]);
    }

    [Fact]
    public void Clearing_a_category_releases_its_instances_whatever_their_release_type()
    {
        var environment = PlayBurst()!;
        var actor = _bed.Fx.AddPlayerEffect("Perfab/Fx/SceneFx/Burst", new SceneObject("Owner").Transform, Vector3.One, releaseType: ResoruceReleaseType.Force)!;

        // Clears by category: the Force type that survives a scene change does not help here, and
        // the Env instance of the same path is left alone.
        _bed.Fx.ClearActorFx();
        _bed.Run(0.1f);

        Assert.True(actor.IsDestroyed);
        Assert.False(environment.IsDestroyed);
    }

    [Fact]
    public void A_missing_template_gives_nothing_and_says_which_file()
    {
        using var log = new LogCapture();

        var effect = _bed.Fx.AddEnvEffect("Nowhere", Vector3.Zero, Vector3.Zero, LocalEffectTags.Env, Vector3.One);

        Assert.Null(effect);
        Assert.Contains("cant find file ! : Perfab/Fx/SceneFx/Nowhere", log.TextsAt(LogLevel.Warning).Last());
    }

    [Fact]
    public void An_asynchronous_environment_effect_plays_once_its_template_arrives()
    {
        _bed.Fx.AddEnvEffectAsync("Burst", new Vector3(0f, 0f, 3f), Vector3.Zero, LocalEffectTags.Env, Vector3.One);
        // No record exists while the load is pending; the record comes with the instance.
        Assert.Empty(_bed.Fx.FxResouceCaches);

        // Settle completes the load in frames of no time, so the 1 s burst is still at its start
        // when checked.
        _bed.Settle();

        var record = Assert.Single(_bed.Fx.FxResouceCaches["Perfab/Fx/SceneFx/Burst"]);
        Assert.True(record.ge!.Playing);
        Assert.Equal(new Vector3(0f, 0f, 3f), record.ge.Transform.Position);
    }

    [Fact]
    public void An_asynchronous_actor_effect_whose_request_closed_meanwhile_is_handed_over_and_not_played()
    {
        var request = new FxGeParam();
        GameEffect? handed = null;
        _bed.Fx.AddPlayerEffectAsync("Perfab/Fx/SceneFx/Burst", new SceneObject("Owner").Transform, Vector3.One, fxGeParam: request,
            callBack: ge =>
            {
                handed = ge;
                // The callback's argument can be null, so it is checked before being handed to the
                // request.
                if (ge is not null)
                {
                    request.SetGameEffect(ge);
                }
            });

        // Closes the request while its load is still pending, which is why this must come before
        // Settle.
        request.Reset();
        _bed.Settle();

        Assert.NotNull(handed);
        Assert.False(handed!.Playing);
        // The callback did offer the effect to the request, but a closed request does not take it.
        Assert.Null(request.ge);
    }

    [Fact]
    public void An_asynchronous_actor_effect_plays_on_its_owner_on_the_entity_layer()
    {
        var owner = new SceneObject("Owner");
        var request = new FxGeParam();
        _bed.Fx.AddPlayerEffectAsync("Perfab/Fx/SceneFx/Burst", owner.Transform, Vector3.One, moveOffset: new Vector3(0f, 1f, 0f),
            fxGeParam: request, callBack: ge => request.SetGameEffect(ge!));

        _bed.Settle();

        Assert.True(request.ge!.Playing);
        Assert.Same(owner.Transform, request.ge.Transform.Parent);
        // The move offset ends up as the position relative to the owner, not as a place in the
        // world.
        Assert.Equal(new Vector3(0f, 1f, 0f), request.ge.Transform.LocalPosition);
        Assert.Equal(LayerMask.NameToLayer("Entity"), request.ge.SceneObject.Layer);
    }
}
