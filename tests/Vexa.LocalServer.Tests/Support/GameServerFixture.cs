using Vexa.LocalServer.Game;
using Vexa.LocalServer.Storage;

namespace Vexa.LocalServer.Tests.Support;

/// <summary>A game server on a free loopback port over a fresh database, with one role and its game token.</summary>
internal sealed class GameServerFixture : IAsyncDisposable
{
    private readonly TempDatabase _database = new();

    private GameServerFixture()
    {
    }

    public LocalStorage Storage { get; private set; } = null!;

    public GameServer Server { get; private set; } = null!;

    public CapturedLogs Logs { get; } = new();

    public RoleRecord Role { get; private set; } = null!;

    public string Token { get; private set; } = "";

    public static GameServerFixture Start()
    {
        var fixture = new GameServerFixture();
        fixture.Storage = new LocalStorage(fixture._database.Path);
        var account = fixture.Storage.Accounts.FindOrCreate(AccountStore.DeveloperLogin, "tester", true);
        fixture.Role = fixture.Storage.Roles.Create(account.Id, 1, "Tester", 1, 101, "", "")!;
        fixture.Token = fixture.Storage.Tokens.IssueGameToken(account.Id, fixture.Role.Pid, TimeSpan.FromMinutes(10));
        fixture.Server = GameServer.Start(fixture.Storage, new GameServerOptions { Step = TimeSpan.FromMilliseconds(20) }, fixture.Logs);
        return fixture;
    }

    /// <summary>Stops the server and starts it again over the same database file, as a new process would.</summary>
    public async Task RestartAsync()
    {
        await Server.DisposeAsync();
        Storage = new LocalStorage(_database.Path);
        Server = GameServer.Start(Storage, new GameServerOptions { Step = TimeSpan.FromMilliseconds(20) }, Logs);
    }

    public Task<GameTestClient> ConnectAsync() => GameTestClient.ConnectAsync(Server.Address);

    /// <summary>A client that has verified as the fixture's role and read the entry notices up to enter-space.</summary>
    public async Task<GameTestClient> EnterAsync()
    {
        var client = await ConnectAsync();
        client.SendVerify(Role.Pid, Token);
        await client.ReadUntilAsync(GameCommand.EnterSpaceNtf);
        return client;
    }

    public async ValueTask DisposeAsync()
    {
        await Server.DisposeAsync();
        _database.Dispose();
    }
}
