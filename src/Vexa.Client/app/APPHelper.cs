using SGF;
using Vexa.Client.Config;
using Vexa.Client.Services;
using Vexa.Engine;

namespace Vexa.Client.Framework;

/// <summary>
/// Reacts to the application's life cycle: keeps the screen awake, logs pause, focus and quit, mutes the
/// music while the application is paused, and on losing the focus releases pending movement input and
/// closes the player-preview and item tips. The application root calls <see cref="InitAPPHelper"/> during
/// start-up. Main thread only.
/// </summary>
public sealed class APPHelper : MonoSingletonEx<APPHelper>
{
    private const string Tag = "APPHelper";

    public bool isPause;
    public bool isFocus;

    /// <summary>Clears the flags and answers the application's quit requests (always allowing the quit).</summary>
    public void InitAPPHelper()
    {
        isPause = false;
        isFocus = false;
        QuitRequest.AddHandler(OnWantsToQuit);
    }

    protected override void OnStart() => ScreenSleep.SleepTimeout = ScreenSleep.NeverSleep;

    protected override void OnEnable()
    {
        isPause = false;
        isFocus = false;
    }

    protected override void OnPause(bool pause)
    {
        Debuger.Log(Tag, "OnApplicationPause() pause:{0}, isPause:{1}, isFocus:{2}", pause, isPause, isFocus);
        SoundManager.Instance.SetApplicationPauseMusic(pause);
    }

    protected override void OnFocus(bool focus)
    {
        Debuger.Log(Tag, "OnApplicationFocus() focus:{0}", focus);
        if (focus)
        {
            return;
        }

        InputManager.Instance.ClearMoveCommand();
        ModuleManager.Instance.SendMessage(PlayerPreviewModuleScript.Id, PlayerPreviewModuleScript.ClosePlayerFuncTips, []);
        ModuleManager.Instance.SendMessage(ItemTipsModuleScript.Id, ItemTipsModuleScript.OnCloseTips, []);
    }

    protected override void OnQuit()
    {
        Debuger.Log(Tag, "OnApplicationQuit()");
        base.OnQuit();
    }

    protected override void OnDestroy() => QuitRequest.RemoveHandler(OnWantsToQuit);

    private bool OnWantsToQuit()
    {
        Debuger.Log(Tag, "Application wants to quit: allowed");
        return true;
    }
}
