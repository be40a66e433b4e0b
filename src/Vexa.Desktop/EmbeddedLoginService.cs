using System.Security.Cryptography;
using KeldorSDK;
using Vexa.Client.App;
using Vexa.Engine;
using Vexa.LocalServer.Hosting;
using VexaProject.Module;

namespace Vexa.Desktop;

/// <summary>
/// The login service that runs inside the program when the configuration names a loopback login address: started
/// on a free port before the game, its address handed to the login flow, stopped on exit. Any other address is a
/// real service and nothing is started.
/// </summary>
public sealed class EmbeddedLoginService : IDisposable
{
    private const string WebHostLogPrefix = "Microsoft.";
    private readonly LocalServers _servers;
    private readonly ConsoleLogs _logs;

    private EmbeddedLoginService(LocalServers servers, ConsoleLogs logs) => (_servers, _logs) = (servers, logs);

    public string Address => _servers.LoginAddress;

    /// <summary>Whether the configured login address asks for the service inside this program.</summary>
    public static bool IsWanted(string? configuredLoginAddress) => LoginAddress.IsLoopback(configuredLoginAddress);

    /// <summary>
    /// Starts the service for a loopback address (its database in the data folder); null for any other address, and
    /// for a database that does not open.
    /// </summary>
    public static EmbeddedLoginService? StartFor(string? configuredLoginAddress, string databasePath)
    {
        if (!IsWanted(configuredLoginAddress))
        {
            return null;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(databasePath)!);
        // The servers' own lines (logins, roles, casts, kills, tasks) join the game's log; the web host's stay out.
        var logs = new ConsoleLogs(WebHostLogPrefix);
        // A new key each run, known only to this process: the service takes SDK logins that the desktop SDK signed with it.
        var sdkLoginKey = RandomNumberGenerator.GetBytes(32);
        LocalServers servers;
        try
        {
            servers = LocalServers.StartAsync(new LocalServerOptions
            {
                DatabasePath = databasePath,
                ContentFolder = Vexa.Engine.ContentFolder.Path,
                SdkLoginKey = sdkLoginKey,
            }, logs).GetAwaiter().GetResult();
        }
        // The database lives in the data folder, where anything may have written: a file there that does not open as
        // one leaves the program without its service, and the login page tells the player the login failed.
        catch (Exception e) when (e is System.Data.Common.DbException or IOException or UnauthorizedAccessException)
        {
            SGF.Debuger.LogError("local login service not started: its database does not open (" + e.GetType().Name + ")");
            logs.Dispose();
            return null;
        }

        DesktopLoginKey.Use(sdkLoginKey);
        LoginAddress.EmbeddedServiceAddress = servers.LoginAddress;
        return new EmbeddedLoginService(servers, logs);
    }

    /// <summary>The service for the game's own configuration, its database under the data folder.</summary>
    public static EmbeddedLoginService? StartForConfiguration() =>
        StartFor(GlobalDataConfig.Instance.GetUrl(), Path.Combine(DataFolder.Path, "LocalServer", "vexa-local.db"));

    public void Dispose()
    {
        LoginAddress.EmbeddedServiceAddress = null;
        DesktopLoginKey.Use(null);
        _servers.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _logs.Dispose();
    }
}
