using System.Diagnostics.CodeAnalysis;

namespace Vexa.Engine;

/// <summary>
/// Where the video player finds the videos packed with the application. An address of the form
/// "jar:file://(package)!/assets/(name)" names a file of the package's built-in data folder; the desktop has no
/// package, so its built-in data folder is the content folder, and a video there is its clip description (see
/// <see cref="VideoClip"/>).
/// </summary>
public static class VideoFiles
{
    private const string PackageScheme = "jar:file://";
    private const string AssetsEntry = "!/assets/";

    private static string? _folder;

    /// <summary>The built-in data folder; the content folder unless a test points it elsewhere (null restores it).</summary>
    [AllowNull]
    public static string Folder
    {
        get => _folder ?? ContentFolder.Path;
        set => _folder = value;
    }

    /// <summary>
    /// The file of the clip description at <paramref name="url"/>: null with <paramref name="outside"/> false when the
    /// address names no packed file, null with <paramref name="outside"/> true when its name leads out of the folder.
    /// </summary>
    internal static string? DescriptionOf(string url, out bool outside)
    {
        outside = false;
        int entry = url.IndexOf(AssetsEntry, StringComparison.Ordinal);
        if (!url.StartsWith(PackageScheme, StringComparison.Ordinal) || entry < 0)
        {
            return null;
        }

        string folder = Path.GetFullPath(Folder);
        string file = Path.GetFullPath(Path.Combine(folder, url[(entry + AssetsEntry.Length)..] + VideoClip.DescriptionExtension));
        if (!file.StartsWith(Path.TrimEndingDirectorySeparator(folder) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            outside = true;
            return null;
        }

        return file;
    }
}
