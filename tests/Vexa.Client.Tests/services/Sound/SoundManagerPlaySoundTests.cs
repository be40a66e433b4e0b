/*
 * Records through the audio sink what PlaySound posts for a plain name, an empty one and null; the
 * sink is shared, so the previous one is put back afterwards.
 */
using Vexa.Client.Services;
using Vexa.Engine;

namespace Vexa.Client.Tests.Services.Sound;

public sealed class SoundManagerPlaySoundTests : IDisposable
{
    private readonly Action<string, SceneObject?, uint> _previous = AudioEvents.Sink;
    private readonly List<(string Name, SceneObject? Target)> _posted = [];

    public SoundManagerPlaySoundTests() => AudioEvents.Sink = (name, target, _) => _posted.Add((name, target));

    public void Dispose() => AudioEvents.Sink = _previous;

    [Fact]
    public void A_named_sound_plays_its_play_event_on_the_global_listener_and_an_empty_name_nothing()
    {
        SoundManager.Instance.PlaySound("UI_Click");
        SoundManager.Instance.PlaySound("");
        SoundManager.Instance.PlaySound(null);

        // The name gains the prefix "Play_". The target is null here, where no test code calls
        // SoundManager.Init.
        Assert.Equal([("Play_UI_Click", null)], _posted);
    }
}
