/*
 * Checks the compiled assemblies of the projects under src and tools against ProjectRules.MayUse,
 * with one test case per project file found on disk. A newly added project therefore fails until
 * it has a rule and is built beside the tests.
 */
namespace Vexa.Architecture.Tests;

public sealed class ProjectReferenceTests
{
    public static TheoryData<string> Projects()
    {
        var projects = new TheoryData<string>();
        foreach (var file in ProgramProjectFiles())
        {
            projects.Add(Path.GetFileNameWithoutExtension(file));
        }

        return projects;
    }

    [Theory]
    [MemberData(nameof(Projects))]
    public void A_project_uses_only_the_projects_its_rule_allows(string project)
    {
        Assert.True(ProjectRules.MayUse.TryGetValue(project, out var allowed), $"{project} has no rule in {nameof(ProjectRules)}");
        string assembly = Path.Combine(AppContext.BaseDirectory, project + ".dll");
        Assert.True(File.Exists(assembly), $"{project} is not built beside these tests: reference its project from Vexa.Architecture.Tests.csproj");

        // Single throws unless exactly one project path ends with this name, so no project file
        // name may be the tail of another's.
        var used = Repository.Load(project, Path.GetDirectoryName(ProgramProjectFiles().Single(f => f.EndsWith(project + ".csproj", StringComparison.Ordinal)))!)
            .AssemblyReferences.Where(name => name.StartsWith(ProjectRules.OwnPrefix, StringComparison.Ordinal));

        // Only references beyond the rule fail; a rule may allow projects that the assembly does
        // not use.
        Assert.Empty(used.Except(allowed));
    }

    /// <summary>The projects of the program and its tools; tests and benchmarks may use anything.</summary>
    private static IEnumerable<string> ProgramProjectFiles() =>
        new[] { "src", "tools" }.SelectMany(folder => Directory.GetFiles(Repository.Path(folder), "*.csproj", SearchOption.AllDirectories));
}
