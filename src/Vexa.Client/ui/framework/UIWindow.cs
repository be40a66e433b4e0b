using SGF.UI.Framework;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// A window above the page: destroyed on close unless told otherwise, with close and intro buttons, a close event,
/// a trail of the sub-widgets it shows, and an optional parent window that opens again when it closes.
/// </summary>
[TemplateComponent]
public class UIWindow : UIPanel
{
    private bool _onCloseDestroy = true;
    private CloseEvent? _onClose;

    /// <summary>A callback that takes the close argument.</summary>
    public delegate void CloseEvent(object? arg);

    /// <summary>Runs once at the next close, with the close argument.</summary>
    public event CloseEvent? onClose
    {
        add => _onClose += value;
        remove => _onClose -= value;
    }

    public Button? m_btnClose { get; set; }

    public JButton? m_jBtnClose { get; set; }

    public JButton? m_IntroButton { get; set; }

    public object? m_openArg { get; protected set; }

    public bool m_isOpenedOnce { get; protected set; }

    public Action? CloseAction { get; set; }

    public Action<object>? IntroAction { get; set; }

    public Action<bool>? SetCloseDestroyAction { get; set; }

    /// <summary>The names of the sub-widgets shown, in order.</summary>
    public List<string> WindowWidgets { get; } = [];

    public Dictionary<string, WidgetInfo> CachewWidgets { get; } = new(StringComparer.Ordinal);

    /// <summary>The current place in the trail.</summary>
    public int Index { get; private set; }

    /// <summary>A window to open again when this one closes; emptied when it does.</summary>
    public string parentWin { get; set; } = string.Empty;

    public override bool onCloseDestroy
    {
        get => _onCloseDestroy;
        set => _onCloseDestroy = value;
    }

    public override E_UI_TYPE UIType => E_UI_TYPE.Window;

    public void SetCloseDestroy(bool close) => onCloseDestroy = close;

    public void DoBtnClose() => UIManager.Instance.CloseWindow(Name);

    public void DoBtnIntro(object _) => UIAPI.ShowGameplayInfo(Name);

    public void OnJBtnClose(object _) => DoBtnClose();

    public override void Open(object? arg = null)
    {
        m_openArg = arg;
        m_isOpenedOnce = false;
        ShowObject();
        OnOpen(arg);
        m_isOpenedOnce = true;
    }

    public override void Close(object? arg = null)
    {
        base.Close(arg);
        OnClose(arg);
        if (_onClose is { } handlers)
        {
            _onClose = null;
            handlers(arg);
        }
        UIWindowStack.onClose(this);
        HideOrDestroyObject();
    }

    public override void OnPanelCreated()
    {
        base.OnPanelCreated();
        IntroAction = DoBtnIntro;
        CloseAction = DoBtnClose;
        PlayAnimationAction = PlayAnimation;
        ForcePlayAnimationAction = ForcePlayAnimation;
        SetCloseDestroyAction = SetCloseDestroy;
    }

    public override void OnPanelEnabled()
    {
        m_btnClose?.OnClick.AddListener(DoBtnClose);
        if (m_IntroButton is { } intro && intro.OnClick is null)
        {
            intro.OnClick = IntroAction;
        }
        if (m_jBtnClose is { } close)
        {
            close.OnClick += OnJBtnClose;
        }
    }

    public override void OnPanelDisabled()
    {
        m_btnClose?.OnClick.RemoveAllListeners();
        if (m_jBtnClose is { } close)
        {
            close.OnClick -= OnJBtnClose;
        }
    }

    /// <summary>
    /// Adds a sub-widget to the trail; a name already in it cuts the trail back to that name (the later entries are
    /// dropped, its stored record kept).
    /// </summary>
    public void AddWidget(string WidgetName, WidgetInfo info)
    {
        int at = WindowWidgets.IndexOf(WidgetName);
        if (at < 0)
        {
            WindowWidgets.Add(WidgetName);
            CachewWidgets[WidgetName] = info;
            Index = WindowWidgets.Count - 1;
            return;
        }
        for (int i = WindowWidgets.Count - 1; i > at; i--)
        {
            CachewWidgets.Remove(WindowWidgets[i]);
            WindowWidgets.RemoveAt(i);
        }
        Index = at;
    }

    /// <summary>Steps back along the trail; true once it is used up (the first entry stays).</summary>
    public bool BackWidget()
    {
        if (Index > 0)
        {
            CachewWidgets.Remove(WindowWidgets[Index]);
            WindowWidgets.RemoveAt(Index);
        }
        Index--;
        return Index < 0;
    }

    public WidgetInfo? GetWidgetInfo() =>
        Index >= 0 && Index < WindowWidgets.Count ? CachewWidgets.GetValueOrDefault(WindowWidgets[Index]) : null;

    public string GetWidgetName() => Index >= 0 && Index < WindowWidgets.Count ? WindowWidgets[Index] : string.Empty;

    public void ClearWidget()
    {
        WindowWidgets.Clear();
        CachewWidgets.Clear();
        Index = 0;
    }
}
