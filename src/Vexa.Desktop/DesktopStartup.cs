using Vexa.Client.App;
using Vexa.Engine;

namespace Vexa.Desktop;

/// <summary>The program's start-up between the window host and the game: the desktop's settings and the launch component.</summary>
public static class DesktopStartup
{
    // The game draws all its text through its own UI; the window shows no lines of its own over the world.
    public static readonly WindowOptions Window = new("Vexa", []);

    /// <summary>Readies the game for the desktop and posts the launch component, which takes the start-up from the first frame.</summary>
    public static void Begin()
    {
        // The desktop is the emulator input mode: the mouse is the single touch and its wheel the pinch.
        Vexa.Client.Config.GameConfig.isEmulator = true;
        Vexa.Protocol.ProtocolLog.ErrorSink = message => SGF.Debuger.LogError(message);
        // The world manager hands its work on maps, modules and the UI to the game's parts.
        Vexa.Client.World.WorldManagerParts.Plug();
        // Results and tips raised anywhere show through the game's display.
        Vexa.Client.UI.ResultMessageDisplay.Plug();
        // The game's resolver answers the task documents' types too, before any document is read.
        Vexa.Client.Tasks.TaskMessagePackResolver.Plug();
        // Scripts reach the classes of the binding catalogue; the launch component takes the start-up from here.
        VexaProject.Service.Lua.LuaManager.Catalogue = Vexa.Client.Resources.LuaBindings.Catalogue;
        MainThread.Post(() => new SceneObject("GamePrepare").AddComponent<GamePrepare>());
    }
}
