using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Vexa.LocalServer.Storage;

namespace Vexa.LocalServer.Game;

/// <summary>The local game server on 127.0.0.1: accepts connections and runs the world's fixed step until disposed.</summary>
public sealed class GameServer : IAsyncDisposable
{
    private readonly TcpListener _listener;
    private readonly GameServerContext _context;
    private readonly CancellationTokenSource _stop = new();
    private readonly List<Task> _running = [];
    private readonly ConnectionCaps _caps;
    private int _connections;

    private GameServer(TcpListener listener, GameServerContext context)
    {
        _listener = listener;
        _context = context;
        _caps = new ConnectionCaps(context.Options.MaxConnectionsPerAddress, context.Options.MaxConnections);
        Address = (IPEndPoint)listener.LocalEndpoint;
    }

    /// <summary>The bound end point, the address the login service hands to clients.</summary>
    public IPEndPoint Address { get; }

    public GameWorld World => _context.World;

    /// <summary>The roles' privacy switches.</summary>
    public UserSettingStore UserSettings => _context.UserSettings;

    /// <summary>The roles' health, kept over their connections.</summary>
    public RoleVitals Vitals => _context.Vitals;

    public static GameServer Start(LocalStorage storage, GameServerOptions options, ILoggerProvider? logs = null, TimeProvider? clock = null)
    {
        var listener = new TcpListener(IPAddress.Loopback, options.Port);
        listener.Start();
        var log = logs?.CreateLogger("Vexa.LocalServer.Game") ?? NullLogger.Instance;
        var time = clock ?? TimeProvider.System;
        var monsters = MonsterBook.Read(options.ContentFolder, log);
        var fights = new MonsterFights(monsters, new SkillBook(options.ContentFolder, log), log);
        var context = new GameServerContext(storage, new GameWorld(fights, time), new GameSessions(), options, time,
            GameScrambler.KeyFromEnvironment(), log, new ProgressKeeper(storage.Roles, log))
        {
            Monsters = monsters,
            Levels = LevelNeeds.Read(options.ContentFolder, log),
            Potions = PotionBook.Read(options.ContentFolder, log),
        };
        var server = new GameServer(listener, context);
        server._running.Add(Task.Run(server.AcceptAsync));
        server._running.Add(Task.Run(server.StepAsync));
        log.LogInformation("game server listening on {Address}", server.Address);
        return server;
    }

    public async ValueTask DisposeAsync()
    {
        await _stop.CancelAsync().ConfigureAwait(false);
        _listener.Stop();
        Task[] running;
        lock (_running)
        {
            running = [.. _running];
        }

        await Task.WhenAll(running).ConfigureAwait(false);
        _context.Progress.Flush();
        _stop.Dispose();
    }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }

            var connection = Interlocked.Increment(ref _connections);
            var from = (client.Client.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None;
            if (!_caps.TryOpen(from))
            {
                _context.Log.LogWarning("connection {Connection}: refused, too many open connections", connection);
                client.Dispose();
                continue;
            }

            client.NoDelay = true;
            var session = new GameSession(client, _context, connection);
            lock (_running)
            {
                _running.RemoveAll(task => task.IsCompleted);
                _running.Add(Task.Run(async () =>
                {
                    try
                    {
                        await session.RunAsync(_stop.Token).ConfigureAwait(false);
                    }
                    finally
                    {
                        _caps.Close(from);
                    }
                }));
            }
        }
    }

    private async Task StepAsync()
    {
        using var timer = new PeriodicTimer(_context.Options.Step);
        var seconds = (float)_context.Options.Step.TotalSeconds;
        var lastSave = _context.Clock.GetTimestamp();
        try
        {
            while (await timer.WaitForNextTickAsync(_stop.Token).ConfigureAwait(false))
            {
                _context.World.Step(seconds);
                if (_context.Clock.GetElapsedTime(lastSave) >= _context.Options.SaveInterval)
                {
                    lastSave = _context.Clock.GetTimestamp();
                    _context.Progress.Flush();
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
    }
}
