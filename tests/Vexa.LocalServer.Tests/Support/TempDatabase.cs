/*
 * Names a database path in a GUID-named temporary folder, which it does not create itself, and
 * deletes that folder on disposal.
 */
namespace Vexa.LocalServer.Tests.Support;

/// <summary>A database file in a fresh temporary folder, removed afterwards.</summary>
internal sealed class TempDatabase : IDisposable
{
    private readonly string _folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "vexa-local-" + Guid.NewGuid().ToString("N"));

    public string Path => System.IO.Path.Combine(_folder, "local.db");

    public void Dispose()
    {
        // Pooled connections can hold the file open, which on Windows blocks the delete.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }
}
