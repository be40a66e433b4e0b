using System.Diagnostics.Tracing;

namespace Vexa.Bench.Desktop;

/// <summary>
/// The runtime's allocation samples (one about every 100 KB) taken on the process's first thread, where the program
/// runs its frame loop, by type: what the frame loop allocates, told apart from the network's and the servers' threads.
/// </summary>
internal sealed class MainThreadAllocations : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private const int AllocationTickId = 10;

    // On Linux the process's first thread has the process's id.
    private readonly long _thread = Environment.ProcessId;
    private readonly Dictionary<string, (int Samples, long Bytes)> _byType = [];
    private volatile bool _counting;

    public void Start() => _counting = true;

    public void Stop() => _counting = false;

    /// <summary>The types sampled most, with their samples and sampled bytes.</summary>
    public IReadOnlyList<(string Type, int Samples, long Bytes)> Top(int count)
    {
        lock (_byType)
        {
            return _byType.OrderByDescending(t => t.Value.Samples).Take(count).Select(t => (t.Key, t.Value.Samples, t.Value.Bytes)).ToList();
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
        {
            EnableEvents(source, EventLevel.Verbose, GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs sample)
    {
        if (!_counting || sample.EventId != AllocationTickId || sample.OSThreadId != _thread || sample.PayloadNames is not { } names)
        {
            return;
        }

        var type = sample.Payload![names.IndexOf("TypeName")] as string ?? "?";
        var bytes = Convert.ToInt64(sample.Payload[names.IndexOf("AllocationAmount64")], System.Globalization.CultureInfo.InvariantCulture);
        lock (_byType)
        {
            var (samples, total) = _byType.GetValueOrDefault(type);
            _byType[type] = (samples + 1, total + bytes);
        }
    }
}
