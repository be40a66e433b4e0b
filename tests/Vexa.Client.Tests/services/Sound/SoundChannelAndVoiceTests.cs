/*
 * Covers two ways the sound service plays things: clips on priority channels, where a role sound
 * lowers the music, and voice lines, whose text lists events with delays. The bed's Seconds method
 * moves time on in steps of 0.05 s, and the checks are placed just before or after the moment a
 * sound should start or end. Voice lines are followed through the bed's recorded posts, the
 * completion callback that fills _completed, and the dictionary of running lines, which is keyed
 * by the value PlayVoice returns.
 */
using Vexa.Client.Services;
using Vexa.ContentBuilder;
using Vexa.Engine;

namespace Vexa.Client.Tests.Services.Sound;

[Collection(SharedStateCollection.Name)]
public sealed class SoundChannelAndVoiceTests : IDisposable
{
    /// <summary>
    /// Both voice events last 0.3 s; the timings in the tests below depend on that length.
    /// </summary>
    private readonly SoundBed _bed = new SoundBed(new("Voice", "A", 0.3), new("Voice", "B", 0.3)).Started();
    private readonly SceneObject _speaker = new("Elder");
    private readonly List<string> _completed = [];

    public void Dispose() => _bed.Dispose();

    private static AudioClip Clip(string name, double seconds) =>
        AudioClip.FromWav(name, ToneWriter.Build(new ToneSource { File = name, Notes = [new ToneNote { Hz = 330, Seconds = seconds }] }));

    private AudioSource Channel(AudioPriority priority) => _bed.Sound.AudioSource[priority];

    [Fact]
    public void A_role_one_shot_halves_the_music_until_0_2_s_after_it_ends()
    {
        _bed.Sound.PlayAudioSource(AudioPriority.Bgm4, Clip("music", 5), force: false, loop: false);
        _bed.Sound.PlayAudioSource(AudioPriority.RoleAudio2, Clip("shout", 0.5), force: false, loop: false);

        Assert.Equal((1f, 0.5f), (Channel(AudioPriority.RoleAudio2).Volume, Channel(AudioPriority.Bgm4).Volume));
        // The music was started with loop: false, yet the Bgm4 channel is expected to loop.
        Assert.True(Channel(AudioPriority.Bgm4).Loop);
        // The shout ends at 0.5 s and the music recovers 0.2 s later, at 0.7 s. It is therefore
        // still halved at 0.6 s and back to full at 0.8 s.
        _bed.Seconds(0.6f);
        Assert.Equal(0.5f, Channel(AudioPriority.Bgm4).Volume);
        _bed.Seconds(0.2f);

        Assert.Equal(1f, Channel(AudioPriority.Bgm4).Volume);
        Assert.False(Channel(AudioPriority.RoleAudio2).IsPlaying);
    }

    [Fact]
    public void No_clip_stops_the_channel()
    {
        _bed.Sound.PlayAudioSource(AudioPriority.Bgm4, Clip("music", 5), force: false, loop: true);

        _bed.Sound.PlayAudioSource(AudioPriority.Bgm4, null, force: false, loop: true);

        Assert.False(Channel(AudioPriority.Bgm4).IsPlaying);
        // The voice in the output must stop too, not just the channel's own playing flag.
        Assert.True(_bed.Output.Voices[0].Stopped);
    }

    [Fact]
    public void A_voice_line_plays_its_entries_after_their_delays_and_completes_once_when_both_ended()
    {
        // Entries are separated by semicolons, each a delay in milliseconds, a colon and an event
        // name. A starts within the call, and B is due at 0.5 s, just before the check at 0.55 s.
        var (started, key) = _bed.Sound.PlayVoice("0:A;500:B", _speaker, _completed.Add);

        Assert.True(started);
        Assert.Equal(["A"], _bed.Posted.Select(p => p.Name));
        _bed.Seconds(0.55f);
        Assert.Equal(["A", "B"], _bed.Posted.Select(p => p.Name));
        Assert.All(_bed.Posted, p => Assert.Same(_speaker, p.Target));
        _bed.Seconds(1f);

        // B ends at about 0.8 s and the clock has reached 1.55 s, so a second completion would
        // have shown up here as a second key.
        Assert.Equal([key!], _completed);
        Assert.Empty(_bed.Sound.Voices.m_VoiceInstanceDic);
    }

    [Fact]
    public void A_voice_line_stopped_before_its_second_entry_never_starts_it_and_never_completes()
    {
        var (_, key) = _bed.Sound.PlayVoice("0:A;500:B", _speaker, _completed.Add);

        // At 0.2 s A is still sounding and B is still waiting, so the stop has to deal with both.
        _bed.Seconds(0.2f);
        _bed.Sound.StopVoice(key!);
        _bed.Seconds(1f);

        Assert.Equal(["A"], _bed.Posted.Select(p => p.Name));
        Assert.False(AudioEvents.IsPlaying(_bed.Posted[0].Id));
        Assert.Empty(_completed);
    }

    // A line without a speaker is heard on the global listener and recorded there, so its stop must look there too.
    [Fact]
    public void A_voice_line_without_a_speaker_is_stopped_on_the_global_listener()
    {
        var (_, key) = _bed.Sound.PlayVoice("0:A", null, _completed.Add);

        _bed.Sound.StopVoice(key!);
        // This wait is shorter than A's 0.3 s, so the silence checked below comes from the stop.
        _bed.Seconds(0.15f);

        // Without this check, a missing listener would let the next assertion pass by comparing
        // null with null.
        Assert.NotNull(_bed.Posted[0].Target);
        Assert.Same(_bed.Sound.GlobalListener, _bed.Posted[0].Target);
        Assert.False(AudioEvents.IsPlaying(_bed.Posted[0].Id));
    }

    [Theory]
    [InlineData("no entries here")]
    [InlineData("0:Unknown:Extra")]
    public void A_voice_text_without_entries_completes_at_once(string voice)
    {
        // The first text has no colon and the second has one too many, so neither yields an entry.
        // The line still counts as started and completes inside the call, without a host step.
        var (started, key) = _bed.Sound.PlayVoice(voice, _speaker, _completed.Add);

        Assert.True(started);
        Assert.Equal([key!], _completed);
    }

    // The key is the text and the time to the millisecond, so the second start must land in the first one's millisecond.
    [Fact]
    public void The_same_voice_text_started_twice_in_one_millisecond_fails_the_second_before_it_plays()
    {
        // Whether two calls share a millisecond is chance, so the pair is tried up to 1000 times
        // and the first clash ends the test.
        for (var attempt = 0; attempt < 1000; attempt++)
        {
            var first = _bed.Sound.PlayVoice("0:A", _speaker, null).Key!;
            // Counted after the first start, so any post made by the failing second start would
            // show as a difference.
            var posts = _bed.Posted.Count;
            try
            {
                // Both lines of a missed attempt stop, so the next attempt's first start cannot meet a key still taken.
                var second = _bed.Sound.PlayVoice("0:A", _speaker, null).Key!;
                _bed.Sound.StopVoice(first);
                _bed.Sound.StopVoice(second);
            }
            catch (ArgumentException)
            {
                Assert.Equal(posts, _bed.Posted.Count);
                Assert.True(_bed.Sound.Voices.m_VoiceInstanceDic.ContainsKey(first));
                // The hour runs from 01 to 12, so a start at 15 h is written as 03.
                Assert.Matches(@"^0:A_\d{4}-\d{2}-\d{2}-(0[1-9]|1[0-2]):\d{2}:\d{2}:\d{3}$", first);
                return;
            }
        }

        Assert.Fail("no second start fell into the first one's millisecond");
    }

    /// <summary>
    /// Unlike a text without entries, an empty one does not count as started and gets no key.
    /// </summary>
    [Fact]
    public void An_empty_voice_text_plays_nothing() => Assert.Equal((false, null), _bed.Sound.PlayVoice("", _speaker, _completed.Add));
}
