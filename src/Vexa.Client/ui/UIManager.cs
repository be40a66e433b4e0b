using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>The UI service: here its shared canvas.</summary>
public sealed class UIManager : ServiceModule<UIManager>
{
    private Canvas? m_Canvas;
    private readonly Dictionary<string, SceneObject?> _screenEffects = new(StringComparer.Ordinal);

    /// <summary>
    /// The UI canvas: the canvas on the child "Canvas" of the UI camera's object, cached; looked up again while
    /// nothing (or a destroyed canvas) is cached. Null while the UI camera or its canvas does not exist.
    /// </summary>
    public Canvas? M_Canvas
    {
        get
        {
            if (m_Canvas is { IsDestroyed: false })
            {
                return m_Canvas;
            }
            CameraBase? uiCamera = CameraManager.Instance.GetCamera(E_CameraType.UICam);
            m_Canvas = uiCamera is { IsDestroyed: false } ? uiCamera.Transform.Find("Canvas")?.SceneObject.GetComponent<Canvas>() : null;
            return m_Canvas;
        }
    }

    /// <summary>Shows the loading screen for <paramref name="seconds"/>, then runs <paramref name="callback"/>.</summary>
    public void ShowLoadingAsync(float seconds, Action? callback)
    {
        GlobalEvent.OnLoadingViewEvent.Invoke(true);
        DelayInvoker.DelayInvoke(seconds, _ =>
        {
            GlobalEvent.OnLoadingViewEvent.Invoke(false);
            callback?.Invoke();
        });
    }

    /// <summary>The full-screen UI effects shown, by asset path.</summary>
    public IReadOnlyCollection<string> ShownScreenEffects => _screenEffects.Keys;

    /// <summary>Shows a full-screen UI effect once (loaded under the UI canvas), or destroys it.</summary>
    public void SetScreenUIEffect(string name, bool isShow)
    {
        if (!isShow)
        {
            if (_screenEffects.Remove(name, out var shown))
                SceneObject.Destroy(shown);
            return;
        }
        if (!_screenEffects.TryAdd(name, null))
            return;
        VexaProject.Service.Resource.ResourceFormalManager.Instance.LoadResourceUniRefAsync<Template>(name, template =>
        {
            if (template is not null && _screenEffects.ContainsKey(name))
                _screenEffects[name] = template.Instantiate(M_Canvas?.Transform);
        });
    }
}
