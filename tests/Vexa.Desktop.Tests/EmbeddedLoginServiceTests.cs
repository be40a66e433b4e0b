namespace Vexa.Desktop.Tests;

/// <summary>
/// The database of the login service inside the program lives in the data folder, where anything may have written:
/// a file there that is no database, or a folder in its place, leaves the program without its login service, and the
/// program goes on.
/// </summary>
public sealed class EmbeddedLoginServiceTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexa-embedded-login-" + Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData("not a database")]
    [InlineData("a folder")]
    public void A_database_path_that_holds_no_database_starts_no_service_and_throws_nothing(string kind)
    {
        var path = Path.Combine(_folder, "LocalServer", "vexa-local.db");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (kind == "a folder")
        {
            Directory.CreateDirectory(path);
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
