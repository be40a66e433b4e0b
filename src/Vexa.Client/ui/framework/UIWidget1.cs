using Vexa.Client.UI;
using Vexa.Engine;

namespace SGF.UI.Example;

/// <summary>The example widget; it adds nothing to its base.</summary>
[TemplateComponent]
public sealed class UIWidget1 : UIWidget
{
}
