using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Services.Sound;

/// <summary>
/// The sound service over a headless engine, a fresh save folder, a manual asset loader holding a sound-bank
/// index and its clips, and a recording audio output; every accepted post is recorded.
/// </summary>
internal sealed class SoundBed : IDisposable
{
    private readonly DataFolderScope _folder = new();
    private readonly IAssetLoader _previousLoader = AssetLoaders.Current;
    private readonly Action<string, SceneObject?, uint> _previousSink = AudioEvents.Sink;

    public SoundBed(params SoundEventSpec[] events)
    {
        AssetLoaders.Current = Loader;
        SaveManager.Instance.Init("Vexas/");
        SoundIndexFixture.Put(Loader, events);
        AudioEvents.Sink = (name, target, id) => Posted.Add((name, target, id));
    }

    public HeadlessHost Host { get; } = new();

    public LogCapture Log { get; } = new();

    public ManualAssetLoader Loader { get; } = new();

    public List<(string Name, SceneObject? Target, uint Id)> Posted { get; } = [];

    public RecordingAudioOutput Output => (RecordingAudioOutput)AudioOutput.Current;

    public SoundManager Sound => SoundManager.Instance;

    public SoundBed Started()
    {
        Sound.Init();
        return this;
    }

    public void Seconds(float seconds)
    {
        for (var t = 0f; t < seconds - 0.0001f; t += 0.05f)
        {
            Host.Step(0.05f);
        }
    }

    public void Dispose()
    {
        Sound.AcList.Clear();
        AudioEvents.Sink = _previousSink;
        AssetLoaders.Current = _previousLoader;
        Log.Dispose();
        Host.Dispose();
        _folder.Dispose();
    }
}
