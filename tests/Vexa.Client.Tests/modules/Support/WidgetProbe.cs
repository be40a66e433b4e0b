using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.Modules.Support;

/// <summary>Stands in for a script widget: counts its openings.</summary>
[TemplateComponent]
public sealed class WidgetProbe : UIWidget
{
    public static int Openings { get; set; }

    public override void OnOpen(object? arg)
    {
        base.OnOpen(arg);
        Openings++;
    }
}
