namespace Vexa.Desktop.Tests;

/// <summary>
/// The database of the login service inside the program lives in the data folder, where anything may have written:
/// a file there that is no database, a folder in its place, or a database whose tables are another program's, leaves
/// the program without its login service, and the program goes on.
/// </summary>
public sealed class EmbeddedLoginServiceTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexa-embedded-login-" + Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData("not a database")]
    [InlineData("a folder")]
    [InlineData("another program's tables")]
    public void A_database_path_that_holds_no_database_starts_no_service_and_throws_nothing(string kind)
    {
        var path = Path.Combine(_folder, "LocalServer", "vexa-local.db");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (kind == "a folder")
        {
            Directory.CreateDirectory(path);
        }
        else if (kind == "another program's tables")
        {
            // Tables of the service's names but not its columns: every login would fail against them.
            using var connection = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + path + ";Pooling=False");
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "CREATE TABLE accounts (x); CREATE TABLE roles (y); INSERT INTO roles VALUES (1);";
            command.ExecuteNonQuery();
        }
        else
        {
            File.WriteAllBytes(path, System.Text.Encoding.ASCII.GetBytes(new string('x', 4096)));
        }

        var service = EmbeddedLoginService.StartFor("http://127.0.0.1:8080/", path);

        Assert.Null(service);
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }
}
