namespace Vexa.Engine;

/// <summary>
/// Where the game content lives: the folder named by the environment variable VEXA_CONTENT_DIR, else
/// the "content" folder beside the solution file found above the application's folder, else
/// "content" inside the application's folder.
/// </summary>
public static class ContentFolder
{
    public const string EnvironmentVariable = "VEXA_CONTENT_DIR";
    private const string FolderName = "content";
    private const string SolutionFile = "Vexa.sln";

    public static string Path
    {
        get
        {
            var configured = Environment.GetEnvironmentVariable(EnvironmentVariable);
            if (!string.IsNullOrWhiteSpace(configured))
            {
                return System.IO.Path.GetFullPath(configured);
            }

            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            {
                if (File.Exists(System.IO.Path.Combine(folder.FullName, SolutionFile)))
                {
                    return System.IO.Path.Combine(folder.FullName, FolderName);
                }
            }
            return System.IO.Path.Combine(AppContext.BaseDirectory, FolderName);
        }
    }
}
