using Vexa.LocalServer.Game;
using Vexa.LocalServer.Storage;

namespace Vexa.LocalServer.Tests.Support;

/// <summary>A game server on a free loopback port over a fresh database, with one role and its game token.</summary>
internal sealed class GameServerFixture : IAsyncDisposable
{
    private readonly TempDatabase _database = new();
    private GameServerOptions _options = new();
    private TimeProvider? _clock;

    private GameServerFixture()
    {
    }

    public LocalStorage Storage { get; private set; } = null!;

    public GameServer Server { get; private set; } = null!;

    public CapturedLogs Logs { get; } = new();

    public RoleRecord Role { get; private set; } = null!;

    public string Token { get; private set; } = "";

    /// <param name="limits">The connection limits to run with (their step and save interval are replaced by the fixture's short ones).</param>
    /// <param name="step">The space's step, 20 ms unless given.</param>
    /// <param name="clock">The server's clock, the system's unless given: a test that waits for time to pass moves it.</param>
    /// <param name="saveInterval">How long noted progress waits to be written, 50 ms unless given: a test of what is kept at once gives a long one.</param>
    /// <param name="entryGrace">
    /// How long the monsters leave an entering role alone, none unless given: the tests that enter a role beside a
    /// monster stage its fight at once.
    /// </param>
    public static GameServerFixture Start(GameServerOptions? limits = null, TimeSpan? step = null, TimeProvider? clock = null, TimeSpan? saveInterval = null,
        TimeSpan? entryGrace = null)
    {
        var fixture = new GameServerFixture();
        fixture.Storage = new LocalStorage(fixture._database.Path);
        var account = fixture.Storage.Accounts.FindOrCreate(AccountStore.DeveloperLogin, "tester", true);
        fixture.Role = fixture.Storage.Roles.Create(account.Id, 1, "Tester", 1, 101, "", "")!;
        fixture.IssueToken();
        fixture._clock = clock;
        fixture._options = new GameServerOptions
        {
            Step = step ?? TimeSpan.FromMilliseconds(20),
            SaveInterval = saveInterval ?? TimeSpan.FromMilliseconds(50),
            VerifyTime = limits?.VerifyTime ?? TimeSpan.FromSeconds(10),
            IdleTime = limits?.IdleTime ?? TimeSpan.FromSeconds(60),
            FrameTime = limits?.FrameTime ?? TimeSpan.FromSeconds(10),
            MaxConnectionsPerAddress = limits?.MaxConnectionsPerAddress ?? 1024,
            MaxConnections = limits?.MaxConnections ?? 4096,
            ContentFolder = limits?.ContentFolder,
            MaxUnsentBytes = limits?.MaxUnsentBytes ?? new GameServerOptions().MaxUnsentBytes,
            MaxFramesPerSecond = limits?.MaxFramesPerSecond ?? new GameServerOptions().MaxFramesPerSecond,
            EntryGrace = entryGrace ?? TimeSpan.Zero,
        };
        fixture.Server = GameServer.Start(fixture.Storage, fixture._options, fixture.Logs, clock);
        return fixture;
    }

    /// <summary>Stops the server and starts it again over the same database file, content and clock, as a new process would.</summary>
    public async Task RestartAsync()
    {
        await Server.DisposeAsync();
        Storage = new LocalStorage(_database.Path);
        Server = GameServer.Start(Storage, _options, Logs, _clock);
    }

    /// <summary>Waits until the world has begun a step after this call, so that the step plays what the clock has made due.</summary>
    public async Task NextStepAsync()
    {
        long now = Server.World.Steps;
        while (Server.World.Steps < now + 2)
        {
            await Task.Delay(1);
        }
    }

    public Task<GameTestClient> ConnectAsync() => GameTestClient.ConnectAsync(Server.Address);

    /// <summary>A new game token for the role, as a role choice gives (a verify spends it); the earlier one ends.</summary>
    public string IssueToken() => Token = Storage.Tokens.IssueGameToken(Role.AccountId, Role.Pid, TimeSpan.FromMinutes(10));

    /// <summary>A client that has verified as the fixture's role, with a token of its own, and read the entry notices up to enter-space.</summary>
    public async Task<GameTestClient> EnterAsync()
    {
        var client = await ConnectAsync();
        client.SendVerify(Role.Pid, IssueToken());
        await client.ReadUntilAsync(GameCommand.EnterSpaceNtf);
        return client;
    }

    /// <summary>
    /// A client verified as a new role of the fixture's account (or of an account of its own, named after the role),
    /// with the entry notices read up to enter-space; its socket receives into <paramref name="receiveBuffer"/> bytes
    /// when given.
    /// </summary>
    public async Task<GameTestClient> EnterAsNewRoleAsync(string name, int? receiveBuffer = null, bool ownAccount = false)
    {
        ulong account = ownAccount ? Storage.Accounts.FindOrCreate(AccountStore.DeveloperLogin, name, true).Id : Role.AccountId;
        var role = Storage.Roles.Create(account, 1, name, 1, 101, "", "")!;
        var client = await GameTestClient.ConnectAsync(Server.Address, receiveBuffer);
        client.SendVerify(role.Pid, Storage.Tokens.IssueGameToken(role.AccountId, role.Pid, TimeSpan.FromMinutes(10)));
        await client.ReadUntilAsync(GameCommand.EnterSpaceNtf);
        return client;
    }

    public async ValueTask DisposeAsync()
    {
        await Server.DisposeAsync();
        _database.Dispose();
    }
}
