namespace Vexa.Architecture.Tests;

/// <summary>
/// The compiled client projects of <see cref="ClientProjects.Order"/> that exist in the repository, each read with
/// its project folder. Paths of files stay relative to their project, so a layer's name is the same in each.
/// </summary>
public static class ClientAssemblies
{
    private static readonly Lazy<IReadOnlyList<CompiledAssembly>> Loaded = new(() => ProjectFolders()
        .Select(project => Repository.Load(project.Name, project.Folder))
        .ToList());

    public static IReadOnlyList<CompiledAssembly> All => Loaded.Value;

    /// <summary>Whether a file, by its path inside its project, exists in one of the client projects.</summary>
    public static bool Exists(string file) => ProjectFolders().Any(project => File.Exists(Path.Combine(project.Folder, file)));

    private static IEnumerable<(string Name, string Folder)> ProjectFolders() => ClientProjects.Order
        .Select(project => (Name: project.Project, Folder: Repository.Path("src", project.Project)))
        .Where(project => File.Exists(Path.Combine(project.Folder, project.Name + ".csproj")));
}
