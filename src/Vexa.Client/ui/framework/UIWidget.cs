/*
 * Runs the open and close cycle of a widget panel. Creation prepares the default button actions,
 * Open stores its argument, shows the object and wires the buttons, then calls OnOpen. A click on
 * a close button goes through UIManager by the panel's name. Close detaches the close handlers,
 * calls OnClose, notifies subscribers and only then hides or destroys the object.
 */
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// A smaller element (HUD parts, message boxes, spinners, tips): kept hidden on close unless told otherwise, with
/// close and intro buttons and a close event. A widget the UI queue made transparent shows normally at its next open.
/// </summary>
[TemplateComponent]
public class UIWidget : UIPanel
{
    private bool _onCloseDestroy;
    private UIWindow.CloseEvent? _onClose;

    public event UIWindow.CloseEvent? onClose
    {
        add => _onClose += value;
        remove => _onClose -= value;
    }

    public object? m_openArg { get; protected set; }

    public Action<bool>? SetCloseDestroyAction { get; set; }

    public Button? m_btnClose { get; set; }

    public JButton? m_jBtnClose { get; set; }

    public JButton? m_IntroButton { get; set; }

    public Action? CloseAction { get; set; }

    public Action<object>? IntroAction { get; set; }

    public override bool onCloseDestroy
    {
        get => _onCloseDestroy;
        set => _onCloseDestroy = value;
    }

    public override E_UI_TYPE UIType => E_UI_TYPE.Widget;

    public void SetCloseDestroy(bool close) => onCloseDestroy = close;

    public void DoBtnClose() => UIManager.Instance.CloseWidget(Name, null, false);

    public void DoBtnIntro(object _) => UIAPI.ShowGameplayInfo(Name);

    public void OnJBtnClose(object _) => DoBtnClose();

    public override void Open(object? arg = null)
    {
        m_openArg = arg;
        ShowObject();
        if (m_btnClose is { } close)
        {
            // Clearing first leaves a single DoBtnClose after repeated opens, but also drops
            // listeners added elsewhere.
            close.OnClick.RemoveAllListeners();
            close.OnClick.AddListener(DoBtnClose);
        }
        // Filled only while empty, so a handler assigned earlier wins, and replacing IntroAction
        // after this has no effect.
        if (m_IntroButton is { } intro && intro.OnClick is null)
        {
            intro.OnClick = IntroAction;
        }
        if (m_jBtnClose is { } jClose)
        {
            jClose.OnClick += OnJBtnClose;
        }
        OnOpen(arg);
    }

    public override void Close(object? arg = null)
    {
        base.Close(arg);
        m_btnClose?.OnClick.RemoveAllListeners();
        if (m_jBtnClose is { } jClose)
        {
            jClose.OnClick -= OnJBtnClose;
        }
        OnClose(arg);
        if (_onClose is { } handlers)
        {
            // Emptied before the call: each subscription serves one close, and a handler that
            // subscribes again while running is kept for the next.
            _onClose = null;
            handlers(arg);
        }
        if (HideOrDestroyObject())
        {
            // Undoes the transparency UIQueueManager gives a preempted or paused head.
            SetSelfCanvasGroup(true);
        }
    }

    public override void OnPanelCreated()
    {
        base.OnPanelCreated();
        CloseAction = DoBtnClose;
        IntroAction = DoBtnIntro;
        SetCloseDestroyAction = SetCloseDestroy;
    }
}
