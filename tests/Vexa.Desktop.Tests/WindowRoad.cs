using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using System.Numerics;
using System.Runtime.CompilerServices;
using Vexa.Client.App;
using Vexa.Client.Config;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Desktop;
using Vexa.Engine;
using Vexa.Engine.Tests.Support;
using Vexa.LocalServer.Storage;
using VexaProject.Module;
using VexaProject.Service.LocalData;
using VexaProject.UI.Login;
using VexaProjectDef;
using Xunit.Abstractions;

namespace Vexa.Desktop.Tests;

/// <summary>
/// The program run in the window as a player meets it, with the embedded servers of the default configuration: the
/// road from the login page to the world and the pointer, key, frame and screenshot steps that window tests take on it.
/// </summary>
public abstract partial class WindowRoad(ITestOutputHelper output, string data) : IDisposable
{
    protected const string Ui = "Cut4Cam90/AssemblyRatio2/";
    // A wait, not a measure: a machine busy with other builds can take this long to bring the world in.
    protected const int StepLimitMs = 30_000;
    protected const int WarriorJob = 101;
    // The longest run in a process of its own stands a minute at the spawn on entry and again after a death and revive.
    private const int FreshProcessLimitMs = 300_000;

    /// <summary>Names the data folder of a road's part in the fresh process a window test starts for it.</summary>
    public const string RestartVariable = "VEXA_ROAD_RESTART";

    protected readonly string _data = data;

    // The program's run in this process points the data folder variable at the test's own folder until the test
    // ends, and holds its turn as long; a test that only starts processes leaves the variable alone.
    private IDisposable? _inProcessTurn;
    private string? _previousData;
    protected readonly List<string> _errors = [];

    // The platform's warnings of the run, where a missing or mistyped asset is named.
    protected readonly List<string> _warnings = [];
    protected readonly Stopwatch _sinceLogin = new();
    protected bool _forward;
    private WindowHost? _host;
    private Vector2 _pointer;
    private bool _pressed;

    protected ITestOutputHelper Output => output;

    /// <summary>Hands the pointer's press to the input layer as mouse button 0 too, for windows that read the button.</summary>
    protected virtual bool PointerIsMouseButton => false;

    public virtual void Dispose()
    {
        if (_inProcessTurn is not null)
        {
            Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, _previousData);
            _inProcessTurn.Dispose();
        }
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (Directory.Exists(_data))
        {
            Directory.Delete(_data, recursive: true);
        }
        GC.SuppressFinalize(this);
    }

    protected string RunTheProgram(Action road, [CallerMemberName] string test = "") => RunTheProgram(null, road, test);

    private static readonly KeyCode[] HeldKeys = [KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D, KeyCode.Q, KeyCode.E, KeyCode.R];

    /// <summary>The walk and skill keys the road holds down now.</summary>
    protected readonly HashSet<KeyCode> _held = [];

    // The keys held now, handed to the input layer each frame.
    private void HoldKeys()
    {
        foreach (var key in HeldKeys)
        {
            Input.SetKey(key, _held.Contains(key) || (key == KeyCode.W && _forward));
        }

        if (PointerIsMouseButton)
        {
            Input.SetMouseButton(0, _pressed);
        }
    }

    // Holds the key for two frames and lets it go for two.
    protected void Press(KeyCode key)
    {
        _held.Add(key);
        RunFrames(2);
        _held.Remove(key);
        RunFrames(2);
    }

    // Holds the keys that walk the player towards a place (forward is +z, right +x on the world camera) until it is
    // within reach, a few frames at a time: a frame lasts as long as the machine takes to draw it, so under load the
    // player walks farther in those frames.
    protected void FaceAndReach(EntityCtrlBase walker, Vector3 place, float reach, int frames = 4)
    {
        var offset = place - walker.EntityData!.Pos;
        _held.Clear();
        if (Flat(offset) > reach)
        {
            var way = Vector2.Normalize(new Vector2(offset.X, offset.Z));
            foreach (var (key, along) in new[] { (KeyCode.W, way.Y), (KeyCode.S, -way.Y), (KeyCode.D, way.X), (KeyCode.A, -way.X) })
            {
                if (along > 0.38f)
                {
                    _held.Add(key);
                }
            }
        }
        RunFrames(frames);
        _held.Clear();
    }

    // One frame's walk towards a place along the navigation's path, so that the player goes round what stands between
    // (a rock lies in front of the town's grove); the last leg ends within reach.
    protected void StepAlongThePath(EntityCtrlBase walker, Vector3 place, float reach)
    {
        var from = walker.EntityData!.Pos;
        var next = place;
        if (Flat(place - from) > reach && FindPathManager.Instance.FindPath(from, place, out var corners, out _))
        {
            next = corners.FirstOrDefault(corner => Flat(corner - from) > CornerReach, place);
        }

        FaceAndReach(walker, next, next == place ? reach : CornerReach, frames: 1);
    }

    private const float CornerReach = 0.5f;

    // Walks along the path until the player is within reach of the place (which may move) or the time is up, standing
    // still while a cutscene holds the player.
    protected void WalkAlongThePath(EntityCtrlBase walker, Func<Vector3> place, float reach, long limitMs)
    {
        for (var walking = Stopwatch.StartNew(); Flat(place() - walker.EntityData!.Pos) > reach && walking.ElapsedMilliseconds < limitMs;)
        {
            if (TimelineManager.Instance.IsPlayTimeLine)
            {
                _held.Clear();
                RunFrames(5);
                continue;
            }
            StepAlongThePath(walker, place(), reach);
        }
        _held.Clear();
    }

    /// <summary>
    /// Runs one test of this class in a process of its own, with the variable set (the program's start-up fills
    /// process-wide services, so one process starts it once); it must run and pass.
    /// </summary>
    protected void RunInAFreshProcess(string test, string variable = RestartVariable, string value = "1") =>
        RunInAFreshProcess(GetType(), test, variable, value);

    /// <summary>Runs a test of another class in a process of its own, so that it runs beside the tests of that class.</summary>
    protected void RunInAFreshProcess(Type testClass, string test, string variable, string value)
    {
        var start = new ProcessStartInfo("dotnet", ["test", testClass.Assembly.Location, "--filter", "FullyQualifiedName~" + testClass.FullName + "." + test])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment[variable] = value;
        // The program run in this process may have pointed the variable at its own folder; the fresh one picks its own.
        start.Environment.Remove(DataFolder.OverrideVariable);
        using var turn = ProgramRuns.InItsOwnProcess();
        using var process = Process.Start(start)!;
        var text = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(FreshProcessLimitMs))
        {
            process.Kill(entireProcessTree: true);
        }

        Output.WriteLine(text.Result + errors.Result);
        Assert.True(process.HasExited && process.ExitCode == 0 && Regex.IsMatch(text.Result, @"Passed:\s+1,\s+Skipped:\s+0"),
            test + " did not pass in its own process: " + string.Join(" | ", text.Result.Split('\n').Where(l => l.Contains("Error", StringComparison.Ordinal) || l.Contains("Assert", StringComparison.Ordinal)).Take(6)));
    }

    // Runs the program over a copy of the content (changed first by prepareContent, when given) with the embedded
    // servers of the default configuration, runs the road's steps in the window and answers the game's log, which is
    // kept beside the screenshots under the test's name, so a failed run can be read whole.
    protected string RunTheProgram(Action<string>? prepareContent, Action road, [CallerMemberName] string test = "")
    {
        if (_inProcessTurn is null)
        {
            _inProcessTurn = ProgramRuns.InTheTestProcess();
            _previousData = Environment.GetEnvironmentVariable(DataFolder.OverrideVariable);
        }
        Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, _data);
        string content = Path.Combine(_data, "content");
        if (!Directory.Exists(content))
        {
            CopyFolder(ContentFolder.Path, content);
            prepareContent?.Invoke(content);
        }
        var previousLoader = AssetLoaders.Current;
        AssetLoaders.Current = new ContentAssetLoader(content);
        // The game writes its log to the console.
        var console = Console.Out;
        using var log = new StringWriter();
        Console.SetOut(log);
        var previousSink = PlatformLog.Sink;
        PlatformLog.Sink = (level, text) =>
        {
            if (level == LogLevel.Error)
            {
                _errors.Add(text);
            }
            else if (level == LogLevel.Warning)
            {
                _warnings.Add(text);
            }

            previousSink(level, text);
        };
        try
        {
            using (var servers = EmbeddedLoginService.StartForConfiguration())
            using (var host = new WindowHost(DesktopStartup.Window))
            {
                Assert.NotNull(servers);
                _host = host;
                host.PointerScript = _ => (Pointer.Position, Pointer.IsPressed) = (_pointer, _pressed);
                host.KeyScript = _ => HoldKeys();
                DesktopStartup.Begin();
                Assert.True(host.Open(), "the window did not open");
                try
                {
                    road();
                }
                catch
                {
                    // The game's last lines say where the road stopped.
                    Output.WriteLine(string.Join("\n", log.ToString().Split('\n').TakeLast(60)));
                    throw;
                }
                finally
                {
                    host.Close();
                    KeepTheLog(log.ToString(), test);
                }
            }
        }
        finally
        {
            PlatformLog.Sink = previousSink;
            Console.SetOut(console);
            AssetLoaders.Current = previousLoader;
        }
        return log.ToString();
    }


    private void KeepTheLog(string log, string test)
    {
        var path = Path.Combine(_data, test + ".log");
        File.WriteAllText(path, log);
        TestArtefacts.Keep(path, GetType().Name + "." + test + ".log");
    }

    // Logs in with the SDK's account and takes group 1 from the group list; answers the role window.
    protected CreateRoleWindow LogInAndPickGroup()
    {
        var page = RunUntil(() => UIManager.Instance.M_Current_UIPage as UILoginPage is { IsOpen: true } p
            && p.Transform.Find(Ui + "LoginInfoPanel/DefaultArea") is { SceneObject.ActiveInHierarchy: true } && !LoadingCoversTheScreen ? p : null,
            "the login page with the SDK's account, clear of the loading cover");
        _sinceLogin.Restart();
        var login = Shot("road-login.png");
        AssertMoreThanTheGround(login, Rect(page.Transform.Find(Ui + "LoginInfoPanel")!), "the login page");

        if (!page.PrivacyToggle!.IsOn)
        {
            Click(page.PrivacyToggle.Transform); // a player who agreed before finds it ticked
        }
        Click(page.Transform.Find(Ui + "LoginInfoPanel/DefaultArea")!);
        var areas = RunUntil(() => Open<AreaListWindow>(AreaListWindow.AssetPath), "the group list");
        Click(RunUntil(() => areas.Tabs.Count > 1 ? areas.Tabs[1].M_Btn!.Transform : null, "the group tabs"));
        var group = RunUntil(() => Entries(areas).FirstOrDefault(e => e.M_GroupInfo?.groupID == 1)?.M_Btn?.Transform, "group 1 in the list");
        Click(group);
        return RunUntil(() => Open<CreateRoleWindow>(CreateRoleWindow.AssetPath), "the role window");
    }

    // Picks the warrior's tab, creates the role under the offered name and waits for the world.
    protected EntityCtrlBase CreateWarrior(CreateRoleWindow roles) => CreateRole(roles, WarriorJob);

    // Picks the job's tab, creates the role under the offered name and waits for the world.
    protected EntityCtrlBase CreateRole(CreateRoleWindow roles, int job)
    {
        var tab = RunUntil(() => Tabs(roles).FirstOrDefault(t => t.M_CharacterDataCell?.JobID == job)?.M_Btn?.Transform, $"the tab of job {job}");
        Click(tab);
        RunUntil(() => roles.CurrentJob?.M_CharacterDataCell?.JobID == job ? roles : null, $"job {job} chosen");
        var create = RunUntil(() => roles.Transform.Find(Ui + "CreatorRolePanel/RoleInfoContent/RightBottom/BtnCreate"), "the create button");
        var roleShot = Shot("road-role.png");
        AssertMoreThanTheGround(roleShot, Rect(roles.Transform.Find(Ui + "CreatorRolePanel")!), "the role window");
        Click(create);
        var naming = RunUntil(() => Open<BenameWidget>(VexaProjectDef.UIDef.BenameWidget), "the naming box");
        Click(naming.Transform.Find(Ui + "Content/BtnOk")!);
        return TheWorld();
    }


    protected EntityCtrlBase TheWorld()
    {
        var player = RunUntil(() => UIManager.Instance.M_Current_UIPage is VexaWorldPage { IsOpen: true }
            && GameManager.Instance.M_MainPlayerCtrlBase is { EntityData: { } d } p && d.Pos.X > -999 ? p : null, "the world with the main player");
        RunFrames(30); // the loading cover fades out
        return player;
    }

    // Opens the mini map window by the minimap's map button, pressed again while the entry's cover takes the pointer.
    protected MiniMapWindow OpenTheMapWindow()
    {
        var minimap = RunUntil(() => UIManager.Instance.GetUIPanel(VexaWorldPage.MiniMapWidgetPath) as MiniMapWidget is { MapButton.SceneObject.ActiveInHierarchy: true } m ? m : null,
            "the minimap's map button");
        var window = RunUntil(() =>
        {
            if (UIManager.Instance.GetUIPanel(WorldMapModule.MiniMapWindow) as MiniMapWindow is { IsOpen: true } open)
            {
                return open;
            }
            Click(minimap.MapButton!.Transform);
            return null;
        }, "the mini map window");
        ExpandTheSideList(window);
        return window;
    }

    // The side list opens with its tabs collapsed: a press on each title shows that tab's rows.
    private void ExpandTheSideList(MiniMapWindow window)
    {
        if (window.m_WMapEntityRoot is not { SceneObject.ActiveInHierarchy: true } list)
        {
            return;
        }

        foreach (var tab in list.wMapEntityTabItems.Where(tab => tab.SceneObject.ActiveInHierarchy && !tab.m_IsCheck).ToList())
        {
            Click(tab.Title!.Transform.Parent!);
            RunUntil(() => tab.m_IsCheck ? tab : null, $"the side list's tab '{tab.Title.Value}' expanded");
        }
    }

    // Walks the hero by the map window's row of an interactive object, and waits out the walk (a minute at most).
    protected void WalkByTheMapListTo(EntityCtrlBase hero, long objectId, string what)
    {
        const int walkLimitMs = 60_000;
        var window = OpenTheMapWindow();
        var row = RunUntil(() =>
        {
            var rows = new List<WMapEntityItem>();
            window.SceneObject.GetComponentsInChildren(false, rows);
            return rows.FirstOrDefault(r => r.SceneObject.ActiveInHierarchy && r.mapShowEntity is { EntityType: E_EntityType.Interact } shown && shown.ConfID == objectId);
        }, $"the map list's row of {what}");
        Click(row.Transform);
        var unit = (AOIEntityObject)hero.M_Curr!;
        RunUntil(() => unit.Is_MainPlayer_FindingPath ? unit : null, $"the walk to {what}");
        for (var watch = Stopwatch.StartNew(); unit.Is_MainPlayer_FindingPath && watch.ElapsedMilliseconds < walkLimitMs;)
        {
            RunFrames(1);
        }
    }

    // Opens the settings window through the HUD's menu and waits until it has settled.
    protected SettingWindow OpenTheSettings(VexaWorldPage page)
    {
        var menuButton = RunUntil(() => page.RightBtnLayout?.Find("JBtnMenu") is { SceneObject.ActiveInHierarchy: true } b ? b : null, "the menu button");
        var menu = RunUntil(() =>
        {
            if (Open<HudMenuWidget>(VexaWorldPage.MenuWidgetPath) is { BtnSetting.SceneObject.ActiveInHierarchy: true } open)
            {
                return open;
            }
            Click(menuButton); // the entry's cover takes the pointer until it fades
            return null;
        }, "the menu with its settings button");
        RunFrames(10);
        Click(menu.BtnSetting!.Transform);
        var window = RunUntil(() => UIManager.Instance.GetUIPanel(SettingWindow.WindowPath) as SettingWindow is { IsOpen: true } w ? w : null, "the settings window");
        RunFrames(10);
        return window;
    }

    // Picks a graphics level on the settings window's graphics page, opened from the HUD's menu, and closes the window.
    protected void PickTheLevel(VexaWorldPage page, string toggle, MachineQualityLevel level)
    {
        var window = OpenTheSettings(page);
        Click(window.Transform.Find("Tabs/Graph")!);
        Click(RunUntil(() => window.Transform.Find("Pages/Graph/Level/" + toggle) is { SceneObject.ActiveInHierarchy: true } t ? t : null, "the toggle " + toggle));
        RunUntil(() => GameConfig.MachineQualityLevel == level ? window : null, $"the {level} level applied");
        var close = Rect(window.Transform.Find("Buttons/Close")!);
        ClickAt(new Vector2(close.X + (close.Width / 2), close.Y + (close.Height / 2)));
        RunUntil(() => window.IsOpen ? null : window, "the settings window closed");
    }

    protected static IEnumerable<ItemJob> Tabs(CreateRoleWindow roles) => roles.JobTabContent is { } tabs
        ? Enumerable.Range(0, tabs.ChildCount).Select(i => tabs.GetChild(i).SceneObject.GetComponent<ItemJob>()).OfType<ItemJob>()
        : [];

    // The server reads its monsters' scan ranges from the content's AI table: at none, the town's monsters walk their
    // loops and never turn on the player, whom the instance puts beside the wolf in front of the start. The client
    // reads its own built tables, which stay as they are.
    protected static void MonstersThatNeverSeeThePlayer(string content)
    {
        string table = Path.Combine(content, "ConfigSources", "Tables", "AITemplate.json");
        var brains = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(table))!.AsArray();
        foreach (var brain in brains)
        {
            brain!["ScanEnemyRange"] = 0;
        }
        File.WriteAllText(table, brains.ToJsonString());
    }

    // The sample's Elder ambles at his post, far from every chest: for a road that meets him beside one, his patrol
    // takes him round the square, by the chest at (-6, 10), and back.
    protected static void ElderWalksRoundTheSquare(string content)
    {
        string map = Path.Combine(content, "MapData", "10001", "data.json");
        var data = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(map))!;
        var round = new System.Text.Json.Nodes.JsonArray();
        foreach (var (x, z) in new[] { (4, 4), (4, 10), (-4, 10), (-4, 4) })
        {
            round.Add(new System.Text.Json.Nodes.JsonObject { ["x"] = x, ["y"] = 0, ["z"] = z });
        }
        data["Paths"]!["1"]!["WayPoints"] = round;
        File.WriteAllText(map, data.ToJsonString());
    }

    // Runs the program where the town's monsters never see the player: the embedded servers read this process's own
    // content, changed so (and by prepareContent, when given).
    protected string RunAmongTameMonsters(Action road, [CallerMemberName] string test = "") => RunAmongTameMonsters(null, road, test);

    protected string RunAmongTameMonsters(Action<string>? prepareContent, Action road, [CallerMemberName] string test = "")
    {
        var previousContent = Environment.GetEnvironmentVariable(ContentFolder.EnvironmentVariable);
        try
        {
            return RunTheProgram(content =>
            {
                MonstersThatNeverSeeThePlayer(content);
                prepareContent?.Invoke(content);
                Environment.SetEnvironmentVariable(ContentFolder.EnvironmentVariable, content);
            }, road, test);
        }
        finally
        {
            Environment.SetEnvironmentVariable(ContentFolder.EnvironmentVariable, previousContent);
        }
    }

    protected static void CopyFolder(string from, string to)
    {
        foreach (var folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        }
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
        }
    }

    protected static float Flat(Vector3 offset) => new Vector2(offset.X, offset.Z).Length();

    // What the log says when the sample lacks something it names: a module script it does not leave out, an effect's
    // duration, a task's configuration, a condition kind, a picture; and when a unit's materials share a name.
    private static readonly string[] SampleGaps =
        ["LuaModule不存在", "not find in fxDetail", "AddFlashColorMatDic() name=", "的配置 err!!!", "客户端没定义", "No asset at '", "The asset at '"];

    /// <summary>The run's log, warnings and errors name nothing the sample lacks.</summary>
    protected void AssertTheLogNamesNoGapOfTheSample(string log)
    {
        var lines = log.Split('\n').Concat(_warnings).Concat(_errors).Where(line => SampleGaps.Any(sign => line.Contains(sign, StringComparison.Ordinal)))
            .Where(line => !IsModuleLeftOut(line)).Distinct().ToList();
        Assert.True(lines.Count == 0, $"the log names {lines.Count} gaps of the sample: " + string.Join(" | ", lines.Take(12)));
    }

    private static bool IsModuleLeftOut(string line) =>
        MissingModuleScript().Match(line) is { Success: true } missing && SampleModulesWithoutScript.Names.Contains(missing.Groups[1].Value);

    [GeneratedRegex(@"LuaModule不存在(\w+)\s*$")]
    private static partial Regex MissingModuleScript();

    // The loading view takes every press while it shows, also while its black fades out over a page just opened.
    protected static bool LoadingCoversTheScreen => UIManager.Instance.GetLoadingView() is { SceneObject.ActiveInHierarchy: true };

    protected static T? Open<T>(string path) where T : UIPanel => UIManager.Instance.GetUIPanel(path) as T is { IsOpen: true } panel ? panel : null;

    protected static IEnumerable<ItemGroup> Entries(AreaListWindow areas)
    {
        var listed = areas.M_GroupRoot!.Content!.Transform;
        return Enumerable.Range(0, listed.ChildCount).Select(i => listed.GetChild(i).SceneObject.GetComponent<ItemGroup>()).OfType<ItemGroup>();
    }

    protected T RunUntil<T>(Func<T?> probe, string what, Func<string>? state = null) where T : class
    {
        var watch = Stopwatch.StartNew();
        while (watch.ElapsedMilliseconds < StepLimitMs)
        {
            if (probe() is { } found)
            {
                return found;
            }

            RunFrames(1);
        }

        if (probe() is { } late)
        {
            return late;
        }

        throw new Xunit.Sdk.XunitException($"{what} did not come within {StepLimitMs} ms {state?.Invoke()}; errors: {string.Join(" | ", _errors.Take(3).Concat(_errors.TakeLast(4)))}");
    }

    protected void RunFrames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Assert.True(_host!.RunFrame(null, out _), "the program quit");
            AfterFrame();
            if (_waitingShot is { Taken: true } taken)
            {
                _waitingShot = null;
                _host.FrameCapture = null;
                taken.Check();
            }
        }
    }

    /// <summary>Looks at each frame the road runs, after it is drawn.</summary>
    protected virtual void AfterFrame()
    {
    }

    /// <summary>
    /// Keeps a screenshot of the first frame drawn while the probe finds something, taken as that frame is drawn, and
    /// checks it against what the probe found: a frame lasts as long as the machine takes to draw it, so under load
    /// one frame more carries a floating number on and fades it.
    /// </summary>
    protected void ShootTheFirstFrameWith<T>(string name, Func<T?> probe, Action<PngPixels, T> check) where T : class
    {
        var path = Path.Combine(_data, name);
        T? found = null;
        var shot = new WaitingShot(() =>
        {
            TestArtefacts.Keep(path, name);
            Output.WriteLine("kept " + name);
            check(PngPixels.Read(path), found!);
        });
        _waitingShot = shot;
        _host!.FrameCapture = _ => (found = probe()) is null ? null : shot.Take(path);
    }

    // A screenshot armed by ShootTheFirstFrameWith until the frame it waits for is drawn.
    private WaitingShot? _waitingShot;

    private sealed class WaitingShot(Action check)
    {
        public bool Taken { get; private set; }

        public string Take(string path)
        {
            Taken = true;
            return path;
        }

        public void Check() => check();
    }

    // Moves the pointer onto the middle of the object, presses and lets go, a frame each.
    protected void Click(Transform target)
    {
        var area = Rect(target);
        ClickAt(new Vector2(area.X + area.Width / 2f, area.Y + area.Height / 2f));
    }

    protected void ClickAt(Vector2 point)
    {
        _pointer = point;
        RunFrames(1);
        _pressed = true;
        RunFrames(2);
        _pressed = false;
        RunFrames(2);
    }

    // A measure a monster or a skill crossing the shots can spoil is taken again when it fails, at most three times;
    // the last one decides.
    protected void HoldsWithinTries(string what, Func<int, (bool Held, string Failure)> measure)
    {
        const int Tries = 3;
        for (int attempt = 1; ; attempt++)
        {
            var (held, failure) = measure(attempt);
            if (held || attempt == Tries)
            {
                Assert.True(held, failure);
                return;
            }
            Output.WriteLine($"{what}: measure {attempt} spoiled ({failure}), taken again");
        }
    }

    protected PngPixels Shot(string name)
    {
        var path = Path.Combine(_data, name);
        var waiting = _host!.FrameCapture;
        _host.FrameCapture = _ => path;
        RunFrames(1);
        _host.FrameCapture = waiting;
        TestArtefacts.Keep(path, name);
        Output.WriteLine("kept " + name);
        return PngPixels.Read(path);
    }

    protected static System.Drawing.RectangleF Rect(Transform target) =>
        target.SceneObject.GetComponent<RectTransform>()?.ScreenRect ?? throw new Xunit.Sdk.XunitException(target.SceneObject.Name + " has no rectangle");

    protected bool OnScreen(Vector3 world) =>
        ScreenPointOf(world) is { Z: > 0 } p && p.X > 40 && p.X < Screen.Width - 40 && p.Y > 40 && p.Y < Screen.Height - 40;

    protected System.Drawing.RectangleF Around(Vector3 world)
    {
        var p = ScreenPointOf(world + Vector3.UnitY);
        return new System.Drawing.RectangleF(p.X - 80, p.Y - 80, 160, 160); // wide enough to hold some ground beside a big unit
    }

    // Where the window draws a place of the world, in pixels from the lower-left corner, with the depth in front of the
    // view: through the game's main camera, else through the window's own view.
    protected Vector3 ScreenPointOf(Vector3 world)
    {
        if (Camera.Main is { } main)
        {
            return main.WorldToScreenPoint(world);
        }

        var view = new Raylib_cs.Camera3D(_host!.CameraPosition, _host.CameraTarget, Vector3.UnitY, 45f, Raylib_cs.CameraProjection.Perspective);
        var depth = Vector3.Dot(world - view.Position, Vector3.Normalize(view.Target - view.Position));
        // The window draws the world left-handed, mirrored from the graphics library's own right-handed view.
        var top = Raylib_cs.Raylib.GetWorldToScreen(world, view);
        return new Vector3(Screen.Width - top.X, Screen.Height - top.Y, depth);
    }

    /// <summary>The town's grass, road and blocked land as the window draws them in full light.</summary>
    protected static readonly uint[] TownGround = [0x608D47, 0xA0825E, 0x615B51];

    // The frame's commonest colour (the ground, dimmed or not, behind the HUD) and the town's ground in full light are
    // what lies behind the HUD and the units; a panel or a unit standing in an area covers a tenth of it or more in
    // colours of its own.
    protected static void AssertMoreThanTheGround(PngPixels image, System.Drawing.RectangleF screenArea, string what)
    {
        var commonest = image.Pixels.GroupBy(p => p).MaxBy(g => g.Count())!.Key;
        var area = AreaPixels(image, screenArea).ToList();

        Assert.True(area.Count > 0, what + " lies outside the picture");
        var drawn = area.Count(p => p != commonest && !IsTownGround(p));
        Assert.True(drawn > area.Count / 10, $"{what}: {drawn} of {area.Count} pixels off the ground");
    }

    // The texts drawn now: active, with something to show, on the screen.
    protected static IEnumerable<Label> Texts(Transform root)
    {
        var labels = new List<Label>();
        root.SceneObject.GetComponentsInChildren(false, labels);
        return labels.Where(label => label.SceneObject.ActiveInHierarchy && label.Enabled && !string.IsNullOrWhiteSpace(label.Value)
            && Rect(label.Transform) is var r && r.Right > 0 && r.Left < Screen.Width && r.Bottom > 0 && r.Top < Screen.Height);
    }

    // The text's font size on the screen, in pixels.
    protected static float PixelSize(Label label)
    {
        var rect = label.SceneObject.GetComponent<RectTransform>()!;
        var toScreen = rect.LocalToCanvas * Matrix3x2.CreateScale(rect.ScaleFactor);
        return label.FontSizeUsed * Vector2.TransformNormal(Vector2.UnitY, toScreen).Length();
    }

    protected static bool IsTownGround(uint pixel) => TownGround.Any(colour => IsNear(pixel, colour, 8));

    // The pixels of a screen area that lie in the picture; screen rows count from the bottom.
    protected static IEnumerable<uint> AreaPixels(PngPixels image, System.Drawing.RectangleF screenArea) =>
        AreaPoints(image, screenArea).Select(point => PixelAt(image, point));

    // The pixels of a screen area where the world shows as it is drawn: the HUD's chat strip lies over the middle of
    // the screen's left half under a translucent panel, so what stands behind it is dimmed.
    protected static IEnumerable<uint> WorldPixels(PngPixels image, System.Drawing.RectangleF screenArea)
    {
        var strip = ChatHudStrip.Shown is { } shown ? Rect(shown.Transform) : System.Drawing.RectangleF.Empty;
        return AreaPoints(image, screenArea).Where(point => !strip.Contains(point.X, point.Y)).Select(point => PixelAt(image, point));
    }

    // Whether a screen area lies clear of the HUD's chat strip, so the world shows there undimmed.
    protected static bool ClearOfTheChatStrip(System.Drawing.RectangleF screenArea) =>
        ChatHudStrip.Shown is not { } strip || !Rect(strip.Transform).IntersectsWith(screenArea);

    // Pixels of an area within a distance of a colour given as 0xRRGGBB, each channel apart.
    protected static int Near(PngPixels image, System.Drawing.RectangleF screenArea, uint colour, int tolerance = 24) =>
        AreaPixels(image, screenArea).Count(pixel => IsNear(pixel, colour, tolerance));

    protected static bool IsNear(uint pixel, uint colour, int tolerance = 24) =>
        Enumerable.Range(0, 3).All(b => Math.Abs((int)(pixel >> (8 * b) & 0xFF) - (int)(colour >> (8 * b) & 0xFF)) <= tolerance);

    protected static IEnumerable<(int X, int Y)> AreaPoints(PngPixels image, System.Drawing.RectangleF screenArea)
    {
        for (int y = (int)Math.Max(0, screenArea.Top); y < Math.Min(image.Height, screenArea.Bottom); y++)
        {
            for (int x = (int)Math.Max(0, screenArea.Left); x < Math.Min(image.Width, screenArea.Right); x++)
            {
                yield return (x, y);
            }
        }
    }

    protected static uint PixelAt(PngPixels image, (int X, int Y) point) => image.Pixels[(image.Height - 1 - point.Y) * image.Width + point.X];

    // Each NPC and object of the map's scene data stands once, whether the client made it from the scene data or the
    // area of interest announced it.
    protected static void AssertStandsOnce(Func<EntityCtrlBase, bool> which, string what)
    {
        var standing = GameManager.Instance.M_listEntityCtrl.Where(which).ToList();
        Assert.True(standing.Count == 1, $"{standing.Count} controllers of {what}: " + string.Join(", ", standing.Select(c => $"{c.EntityId} at {c.EntityData?.Pos}")));
    }

    // A hit's number while it floats fully shown where the world shows undimmed.
    // A number of the player's hits: the monsters' hits on the player float numbers of their own over the player.
    // A number starts fully shown and fades at the end of its flight; one that rises clear of the chat strip only
    // while it fades can't show white digits, so it waits for the next hit's number.
    protected static DamageViewNew? FloatingNumber() =>
        SceneObject.FindComponents<DamageViewNew>().FirstOrDefault(n => n.Text is { Value.Length: > 0 } && n.PlayingClip is not null
            && n.Alpha >= 1f && !IsOverTheMainPlayer(n) && ClearOfTheChatStrip(Rect(n.Text.Transform)) && ClearOfThePrompts(n.Text));

    // The HUD's interaction prompts draw over the numbers that float in the world (a number rising over the wolf can
    // pass behind the chest's prompt beside it): a number counts while at most a quarter of its characters lies under them.
    private static bool ClearOfThePrompts(Label text) => CoveredShare(text, ShownPrompts()) <= MostCovered;

    private const float MostCovered = 0.25f;

    private static List<System.Drawing.RectangleF> ShownPrompts() =>
        UIManager.Instance.GetUIPanel(VexaWorldPage.InterActionWidgetPath) is InterActionPanel prompts
            ? PromptPlaces.Select(path => prompts.Transform.Find(path)).OfType<Transform>().Where(place => place.SceneObject.ActiveInHierarchy).Select(Rect).ToList()
            : [];

    // The share of the text's laid-out characters, sampled on a two-pixel grid of its screen area, that lies under the covers.
    private static float CoveredShare(Label text, List<System.Drawing.RectangleF> covers)
    {
        if (covers.Count == 0)
        {
            return 0f;
        }

        var area = text.RectTransform!;
        var screenArea = area.ScreenRect;
        int inside = 0, covered = 0;
        for (var y = screenArea.Top; y < screenArea.Bottom; y += 2)
        {
            for (var x = screenArea.Left; x < screenArea.Right; x += 2)
            {
                if (area.CanvasToLocal(new Vector2(x, y) / area.ScaleFactor, out var local) && text.Glyphs.Any(glyph => glyph.Cell.Contains(local.X, local.Y)))
                {
                    inside++;
                    covered += covers.Any(cover => cover.Contains(x, y)) ? 1 : 0;
                }
            }
        }

        return inside == 0 ? 0f : covered / (float)inside;
    }

    private static readonly string[] PromptPlaces = ["InterBtn", "Inter", "LocalPrompt", "NpcTalk/TalkBtn"];

    private static bool IsOverTheMainPlayer(DamageViewNew number) =>
        GameManager.Instance.M_MainPlayerCtrlBase?.EntityData is { } hero
        && number.SceneObject.Name.EndsWith(DamageViewNew.ViewName(0, hero.M_EntityID)[1..], StringComparison.Ordinal);

    // The number's digits are drawn in its area: they are white, and the ground grid's lines are grey.
    protected static void AssertTheDigitsShow(PngPixels shot, DamageViewNew number)
    {
        // Only where no prompt lies over the number: the prompts' own white captions are not its digits.
        var covers = ShownPrompts();
        int digits = AreaPoints(shot, Rect(number.Text!.Transform))
            .Count(point => !covers.Any(cover => cover.Contains(point.X, point.Y)) && IsNear(PixelAt(shot, point), 0xFFFFFF, 8));
        Assert.True(digits > 60, $"{digits} white pixels of the number '{number.Text.Value}' in its area {Rect(number.Text.Transform)}");
    }

    // The lit auto-battle button is green under a yellow mark.
    protected static void AssertTheButtonIsLit(PngPixels shot, AutoBattleBtn button)
    {
        Assert.True(button.ActiveGo is { ActiveInHierarchy: true }, "the auto-battle button is lit");
        var lit = Rect(button.ActiveGo.Transform);
        int green = Near(shot, lit, 0x2F8F4E), yellow = Near(shot, lit, 0xFFC828);
        Assert.True(green > 400 && yellow > 400, $"the lit auto-battle button shows {green} green and {yellow} yellow pixels");
        // The turning mark stays above the state's label, so "自动中" reads whole.
        var label = Rect(button.text!.Transform);
        int covered = Near(shot, label, 0xFFC828);
        Assert.True(covered == 0, $"the auto-battle mark covers its label '{button.text.Value}' at {label} with {covered} pixels");
    }
}
