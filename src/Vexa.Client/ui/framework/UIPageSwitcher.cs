using System.Collections;
using ProtoMsg;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// The pages of the UI service: one page at a time, a stack of the pages shown before for going back, and the main
/// page (a path and its scene) to which the game returns. Opening a page in another scene has the scene service load
/// that scene first; the meek switch of a map load leaves a page that is already shown in place.
/// </summary>
internal sealed class UIPageSwitcher(UIManager ui)
{
    private readonly Stack<UIPageTrack> _stack = new();
    private Action<string>? _sceneLoaded;

    /// <summary>The track of the page being shown.</summary>
    public UIPageTrack? m_currentPage { get; private set; }

    public IReadOnlyCollection<UIPageTrack> m_pageTrackStack => _stack;

    /// <summary>The continuation of the page load in flight; cleared when it runs.</summary>
    public Action<UIPage?>? m_LoadUIPageAction { get; private set; }

    /// <summary>The continuation of a page open that waits for its scene.</summary>
    public Action<string>? sceneLoaded => _sceneLoaded;

    public void OpenPage(string scene, string page, object? arg, Action? completeCb)
    {
        Debuger.Log(string.Format("OpenPage() scene:{0}, page:{1}, arg:{2} ", scene, page, arg));
        if (m_currentPage is not null)
        {
            _stack.Push(m_currentPage);
        }
        OpenPageWorker(scene, page, arg, MainPageCommond.HideNone, completeCb);
    }

    public void GoBackPage()
    {
        Debuger.Log("GoBackPage()");
        if (_stack.TryPop(out UIPageTrack? track))
        {
            OpenPageWorker(track.scene, track.name, null, MainPageCommond.HideNone, null);
        }
        else
        {
            EnterMainPage(ChangePageType.CommonForceChange);
        }
    }

    public void EnterMainPage(ChangePageType type)
    {
        switch (type)
        {
            case ChangePageType.CommonForceChange:
                _stack.Clear();
                OpenPageWorker(UIManager.MainScene, UIManager.MainPage, null, MainPageCommond.HideNone, null);
                break;
            case ChangePageType.MeekFromFb:
                _stack.Clear();
                OpenPageWorkerMeek(UIManager.MainScene, UIManager.MainPage, null, MainPageCommond.HideNone);
                break;
        }
    }

    /// <summary>The ordinary switch: every panel closes, then the page opens in its scene (loaded first when it is not active).</summary>
    public void OpenPageWorker(string toScene, string page, object? arg, MainPageCommond _mainPageCommond, Action? completeCb)
    {
        Debuger.Log(string.Format("OpenPageWorker() scene:{0}, page:{1}, arg:{2} ", toScene, page, arg));
        string active = Scenes.ActiveSceneName;
        m_currentPage = new UIPageTrack(page, toScene);
        ui.CloseAllLoadedPanels();
        if (active == toScene)
        {
            LoadPage(page, arg, _mainPageCommond);
            completeCb?.Invoke();
        }
        else
        {
            _sceneLoaded = scene =>
            {
                if (scene != toScene)
                {
                    return;
                }
                _sceneLoaded = null;
                LoadPage(page, arg, _mainPageCommond);
                GlobalEvent.onSceneLoaded.Invoke(scene, false);
                completeCb?.Invoke();
            };
            VexaScenesManager.Instance.LoadScene(toScene, UIManager.MainPageSpaceType);
        }
        ui.SetShowVirtualCameraToHideHud(false);
    }

    /// <summary>The meek switch of a map load: a page already shown stays, and nothing closes then.</summary>
    public void OpenPageWorkerMeek(string toScene, string page, object? arg, MainPageCommond _mainPageCommond)
    {
        Debuger.Log(string.Format("OpenPageWorker() scene:{0}, page:{1}, arg:{2} ", toScene, page, arg));
        bool standing = VexaScenesManager.Instance.IsStanding(toScene);
        bool isSamePage = m_currentPage?.name == page;
        // A shown page that was destroyed counts as no page at all.
        bool isSamePage2 = ui.M_Current_UIPage is not { } shown || !UIManager.IsLive(shown) || shown.SceneObject.Name == page;
        if (!isSamePage && !isSamePage2)
        {
            m_currentPage = new UIPageTrack(page, toScene);
            ui.CloseAllLoadedPanels();
        }
        bool reopen = !isSamePage || !isSamePage2;

        if (standing && VexaScenesManager.Instance.loadSceneType == LoadSceneType.Default)
        {
            if (reopen)
            {
                LoadPage(page, arg, _mainPageCommond);
            }
            GlobalEvent.onSceneLoaded.Invoke(toScene, true);
            if (UIManager.MainPageSpaceType is not (SpaceType.SpaceDefault or SpaceType.SpaceScene or SpaceType.SpaceMirror))
            {
                _ = ShowLoadingAsync(1f, null);
            }
            else if (ui.GetLoadingView() is { IsToBlack: true } cover)
            {
                // The login faded to black before the world; a map on the scene already shown loads nothing that
                // would lift that cover, so it is lifted here, or the world would stay black.
                cover.OnProcessBlackEnd();
            }
            ui.SetShowVirtualCameraToHideHud(false);
            return;
        }

        _sceneLoaded = scene =>
        {
            if (scene != toScene)
            {
                return;
            }
            _sceneLoaded = null;
            if (reopen)
            {
                LoadPage(page, arg, _mainPageCommond);
            }
            GlobalEvent.onSceneLoaded.Invoke(scene, false);
        };
        VexaScenesManager.Instance.LoadScene(toScene, UIManager.MainPageSpaceType);
        ui.SetShowVirtualCameraToHideHud(false);
    }

    /// <summary>
    /// The loading screen of a switch inside one scene: server messages wait while the view is black for
    /// <paramref name="time"/> seconds of game time, then 0.2 s later the black screen ends and the callback runs.
    /// </summary>
    public Task ShowLoadingAsync(float time, Action? callBack)
    {
        var done = new TaskCompletionSource();
        MonoHelper.StartRoutine(LoadingFlow(time, callBack, done));
        return done.Task;
    }

    public void OnSceneLoaded(string scene) => _sceneLoaded?.Invoke(scene);

    private void LoadPage(string page, object? arg, MainPageCommond command)
    {
        m_LoadUIPageAction = loaded =>
        {
            ui.M_Current_UIPage = loaded;
            m_LoadUIPageAction = null;
        };
        ui.OpenAsync<UIPage>(page, m_LoadUIPageAction, null, arg, command, false, false, false);
    }

    private IEnumerator LoadingFlow(float time, Action? callBack, TaskCompletionSource done)
    {
        Debuger.LogWarning("同场景切换，loading要固定时间  11111111111111");
        NetworkManager.Instance.LockMessage(true);
        if (!Try(() => ui.GetLoadingView()?.OnPlayBlackDOFade(true, time, null), done))
        {
            NetworkManager.Instance.LockMessage(false);
            yield break;
        }
        yield return new WaitSeconds(time);
        NetworkManager.Instance.LockMessage(false);
        Debuger.LogWarning("同场景切换，loading要固定时间  22222222222");
        yield return new WaitSeconds(0.2f);
        if (Try(() => ui.GetLoadingView()?.OnProcessBlackEnd(), done) && Try(() => callBack?.Invoke(), done))
        {
            done.TrySetResult();
        }
    }

    private static bool Try(Action step, TaskCompletionSource done)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception e)
        {
            Debuger.LogError(UIManager.LOG_TAG, "ShowLoadingAsync() failed: " + e);
            done.TrySetException(e);
            return false;
        }
    }
}
