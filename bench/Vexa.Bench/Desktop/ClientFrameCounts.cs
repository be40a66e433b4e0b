using System.Globalization;

namespace Vexa.Bench.Desktop;

/// <summary>
/// What each measured run of frames allocated on the main thread, where the client's frame loop runs, and on the
/// process's other threads (the network's and the embedded servers'), per frame; and how many of its frames the
/// hero had a monster to fight.
/// </summary>
internal sealed class ClientFrameCounts(Func<bool> fighting)
{
    private readonly List<(double Main, double Others, double Fighting)> _runs = [];
    private long _mainBefore, _totalBefore;
    private int _fightingFrames;

    public void Begin()
    {
        _fightingFrames = 0;
        _mainBefore = GC.GetAllocatedBytesForCurrentThread();
        _totalBefore = GC.GetTotalAllocatedBytes(precise: true);
    }

    public void Frame()
    {
        if (fighting())
        {
            _fightingFrames++;
        }
    }

    public void End(int frames)
    {
        long main = GC.GetAllocatedBytesForCurrentThread() - _mainBefore;
        long total = GC.GetTotalAllocatedBytes(precise: true) - _totalBefore;
        _runs.Add(((double)main / frames, (double)(total - main) / frames, (double)_fightingFrames / frames));
    }

    public void Report(TextWriter to, string what)
    {
        var c = CultureInfo.InvariantCulture;
        foreach (var (index, (main, others, share)) in _runs.Index())
        {
            to.WriteLine(string.Format(c, "// {0}, run {1}: main thread {2:F1} B/frame, other threads {3:F1} B/frame, hero fighting in {4:P0} of the frames",
                what, index + 1, main, others, share));
        }
    }
}
