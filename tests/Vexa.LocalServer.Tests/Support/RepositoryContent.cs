namespace Vexa.LocalServer.Tests.Support;

/// <summary>The content folder of the repository the tests run from.</summary>
internal static class RepositoryContent
{
    public static string Folder { get; } = Find();

    private static string Find()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder!.FullName, "Vexa.sln")))
        {
            folder = folder.Parent;
        }

        return Path.Combine(folder.FullName, "content");
    }
}
