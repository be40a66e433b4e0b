/*
 * Runs Lua scripts that call UIUtil.WriteLog, then looks at the text files left in a temporary
 * data folder and at the warnings captured meanwhile. The limits come from the constants of
 * ScriptLogs, but the script sizes and loop counts are fixed here, so raising a limit can mean
 * enlarging a script as well.
 */
using Frame;
using Vexa.Client.Resources;
using Vexa.Client.Tests.Resources;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Framework.Files;

/// <summary>
/// What scripts' logs may take of the data folder: one call writes at most a log's bound, and however many logs a
/// script writes, the folder keeps the newest within the count and the total; the data folder's other files stay.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class ScriptLogsTests : IDisposable
{
    private const int MiB = 1024 * 1024;

    /// <summary>
    /// Field initialisers run from top to bottom, so the data folder exists before the Lua bed and
    /// the log helpers are made.
    /// </summary>
    private readonly TempDataFolder _data = new();
    // A script that writes logs of megabytes may take more than the game's second per entry on a loaded machine.
    private readonly LuaBed _bed = new(new ScriptLimits(long.MaxValue, 512L * 1024 * 1024, Seconds: 600));
    private readonly EngineLogScope _engineLog = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        // Released in the reverse order of creation, so the data folder outlives the bed and both
        // log helpers.
        _log.Dispose();
        _engineLog.Dispose();
        _bed.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// Leaves out note.txt, which one test plants as a foreign file. The query is lazy and reads
    /// the folder again on each use, so tests that check several things take a list first.
    /// </summary>
    private IEnumerable<FileInfo> Logs => new DirectoryInfo(_data.Path).EnumerateFiles("*.txt").Where(f => f.Name != "note.txt");

    [Theory]
    [InlineData("a")]
    [InlineData("一")]
    [InlineData("😀")]
    public void One_call_writes_at_most_a_log_s_bound_cut_between_characters(string unit)
    {
        // Dividing by the unit's UTF-8 size keeps the text near 64 MiB for each row: 67,108,864
        // repeats for one byte, 22,369,621 for three and 16,777,216 for four.
        _bed.Lua.DoString($"UIUtil.WriteLog('big', string.rep('{unit}', {64 * MiB / System.Text.Encoding.UTF8.GetByteCount(unit)}))");

        var log = Assert.Single(Logs);
        // A UTF-8 character has at most four bytes, so moving the cut back to a character boundary
        // loses at most three; the range allows for that.
        Assert.InRange(log.Length, ScriptLogs.MostBytesPerLog - 4, ScriptLogs.MostBytesPerLog);
        var text = File.ReadAllText(log.FullName);
        // Both lengths count UTF-16 units, two for the emoji, so the division gives whole
        // characters. A character cut in half would decode to something else and break the
        // equality.
        Assert.Equal(string.Concat(Enumerable.Repeat(unit, text.Length / unit.Length)), text);
        Assert.Single(_log.TextsAt(LogLevel.Warning), line => line.Contains("[ScriptLogs]", StringComparison.Ordinal));
    }

    [Fact]
    public void A_script_writing_many_logs_leaves_the_newest_within_the_count_and_the_total_with_one_warning()
    {
        File.WriteAllText(Path.Combine(_data.Path, "note.txt"), "kept");

        _bed.Lua.DoString("""
            local text = string.rep('x', 1024 * 1024)
            for i = 1, 60 do UIUtil.WriteLog('trace' .. i .. '_', text) end
            UIUtil.WriteLog('last_', 'small')
            """);

        var logs = Logs.ToList();
        Assert.InRange(logs.Count, 1, ScriptLogs.MostLogs);
        Assert.InRange(logs.Sum(f => f.Length), 1, ScriptLogs.MostBytesKept);
        Assert.Contains(logs, f => f.Name.StartsWith("last_", StringComparison.Ordinal));
        Assert.Contains(logs, f => f.Name.StartsWith("trace60_", StringComparison.Ordinal));
        Assert.DoesNotContain(logs, f => f.Name.StartsWith("trace1_", StringComparison.Ordinal));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(_data.Path, "note.txt")));
        // The script makes 61 calls, yet only one warning may appear.
        Assert.Single(_log.TextsAt(LogLevel.Warning), line => line.Contains("[ScriptLogs]", StringComparison.Ordinal));
    }

    [Fact]
    public void The_bounds_remove_only_logs_scripts_wrote_whatever_the_names_of_the_player_s_own_files()
    {
        // The second name begins like a log the script below writes, so a clean-up that went by
        // name would take it.
        var own = new[] { "my notes 2025-05-01 10：00：00.txt", "trace1_2020-01-01 00：00：00.txt" }.Select(name => Path.Combine(_data.Path, name)).ToList();
        foreach (var file in own)
        {
            File.WriteAllText(file, "mine");
            // The old date makes these files the first to go if age alone decided.
            File.SetLastWriteTimeUtc(file, new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        }

        _bed.Lua.DoString("for i = 1, 20 do UIUtil.WriteLog('trace' .. i .. '_', 'x') end UIUtil.WriteLog('later_', 'x')");

        Assert.All(own, file => Assert.Equal("mine", File.ReadAllText(file)));
        // Logs skips only note.txt, so the player's own files have to be taken out here before
        // counting.
        var logs = Logs.Where(f => !own.Contains(f.FullName)).ToList();
        // The script writes 21 logs and trace5_ must be gone, so this holds only while MostLogs is
        // 16 or less.
        Assert.Equal(ScriptLogs.MostLogs, logs.Count);
        Assert.Contains(logs, f => f.Name.StartsWith("later_", StringComparison.Ordinal));
        Assert.DoesNotContain(logs, f => f.Name.StartsWith("trace5_", StringComparison.Ordinal));
    }
}
