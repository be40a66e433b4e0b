using System.Text.Json;

namespace Vexa.Engine;

/// <summary>
/// The content folder's "manifest.json": labels given to every asset under listed folders, the file extensions that
/// stay part of an address (scripts are asked for as "name.lua"), and the folders whose ".json" files are UI layouts
/// (templates) rather than texts.
/// </summary>
public sealed class ContentManifest
{
    public const string FileName = "manifest.json";

    public Dictionary<string, List<string>> Labels { get; init; } = [];

    public List<string> KeepExtensions { get; init; } = [];

    public List<string> Layouts { get; init; } = [];

    /// <summary>Whether the file at a lower-case relative path is a UI layout.</summary>
    public bool IsLayout(string relativePath) =>
        relativePath.EndsWith(".json", StringComparison.Ordinal) && Layouts.Any(folder => IsUnder(relativePath, folder.ToLowerInvariant()));

    public static ContentManifest Read(string path)
    {
        if (!File.Exists(path))
        {
            return new ContentManifest();
        }

        try
        {
            var read = JsonSerializer.Deserialize<ContentManifest>(File.ReadAllText(path), JsonOptions.Default) ?? new ContentManifest();
            if (read.HasNulls())
            {
                PlatformLog.Warning($"Content manifest '{path}' leaves entries null; they are passed over.");
            }

            return read.WithoutNulls();
        }
        catch (JsonException e)
        {
            PlatformLog.Warning($"Content manifest '{path}' is not valid: {e.Message}");
            return new ContentManifest();
        }
    }

    private bool HasNulls() =>
        Labels is null || KeepExtensions is null || Layouts is null || KeepExtensions.Contains(null!) || Layouts.Contains(null!)
        || Labels.Values.Any(folders => folders is null || folders.Contains(null!));

    // The manifest as the catalog reads it: a list, label or folder the file leaves null names nothing.
    private ContentManifest WithoutNulls() => new()
    {
        Labels = (Labels ?? []).Where(label => label.Value is not null)
            .ToDictionary(label => label.Key, label => label.Value.Where(folder => folder is not null).ToList()),
        KeepExtensions = [.. (KeepExtensions ?? []).Where(extension => extension is not null)],
        Layouts = [.. (Layouts ?? []).Where(folder => folder is not null)],
    };

    /// <summary>The labels of the asset at a lower-case relative path.</summary>
    public IEnumerable<string> LabelsOf(string relativePath) =>
        Labels.Where(l => l.Value.Any(folder => IsUnder(relativePath, folder.ToLowerInvariant()))).Select(l => l.Key);

    private static bool IsUnder(string path, string folder) =>
        path.StartsWith(folder, StringComparison.Ordinal) && (path.Length == folder.Length || path[folder.Length] == '/');
}
