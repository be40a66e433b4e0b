/*
 * Loads bundle files from a temporary folder and checks three outcomes: a bundle that knows its
 * path, an IO error for a missing file, and a data error for a file that is no zip archive.
 */
using System.IO.Compression;

namespace Vexa.Engine.Tests.Assets;

public sealed class AssetBundleTests : IDisposable
{
    private readonly TempContent _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task A_bundle_file_loads_and_is_known_by_its_path()
    {
        string path = Path.Combine(_folder.Root, "icons.bundle");
        // The archive must be closed before the load, because a zip's central directory is written
        // only when the archive is disposed.
        using (var archive = ZipFile.Open(path, ZipArchiveMode.Create))
        {
            using var entry = new StreamWriter(archive.CreateEntry("ui/icons/iconrole.json").Open());
            entry.Write("{}");
        }

        var bundle = await AssetBundle.LoadFromFileAsync(path);

        Assert.Equal(path, bundle.Address);
    }

    // The failure belongs to the load's task: the caller that does not wait for it is not stopped by it.
    [Fact]
    public async Task A_missing_file_fails_the_load_not_its_start()
    {
        var load = AssetBundle.LoadFromFileAsync(Path.Combine(_folder.Root, "ui/icons/atlas/iconrole[IconRole_S_11401.png]"));

        // The parent folders are missing too, so the error may be one of several types derived
        // from IOException, which ThrowsAnyAsync accepts.
        await Assert.ThrowsAnyAsync<IOException>(() => load);
    }

    [Fact]
    public async Task A_file_that_is_no_bundle_fails_with_the_readers_error()
    {
        string path = Path.Combine(_folder.Root, "plain.txt");
        File.WriteAllText(path, "not an archive of assets");

        await Assert.ThrowsAsync<InvalidDataException>(() => AssetBundle.LoadFromFileAsync(path));
    }
}
