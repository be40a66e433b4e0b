/*
 * Exercises the components that start and stop sounds from the scene: ambience zones, scene music,
 * listener zones, the battle music parameter and the stop on the main player's death. Zone builds
 * an active trigger box, and a walker or the global listener is then moved in and out of it, with
 * host steps in between to let the engine catch up. Results are read from the posts the bed
 * records, from AudioEvents and AudioStates, and from PlayingSceneEvents, the sound service's list
 * of scene events now playing. That list belongs to a shared instance, so it is emptied after each
 * test.
 */
using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Client.Resources;
using Vexa.Client.Services;
using Vexa.Engine;

namespace Vexa.Client.Tests.Services.Sound;

[Collection(SharedStateCollection.Name)]
public sealed class SceneSoundTests : IDisposable
{
    private static readonly AudioEventReference Wind = new("Play_Wind", 501);
    private static readonly AudioEventReference Horn = new("Play_Horn", 502);

    /// <summary>
    /// The ids match the references above. Wind loops, so it ends when something stops it; Horn
    /// runs out by itself after 0.3 s.
    /// </summary>
    private readonly SoundBed _bed = new SoundBed(
        new("Amb", "Play_Wind", 5, "Amb_volume", Loop: true, Id: 501),
        new("Amb", "Play_Horn", 0.3, "Amb_volume", Id: 502)).Started();

    /// <summary>
    /// SoundBed.Dispose does not itself clear the scene event list or destroy the global modules,
    /// so both are dealt with here first, while the bed's host still exists.
    /// </summary>
    public void Dispose()
    {
        _bed.Sound.PlayingSceneEvents.Clear();
        GlobalModules.Existing?.DestroySelf();
        _bed.Dispose();
    }

    /// <summary>A trigger box of 4 m around the point, carrying the component.</summary>
    private static T Zone<T>(Vector3 at, Action<T>? setUp = null) where T : Component, new()
    {
        var zone = new SceneObject(typeof(T).Name);
        // The object stays inactive until the collider and the setUp values are in place, so the
        // component does not become active without its event.
        zone.SetActive(false);
        zone.Transform.Position = at;
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(4f);
        var component = zone.AddComponent<T>();
        setUp?.Invoke(component);
        zone.SetActive(true);
        return component;
    }

    // The global listener, away from every zone.
    private TriggerProbe Ear()
    {
        // The listener brings its own probe, so none is added. Parking it at x = 50 makes a later
        // move into a zone a real entry.
        var ear = _bed.Sound.GlobalListener!.GetComponent<TriggerProbe>()!;
        MoveTo(ear, new Vector3(50f, 0f, 0f));
        return ear;
    }

    private static TriggerProbe Walker(string tag)
    {
        var walker = new SceneObject(tag) { Tag = tag };
        walker.Transform.Position = new Vector3(50f, 0f, 0f);
        return walker.AddComponent<TriggerProbe>();
    }

    /// <summary>
    /// Probe is called by hand because a new position alone reports no touch at once; with it,
    /// entering a zone shows up without a host step.
    /// </summary>
    private static void MoveTo(TriggerProbe walker, Vector3 at)
    {
        walker.Transform.Position = at;
        walker.Probe();
    }

    private int PostsOf(string name) => _bed.Posted.Count(p => p.Name == name);

    [Fact]
    public void An_ambience_zone_plays_once_while_the_main_player_stands_in_it_and_stops_when_they_leave()
    {
        var zone = Zone<AmbienceZone>(Vector3.Zero, z => z.OnTriEvent = Wind);
        _bed.Host.Step(0.02f);
        var player = Walker(AmbienceZone.MainPlayerTag);

        MoveTo(player, Vector3.Zero);
        // The box reaches 2 m to each side, so x = 1 is still inside and this move must not post
        // again.
        MoveTo(player, new Vector3(1f, 0f, 0f));

        var played = Assert.Single(_bed.Posted);
        Assert.Equal(("Play_Wind", zone.SceneObject), (played.Name, played.Target));
        Assert.Equal([Wind], _bed.Sound.PlayingSceneEvents);

        MoveTo(player, new Vector3(50f, 0f, 0f));
        // Leaving is checked after one more step, which gives the stop time to take effect.
        _bed.Host.Step(0.02f);

        Assert.False(AudioEvents.IsPlaying(played.Id));
        Assert.Empty(_bed.Sound.PlayingSceneEvents);
    }

    [Fact]
    public void A_second_zone_of_the_same_ambience_and_other_walkers_post_nothing()
    {
        Zone<AmbienceZone>(Vector3.Zero, z => z.OnTriEvent = Wind);
        Zone<AmbienceZone>(new Vector3(3f, 0f, 0f), z => z.OnTriEvent = Wind);
        _bed.Host.Step(0.02f);
        var player = Walker(AmbienceZone.MainPlayerTag);
        // This walker carries the tag "Player" instead of MainPlayerTag, so it must not count as
        // the main player.
        var other = Walker("Player");

        MoveTo(other, new Vector3(3f, 0f, 0f));
        MoveTo(player, Vector3.Zero);
        // The boxes span x = -2 to 2 and x = 1 to 5, so at 1.5 the player enters the second
        // without leaving the first. Wind is already playing then, and the second zone must stay
        // silent.
        MoveTo(player, new Vector3(1.5f, 0f, 0f));

        Assert.Equal(1, PostsOf("Play_Wind"));
    }

    [Fact]
    public void Scene_music_plays_for_as_long_as_its_object_lives_and_a_second_emitter_of_it_posts_nothing()
    {
        var first = Zone<SceneBgm>(Vector3.Zero, z => z.OnTriEvent = Wind);
        Zone<SceneBgm>(new Vector3(10f, 0f, 0f), z => z.OnTriEvent = Wind);
        // No walker is needed: the step alone starts the music. Both emitters ask for Wind, and
        // the single post shows that the second one held back.
        _bed.Host.Step(0.02f);

        var played = Assert.Single(_bed.Posted);
        Assert.Same(first.SceneObject, played.Target);

        SceneObject.Destroy(first.SceneObject);
        _bed.Host.Step(0.02f);
        _bed.Host.Step(0.02f);

        Assert.False(AudioEvents.IsPlaying(played.Id));
        // The empty list also shows that the second emitter, still alive, does not take over the
        // music when the first is gone.
        Assert.Empty(_bed.Sound.PlayingSceneEvents);
    }

    [Fact]
    public void A_scene_event_whose_bank_is_unknown_plays_nothing()
    {
        // Neither this name nor the id 999 is in the index the bed was built with, so no bank can
        // be found for the event.
        Zone<SceneBgm>(Vector3.Zero, z => z.OnTriEvent = new AudioEventReference("Play_Missing", 999));
        _bed.Host.Step(0.02f);

        Assert.Empty(_bed.Posted);
    }

    [Fact]
    public void A_listener_zone_fires_its_event_once_on_entering_and_stops_it_and_fires_empty_on_leaving()
    {
        var ear = Ear();
        var fired = new List<SceneObject?>();
        var zone = Zone<ListenerTriggerEnter>(Vector3.Zero, z => z.SceneObject.AddComponent<AudioEventEmitter>().Event = Horn);
        // The test loads Horn's bank itself, a call the ambience and scene music tests do not
        // make.
        _bed.Sound.LoadBank("Amb");
        _bed.Host.Step(0.02f);
        zone.triggerDelegate += fired.Add;
        var player = Walker(AmbienceZone.MainPlayerTag);

        // The main player goes in first and must set nothing off: the first object in the fired
        // list has to be the listener.
        MoveTo(player, Vector3.Zero);
        MoveTo(ear, Vector3.Zero);
        MoveTo(ear, new Vector3(1f, 0f, 0f));
        // The post is picked up here because the listener's second entry adds another, after which
        // Assert.Single would fail.
        var horn = Assert.Single(_bed.Posted);
        MoveTo(ear, new Vector3(50f, 0f, 0f));
        _bed.Host.Step(0.02f);
        MoveTo(ear, Vector3.Zero);

        // Nothing in the test assigns this type; the emitter added beside the zone is enough to
        // make it Event.
        Assert.Equal(E_MusicTriggerType.Event, zone.e_MusicTriggerType);
        Assert.Collection(fired, first => Assert.Same(ear.SceneObject, first), Assert.Null, again => Assert.Same(ear.SceneObject, again));
        // Horn lasts 0.3 s and just 0.02 s has been stepped since it was posted, so it is silent
        // because it was stopped, not because it ran out.
        Assert.False(AudioEvents.IsPlaying(horn.Id));
        Assert.Equal(2, PostsOf("Play_Horn"));
    }

    [Fact]
    public void A_listener_zone_with_a_state_component_sets_the_state_when_the_listener_enters()
    {
        var ear = Ear();
        var zone = Zone<ListenerTriggerEnter>(Vector3.Zero, z =>
        {
            var state = z.SceneObject.AddComponent<AudioStateSetter>();
            (state.Group, state.State) = ("Cave_state", "Inside");
        });
        _bed.Host.Step(0.02f);

        MoveTo(ear, Vector3.Zero);

        // With a state setter in place of an emitter, the same zone component takes the type
        // State.
        Assert.Equal(E_MusicTriggerType.State, zone.e_MusicTriggerType);
        Assert.Equal("Inside", AudioStates.GetState("Cave_state"));
    }

    [Fact]
    public void The_global_listener_is_tagged_for_the_listener_zones_and_touches_them_on_its_own_as_it_moves()
    {
        var fired = new List<SceneObject?>();
        var zone = Zone<ListenerTriggerEnter>(Vector3.Zero, z => z.SceneObject.AddComponent<AudioEventEmitter>().Event = Horn);
        _bed.Host.Step(0.02f);
        zone.triggerDelegate += fired.Add;
        var listener = _bed.Sound.GlobalListener;

        // There is no Ear or MoveTo in this test. The listener stays where the service put it, and
        // the step has to find the touch without a manual Probe.
        _bed.Host.Step(0.02f);

        Assert.NotNull(listener);
        Assert.Equal(ListenerTriggerEnter.ListenerTag, listener.Tag);
        Assert.Same(listener, Assert.Single(fired));
    }

    [Theory]
    [InlineData(E_PlayerStateForMusic.Battle, 1f)]
    [InlineData(E_PlayerStateForMusic.Normal, 0f)]
    public void The_battle_music_parameter_follows_the_main_players_battle_state_while_the_component_lives(E_PlayerStateForMusic state, float value)
    {
        var param = Zone<BattleMusicParam>(Vector3.Zero, p => p.RTPC_controller = "Battle_rtpc");
        // The 7 is neither of the expected values, so a 1 or a 0 afterwards proves that the
        // component wrote the parameter.
        AudioEvents.SetParameter("Battle_rtpc", 7f);

        GlobalEvent.onMainPlayerChanageBattleState.Invoke(state);
        Assert.Equal(value, AudioEvents.GetParameter("Battle_rtpc"));

        SceneObject.Destroy(param.SceneObject);
        _bed.Host.Step(0.02f);
        // This sends the opposite state, which relies on Normal being 0: Battle minus Battle gives
        // Normal, and Battle minus 0 gives Battle. The value must not move, because the destroyed
        // component may no longer react.
        GlobalEvent.onMainPlayerChanageBattleState.Invoke(E_PlayerStateForMusic.Battle - (int)state);
        Assert.Equal(value, AudioEvents.GetParameter("Battle_rtpc"));
    }

    [Fact]
    public void The_main_players_death_stops_the_listed_scene_events_on_its_object_and_empties_the_list()
    {
        var player = new SceneObject("hero");
        var zone = Zone<AmbienceZone>(Vector3.Zero, z => z.OnTriEvent = Wind);
        _bed.Host.Step(0.02f);
        _bed.Sound.RegMainPlayer(player);
        // No walker has entered the zone, so the event is listed by hand.
        _bed.Sound.PlayingSceneEvents.Add(Wind);
        // The same event is posted on two objects to show that the stop goes by object: the
        // player's sound ends and the zone's plays on, although the list is emptied.
        var onPlayer = AudioEvents.Post(Wind, player);
        var onZone = AudioEvents.Post(Wind, zone.SceneObject);

        _bed.Sound.OnPlayerDie(true);

        Assert.False(AudioEvents.IsPlaying(onPlayer));
        Assert.True(AudioEvents.IsPlaying(onZone));
        Assert.Empty(_bed.Sound.PlayingSceneEvents);
    }
}
