using Vexa.Client.App;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// The HUD's menu, opened by the page's menu button wherever the page shows it: its settings button closes the menu
/// and opens the settings window, which the page's own settings button offers in instances only.
/// </summary>
[TemplateComponent]
public sealed class HudMenuWidget : UIWidget
{
    public Button? BtnSetting { get; set; }

    public override void OnPanelCreated()
    {
        base.OnPanelCreated();
        BtnSetting?.OnClick.AddListener(OnOpenSetting);
    }

    public void OnOpenSetting()
    {
        DoBtnClose();
        UIManager.Instance.OpenWindowAsync(SettingWindow.WindowPath, _mainPageCommond: MainPageCommond.HideBoth);
    }
}
