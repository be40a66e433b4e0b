/*
 * Swaps the variable that overrides the data folder for a unique path under the temporary folder,
 * and on disposal restores the earlier value.
 */
using Vexa.Engine;

namespace Vexa.Engine.Tests.Support;

/// <summary>Points the persistent data folder at a fresh temporary folder while it lives.</summary>
internal sealed class DataFolderScope : IDisposable
{
    private readonly string? _previous = Environment.GetEnvironmentVariable(DataFolder.OverrideVariable);

    public DataFolderScope()
    {
        Root = Path.Combine(Path.GetTempPath(), "vexa-engine-tests-" + Guid.NewGuid().ToString("N"));
        Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, Root);
    }

    public string Root { get; }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, _previous);
        // The constructor only names the folder, so there may be none to delete.
        if (Directory.Exists(Root))
        {
            Directory.Delete(Root, recursive: true);
        }
    }
}
