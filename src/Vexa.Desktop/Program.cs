using Vexa.Client.App;
using Vexa.Engine;

namespace Vexa.Desktop;

internal static class Program
{
    private static readonly WindowOptions Window = new("Vexa", ["Vexa", "欢迎来到 Vexa 的世界"]);

    private static int Main(string[] args)
    {
        var (options, error) = DesktopOptions.Parse(args);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }

        using var loginService = EmbeddedLoginService.StartForConfiguration();
        if (loginService is not null)
        {
            Console.WriteLine("Local login service: " + loginService.Address);
        }

        using var host = new WindowHost(Window);

        // The desktop is the emulator input mode: the mouse is the single touch and its wheel the pinch.
        Vexa.Client.Config.GameConfig.isEmulator = true;
        Vexa.Protocol.ProtocolLog.ErrorSink = message => SGF.Debuger.LogError(message);
        // Scripts reach the classes of the binding catalogue; the launch component takes the start-up from here.
        VexaProject.Service.Lua.LuaManager.Catalogue = Vexa.Client.Resources.LuaBindings.Catalogue;
        MainThread.Post(() => new SceneObject("GamePrepare").AddComponent<GamePrepare>());
        return host.Run(options.Frames, options.ScreenshotPath);
    }
}
