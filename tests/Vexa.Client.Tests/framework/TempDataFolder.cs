/*
 * Replaces an environment variable that the whole process shares, so nested instances must be
 * disposed in reverse order.
 */
using Vexa.Engine;

namespace Vexa.Client.Tests.Framework;

/// <summary>Points the data folder at a fresh temporary folder for the life of the object.</summary>
public sealed class TempDataFolder : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the value from before the
    /// override; null makes Dispose remove the variable.
    /// </summary>
    private readonly string? _previous = Environment.GetEnvironmentVariable(DataFolder.OverrideVariable);

    public TempDataFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "vexa-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, Path);
    }

    public string Path { get; }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, _previous);
        if (Directory.Exists(Path))
        {
            Directory.Delete(Path, recursive: true);
        }
    }
}
