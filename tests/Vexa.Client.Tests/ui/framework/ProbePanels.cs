using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Framework;

/// <summary>A widget that writes its opens and closes, with their arguments, into a shared log.</summary>
[TemplateComponent]
public class ProbeWidget : UIWidget
{
    public static List<string> Log { get; } = [];

    public override void OnOpen(object? arg) => Log.Add($"{Name} open {arg}");

    public override void OnClose(object? arg)
    {
        Log.Add($"{Name} close");
        base.OnClose(arg);
    }
}

/// <summary>A window that writes its opens and closes into the same log.</summary>
[TemplateComponent]
public class ProbeWindow : UIWindow
{
    public override void OnOpen(object? arg) => ProbeWidget.Log.Add($"{Name} open {arg}");

    public override void OnClose(object? arg)
    {
        ProbeWidget.Log.Add($"{Name} close");
        base.OnClose(arg);
    }
}
