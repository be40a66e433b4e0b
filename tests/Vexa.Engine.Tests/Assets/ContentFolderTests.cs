/*
 * Checks how the content folder is found: beside the solution file by default, or wherever the
 * environment variable points. The variable belongs to the whole process, so its value is
 * remembered before a test and put back after it.
 */
namespace Vexa.Engine.Tests.Assets;

public sealed class ContentFolderTests : IDisposable
{
    private readonly string? _previous = Environment.GetEnvironmentVariable(ContentFolder.EnvironmentVariable);

    [Fact]
    public void The_content_folder_sits_beside_the_solution_file()
    {
        // Null removes the variable, so a value set on the machine cannot hide the default.
        Environment.SetEnvironmentVariable(ContentFolder.EnvironmentVariable, null);

        string folder = ContentFolder.Path;

        Assert.Equal("content", Path.GetFileName(folder));
        Assert.True(File.Exists(Path.Combine(Path.GetDirectoryName(folder)!, "Vexa.sln")));
    }

    [Fact]
    public void The_environment_variable_overrides_the_folder()
    {
        string custom = Path.Combine(Path.GetTempPath(), "vexa-custom-content");
        Environment.SetEnvironmentVariable(ContentFolder.EnvironmentVariable, custom);

        Assert.Equal(custom, ContentFolder.Path);
    }

    public void Dispose() => Environment.SetEnvironmentVariable(ContentFolder.EnvironmentVariable, _previous);
}
