using System.Diagnostics.Tracing;
using Microsoft.Diagnostics.NETCore.Client;
using Microsoft.Diagnostics.Tracing.Etlx;
using Microsoft.Diagnostics.Tracing.Parsers;
using Microsoft.Diagnostics.Tracing.Parsers.Clr;

namespace Vexa.Bench.Desktop;

/// <summary>
/// Traces this process's allocation samples with their call stacks through the runtime's event pipe, then groups the
/// samples taken on the process's first thread (the frame loop's) by type and the innermost frames of our own code.
/// </summary>
internal sealed class AllocationStacks : IDisposable
{
    private const int FramesShown = 6;
    private readonly string _path;
    private readonly EventPipeSession _session;
    private readonly FileStream _file;
    private readonly Task _copy;

    public AllocationStacks(string path)
    {
        _path = path;
        var keywords = ClrTraceEventParser.Keywords.GC | ClrTraceEventParser.Keywords.Jit | ClrTraceEventParser.Keywords.Loader;
        _session = new DiagnosticsClient(Environment.ProcessId).StartEventPipeSession(
            [new EventPipeProvider(ClrTraceEventParser.ProviderName, EventLevel.Verbose, (long)keywords)], requestRundown: true);
        _file = File.Create(path);
        _copy = _session.EventStream.CopyToAsync(_file);
    }

    /// <summary>Stops the trace and gives the commonest stacks of the first thread's samples, with their counts.</summary>
    public IReadOnlyList<(string Stack, int Samples)> StopAndGroup(int count)
    {
        _session.Stop();
        _copy.Wait();
        _file.Dispose();
        using var trace = new TraceLog(TraceLog.CreateFromEventPipeDataFile(_path));
        var byStack = new Dictionary<string, int>();
        foreach (var traced in trace.Events)
        {
            if (traced is not GCAllocationTickTraceData sample || sample.ThreadID != Environment.ProcessId)
            {
                continue;
            }
            var stack = sample.TypeName + " <- " + string.Join(" <- ", OwnFrames(sample.CallStack()).Take(FramesShown));
            byStack[stack] = byStack.GetValueOrDefault(stack) + 1;
        }
        return byStack.OrderByDescending(s => s.Value).Take(count).Select(s => (s.Key, s.Value)).ToList();
    }

    public void Dispose() => _session.Dispose();

    // The frames from the allocation outwards, from the first one in our own code on.
    private static IEnumerable<string> OwnFrames(TraceCallStack? frame)
    {
        bool ours = false;
        for (; frame is not null; frame = frame.Caller)
        {
            var name = frame.CodeAddress.FullMethodName;
            ours |= name.StartsWith("Vexa", StringComparison.Ordinal) || name.StartsWith("SGF", StringComparison.Ordinal);
            if (ours && name.Length > 0)
            {
                yield return name;
            }
        }
    }
}
