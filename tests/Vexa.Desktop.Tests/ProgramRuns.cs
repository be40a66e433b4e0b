using System.Globalization;

namespace Vexa.Desktop.Tests;

/// <summary>
/// How many runs of the program the window tests hold at once. A program started in a process of its own has its
/// own services, its own data folder and its servers on free ports, so several run side by side. Each draws its
/// window on the processor and holds up to a gigabyte, and its steps wait a limited time for what a frame brings,
/// so they take a quarter of the cores, at most four, and one more starts only while the machine is not crowded
/// (fewer runnable threads than three times its cores): on a machine busy with other work they run one at a time,
/// as a program's frames there come too slowly for the steps' limits. The program run inside the test process
/// fills process-wide services and the one window, so such runs also take turns with each other.
/// </summary>
internal static class ProgramRuns
{
    public static int AtOnce { get; } = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

    private const string LoadFile = "/proc/loadavg";
    private static readonly TimeSpan LoadPoll = TimeSpan.FromSeconds(2);

    private static readonly SemaphoreSlim Slots = new(AtOnce);
    private static readonly SemaphoreSlim InThisProcess = new(1);
    private static int _running;

    // A run the test makes while it already holds a turn (a program started from inside a road) takes no second
    // turn, which with every turn held would never come.
    private static readonly AsyncLocal<bool> Holding = new();

    /// <summary>A turn for a program started in a process of its own; disposing gives it back.</summary>
    public static IDisposable InItsOwnProcess() => Take(inThisProcess: false);

    /// <summary>A turn for the program run inside this process, one at a time; disposing gives it back.</summary>
    public static IDisposable InTheTestProcess() => Take(inThisProcess: true);

    private static Turn Take(bool inThisProcess)
    {
        if (Holding.Value)
        {
            return new Turn(null, null);
        }
        var own = inThisProcess ? InThisProcess : null;
        own?.Wait();
        Slots.Wait();
        while (Volatile.Read(ref _running) > 0 && MachineIsBusy())
        {
            Thread.Sleep(LoadPoll);
        }
        Interlocked.Increment(ref _running);
        Holding.Value = true;
        return new Turn(Slots, own);
    }

    // The last minute's average of runnable threads reaches three times the cores: another program's frames would
    // come too slowly.
    private static bool MachineIsBusy() =>
        File.Exists(LoadFile)
        && double.TryParse(File.ReadAllText(LoadFile).Split(' ')[0], NumberStyles.Float, CultureInfo.InvariantCulture, out double load)
        && load >= 3 * Environment.ProcessorCount;

    private sealed class Turn(SemaphoreSlim? slot, SemaphoreSlim? own) : IDisposable
    {
        private bool _returned;

        public void Dispose()
        {
            if (_returned || slot is null)
            {
                return;
            }
            _returned = true;
            Holding.Value = false;
            Interlocked.Decrement(ref _running);
            slot.Release();
            own?.Release();
        }
    }
}
