using Vexa.Engine;

namespace Vexa.Client.App;

/// <summary>
/// The resources built into the program, read by name from the content's "Resources" folder: settings
/// records, text documents and the start-up texts. They are not asset-loader addresses.
/// </summary>
public static class BuiltInResources
{
    public const string FolderName = "Resources";

    /// <summary>The folder of the built-in resources; tests may point it elsewhere.</summary>
    public static string Folder { get; set; } = Path.Combine(ContentFolder.Path, FolderName);

    /// <summary>The text of the first file named <paramref name="name"/> with one of the extensions; null when there is none.</summary>
    public static string? LoadText(string name, params string[] extensions)
    {
        var path = Find(name, extensions);
        return path is null ? null : File.ReadAllText(path);
    }

    public static byte[]? LoadBytes(string name, params string[] extensions)
    {
        var path = Find(name, extensions);
        return path is null ? null : File.ReadAllBytes(path);
    }

    private static string? Find(string name, string[] extensions)
    {
        if (name.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(name))
        {
            return null;
        }

        foreach (var extension in extensions.Length == 0 ? [string.Empty] : extensions)
        {
            var path = Path.Combine(Folder, name + extension);
            if (File.Exists(path))
            {
                return path;
            }
        }

        return null;
    }
}
