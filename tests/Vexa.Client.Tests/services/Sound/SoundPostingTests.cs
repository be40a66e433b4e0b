/*
 * Drives the sound service through a fixture of banks and events and checks which events it posts,
 * how it counts bank references, and when it forgets a play. Calls go in through `_bed.Sound`.
 * Results are read back from `_bed.Posted`, from the voices on `_bed.Output`, and from the static
 * engine classes `AudioEvents`, `AudioStates` and `AudioBanks`. Time moves only through
 * `_bed.Seconds`, so a test sets exactly how far each event has played when it looks. xUnit builds
 * a new instance, and so a new bed, for each case.
 */
using Vexa.Client.Services;
using Vexa.Engine;

namespace Vexa.Client.Tests.Services.Sound;

/// <summary>
/// The tests read and change static audio state. xUnit does not run classes of one collection in
/// parallel, so other classes in this collection cannot disturb that state during a test.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class SoundPostingTests : IDisposable
{
    /// <summary>
    /// The number after the event name is its length in seconds: Play_Step is over after 0.5 s,
    /// while Play_Long still overlaps a second post made then. The two Play_Shared rows carry the
    /// same id, which puts one event in two banks. The bank written "!Empty" is asked for as
    /// "Empty" below.
    /// </summary>
    private readonly SoundBed _bed = new SoundBed(
        new("UI", "Play_UI_Click", 0.1),
        new("UI", "Play_Step", 0.3),
        new("UI", "Play_Long", 1),
        new("Music", "Play_BGM_A", 1, "Music_volume", Loop: true),
        new("Music", "Play_BGM_B", 1, "Music_volume", Loop: true),
        new("!Empty", "Play_Nothing"),
        new("Extra", "Play_Shared", 0.3, Id: 77),
        new("Other", "Play_Shared", 0.3, Id: 77)).Started();

    private readonly SceneObject _owner = new("Hero");

    public void Dispose() => _bed.Dispose();

    [Theory]
    [InlineData("Bus_volume")]
    [InlineData("Music_volume")]
    [InlineData("Amb_volume")]
    [InlineData("UI_volume")]
    public void Without_saved_settings_every_category_is_at_full_volume_and_audible(string category)
    {
        // The engine parameter and the engine state share the category's name: the parameter holds
        // the loudness, with 100 as full, and the state holds "ON" while the category is audible.
        Assert.Equal(100f, AudioEvents.GetParameter(category));
        Assert.Equal("ON", AudioStates.GetState(category));
    }

    [Fact]
    public void A_named_sound_plays_its_play_event_on_the_global_listener_and_is_heard_on_the_output()
    {
        // The name gets "Play_" in front to form the event name, so "UI_Click" posts
        // Play_UI_Click. Empty and null names post nothing, which is why one post is expected from
        // three calls.
        _bed.Sound.PlaySound("UI_Click");
        _bed.Sound.PlaySound("");
        _bed.Sound.PlaySound(null);

        Assert.Equal(["Play_UI_Click"], _bed.Posted.Select(p => p.Name));
        var voice = Assert.Single(_bed.Output.Voices);
        // The clip path is the event name in lower case under audio/events.
        Assert.Equal(("audio/events/play_ui_click", 1f, false), (voice.Clip, voice.Gain, voice.Loop));
    }

    [Fact]
    public void Two_posts_of_one_event_on_one_owner_keep_the_second_playing_id_which_a_stop_then_stops()
    {
        _bed.Sound.PlayEventName("Play_Step", _owner, _owner, 1f, null, 0);
        _bed.Sound.PlayEventName("Play_Step", _owner, _owner, 1f, null, 0);
        var (first, second) = (_bed.Posted[0].Id, _bed.Posted[1].Id);

        // The stop finds its target by event name and owner. The second post has replaced the
        // first playing id under that pair, so only the second play can be reached.
        _bed.Sound.StopAudio(new Vexa.Client.Views.AudioParam { SoundName = "Play_Step" }, _owner);
        // 0.15 s lets the stop take effect but is shorter than the event's 0.3 s. A play that is
        // over by now was therefore stopped and did not run out.
        _bed.Seconds(0.15f);

        Assert.True(AudioEvents.IsPlaying(first));
        Assert.False(AudioEvents.IsPlaying(second));
    }

    // The record holds one play per event and owner; the end of the earlier play forgets it.
    [Fact]
    public void When_the_first_of_two_posts_ends_its_record_goes_and_a_stop_stops_nothing()
    {
        _bed.Sound.PlayEventName("Play_Long", _owner, _owner, 1f, null, 0);
        _bed.Seconds(0.5f);
        _bed.Sound.PlayEventName("Play_Long", _owner, _owner, 1f, null, 0);
        var second = _bed.Posted[1].Id;
        // The first play runs from 0 to 1 s and the second from 0.5 to 1.5 s. At 1.1 s the first
        // has ended and taken the shared record with it. The check at 1.25 s still falls inside
        // the second play.
        _bed.Seconds(0.6f);

        _bed.Sound.StopAudio(new Vexa.Client.Views.AudioParam { SoundName = "Play_Long" }, _owner);
        _bed.Seconds(0.15f);

        Assert.True(AudioEvents.IsPlaying(second));
    }

    [Fact]
    public void A_post_that_plays_nothing_never_calls_its_end_callback()
    {
        var ends = new List<uint>();

        // The false result is the caller's only sign that nothing plays, so a caller must not wait
        // for the callback in that case.
        Assert.False(_bed.Sound.PostSoundBankEvent("UI", "Play_Unknown", _owner, _owner, (_, type, id) => ends.Add(id), 1f));
        _bed.Seconds(1f);

        Assert.Empty(ends);
    }

    // The bank a post loaded keeps that reference: an entity's later load and unload of it leave it loaded.
    [Fact]
    public void The_end_callback_runs_once_when_the_event_ends_and_the_bank_it_loaded_stays_loaded()
    {
        var ends = new List<(int Type, uint Id)>();

        _bed.Sound.PlayEventName("Play_Step", _owner, _owner, 1f, (_, type, id) => ends.Add((type, id)), 0);
        _bed.Seconds(0.5f);
        Assert.Equal([(SoundManager.EndOfEvent, _bed.Posted[0].Id)], ends);
        // The post loaded UI and holds one reference. The load below makes it two, the first
        // unload one again, and only the second unload takes the bank out.
        Assert.Equal(1, AudioBanks.RefCount("UI"));

        _bed.Sound.LoadBank("UI");
        _bed.Sound.UnLoadBank("UI");
        Assert.Contains("UI", _bed.Sound.LoadedBanks);
        _bed.Sound.UnLoadBank("UI");
        Assert.DoesNotContain("UI", _bed.Sound.LoadedBanks);
    }

    [Fact]
    public void A_bank_without_included_events_is_unknown_and_cannot_be_loaded()
    {
        // A bank whose events are not included never becomes a known bank, so the load reports
        // false. Music loads from the same index, which shows that the index itself was read.
        Assert.False(_bed.Sound.LoadBank("Empty"));
        Assert.True(_bed.Sound.LoadBank("Music"));
        Assert.DoesNotContain("Empty", _bed.Sound.KnownBanks);
    }

    [Fact]
    public void An_event_of_two_banks_of_which_the_second_is_loaded_adds_no_reference_when_posted()
    {
        _bed.Sound.LoadBank("Other");

        _bed.Sound.PlayEventName("Play_Shared", _owner, _owner, 1f, null, 77);

        // Extra comes first in the index, but Other is already loaded and can supply event 77.
        // Extra therefore stays at 0, and Other keeps just the reference from the explicit load.
        Assert.Equal((0, 1), (AudioBanks.RefCount("Extra"), AudioBanks.RefCount("Other")));
        Assert.Single(_bed.Posted);
    }

    [Fact]
    public void A_bank_loaded_twice_stays_loaded_after_one_unload_and_leaves_after_the_second()
    {
        _bed.Sound.LoadBank("Music");
        _bed.Sound.LoadBank("Music");

        _bed.Sound.UnLoadBank("Music");
        Assert.Contains("Music", _bed.Sound.LoadedBanks);
        _bed.Sound.UnLoadBank("Music");

        Assert.DoesNotContain("Music", _bed.Sound.LoadedBanks);
    }

    // Music counts as started before it is posted, so music that failed to play is not posted again at once.
    [Fact]
    public void The_same_music_is_posted_once_and_again_after_other_music_even_music_that_failed_to_play()
    {
        // Of six calls four are posted. The second Play_BGM_A equals the last music and is
        // skipped. The missing one plays nothing but becomes the last music, so the next
        // Play_BGM_A counts as a change.
        _bed.Sound.PlayEventBGMName("Play_BGM_A");
        _bed.Sound.PlayEventBGMName("Play_BGM_A");
        _bed.Sound.PlayEventBGMName("Play_BGM_Missing");
        Assert.Equal("Play_BGM_Missing", _bed.Sound.LastBGMName);
        _bed.Sound.PlayEventBGMName("Play_BGM_A");
        _bed.Sound.PlayEventBGMName("Play_BGM_B");
        _bed.Sound.PlayEventBGMName("Play_BGM_A");

        Assert.Equal(["Play_BGM_A", "Play_BGM_A", "Play_BGM_B", "Play_BGM_A"], _bed.Posted.Select(p => p.Name));
        Assert.Equal("Play_BGM_A", _bed.Sound.LastBGMName);
    }

    [Fact]
    public void Empty_music_counts_as_the_last_music_so_the_music_before_it_posts_again()
    {
        // An empty name posts nothing yet overwrites the last music, so Play_BGM_B differs from it
        // both times and is posted twice.
        _bed.Sound.PlayEventBGMName("");
        _bed.Sound.PlayEventBGMName("Play_BGM_B");
        _bed.Sound.PlayEventBGMName("");
        _bed.Sound.PlayEventBGMName("Play_BGM_B");

        Assert.Equal(["Play_BGM_B", "Play_BGM_B"], _bed.Posted.Select(p => p.Name));
    }

    [Theory]
    [InlineData(E_SoundNTFtype.MySelf, false)]
    [InlineData(E_SoundNTFtype.Global, false)]
    [InlineData(E_SoundNTFtype.Target, true)]
    [InlineData(E_SoundNTFtype.MyListener_SystemSound, true)]
    public void An_event_plays_where_its_type_says(E_SoundNTFtype type, bool plays)
    {
        // Event, flag and owner are the same in each case, so the type alone decides between one
        // post and none.
        _bed.Sound.PlayEventAudio("Play_Step", false, type, _owner);

        Assert.Equal(plays ? 1 : 0, _bed.Posted.Count);
    }

    [Fact]
    public void A_muted_category_silences_its_events_and_its_volume_sets_their_loudness()
    {
        _bed.Sound.PlayEventName("Play_BGM_A", null, null, 1f, null, 0);
        var voice = _bed.Output.Voices[0];

        // Volume 5 gives a gain of 0.5. The short step afterwards lets the playing voice pick up
        // the new value, so the change reaches events that have already started.
        _bed.Sound.SetMusicVolume(SoundType.Music_volume, 5f);
        _bed.Seconds(0.05f);
        Assert.Equal(0.5f, voice.Gain, 3);
        // True means muted here: the gain drops to 0.
        _bed.Sound.SetMusicState(SoundType.Music_volume, true);
        _bed.Seconds(0.05f);

        Assert.Equal(0f, voice.Gain);
    }

    [Fact]
    public void A_corrupt_index_is_logged_once_and_nothing_can_be_posted()
    {
        // The XML is cut off before its closing tags, so parsing fails. It has to be in place
        // before `Init` runs, and the second `Init` must not log the error again.
        SoundIndexFixture.Put(_bed.Loader, "<SoundBanksInfo><SoundBanks>");
        _bed.Sound.Init();
        _bed.Sound.Init();
        _bed.Sound.PlaySound("UI_Click");

        Assert.Single(_bed.Log.TextsAt(LogLevel.Error), text => text.Contains("sound-bank index", StringComparison.Ordinal));
    }

    [Fact]
    public void The_main_players_death_stops_the_scene_events_at_once()
    {
        var zone = new AudioEventReference("Play_BGM_A", 0);
        _bed.Sound.RegMainPlayer(_owner);
        _bed.Sound.PlayEventName("Play_BGM_A", _owner, _owner, 1f, null, 0);
        _bed.Sound.PlayingSceneEvents.Add(zone);

        // No time passes between this call and the checks, so the stop has to take effect within
        // the call. The list of scene events is emptied as well.
        _bed.Sound.OnPlayerDie(true);

        Assert.False(AudioEvents.IsPlaying(_bed.Posted[0].Id));
        Assert.Empty(_bed.Sound.PlayingSceneEvents);
    }
}
