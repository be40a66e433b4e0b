/*
 * Starts a separate writer process six times on one data folder, kills it in mid-work each time,
 * and checks through a new service that the files still hold what the writer reported as done.
 * RunAndKill passes the folder to the child in an environment variable and returns the round
 * numbers read from its output. Two values carry over from kill to kill: the newest reported round
 * of each slot, and the round at which the next writer starts.
 */
using System.Diagnostics;
using System.Globalization;

namespace Vexa.Client.Tests.Framework.Save;

/// <summary>A process killed while it saves: what it had saved stays, and the files read as before.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SaveManagerKillTests : IDisposable
{
    private const int Slots = 20;
    private readonly SaveBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public async Task A_kill_at_any_point_of_the_writes_loses_no_earlier_value()
    {
        var random = new System.Random(15);
        var slots = new int[Slots];
        // -1 marks a slot that has no reported round yet, since round 0 is a real value; the check
        // below skips such slots.
        Array.Fill(slots, -1);
        int next = 0;
        for (int kill = 0; kill < 6; kill++)
        {
            var rounds = await RunAndKill(next, random.Next(3, 40), TimeSpan.FromMilliseconds(random.Next(0, 15)));
            foreach (var round in rounds)
            {
                // A later round replaces an earlier one in the same slot: with 20 slots, round 23
                // takes the place of round 3 in slot 3.
                slots[round % Slots] = round;
            }

            int lastDone = rounds.Count > 0 ? rounds[^1] : next - 1;

            var saves = SaveBed.NewService();
            int stored = saves.Load<int>("Round", "Setting", "data");
            // The kill can fall after a round is stored but before it is reported, so the files
            // may be one round ahead: after a last report of 42, both 42 and 43 pass.
            Assert.InRange(stored, lastDone, lastDone + 1);
            for (int slot = 0; slot < Slots; slot++)
            {
                if (slots[slot] >= 0)
                {
                    // At least, not equal, because the one unreported round may already have
                    // replaced the slot's value: if 42 was reported last, slot 3 may hold 43
                    // instead of 23.
                    Assert.True(saves.Load<int>("Slot" + slot, "Setting", "data") >= slots[slot], $"slot {slot} lost round {slots[slot]}");
                }
            }
            Assert.False(File.Exists(_bed.FileOf("Setting", "data") + ".unreadable"));
            next = stored + 1;
        }
    }

    // Starts the writer at the round, lets it report some rounds, kills it a moment later and answers
    // every round it reported as done.
    private async Task<List<int>> RunAndKill(int firstRound, int roundsBeforeKill, TimeSpan delay)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "Vexa.SaveWriter.dll"), firstRound.ToString(CultureInfo.InvariantCulture) },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            Environment = { [Vexa.Engine.DataFolder.OverrideVariable] = _bed.Root },
        };
        using var writer = Process.Start(start)!;
        var rounds = new List<int>();
        try
        {
            while (rounds.Count < roundsBeforeKill && await writer.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30)) is { } line)
            {
                rounds.Add(int.Parse(line, CultureInfo.InvariantCulture));
            }

            await Task.Delay(delay);
        }
        finally
        {
            // Done in finally so that a writer that stays silent for 30 seconds, or prints
            // something that is no number, does not outlive the test.
            writer.Kill(entireProcessTree: true);
        }
        // Lines printed before the kill can still wait in the pipe. Those rounds were reported
        // too, so they must count as done, or the upper bound on the stored round would be too
        // low.
        string rest = await writer.StandardOutput.ReadToEndAsync();
        rounds.AddRange(rest.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(line => int.Parse(line, CultureInfo.InvariantCulture)));
        await writer.WaitForExitAsync();
        Assert.Equal("", await writer.StandardError.ReadToEndAsync());
        return rounds;
    }
}
