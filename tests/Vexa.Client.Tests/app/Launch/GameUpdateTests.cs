/*
 * Checks how GameUpdate arrives at its local version: by splitting the application's version text,
 * or by falling back to that same version when the version file is unusable. The file tests plant
 * a bad file in a scoped data folder, run LoadLocalVersion on another thread under a time limit,
 * and compare the result with FromApplicationVersion.
 */
using Vexa.Client.App;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.App.Launch;

[Collection(SharedStateCollection.Name)]
public sealed class GameUpdateTests
{
    [Theory]
    [InlineData("1.2.3.4", 2, 3, 4)]
    [InlineData("9.0.12.7", 0, 12, 7)]
    [InlineData("1.2.3", 0, 1, 1)]
    [InlineData("1.x.3.4", 0, 1, 1)]
    [InlineData(null, 0, 1, 1)]
    public void The_application_version_gives_main_tiny_and_res_from_its_second_to_fourth_parts(string? version, int main, int tiny, int res)
    {
        var local = GameUpdate.FromApplicationVersion(version);

        Assert.Equal((main, tiny, res, 0), (local.Main, local.Tiny, local.Res, local.BundleCode));
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("endless device")]
    [InlineData("huge")]
    public async Task A_version_file_that_is_no_small_plain_file_gives_the_application_version_at_once(string planted)
    {
        using var folder = new DataFolderScope();
        Directory.CreateDirectory(folder.Root);
        var file = Path.Combine(folder.Root, GameApp.VersionFileName);
        switch (planted)
        {
            case "fifo":
                Fifo.Make(file);
                break;
            case "endless device":
                File.CreateSymbolicLink(file, "/dev/zero");
                break;
            default:
                // A version record padded far past any real one, as a full disk's garbage would leave it.
                using (var stream = File.Create(file))
                {
                    // The record itself is valid and trailing spaces are legal JSON, so a reader
                    // that ignored the size would return 7, 7, 7 and fail the comparison below.
                    stream.Write("""{"Main":7,"Tiny":7,"Res":7}"""u8);
                    var padding = new byte[1024 * 1024];
                    Array.Fill(padding, (byte)' ');
                    stream.Write(padding);
                }
                break;
        }

        using var log = new LogCapture();
        try
        {
            // Reading a fifo or an endless device could block for good, so the call runs on a pool
            // thread and the test waits for at most ten seconds.
            var read = Task.Run(GameUpdate.LoadLocalVersion);

            Assert.Same(read, await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(10))));
            var version = await read;
            // Derived from the entry assembly just as the fallback is expected to be, so the test
            // holds under whichever runner starts it.
            var expected = GameUpdate.FromApplicationVersion(System.Reflection.Assembly.GetEntryAssembly()?.GetName().Version?.ToString());
            Assert.Equal((expected.Main, expected.Tiny, expected.Res), (version.Main, version.Tiny, version.Res));
            Assert.Contains(log.TextsAt(LogLevel.Error), line => line.Contains(GameApp.VersionFileName, StringComparison.Ordinal));
        }
        finally
        {
            Fifo.Free(file);
        }
    }
}
