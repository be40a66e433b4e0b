using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>The frame of the red-point test widget; its test content lies in the layout, and its button closes it.</summary>
[TemplateComponent]
public sealed class RedPointTestWidget : UIWidget
{
    public const string LayoutPath = "Gm/Prefab/RedPointTest";

    public Button? closeBtn;

    public override void OnPanelCreated()
    {
        base.OnPanelCreated();
        closeBtn?.OnClick.AddListener(Close);
    }

    public override void OnPanelDestroyed()
    {
        closeBtn?.OnClick.RemoveListener(Close);
        base.OnPanelDestroyed();
    }

    private void Close() => UIManager.Instance.CloseWidget(LayoutPath, UIRoot.UIROOT?.Transform);
}
