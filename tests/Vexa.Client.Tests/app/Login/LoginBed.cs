using KeldorSDK;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Client.Tests.Support;
using Vexa.Engine;
using Vexa.LocalServer.Login;
using Vexa.LocalServer.Storage;
using VexaProject.Module;
using VexaProject.Service.SDK;

namespace Vexa.Client.Tests.App.Login;

/// <summary>
/// The login flow's surroundings in one process: a headless engine, a fresh data folder, the desktop SDK, the
/// local login service over a fresh database, and a loopback game server to which the hand-over connects.
/// </summary>
internal sealed class LoginBed : IAsyncDisposable
{
    private readonly DataFolderScope _folder = new();

    private LoginBed()
    {
    }

    public HeadlessHost Host { get; } = new();

    public LoopbackServer GameServer { get; } = new();

    public ScriptedLoginUi Ui { get; } = new();

    public LocalStorage Storage { get; private set; } = null!;

    public LoginService Service { get; private set; } = null!;

    public static async Task<LoginBed> StartAsync()
    {
        var bed = new LoginBed();
        SaveManager.Instance.Init("Vexas/");
        bed.Storage = new LocalStorage(Path.Combine(bed._folder.Root, "local.db"));
        bed.Service = await LoginService.StartAsync(bed.Storage, new LoginServiceOptions { GameServerAddress = bed.GameServer.Address });
        LoginAddress.EmbeddedServiceAddress = bed.Service.Address.ToString();
        LoginModule.Ui = bed.Ui;
        ModuleDef.Init();
        NativeModuleRegistry.Register<LoginModule>();
        ModuleManager.Instance.Init("VexaProject.Module");
        ResetLoginState();
        SDKManager.ResetInstance();
        KeldorBridge.ResetPlatform();
        KeldorPlatform.GetInstance().SetKeldorPlatform(null);
        bed.Host.Until(() => SDKManager.Instance.IsInit);
        return bed;
    }

    public LoginModule ShowLoginModule()
    {
        var module = (LoginModule)ModuleManager.Instance.CreateModule(ModuleDef.Name.LoginModule, null)!;
        ModuleManager.Instance.ShowModule(ModuleDef.Name.LoginModule, null);
        return module;
    }

    public async ValueTask DisposeAsync()
    {
        ModuleManager.Instance.ReleaseAll();
        LoginModule.Ui = null;
        LoginAddress.EmbeddedServiceAddress = null;
        Vexa.Client.Net.NetworkManager.Instance.Close();
        SDKManager.ResetInstance();
        KeldorBridge.ResetPlatform();
        KeldorPlatform.GetInstance().SetKeldorPlatform(null);
        ResetLoginState();
        await Service.DisposeAsync();
        GameServer.Dispose();
        Host.Dispose();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        _folder.Dispose();
    }

    private static void ResetLoginState()
    {
        GameLoginInfo.M_UserLoginNAck = null;
        GameLoginInfo.M_GetGroupListAck = null;
        GameLoginInfo.M_PickSrvAck = null;
        GameLoginInfo.M_ChooseHeroReq = null;
        GameLoginInfo.M_ChossHeroAck = null;
        GameLoginInfo.M_UserCreateNPlayerAck = null;
    }
}
