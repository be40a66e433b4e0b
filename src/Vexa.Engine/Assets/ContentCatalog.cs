namespace Vexa.Engine;

/// <summary>
/// The addresses of a content folder: each file's path relative to the folder, lower-cased, without
/// its extension (unless the manifest keeps it), with the labels the manifest gives its folder. The picture of an atlas
/// (a ".png" beside an ".atlas" of the same name) belongs to the atlas and has no address of its own.
/// </summary>
public sealed class ContentCatalog
{
    private readonly Dictionary<string, string> _files = new(StringComparer.Ordinal);
    private readonly HashSet<string> _layouts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<string>> _labels = new(StringComparer.Ordinal);

    private ContentCatalog()
    {
    }

    public IEnumerable<string> Addresses => _files.Keys;

    public static ContentCatalog Scan(string root)
    {
        var catalog = new ContentCatalog();
        if (!Directory.Exists(root))
        {
            PlatformLog.Warning($"Content folder '{root}' does not exist.");
            return catalog;
        }
        var manifest = ContentManifest.Read(Path.Combine(root, ContentManifest.FileName));
        var files = new List<string>();
        CollectFiles(root, new DirectoryInfo(root), [], files);
        foreach (var file in files.Order(StringComparer.Ordinal))
        {
            string relative = Path.GetRelativePath(root, file).Replace('\\', '/').ToLowerInvariant();
            if (relative == ContentManifest.FileName || IsAtlasPicture(file))
            {
                continue;
            }

            string address = AddressOf(relative, manifest);
            catalog.Add(address, file, manifest.LabelsOf(relative));
            if (manifest.IsLayout(relative))
            {
                catalog._layouts.Add(address);
            }
        }
        return catalog;
    }

    /// <summary>The file stored at <paramref name="address"/>, or null.</summary>
    public string? PathOf(string address) => _files.GetValueOrDefault(address);

    /// <summary>Whether the file at <paramref name="address"/> is read as a UI layout.</summary>
    public bool IsLayout(string address) => _layouts.Contains(address);

    public IReadOnlyList<string> AddressesWithLabel(string label) =>
        _labels.TryGetValue(label, out var addresses) ? addresses : [];

    /// <summary>
    /// Every file under the folder. A link counts only when it leads to a place inside the content
    /// folder, and a folder that leads back to one it lies in is not walked again.
    /// </summary>
    private static void CollectFiles(string root, DirectoryInfo folder, HashSet<string> walked, List<string> files)
    {
        var real = FileLinks.Resolve(folder.FullName);
        if (real is null || !walked.Add(real))
        {
            return;
        }

        foreach (var entry in folder.EnumerateFileSystemInfos())
        {
            if (entry.LinkTarget is not null && !(entry.Exists && FileLinks.StaysInside(root, entry.FullName)))
            {
                PlatformLog.Warning($"Content link '{Path.GetRelativePath(root, entry.FullName)}' does not lead to a place inside the content folder; it is skipped.");
                continue;
            }
            if (entry is DirectoryInfo subfolder)
            {
                CollectFiles(root, subfolder, walked, files);
            }
            else
            {
                files.Add(entry.FullName);
            }
        }
        walked.Remove(real);
    }

    private static bool IsAtlasPicture(string file) =>
        string.Equals(Path.GetExtension(file), ".png", StringComparison.OrdinalIgnoreCase) && File.Exists(Path.ChangeExtension(file, ".atlas"));

    private static string AddressOf(string relative, ContentManifest manifest)
    {
        string extension = Path.GetExtension(relative);
        bool keep = manifest.KeepExtensions.Any(e => string.Equals(e, extension, StringComparison.OrdinalIgnoreCase));
        return keep || extension.Length == 0 ? relative : relative[..^extension.Length];
    }

    private void Add(string address, string file, IEnumerable<string> labels)
    {
        if (!_files.TryAdd(address, file))
        {
            PlatformLog.Warning($"Content files '{_files[address]}' and '{file}' share the address '{address}'; the first is used.");
            return;
        }
        foreach (var label in labels)
        {
            if (!_labels.TryGetValue(label, out var addresses))
            {
                _labels[label] = addresses = [];
            }

            addresses.Add(address);
        }
    }
}
