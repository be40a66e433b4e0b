using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.Modules.Support;

/// <summary>Stands in for a script window: keeps the arguments of every open.</summary>
[TemplateComponent]
public sealed class WindowProbe : UIWindow
{
    public static List<object?[]> Opened { get; } = [];

    public override void OnOpen(object? arg) => Opened.Add(arg as object?[] ?? []);
}
