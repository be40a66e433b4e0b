using Vexa.Client.Tests.UI.Framework;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.UI.Common;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>
/// A loop, the sample layouts and a started UI service beside a test's own tables, so that free-text message boxes
/// really open; <see cref="Take"/> reads the open one and closes it.
/// </summary>
internal sealed class FreeTextBoxes : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ContentUIScope _content = new();

    public FreeTextBoxes()
    {
        UISceneRoots.Create();
        Scenes.Load("Main");
        UIManager.Instance.Init("UI/");
        _host.Step(1f / 60f);
    }

    /// <summary>The open free-text box as "title|content|button", closed after reading; null when none opens.</summary>
    public string? Take()
    {
        for (int i = 0; i < 10; i++)
        {
            if (UIManager.Instance.GetUIPanel(UIAPI.FreeTextBoxPath) is CommonBoxWidget { IsOpen: true } box)
            {
                string shown = $"{box.m_Tile?.Value}|{box.m_Content?.Value}|{box.ButtonAt(0)?.SceneObject.GetComponentInChildren<Label>()?.Value}";
                UIManager.Instance.CloseWidget(UIAPI.FreeTextBoxPath);
                _host.Step(1f / 60f);
                return shown;
            }
            _host.Step(1f / 60f);
        }
        return null;
    }

    public void Dispose()
    {
        _content.Dispose();
        _host.Dispose();
    }
}
