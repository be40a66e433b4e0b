/*
 * Checks that PlayAvgVoice turns a cue name into a sound event and posts it on the global
 * listener, using a started sound bed that records what was posted.
 */
using Vexa.Client.Tests.Services.Sound;
using FrameUtil = Frame.Util;

namespace Vexa.Client.Tests.Framework.Frame;

[Collection(SharedStateCollection.Name)]
public sealed class UtilVoiceTests : IDisposable
{
    // The sound service plugs the voice player in when it comes to exist.
    private readonly SoundBed _bed = new SoundBed(new SoundEventSpec("Avg", "Play_Avg_1001_01")).Started();

    public void Dispose() => _bed.Dispose();

    [Theory]
    [InlineData("Avg_1001_01", new[] { "Play_Avg_1001_01" })]
    [InlineData("", new string[0])]
    [InlineData(null, new string[0])]
    public void A_voice_cue_plays_its_event_on_the_global_listener(string? name, string[] expected)
    {
        FrameUtil.PlayAvgVoice(name);

        // The event name is the cue with "Play_" in front; an empty or null cue posts nothing.
        Assert.Equal(expected, _bed.Posted.Select(p => p.Name));
        Assert.All(_bed.Posted, p => Assert.Same(_bed.Sound.GlobalListener, p.Target));
    }
}
