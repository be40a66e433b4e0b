using System.Diagnostics;

namespace Vexa.Architecture.Tests;

/// <summary>
/// The compiler keeps the client's cuts: a file built with exactly the references a client project's rule allows
/// compiles while it names a type of a project below, and fails with the compiler's missing-type error as soon as it
/// names a type of a project above.
/// </summary>
public sealed class ProjectCutCompileTests
{
    [Theory]
    [InlineData("Vexa.Client.World", "Vexa.Client.Config.ConfigMessagePack", true)]
    [InlineData("Vexa.Client.World", "Vexa.Client.UI.UIManager", false)]
    [InlineData("Vexa.Client.Foundation", "Vexa.Client.World.GameManager", false)]
    public void A_file_of_a_client_project_compiles_only_while_it_names_types_its_project_may_use(string project, string type, bool compiles)
    {
        var (exitCode, output) = Build(project, type);

        if (compiles)
        {
            Assert.True(exitCode == 0, $"a {project} file naming {type} did not compile:\n{output}");
        }
        else
        {
            Assert.NotEqual(0, exitCode);
            // The file's one line names the type: the compiler finds no such type or namespace there.
            Assert.Matches(@"Uses\.cs\(\d+,\d+\): error CS02(34|46):", output);
        }
    }

    // Builds a one-file library that references the assemblies the project's rule allows (beside these tests, where
    // the build put them) and names the type.
    private static (int ExitCode, string Output) Build(string project, string type)
    {
        string folder = Path.Combine(Path.GetTempPath(), "vexa-cut-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string references = string.Concat(ProjectRules.MayUse[project].Select(name =>
                $"    <Reference Include=\"{name}\"><HintPath>{Path.Combine(AppContext.BaseDirectory, name + ".dll")}</HintPath></Reference>\n"));
            File.WriteAllText(Path.Combine(folder, "Cut.csproj"), $"""
                <Project Sdk="Microsoft.NET.Sdk">
                  <PropertyGroup>
                    <TargetFramework>net10.0</TargetFramework>
                    <ImplicitUsings>disable</ImplicitUsings>
                    <UseSharedCompilation>false</UseSharedCompilation>
                  </PropertyGroup>
                  <ItemGroup>
                {references}  </ItemGroup>
                </Project>
                """);
            File.WriteAllText(Path.Combine(folder, "Uses.cs"), $$"""
                namespace CutFixture;

                public static class Uses
                {
                    public static System.Type Named => typeof(global::{{type}});
                }
                """);
            var start = new ProcessStartInfo("dotnet", ["build", folder, "-nodeReuse:false", "-v", "q", "-nologo"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                WorkingDirectory = folder,
            };
            // The test host's own build settings must not steer the fixture's build.
            foreach (var variable in start.Environment.Keys.Where(key => key.StartsWith("MSBuild", StringComparison.OrdinalIgnoreCase)).ToList())
            {
                start.Environment.Remove(variable);
            }
            using var build = Process.Start(start)!;
            var output = build.StandardOutput.ReadToEndAsync();
            var errors = build.StandardError.ReadToEndAsync();
            if (!build.WaitForExit(TimeSpan.FromMinutes(5)))
            {
                build.Kill(entireProcessTree: true);
                throw new TimeoutException("the fixture's build took more than 5 minutes");
            }
            return (build.ExitCode, output.Result + errors.Result);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
