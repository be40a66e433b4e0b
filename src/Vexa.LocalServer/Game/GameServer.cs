using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Vexa.LocalServer.Storage;

namespace Vexa.LocalServer.Game;

/// <summary>The local game server on 127.0.0.1: accepts connections and runs the world's fixed step until disposed.</summary>
public sealed class GameServer : IAsyncDisposable
{
    // How long the accept waits after it could not take a connection, so that a lasting shortage does not spin.
    private static readonly TimeSpan AcceptRetry = TimeSpan.FromMilliseconds(50);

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
    public UserSettingStore UserSettings => _context.Storage.UserSettings;

    /// <summary>The roles' state kept over their connections: health, the Elder's scene, the potion's cooldown.</summary>
    public RoleStates Roles => _context.Roles;

    /// <summary>The job table the server plays roles by.</summary>
    public JobBook Jobs => _context.Jobs;

    public static GameServer Start(LocalStorage storage, GameServerOptions options, ILoggerProvider? logs = null, TimeProvider? clock = null)
    {
        var listener = new TcpListener(IPAddress.Loopback, options.Port);
        listener.Start();
        var log = logs?.CreateLogger("Vexa.LocalServer.Game") ?? NullLogger.Instance;
        var time = clock ?? TimeProvider.System;
        var monsters = MonsterBook.Read(options.ContentFolder, log);
        var fights = new MonsterFights(monsters, new SkillBook(options.ContentFolder, log), log);
        var context = new GameServerContext(storage, new GameWorld(fights, time), new GameSessions(), options, time,
            GameScrambler.KeyFromEnvironment(), log, new ProgressKeeper(storage.Roles, storage.Health, storage.Mana, log))
        {
            Monsters = monsters,
            Levels = LevelNeeds.Read(options.ContentFolder, log),
            Jobs = JobBook.Read(options.ContentFolder, log),
            Potions = PotionBook.Read(options.ContentFolder, log),
        };
        var server = new GameServer(listener, context);
        // The accept and the world's step run on threads of their own: however many connections keep the pool's
        // threads busy reading, new connections are taken and the world steps on time.
        server._running.Add(server.Dedicated(server.Accept, "game server accept"));
        server._running.Add(server.Dedicated(server.Step, "game world step"));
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

    private Task Dedicated(Action loop, string name)
    {
        var ended = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            try
            {
                loop();
            }
            catch (Exception e)
            {
                // A fault of the server's own stops that loop, never the program it runs in.
                _context.Log.LogError("{Loop} stopped: {Error}", name, e.GetType().Name);
            }
            finally
            {
                ended.SetResult();
            }
        })
        { IsBackground = true, Name = name };
        thread.Start();
        return ended.Task;
    }

    private void Accept()
    {
        var failing = false;
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = _listener.AcceptTcpClient();
            }
            catch (SocketException e) when (!_stop.IsCancellationRequested)
            {
                // No handle left for a connection (other programs or connections hold them all), or one that went away
                // before it was taken: the next may well be taken, so the server waits a little and goes on taking them.
                if (!failing)
                {
                    _context.Log.LogError("game server could not take a connection, {Error}; trying on", e.SocketErrorCode);
                    failing = true;
                }

                _stop.Token.WaitHandle.WaitOne(AcceptRetry);
                continue;
            }
            catch (Exception e) when (e is ObjectDisposedException or SocketException or InvalidOperationException)
            {
                return;
            }

            if (failing)
            {
                _context.Log.LogWarning("game server takes connections again");
                failing = false;
            }

            var connection = Interlocked.Increment(ref _connections);
            var from = (client.Client.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None;
            var ticket = _caps.TryOpen(from, client.Client, connection, out var evicted);
            if (evicted is not null)
            {
                if (evicted.HasVerified)
                {
                    _context.Log.LogWarning("connection {Connection}: closed, its account held the most connections, its place taken by connection {Newer}", evicted.Connection, connection);
                }
                else
                {
                    _context.Log.LogWarning("connection {Connection}: closed before it verified, its place taken by connection {Newer}", evicted.Connection, connection);
                }

                evicted.Socket.Dispose();
            }

            if (ticket is null)
            {
                _context.Log.LogWarning("connection {Connection}: refused, too many open connections", connection);
                client.Dispose();
                continue;
            }

            client.NoDelay = true;
            var session = new GameSession(client, _context, ticket);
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
                        _caps.Close(ticket);
                    }
                }));
            }
        }
    }

    // Steps at a fixed rate; a step that comes late is taken at once, and the next keeps to the rate from then on.
    private void Step()
    {
        var step = _context.Options.Step;
        var seconds = (float)step.TotalSeconds;
        var clock = _context.Clock;
        var lastSave = clock.GetTimestamp();
        var due = clock.GetTimestamp();
        var failed = 0;
        while (true)
        {
            var wait = step - clock.GetElapsedTime(due);
            if (wait > TimeSpan.Zero && _stop.Token.WaitHandle.WaitOne(wait))
            {
                return;
            }

            if (_stop.IsCancellationRequested)
            {
                return;
            }

            due = wait > TimeSpan.Zero ? due + (long)(step.TotalSeconds * clock.TimestampFrequency) : clock.GetTimestamp();
            failed = StepWorld(seconds, failed);
            if (clock.GetElapsedTime(lastSave) >= _context.Options.SaveInterval)
            {
                lastSave = clock.GetTimestamp();
                _context.Progress.Flush();
            }
        }
    }

    // One step that fails (a unit's bad state, a script) is logged and the next one is taken: the world never stops
    // for every player. A run of failures is logged once when it starts and once when it ends, so the log stays small.
    private int StepWorld(float seconds, int failed)
    {
        try
        {
            _context.World.Step(seconds);
        }
        catch (Exception e)
        {
            if (failed == 0)
            {
                _context.Log.LogError("world step failed with {Error}; stepping on", e.GetType().Name);
            }

            return failed + 1;
        }

        if (failed > 0)
        {
            _context.Log.LogWarning("world steps again after {Failed} failed steps", failed);
        }

        return 0;
    }
}
