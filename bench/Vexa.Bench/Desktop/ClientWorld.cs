using Vexa.Client.Services;
using Vexa.Desktop;
using Vexa.Engine;

namespace Vexa.Bench.Desktop;

/// <summary>
/// The program started as its own entry point starts it (the embedded servers, the window host, the audio device, the
/// launch component), in a fresh data folder, then taken into the world with a new warrior fighting under auto
/// battle. The game's log goes to a file in the data folder, so that the console keeps the figures.
/// </summary>
internal sealed class ClientWorld : IDisposable
{
    /// <summary>Frames run before measuring: the world's loads finish, the pools and lists fill, the first fight starts.</summary>
    public const int SettleFrames = 300;

    // The sample town's monsters 101 and 102 walk square loops of 3 m from (-20, 0, 18) and (-22, 0, 20).
    private static readonly System.Numerics.Vector3 BetweenTwoMonsters = new(-19.5f, 0f, 20f);

    private readonly EmbeddedLoginService _servers;
    private readonly StreamWriter _log;
    private readonly string _data;

    private ClientWorld(EmbeddedLoginService servers, WindowHost host, StreamWriter log, TextWriter console, string data) =>
        (_servers, Host, _log, Report, _data) = (servers, host, log, console, data);

    public WindowHost Host { get; }

    /// <summary>The console as it was before the game's log was sent to its file.</summary>
    public TextWriter Report { get; }

    /// <summary>Whether auto battle has a monster to fight now.</summary>
    public static bool HeroFights => BattleManager.Instance.curAutoBattleAtkEntity != 0;

    public static ClientWorld Start()
    {
        var data = Path.Combine(Path.GetTempPath(), "vexa-bench-world-" + Guid.NewGuid().ToString("N"));
        Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, data);
        var console = Console.Out;
        var log = new StreamWriter(Path.Combine(DataFolder.Path, "game.log")) { AutoFlush = false };
        Console.SetOut(log);
        var servers = EmbeddedLoginService.StartForConfiguration()
            ?? throw new InvalidOperationException("The content's login address is not the loopback default.");
        var host = new WindowHost(DesktopStartup.Window);
        AudioOutput.OpenDevice();
        DesktopStartup.Begin();
        if (!host.Open())
        {
            throw new InvalidOperationException("No window: run the benchmark under a display.");
        }

        var world = new ClientWorld(servers, host, log, console, data);
        var road = new DesktopRoad(host);
        road.TakeThePointer();
        road.IntoTheWorld();
        // Auto battle hunts within 10 m of the hero. At the start only the near wolf stands that close, and it is back
        // 10 s after each kill; between the loops of the town's next two monsters two are in reach.
        road.WalkTo(BetweenTwoMonsters);
        road.StartAutoBattle();
        return world;
    }

    /// <summary>No frame cap and no vertical sync, so that a frame takes what it costs; the game sets its tier's cap at start-up.</summary>
    public static void Uncap()
    {
        QualitySettings.VSyncCount = 0;
        QualitySettings.TargetFrameRate = -1;
    }

    public void Dispose()
    {
        Host.Close();
        Host.Dispose();
        AudioOutput.CloseDevice();
        _servers.Dispose();
        Console.SetOut(Report);
        _log.Dispose();
        Report.WriteLine("// the game's log: " + Path.Combine(_data, "game.log"));
    }
}
