using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.Modules.Support;

/// <summary>Stands in for the cost widget's script: keeps the arguments it was opened with.</summary>
[TemplateComponent]
public sealed class CostWidgetProbe : UIWidget
{
    public static object?[]? LastArguments { get; set; }

    public override void OnOpen(object? arg) => LastArguments = arg as object?[];
}
