using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// The task tracker of the world HUD: the lines the script task module draws, one task heading followed by its
/// steps. When the tracker appears it hands itself to the task module, which draws on it from then on. A press tells
/// the module which of the text's links (the steps) lies under it, -1 for none, so that it leads the player there.
/// </summary>
[TemplateComponent]
public sealed class TaskTrackerView : Component, IPointerClickHandler
{
    private Label? _lines;

    /// <summary>The text drawn now.</summary>
    public string Text => _lines?.Value ?? string.Empty;

    public Label? Lines => _lines;

    protected override void OnCreate() => _lines = Transform.Find("Lines")?.SceneObject.GetComponent<Label>();

    protected override void OnStart() => ModuleManager.Instance.SendMessage(TaskModuleScript.Id, TaskModuleScript.OnTrackerShown, [this]);

    public void OnPointerClick(PointerEventData eventData) =>
        ModuleManager.Instance.SendMessage(TaskModuleScript.Id, TaskModuleScript.OnTrackerPressed, [_lines?.FindLinkIndex(eventData.Position) ?? -1]);

    protected override void OnDestroy() => ModuleManager.Instance.SendMessage(TaskModuleScript.Id, TaskModuleScript.OnTrackerShown, [null]);

    /// <summary>Draws the tracker's lines; an empty text hides the tracker's panel.</summary>
    public void Show(string text)
    {
        if (_lines is not null)
        {
            _lines.Value = text;
        }
        if (SceneObject.GetComponent<Image>() is { } panel)
        {
            panel.Enabled = text.Length > 0;
        }
    }
}
