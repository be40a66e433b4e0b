using Vexa.Client.Services;
using Vexa.Engine;
using FrameUtil = Frame.Util;

namespace Vexa.Client.Tests.Framework.Frame;

public sealed class UtilVoiceTests : IDisposable
{
    private readonly Action<string, SceneObject?, uint> _previous = AudioEvents.Sink;
    private readonly List<(string Name, SceneObject? Target)> _posted = [];

    public UtilVoiceTests()
    {
        AudioEvents.Sink = (name, target, _) => _posted.Add((name, target));
        _ = SoundManager.Instance; // the sound service plugs the voice player in when it comes to exist
    }

    public void Dispose() => AudioEvents.Sink = _previous;

    [Theory]
    [InlineData("Avg_1001_01", new[] { "Play_Avg_1001_01" })]
    [InlineData("", new string[0])]
    [InlineData(null, new string[0])]
    public void A_voice_cue_plays_its_event_on_the_global_listener(string? name, string[] expected)
    {
        FrameUtil.PlayAvgVoice(name);

        Assert.Equal(expected, _posted.Select(p => p.Name));
        Assert.All(_posted, p => Assert.Null(p.Target));
    }
}
