using Microsoft.Extensions.Logging;
using Vexa.LocalServer.Login;
using Vexa.LocalServer.Storage;

namespace Vexa.LocalServer.Hosting;

/// <summary>The local servers running together over one storage: today the login service.</summary>
public sealed class LocalServers : IAsyncDisposable
{
    private LocalServers(LocalStorage storage, LoginService login)
    {
        Storage = storage;
        Login = login;
    }

    public LocalStorage Storage { get; }

    public LoginService Login { get; }

    /// <summary>The login address the client is given: the login service's base address.</summary>
    public string LoginAddress => Login.Address.ToString();

    public static async Task<LocalServers> StartAsync(LocalServerOptions options, ILoggerProvider? logs = null)
    {
        var storage = new LocalStorage(options.DatabasePath);
        var login = await LoginService.StartAsync(storage, new LoginServiceOptions
        {
            Port = options.LoginPort,
            GameServerAddress = options.GameServerAddress,
            StaticFolder = options.StaticFolder,
        }, logs).ConfigureAwait(false);
        return new LocalServers(storage, login);
    }

    public ValueTask DisposeAsync() => Login.DisposeAsync();
}
