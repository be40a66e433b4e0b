using Vexa.Client.UI;
using Vexa.Engine;

namespace SGF.UI.Example;

/// <summary>The second example page; its handlers of the window and widget buttons are left empty.</summary>
[TemplateComponent]
public sealed class UIPage2 : UIPage
{
    public void OnBtnOpenWnd1()
    {
    }

    public void OnWnd1Close(object? arg)
    {
    }

    public void OnBtnOpenWidget1()
    {
    }
}
