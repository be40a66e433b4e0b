using BenchmarkDotNet.Attributes;
using Vexa.Engine;

namespace Vexa.Bench.Engine;

/// <summary>
/// Posting an event of a loaded bank to the silent output and stopping it at once, beside the dictionary lookup
/// a post starts with; and a frame of the loop with a looping sound playing (its allocated column is bytes per
/// frame, 0 in steady state).
/// </summary>
[MemoryDiagnoser]
public class AudioPostBenchmarks
{
    private const string Index = """
        <SoundBanksInfo><SoundBanks><SoundBank><ShortName>UI</ShortName><IncludedEvents>
          <Event Id="11" Name="Play_Click" Category="UI_volume" />
          <Event Id="21" Name="Play_Theme" Category="Music_volume" Loop="true" />
        </IncludedEvents></SoundBank></SoundBanks></SoundBanksInfo>
        """;

    private readonly Dictionary<string, uint> _lookup = new(StringComparer.Ordinal) { ["Play_Click"] = 11 };
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        AudioEvents.Initialize(SoundBankProject.Read(Index));
        AudioBanks.Load("UI");
        AudioEvents.Post("Play_Theme");
        _host.RunFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public uint Lookup() => _lookup.GetValueOrDefault("Play_Click");

    [Benchmark]
    public uint PostAndStop()
    {
        var id = AudioEvents.Post("Play_Click");
        AudioEvents.Stop(id, 0);
        return id;
    }

    [Benchmark]
    public void FrameWithMusic() => _host.Step(HeadlessHost.DefaultFrameSeconds);
}
