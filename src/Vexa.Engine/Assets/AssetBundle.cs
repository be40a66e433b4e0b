using System.IO.Compression;

namespace Vexa.Engine;

/// <summary>
/// Many assets packed in one file: a zip archive of content files. Known by the path of the file it was loaded from.
/// </summary>
public sealed class AssetBundle : Asset
{
    private AssetBundle(string path)
        : base(path)
    {
    }

    /// <summary>
    /// Loads the bundle in the file at <paramref name="path"/> without holding up the caller. The task fails with the
    /// reader's error: a missing file, or one that is no bundle.
    /// </summary>
    public static async Task<AssetBundle> LoadFromFileAsync(string path)
    {
        byte[] bytes = await File.ReadAllBytesAsync(path);
        using (new ZipArchive(new MemoryStream(bytes), ZipArchiveMode.Read))
        {
        }
        return new AssetBundle(path);
    }
}
