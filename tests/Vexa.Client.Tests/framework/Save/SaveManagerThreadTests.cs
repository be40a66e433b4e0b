/*
 * Two threads save 400 different keys through one service into one file, and a second service then
 * reads each of them back. Because all keys share that file, a save that overwrote the other
 * thread's newer content would show up as a missing key.
 */
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Framework.Save;

[Collection(SharedStateCollection.Name)]
public sealed class SaveManagerThreadTests : IDisposable
{
    private readonly SaveBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public async Task Threads_saving_to_one_file_keep_every_value()
    {
        var saves = SaveBed.NewService();
        using var log = new LogCapture();
        // Holds each thread until the other has arrived, so their saves overlap instead of running
        // one after the other.
        using var start = new Barrier(2);

        var writers = Enumerable.Range(0, 2).Select(thread => Task.Run(() =>
        {
            start.SignalAndWait();
            for (int i = 0; i < 200; i++)
            {
                saves.Save($"T{thread}_{i}", i, "Setting", "data");
            }
        })).ToArray();
        // The time limit turns a deadlock between the savers into a failed test instead of a
        // hanging run.
        await Task.WhenAll(writers).WaitAsync(TimeSpan.FromSeconds(60));

        var later = SaveBed.NewService();
        for (int thread = 0; thread < 2; thread++)
        {
            for (int i = 0; i < 200; i++)
            {
                Assert.Equal(i, later.Load<int>($"T{thread}_{i}", "Setting", "data"));
            }
        }
        Assert.Empty(log.TextsAt(LogLevel.Error));
        // Only the data file may remain, so a left-over temporary or set-aside file fails the test
        // too.
        Assert.Equal(["data"], Directory.EnumerateFileSystemEntries(Path.GetDirectoryName(_bed.FileOf("Setting", "data"))!).Select(Path.GetFileName));
    }
}
