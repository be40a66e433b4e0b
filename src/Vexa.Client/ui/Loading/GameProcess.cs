using System.Globalization;
using Vexa.Engine;

namespace Vexa.Client.App;

/// <summary>
/// A plain progress view: the slider "Slider" with its percentage "Slider/Fill Area/Fill/Text" and the message
/// "Text". Unlike <see cref="LoadingView"/> it has no pictures, fades or minimum showing; it shows what it is told.
/// </summary>
[TemplateComponent]
public sealed class GameProcess : Component
{
    private Slider? _slider;
    private Label? _percentage;
    private Label? _message;

    /// <summary>Shows <paramref name="text"/> as the message.</summary>
    public void OnShowText(string text)
    {
        if (_message is not null)
        {
            _message.Value = text;
        }
    }

    /// <summary>Sets the slider to <paramref name="value"/> (0 to 1) and the percentage to its whole hundredths.</summary>
    public void OnProcess(float value)
    {
        _slider?.SetValueWithoutNotify(value);
        if (_percentage is not null)
        {
            _percentage.Value = string.Format(CultureInfo.InvariantCulture, "{0}%", (int)(value * 100f));
        }
    }

    protected override void OnCreate()
    {
        _slider = Transform.Find("Slider")?.SceneObject.GetComponent<Slider>();
        _percentage = Transform.Find("Slider/Fill Area/Fill/Text")?.SceneObject.GetComponent<Label>();
        _message = Transform.Find("Text")?.SceneObject.GetComponent<Label>();
    }

    protected override void OnStart() => Clear();

    protected override void OnDestroy() => Clear();

    private void Clear()
    {
        _slider?.SetValueWithoutNotify(0f);
        if (_percentage is not null)
        {
            _percentage.Value = string.Empty;
        }

        OnShowText(string.Empty);
    }
}
