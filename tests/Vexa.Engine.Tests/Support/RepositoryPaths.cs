namespace Vexa.Engine.Tests.Support;

/// <summary>Locates the repository and the built desktop program from the test's own output folder.</summary>
public static class RepositoryPaths
{
    public static string Root
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Vexa.sln")))
                {
                    return dir.FullName;
                }
            }

            throw new InvalidOperationException("Vexa.sln not found above " + AppContext.BaseDirectory);
        }
    }

    /// <summary>The build configuration of this test run (Debug or Release), read from the output folder.</summary>
    public static string Configuration =>
        new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar)).Parent?.Name ?? "Debug";
}
