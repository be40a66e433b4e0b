/*
 * Exercises the audio event layer, from loading banks to the gain of the playing voices. The
 * constructor feeds it a small bank index and three silent clips, and swaps the static sink and
 * asset loader for ones the test can read; Dispose puts the earlier ones back. A typical test
 * loads a bank, posts events by name, id or handle, advances the host in small steps, and reads
 * the outcome from _posted, _ended and the recorded voices. Steps matter because fades, endings
 * and callbacks happen as the host runs.
 */
using Vexa.Engine;

namespace Vexa.Engine.Tests.Audio;

public sealed class AudioEventsTests : IDisposable
{
    /// <summary>
    /// Two banks, so that a test can load one and leave the other out. Only Play_Theme loops, and
    /// it alone belongs to the Music_volume category.
    /// </summary>
    private const string Index = """
        <SoundBanksInfo><SoundBanks>
          <SoundBank><ShortName>UI</ShortName><IncludedEvents>
            <Event Id="11" Name="Play_Click" Clip="sounds/click" Category="UI_volume" />
            <Event Id="12" Name="Play_Step" Clip="sounds/step" Category="UI_volume" />
          </IncludedEvents></SoundBank>
          <SoundBank><ShortName>Music</ShortName><IncludedEvents>
            <Event Id="21" Name="Play_Theme" Clip="sounds/theme" Category="Music_volume" Loop="true" />
          </IncludedEvents></SoundBank>
        </SoundBanks></SoundBanksInfo>
        """;

    /// <summary>
    /// Field initializers run from top to bottom, so the sink and loader are saved before the host
    /// is created and before the constructor replaces them.
    /// </summary>
    private readonly Action<string, SceneObject?, uint> _previous = AudioEvents.Sink;
    private readonly IAssetLoader _previousLoader = AssetLoaders.Current;
    private readonly List<(string Name, SceneObject? Target, uint Id)> _posted = [];
    private readonly HeadlessHost _host = new();
    private readonly ManualAssetLoader _loader = new();
    private readonly List<uint> _ended = [];

    public AudioEventsTests()
    {
        AssetLoaders.Current = _loader;
        _loader.Add("sounds/click", AudioClip.FromWav("sounds/click", Wav(0.1)));
        _loader.Add("sounds/step", AudioClip.FromWav("sounds/step", Wav(0.5)));
        _loader.Add("sounds/theme", AudioClip.FromWav("sounds/theme", Wav(1)));
        // The index only makes the banks known. A test still has to load a bank before its events
        // can be posted.
        AudioEvents.Initialize(SoundBankProject.Read(Index));
        AudioEvents.Sink = (name, target, id) => _posted.Add((name, target, id));
    }

    public void Dispose()
    {
        AudioEvents.Sink = _previous;
        AssetLoaders.Current = _previousLoader;
        _host.Dispose();
    }

    /// <summary>
    /// The cast fails unless the current output is the recording one, so a test reading voices
    /// cannot silently run against another output.
    /// </summary>
    private RecordingAudioOutput Output => (RecordingAudioOutput)AudioOutput.Current;

    // A silent 16-bit mono clip at 1 000 samples a second.
    private static byte[] Wav(double seconds)
    {
        // One second is 1000 samples of 2 bytes, so 0.1 seconds gives 200 data bytes and, with the
        // 44-byte header, an array of 244.
        int data = (int)(seconds * 2000);
        var bytes = new byte[44 + data];
        "RIFF"u8.CopyTo(bytes);
        // The RIFF size leaves out its own 8-byte start: 44 - 8 + data.
        BitConverter.GetBytes(36 + data).CopyTo(bytes, 4);
        "WAVEfmt "u8.CopyTo(bytes.AsSpan(8));
        BitConverter.GetBytes(16).CopyTo(bytes, 16);
        BitConverter.GetBytes((short)1).CopyTo(bytes, 20);
        BitConverter.GetBytes((short)1).CopyTo(bytes, 22);
        BitConverter.GetBytes(1000).CopyTo(bytes, 24);
        // Bytes per second: 1000 samples of 2 bytes. This must agree with the rate, channel and
        // bit fields around it.
        BitConverter.GetBytes(2000).CopyTo(bytes, 28);
        BitConverter.GetBytes((short)2).CopyTo(bytes, 32);
        BitConverter.GetBytes((short)16).CopyTo(bytes, 34);
        "data"u8.CopyTo(bytes.AsSpan(36));
        BitConverter.GetBytes(data).CopyTo(bytes, 40);
        return bytes;
    }

    /// <summary>
    /// Advances the host in steps of 0.05 seconds, so 0.4 makes 8 steps. The small margin keeps
    /// rounding in the running sum from adding one step too many.
    /// </summary>
    private void Seconds(float seconds)
    {
        for (var t = 0f; t < seconds - 0.0001f; t += 0.05f)
        {
            _host.Step(0.05f);
        }
    }

    [Fact]
    public void Each_post_of_a_loaded_bank_reaches_the_sink_with_its_object_and_a_new_playing_id()
    {
        AudioBanks.Load("UI");
        var speaker = new SceneObject("speaker");

        uint first = AudioEvents.Post("Play_Click");
        uint second = AudioEvents.Post(12, speaker);

        Assert.NotEqual(0u, first);
        Assert.NotEqual(first, second);
        Assert.Equal([("Play_Click", null, first), ("Play_Step", speaker, second)], _posted);
        // Both clips also get a voice, so replacing the sink does not take the place of playback.
        Assert.Equal(["sounds/click", "sounds/step"], Output.Voices.Select(v => v.Clip));
    }

    [Theory]
    [InlineData("Play_Theme")]
    [InlineData("Play_Unknown")]
    public void An_event_whose_bank_is_not_loaded_or_that_no_bank_holds_answers_0_and_plays_nothing(string name)
    {
        // Play_Theme is in the index but in the Music bank, while Play_Unknown is in neither bank.
        // Both must answer 0.
        AudioBanks.Load("UI");

        Assert.Equal(0u, AudioEvents.Post(name));
        Assert.Empty(_posted);
        Assert.Empty(Output.Voices);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void An_event_needs_a_name(string? name)
    {
        // ThrowsAny also accepts derived types, so an ArgumentNullException for the null name
        // passes too.
        Assert.ThrowsAny<ArgumentException>(() => AudioEvents.Post(name!));
        Assert.Empty(_posted);
    }

    [Fact]
    public void A_play_ends_by_itself_after_its_clip_and_calls_back_once_on_the_main_loop()
    {
        AudioBanks.Load("UI");
        var id = AudioEvents.Post("Play_Step", null, _ended.Add);

        // The clip lasts 0.5 seconds: at 0.4 it must still be playing, and at 0.7 it must be over.
        // The single entry in _ended shows that the callback came once.
        Seconds(0.4f);
        Assert.Empty(_ended);
        Seconds(0.3f);

        Assert.Equal([id], _ended);
        Assert.True(Output.Voices[0].Stopped);
    }

    [Fact]
    public void A_stop_fades_the_play_out_and_then_ends_it()
    {
        AudioBanks.Load("Music");
        var id = AudioEvents.Post("Play_Theme", null, _ended.Add);

        // The fade is in milliseconds. After 0.1 of its 0.2 seconds the gain should be near one
        // half, and the range leaves room for a step either way. At 0.25 seconds the play must
        // have ended, which a looping clip would not do by itself.
        AudioEvents.Stop(id, 200);
        Seconds(0.1f);
        Assert.InRange(Output.Voices[0].Gain, 0.3f, 0.7f);
        Seconds(0.15f);

        Assert.Equal([id], _ended);
        Assert.False(AudioEvents.IsPlaying(id));
    }

    /// <summary>
    /// The first row finds its event by name with an id of 0, the second by id alone, since event
    /// 12 is Play_Step.
    /// </summary>
    [Theory]
    [InlineData("Play_Click", 0u, "Play_Click")]
    [InlineData("", 12u, "Play_Step")]
    public void An_event_handle_posts_its_event_by_id_or_name_and_an_empty_one_posts_nothing(string name, uint id, string posted)
    {
        AudioBanks.Load("UI");
        var speaker = new SceneObject("speaker");

        // This empty handle must leave no trace, because _posted is later expected to hold just
        // the post that follows.
        Assert.Equal(0u, new AudioEventHandle().Post(speaker));
        var playing = new AudioEventHandle { Name = name, Id = id }.Post(speaker);

        Assert.Equal([(posted, speaker, playing)], _posted);
        new AudioEventHandle { Name = name, Id = id }.Stop(speaker, 0);
        Assert.False(AudioEvents.IsPlaying(playing));
    }

    [Fact]
    public void Parameter_and_state_handles_set_what_they_name_and_do_nothing_while_empty()
    {
        new AudioParameterHandle().SetGlobalValue(5);
        // A group without a state must set nothing, although a parameter of the same name is set
        // below. Parameters and states are kept apart.
        new AudioStateHandle { Group = "Music_volume" }.SetValue();
        var volume = new AudioParameterHandle { Name = "Music_volume" };
        volume.SetGlobalValue(30);
        new AudioStateHandle { Group = "Amb_volume", State = "OFF" }.SetValue();

        Assert.Equal(30f, volume.GetGlobalValue());
        // Reading through an empty handle answers the full value instead of failing.
        Assert.Equal(AudioEvents.FullParameter, new AudioParameterHandle().GetGlobalValue());
        Assert.Equal("", AudioStates.GetState("Music_volume"));
        Assert.Equal("OFF", AudioStates.GetState("Amb_volume"));
    }

    [Fact]
    public void A_looping_play_runs_on_until_stopped()
    {
        AudioBanks.Load("Music");
        var id = AudioEvents.Post("Play_Theme", null, _ended.Add);

        // Three times the length of the one-second clip, so a play that did not loop would have
        // ended by now.
        Seconds(3f);

        Assert.True(AudioEvents.IsPlaying(id));
        Assert.True(Output.Voices[0].Loop);
    }

    /// <summary>
    /// The parameter is a percentage, so 50 gives a gain of 0.5. Either the bus state or the
    /// category's own state at OFF brings it to 0, even with the parameter at 100.
    /// </summary>
    [Theory]
    [InlineData(50f, "ON", "ON", 0.5f)]
    [InlineData(100f, "OFF", "ON", 0f)]
    [InlineData(100f, "ON", "OFF", 0f)]
    public void A_category_is_as_loud_as_its_parameter_and_silent_while_it_or_all_sound_is_off(float parameter, string busState, string musicState, float gain)
    {
        AudioBanks.Load("Music");
        AudioEvents.Post("Play_Theme");

        AudioEvents.SetParameter("Music_volume", parameter);
        AudioStates.SetState("Bus_volume", busState);
        AudioStates.SetState("Music_volume", musicState);
        // The voice was started before the settings changed, so one step is run before its gain is
        // read.
        Seconds(0.05f);

        Assert.Equal(gain, Output.Voices[0].Gain, 3);
    }

    [Fact]
    public void A_sound_reaches_the_listener_at_the_output_bus_volume_from_its_object_to_that_listener()
    {
        AudioBanks.Load("Music");
        var ear = new SceneObject("ear");
        ear.AddComponent<AudioListener>();
        var speaker = new SceneObject("speaker");
        AudioEvents.SetOutputBusVolume(speaker, ear, 0.5f);
        AudioEvents.SetOutputBusVolume(ear, ear, 0.25f);

        AudioEvents.Post("Play_Theme", speaker);
        AudioEvents.Post("Play_Theme", ear);
        AudioEvents.Post("Play_Theme");
        AudioEvents.Post("Play_Theme", new SceneObject("elsewhere"));
        // In order of posting: speaker to ear is 0.5 and ear to itself 0.25. A post without an
        // object gets the listener's own 0.25, and an object with no volume set gets 1.
        Assert.Equal([0.5f, 0.25f, 0.25f, 1f], Output.Voices.Select(v => v.Gain));

        // A change must also reach a voice that is already playing, which is checked after one
        // step.
        AudioEvents.SetOutputBusVolume(speaker, ear, 1f);
        Seconds(0.05f);
        Assert.Equal(1f, Output.Voices[0].Gain);
    }

    [Fact]
    public void Bank_references_count_up_and_down_and_an_unknown_bank_does_not_load()
    {
        Assert.False(AudioBanks.Load("Voices"));
        AudioBanks.Load("UI");
        AudioBanks.Load("UI");
        // Two loads and one unload leave a count of 1, so the bank stays loaded until the second
        // unload.
        AudioBanks.Unload("UI");

        Assert.Equal(1, AudioBanks.RefCount("UI"));
        AudioBanks.Unload("UI");
        Assert.False(AudioBanks.IsLoaded("UI"));
    }
}
