using Vexa.Client.UI;
using Vexa.Engine;

namespace SGF.UI.Example;

/// <summary>The example window; it adds nothing to its base.</summary>
[TemplateComponent]
public sealed class UIWnd1 : UIWindow
{
}
