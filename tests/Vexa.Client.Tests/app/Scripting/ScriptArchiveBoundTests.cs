using System.Diagnostics;
using NLua.Exceptions;
using SGF;
using SysUtils;
using Vexa.Client.Resources;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Resources;

/// <summary>
/// What scripts' archives may take together: one bound for the storage of all writers and the copies of all readers,
/// whose refusals are logged and end only the write; and a script that keeps writing into its writers is stopped by its time limit like any other.
/// </summary>
// It reads the process's memory, so it runs with nothing beside it.
[Collection(AloneInProcessCollection.Name)]
public sealed class ScriptArchiveBoundTests : IDisposable
{
    private const int MiB = 1024 * 1024;

    private readonly LuaBed _bed = new(new ScriptLimits(long.MaxValue, 256L * MiB, Seconds: 0.5));
    private readonly LogCapture _log = new();

    // Archives an earlier test left to the collector give their share back before this one counts.
    public ScriptArchiveBoundTests()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    public void Dispose()
    {
        _log.Dispose();
        _bed.Dispose();
    }

    [Fact]
    public void The_archives_a_script_makes_share_one_bound_and_give_their_share_back_once_collected()
    {
        long heldBefore = ArchiveMemory.Held;
        long committedBefore = GC.GetGCMemoryInfo().TotalCommittedBytes;

        var results = _bed.Lua.DoString($"""
            local writers, written, refusal = {"{}"}, 0, nil
            for i = 1, 40 do
                local w = StoreArchive({StoreArchive.MaxSize})
                writers[i] = w
                local ok, err = pcall(function() w:Seek({StoreArchive.MaxSize - 1}) w:WriteUInt8(1) end)
                if ok then written = written + 1 else refusal = refusal or err end
            end
            local copied = pcall(LoadArchive, writers[1]:GetData(), 0, 1024)
            return written, refusal, copied
            """);

        Assert.Equal((ArchiveMemory.MostBytes - heldBefore) / StoreArchive.MaxSize, Convert.ToInt64(results[0]));
        Assert.Contains("archives together would hold more than", Assert.IsType<string>(results[1]));
        Assert.Equal(false, results[2]);
        Assert.Contains(_log.TextsAt(LogLevel.Error), line => line.StartsWith("[Archive]", StringComparison.Ordinal));
        Assert.InRange(GC.GetGCMemoryInfo().TotalCommittedBytes - committedBefore, long.MinValue, ArchiveMemory.MostBytes + 128L * MiB);

        // The script holds them no more: once the collectors have run, the bound has room again.
        _bed.Lua.GCInterval = -1;
        for (int i = 0; i < 100 && ArchiveMemory.Held > heldBefore; i++)
        {
            _bed.Lua.Tick(0);
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.Equal(heldBefore, ArchiveMemory.Held);
        Assert.Equal(true, _bed.Lua.DoString($"local w = StoreArchive(0) return w:WriteUserDataNoLen(StoreArchive({StoreArchive.MaxSize}):GetData())")[0]);
    }

    [Fact]
    public void A_script_writing_on_and_on_into_the_writers_it_holds_is_stopped_by_its_time_limit()
    {
        var clock = Stopwatch.StartNew();
        var failure = Assert.ThrowsAny<LuaException>(() => _bed.Lua.DoString($"""
            local w = StoreArchive({StoreArchive.MaxSize})
            local write, seek, data = w.WriteUserDataNoLen, w.Seek, w:GetData()
            while true do seek(w, 0) write(w, data) end
            """));

        Assert.Contains("ran past 0.5 s", failure.Message);
        Assert.InRange(clock.Elapsed.TotalSeconds, 0.5, 2.5);
    }
}
