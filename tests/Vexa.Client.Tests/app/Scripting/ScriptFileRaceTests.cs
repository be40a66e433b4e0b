using System.Runtime.InteropServices;
using NLua;
using NLua.Exceptions;
using Vexa.Client.Resources;
using Vexa.Client.Tests.Framework;
using Vexa.Client.Tests.Support;
using Xunit.Abstractions;

namespace Vexa.Client.Tests.Resources;

/// <summary>
/// Scripts read and delete through a link of the data folder that another program swaps, over and over, between a
/// folder inside and a folder outside: no call ever reaches the outside folder. A FIFO in the data folder is refused
/// at once instead of blocking the script.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class ScriptFileRaceTests : IDisposable
{
    private const int Calls = 4_000;

    private readonly TempDataFolder _data = new();
    private readonly string _outside = Path.Combine(Path.GetTempPath(), "vexa-outside-" + Guid.NewGuid().ToString("N"));
    // The race runs thousands of calls in one chunk, past the game's second per entry on a loaded machine.
    private readonly LuaBed _bed = new(new ScriptLimits(long.MaxValue, 256L * 1024 * 1024, Seconds: 600));
    private readonly ITestOutputHelper _output;

    public ScriptFileRaceTests(ITestOutputHelper output)
    {
        _output = output;
        Directory.CreateDirectory(_outside);
        Directory.CreateDirectory(Path.Combine(_data.Path, "inside"));
        File.WriteAllText(Path.Combine(_outside, "secret.txt"), "secret");
        File.WriteAllText(Path.Combine(_outside, "victim.txt"), "victim");
        File.WriteAllText(Path.Combine(_data.Path, "inside", "secret.txt"), "inside");
        Directory.CreateSymbolicLink(Path.Combine(_data.Path, "swap"), Path.Combine(_data.Path, "inside"));
    }

    public void Dispose()
    {
        _bed.Dispose();
        _data.Dispose();
        Directory.Delete(_outside, recursive: true);
    }

    [Fact]
    public void Reads_and_deletes_through_a_swapped_link_never_reach_outside()
    {
        using var stop = new CancellationTokenSource();
        var swaps = 0;
        var swapper = new Thread(() =>
        {
            var link = Path.Combine(_data.Path, "swap");
            var fresh = Path.Combine(_data.Path, "swap.new");
            while (!stop.IsCancellationRequested)
            {
                Directory.CreateSymbolicLink(fresh, swaps % 2 == 0 ? _outside : Path.Combine(_data.Path, "inside"));
                Rename(fresh, link);
                swaps++;
            }
        });
        swapper.Start();
        SpinWait.SpinUntil(() => Volatile.Read(ref swaps) > 10);

        LuaTable counts;
        try
        {
            counts = (LuaTable)_bed.Lua.DoString($$"""
                local counts = { secret = 0, inside = 0, empty = 0, refused = 0, deleteRefused = 0 }
                for i = 1, {{Calls}} do
                  local ok, text = pcall(Util.GetFileText, 'swap/secret.txt')
                  if not ok then counts.refused = counts.refused + 1
                  elseif text == '' then counts.empty = counts.empty + 1
                  else counts[text] = counts[text] + 1 end
                  if not pcall(Util.DeleteFile, 'swap/victim.txt') then counts.deleteRefused = counts.deleteRefused + 1 end
                end
                return counts
                """)[0];
        }
        finally
        {
            stop.Cancel();
            swapper.Join();
        }

        _output.WriteLine($"{swaps} swaps; of {Calls} reads: {counts["secret"]} outside, {counts["inside"]} inside, "
            + $"{counts["refused"]} refused, {counts["empty"]} empty; {counts["deleteRefused"]} of {Calls} deletes refused");
        Assert.Equal(0L, counts["secret"]);
        Assert.True(File.Exists(Path.Combine(_outside, "victim.txt")), "the outside file was deleted");
        Assert.Equal((long)Calls, (long)counts["inside"] + (long)counts["refused"] + (long)counts["empty"]);
    }

    [Theory]
    [InlineData("return Util.GetFileText('pipe')")]
    [InlineData("return Util.GetFileText('pipelink')")]
    [InlineData("UIUtil.WriteSceneObjectsInfo(probe)")]
    public void A_fifo_of_the_data_folder_is_refused_without_blocking(string chunk)
    {
        var fifo = Path.Combine(_data.Path, "pipe");
        Fifo.Make(fifo);
        File.CreateSymbolicLink(Path.Combine(_data.Path, "pipelink"), fifo);
        // The tree dump's next name is a link to the FIFO.
        File.CreateSymbolicLink(Path.Combine(_data.Path, $"Probe{Frame.UIUtil.WriteSceneObjectsInfoNum}.txt"), fifo);
        _bed.Lua.Globals["probe"] = new Vexa.Engine.SceneObject("Probe");

        // Should the call block on the FIFO, it is freed after a while (opened for both sides), and the test fails.
        var freed = false;
        using var watchdog = new Timer(_ =>
        {
            freed = true;
            Fifo.Free(fifo);
        }, null, TimeSpan.FromSeconds(30), Timeout.InfiniteTimeSpan);

        var refusal = Assert.ThrowsAny<LuaException>(() => _bed.Lua.DoString(chunk));

        Assert.False(freed, "the call blocked on the FIFO");
        Assert.Contains("no plain file", refusal.Message);
    }

    // The swap replaces the link in one step, as a program that renames a fresh link over it does.
    private static void Rename(string from, string to)
    {
        if (RenameCall(from, to) != 0)
        {
            throw new IOException("rename failed: " + Marshal.GetLastPInvokeError());
        }
    }

    [DllImport("libc", EntryPoint = "rename", SetLastError = true)]
    private static extern int RenameCall(string from, string to);
}
