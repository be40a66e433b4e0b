using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>The UI service: here its shared canvas.</summary>
public sealed class UIManager : ServiceModule<UIManager>
{
    private Canvas? m_Canvas;

    /// <summary>Starts the UI service: result and tip texts are shown through the UI from now on.</summary>
    public void Init()
    {
        CheckSingleton();
        Frame.Util.ResultDisplay = new UIResultDisplay();
        RichTextUtils.Names = new LocalDataRichTextNames();
    }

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
}
