using Vexa.Client.UI;
using Vexa.Engine;

namespace SGF.UI.Example;

/// <summary>The first example page: its button opens the second page.</summary>
[TemplateComponent]
public sealed class UIPage1 : UIPage
{
    /// <summary>The button that opens the second page.</summary>
    public Button? m_btnOpenPage2 { get; set; }

    public void OnBtnOpenPage2() => UIManager.Instance.OpenPage("UIPage2");

    public override void OnPanelEnabled()
    {
        base.OnPanelEnabled();
        m_btnOpenPage2?.OnClick.AddListener(OnBtnOpenPage2);
    }

    public override void OnPanelDisabled()
    {
        base.OnPanelDisabled();
        m_btnOpenPage2?.OnClick.RemoveListener(OnBtnOpenPage2);
    }
}
