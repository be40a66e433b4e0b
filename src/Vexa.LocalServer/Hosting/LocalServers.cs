/*
 * Starts a game server and a login service over one storage and stops them together. The game
 * server comes first, because the login service is given its address and job table, and passes the
 * address on to a player who chooses a role. An instance exists only once both have started.
 */
using Microsoft.Extensions.Logging;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Login;
using Vexa.LocalServer.Storage;

namespace Vexa.LocalServer.Hosting;

/// <summary>The local servers running together over one storage: the game server and the login service that sends players to it.</summary>
public sealed class LocalServers : IAsyncDisposable
{
    private LocalServers(LocalStorage storage, GameServer game, LoginService login)
    {
        Storage = storage;
        Game = game;
        Login = login;
    }

    public LocalStorage Storage { get; }

    public GameServer Game { get; }

    public LoginService Login { get; }

    /// <summary>The login address the client is given: the login service's base address.</summary>
    public string LoginAddress => Login.Address.ToString();

    public static async Task<LocalServers> StartAsync(LocalServerOptions options, ILoggerProvider? logs = null)
    {
        var storage = new LocalStorage(options.DatabasePath);
        // The GM marks are stored before either server starts, so no login can run ahead of them.
        foreach (var account in options.GmAccounts)
        {
            storage.Accounts.MarkGm(account);
        }

        var game = GameServer.Start(storage, new GameServerOptions { Port = options.GamePort, ContentFolder = options.ContentFolder }, logs);
        try
        {
            // Without a content folder the job table is withheld, and role creation then checks
            // only that the job id is above 0.
            var login = await LoginService.StartAsync(storage, new LoginServiceOptions
            {
                Port = options.LoginPort,
                GameServerAddress = game.Address.ToString(),
                StaticFolder = options.StaticFolder,
                SdkLoginKey = options.SdkLoginKey,
                Jobs = options.ContentFolder is null ? null : game.Jobs,
            }, logs).ConfigureAwait(false);
            return new LocalServers(storage, game, login);
        }
        catch
        {
            // When the login service fails to start, the caller gets no instance to dispose, so
            // the running game server is stopped here before the exception goes on.
            await game.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        await Login.DisposeAsync().ConfigureAwait(false);
        await Game.DisposeAsync().ConfigureAwait(false);
    }
}
