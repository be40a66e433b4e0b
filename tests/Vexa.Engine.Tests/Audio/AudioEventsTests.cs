using Vexa.Engine;

namespace Vexa.Engine.Tests.Audio;

public sealed class AudioEventsTests : IDisposable
{
    private readonly Action<string, SceneObject?, uint> _previous = AudioEvents.Sink;
    private readonly List<(string Name, SceneObject? Target, uint Id)> _posted = [];
    private readonly HeadlessHost _host = new();

    public AudioEventsTests() => AudioEvents.Sink = (name, target, id) => _posted.Add((name, target, id));

    public void Dispose()
    {
        AudioEvents.Sink = _previous;
        _host.Dispose();
    }

    [Fact]
    public void Each_post_reaches_the_sink_with_its_object_and_a_new_playing_id()
    {
        var speaker = new SceneObject("speaker");

        uint first = AudioEvents.Post("Play_Click");
        uint second = AudioEvents.Post("Play_Step", speaker);

        Assert.NotEqual(0u, first);
        Assert.NotEqual(first, second);
        Assert.Equal([("Play_Click", null, first), ("Play_Step", speaker, second)], _posted);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void An_event_needs_a_name(string? name)
    {
        Assert.ThrowsAny<ArgumentException>(() => AudioEvents.Post(name!));
        Assert.Empty(_posted);
    }
}
