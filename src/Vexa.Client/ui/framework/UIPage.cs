using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// A full-screen page; one is shown at a time and the page stack tracks them. A closed page is kept hidden unless told
/// to be destroyed; its back button goes back to the previous page.
/// </summary>
[TemplateComponent]
public class UIPage : UIPanel
{
    private bool _onCloseDestroy;

    /// <summary>The back button, when the template has one.</summary>
    public Button? m_btnGoBack { get; set; }

    /// <summary>The argument of the last open.</summary>
    public object? m_openArg { get; protected set; }

    /// <summary>False while <see cref="UIPanel.OnOpen"/> runs, true after it.</summary>
    public bool m_isOpenedOnce { get; protected set; }

    public Action<bool>? SetCloseDestroyAction { get; set; }

    public override bool onCloseDestroy
    {
        get => _onCloseDestroy;
        set => _onCloseDestroy = value;
    }

    public override E_UI_TYPE UIType => E_UI_TYPE.Page;

    public void SetCloseDestroy(bool close) => onCloseDestroy = close;

    public void OnBtnGoBack() => UIManager.Instance.GoBackPage();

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
        HideOrDestroyObject();
        OnClose(arg);
    }

    public override void OnPanelCreated()
    {
        base.OnPanelCreated();
        PlayAnimationAction = PlayAnimation;
        ForcePlayAnimationAction = ForcePlayAnimation;
        SetCloseDestroyAction = SetCloseDestroy;
    }

    public override void OnPanelEnabled() => m_btnGoBack?.OnClick.AddListener(OnBtnGoBack);

    public override void OnPanelDisabled() => m_btnGoBack?.OnClick.RemoveAllListeners();
}
