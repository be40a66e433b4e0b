using Vexa.Client.Framework;
using Vexa.Engine;

namespace LogModule;

/// <summary>A row of the log view: a line's text, coloured by its type.</summary>
[TemplateComponent]
public sealed class LogInfoItem : Component
{
    public const string TextName = "Text";

    public Label? text;

    public static Color32 ColourOf(LogType type) => type switch
    {
        LogType.Error => new Color32(255, 0, 0, 255),
        LogType.Assert => new Color32(255, 128, 0, 255),
        LogType.Warning => new Color32(255, 214, 5, 255),
        LogType.Exception => new Color32(157, 0, 255, 255),
        _ => Color32.White,
    };

    // A copy made from the template does not carry the template's reference, so the label is found by name.
    protected override void OnCreate() => text ??= Transform.Find(TextName)?.SceneObject.GetComponent<Label>() ?? SceneObject.GetComponent<Label>();

    public void Show(LogViewInfo line)
    {
        if (text is not null)
        {
            text.Value = line.LogString;
            text.Color = ColourOf(line.LogInfoType);
        }
    }
}
