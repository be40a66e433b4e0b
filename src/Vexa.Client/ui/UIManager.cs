using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>The UI service: here its shared canvas.</summary>
public sealed class UIManager : ServiceModule<UIManager>
{
    private Canvas? m_Canvas;

    // Results that no subscriber took over are shown by the UI once it exists.
    static UIManager() => MsgRetManager.DefaultDisplay = Frame.Util.ShowMessageByMsgRet;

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
