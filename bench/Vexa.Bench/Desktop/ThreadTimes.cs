using System.Globalization;

namespace Vexa.Bench.Desktop;

/// <summary>
/// The processor time of each of the process's threads between two readings, from the kernel's task list
/// (/proc/self/task/*/stat and comm), grouped by the thread's name with its trailing number taken off, so that the
/// rasterizer's workers, the runtime's pool and the servers' threads each show as one line. Linux only: elsewhere
/// the table is empty.
/// </summary>
internal sealed class ThreadTimes
{
    private const string Tasks = "/proc/self/task";

    // The kernel's clock ticks a second for utime and stime; 100 on every Linux this runs on.
    private const double TicksPerSecond = 100;

    private Dictionary<int, (string Name, long Ticks)> _before = [];

    public void Begin() => _before = Read();

    /// <summary>Each group's processor time a frame since <see cref="Begin"/>, largest first, with its thread count.</summary>
    public IReadOnlyList<(string Group, int Threads, double MsPerFrame)> End(int frames)
    {
        var after = Read();
        var groups = new Dictionary<string, (int Threads, long Ticks)>();
        foreach (var (id, (name, ticks)) in after)
        {
            long spent = ticks - (_before.TryGetValue(id, out var was) ? was.Ticks : 0);
            string group = id == Environment.ProcessId ? "main thread" : Group(name);
            var sum = groups.GetValueOrDefault(group);
            groups[group] = (sum.Threads + 1, sum.Ticks + spent);
        }
        return groups
            .Select(g => (g.Key, g.Value.Threads, g.Value.Ticks * 1000 / TicksPerSecond / frames))
            .OrderByDescending(g => g.Item3)
            .ToList();
    }

    public static void Report(TextWriter to, string what, IReadOnlyList<(string Group, int Threads, double MsPerFrame)> table)
    {
        foreach (var (group, threads, ms) in table.Where(t => t.MsPerFrame > 0))
        {
            to.WriteLine(string.Format(CultureInfo.InvariantCulture, "// {0}: {1} ({2} threads) {3:F2} ms of processor time a frame", what, group, threads, ms));
        }
    }

    // "llvmpipe-12" and "llvmpipe-3" are one group; so are the pool's numbered workers.
    private static string Group(string name) => name.TrimEnd().TrimEnd("0123456789".ToCharArray()).TrimEnd('-', ' ', '#', '_');

    private static Dictionary<int, (string Name, long Ticks)> Read()
    {
        var threads = new Dictionary<int, (string, long)>();
        if (!Directory.Exists(Tasks))
        {
            return threads;
        }
        foreach (var task in Directory.EnumerateDirectories(Tasks))
        {
            try
            {
                int id = int.Parse(Path.GetFileName(task), CultureInfo.InvariantCulture);
                string stat = File.ReadAllText(Path.Combine(task, "stat"));
                // The name in brackets may hold spaces; the fields after its closing bracket start at the state (field 3).
                var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                long ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
                threads[id] = (File.ReadAllText(Path.Combine(task, "comm")).TrimEnd('\n'), ticks);
            }
            catch (IOException)
            {
                // The thread ended between the listing and the reading.
            }
        }
        return threads;
    }
}
