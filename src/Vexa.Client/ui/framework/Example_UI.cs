using SGF;
using Vexa.Client.UI;
using Vexa.Engine;

namespace SGF.UI.Example;

/// <summary>The framework's example start-up: before its first frame it starts the UI service on the example pages and shows the first.</summary>
[TemplateComponent]
public sealed class Example_UI : Vexa.Engine.Component
{
    public const string ExampleRoot = "ui/Example/";

    /// <inheritdoc />
    protected override void OnStart()
    {
        Debuger.EnableLog = true;
        UIManager.Instance.Init(ExampleRoot);
        UIManager.MainPage = "UIPage1";
        UIManager.Instance.EnterMainPage(ChangePageType.CommonForceChange);
    }
}
