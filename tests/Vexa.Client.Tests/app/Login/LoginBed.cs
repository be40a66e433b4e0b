using KeldorSDK;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.UI.Widgets;
using Vexa.Client.UI;
using Vexa.Engine;
using Vexa.LocalServer.Login;
using Vexa.LocalServer.Storage;
using VexaProject.Module;
using VexaProject.Service.Resource;
using VexaProject.Service.SDK;
using VexaProject.UI.Login;

namespace Vexa.Client.Tests.App.Login;

/// <summary>
/// The login flow's surroundings in one process: a headless engine, a fresh data folder, the content folder's layouts
/// and sample tables with a started UI service, the desktop SDK, the local login service over a fresh database, and a
/// loopback game server to which the hand-over connects.
/// </summary>
internal sealed class LoginBed : IDisposable
{
    private readonly DataFolderScope _folder = new();
    private WidgetBed? _ui;

    private readonly HeadlessHost? _host;

    private LoginBed(bool window) => _host = window ? null : new HeadlessHost();

    /// <summary>The headless loop; a bed started for a window has none, the window host runs the loop.</summary>
    public HeadlessHost Host => _host ?? throw new InvalidOperationException("A window host runs this bed's loop.");

    public LoopbackServer GameServer { get; } = new();

    public LocalStorage Storage { get; private set; } = null!;

    public LogCapture Log => _ui!.Log;

    public LoginService Service { get; private set; } = null!;

    /// <param name="window">True when a window host, made before, runs the loop.</param>
    /// <param name="databasePath">The login service's database, for a bed that runs after another on the same store.</param>
    /// <param name="gameServerAddress">The game server the login service names, else the bed's loopback server.</param>
    public static LoginBed Start(bool window = false, string? databasePath = null, string? gameServerAddress = null)
    {
        var bed = new LoginBed(window);
        try
        {
            SaveManager.Instance.Init("Vexas/");
            bed._ui = new WidgetBed(ownLoop: false);
            // As the application root does: display models show their role through a role display.
            UIModelDisplay.PreviewOf = model => model.GetComponent<Vexa.Client.Render.RoleViewDisplay>() ?? model.AddComponent<Vexa.Client.Render.RoleViewDisplay>();
            UIManager.MainScene = "Main"; // the scene the bed loaded; a relogin elsewhere may have left another name
            CacheConfigDocuments();
            VexaProject.Service.LocalCache.LocalCacheManager.Instance.Init();
            bed.Storage = new LocalStorage(databasePath ?? Path.Combine(bed._folder.Root, "local.db"));
            // As the program does: the desktop SDK signs its logins with a key the service was started with.
            var sdkLoginKey = System.Security.Cryptography.RandomNumberGenerator.GetBytes(32);
            DesktopLoginKey.Use(sdkLoginKey);
            var options = new LoginServiceOptions { GameServerAddress = gameServerAddress ?? bed.GameServer.Address, SdkLoginKey = sdkLoginKey };
            bed.Service = OffLoop.Wait(() => LoginService.StartAsync(bed.Storage, options));
            LoginAddress.EmbeddedServiceAddress = bed.Service.Address.ToString();
            ModuleDef.Init();
            NativeModuleRegistry.Register<LoginModule>();
            ModuleManager.Instance.Init("VexaProject.Module");
            ResetLoginState();
            Singletons.ForgetSdk();
            KeldorPlatform.GetInstance().SetKeldorPlatform(null);
            // Generous: on a loaded machine the desktop SDK's start can take a few seconds.
            bed._host?.Until(() => SDKManager.Instance.IsInit, timeoutMs: 20_000);
        }
        catch
        {
            // A bed that failed to start leaves nothing behind for the tests after it.
            bed.Dispose();
            throw;
        }

        return bed;
    }

    public LoginModule ShowLoginModule()
    {
        var module = (LoginModule)ModuleManager.Instance.CreateModule(ModuleDef.Name.LoginModule, null)!;
        ModuleManager.Instance.ShowModule(ModuleDef.Name.LoginModule, null);
        return module;
    }

    /// <summary>Shows the login module and its page, and waits until the page's own SDK login brought the group list.</summary>
    public (LoginModule Module, UILoginPage Page) LogInByThePage()
    {
        var module = ShowLoginModule();
        var page = Open<UILoginPage>(LoginModule.LoginPagePath);
        Host.Advance(2.1f); // the page starts the SDK login 2 s after it opened
        Host.Until(() => module.RecommendGroupInfo is not null);
        return (module, page);
    }

    /// <summary>Runs frames until the panel of that path (or the current page of that name) is open.</summary>
    public T Open<T>(string path) where T : UIPanel
    {
        try
        {
            Host.Until(() => Panel<T>(path) is { IsOpen: true });
        }
        catch (TimeoutException)
        {
            throw new Xunit.Sdk.XunitException(path + " did not open; errors: " + string.Join(" | ", Log.TextsAt(LogLevel.Error)));
        }

        return Panel<T>(path)!;
    }

    // Pages keep the letter case of their path, which the panel registry's lookup does not.
    public static T? Panel<T>(string path) where T : UIPanel =>
        UIManager.Instance.GetUIPanel(path) as T ?? (UIManager.Instance.M_Current_UIPage is T page && page.Name == path ? page : null);

    /// <summary>Presses a button of a panel as a click would.</summary>
    public static void Click(Transform root, string path) =>
        Click(root.Find(path)?.SceneObject.GetComponent<JButton>() ?? throw new Xunit.Sdk.XunitException(path + " is not a button"));

    public static void Click(JButton? button)
    {
        Assert.NotNull(button?.OnClick);
        button.OnClick(button.SceneObject);
    }

    public void Dispose()
    {
        try
        {
            ModuleManager.Instance.ReleaseAll();
            UIModelDisplay.PreviewOf = _ => null;
            // A road that reached the world made a map, whose logics listen on the game-wide events.
            Vexa.Client.World.GameManager.Instance.ReleaseMap();
            LoginAddress.EmbeddedServiceAddress = null;
            DesktopLoginKey.Use(null);
            Vexa.Client.Net.NetworkManager.Instance.Close();
            HandOutReceivedMessages();
            Singletons.ForgetSdk();
            KeldorPlatform.GetInstance().SetKeldorPlatform(null);
            ResetLoginState();
            _ui?.Dispose();
            if (Service is { } service)
            {
                OffLoop.Dispose(service);
            }
        }
        finally
        {
            // Even when the teardown above fails, no server, loop or folder of this bed outlives it.
            GameServer.Dispose();
            _host?.Dispose();
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            _folder.Dispose();
        }
    }

    // Messages the game server sent before the connection ended still wait for dispatch; they belong to this bed's
    // session, so they are handed out now rather than to the next test's handlers.
    private static void HandOutReceivedMessages()
    {
        var network = Vexa.Client.Net.NetworkManager.Instance;
        network.LockMessage(false);
        for (int frame = 0; frame < 1000; frame++)
        {
            network.OnMyUpdate();
            if (network.ArrivalCount == 0)
            {
                return;
            }
        }
    }

    // The launch puts every configuration text into the text cache: the attribute documents and the maps' scene
    // documents among them. The bed skips the launch, so it puts the documents there itself, as the widget bed does
    // with the tables.
    private static void CacheConfigDocuments()
    {
        foreach (var file in new[] { "Config", "MapData" }
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(ContentFolder.Path, folder), "*.json", SearchOption.AllDirectories)))
        {
            string relative = Path.GetRelativePath(ContentFolder.Path, file).Replace('\\', '/');
            string address = relative[..^".json".Length].ToLowerInvariant();
            ResourceFormalManager.Instance.TextCache.s_CfgResourceJsonAssetCache[address] = new TextAsset(address, File.ReadAllBytes(file));
        }
    }

    private static void ResetLoginState()
    {
        GameLoginInfo.M_UserLoginNAck = null;
        GameLoginInfo.M_GetGroupListAck = null;
        GameLoginInfo.M_PickSrvAck = null;
        GameLoginInfo.M_ChooseHeroReq = null;
        GameLoginInfo.M_ChossHeroAck = null;
        GameLoginInfo.M_UserCreateNPlayerAck = null;
        GameLoginInfo.GameServerIpAddress = null;
        // A start has no role logged in yet; a hand-over of a bed before would otherwise key the local caches by its role.
        VexaProject.Service.User.UserManager.Instance.Clear();
    }
}
