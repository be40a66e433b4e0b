namespace Vexa.Architecture.Tests;

/// <summary>Where the repository and the compiled assemblies under test are.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();

    public static string Path(params string[] parts) => System.IO.Path.Combine([Root, .. parts]);

    /// <summary>An assembly built beside the tests (every project under test is referenced by this one).</summary>
    public static CompiledAssembly Load(string assemblyName, string projectFolder) =>
        new(System.IO.Path.Combine(AppContext.BaseDirectory, assemblyName + ".dll"), projectFolder);

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(System.IO.Path.Combine(folder.FullName, "Vexa.sln")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException("The tests do not run inside the repository.");
    }
}
