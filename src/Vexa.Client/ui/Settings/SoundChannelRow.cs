using System.Globalization;
using Vexa.Client.Services;
using Vexa.Engine;

namespace Vexa.Client.App;

/// <summary>One sound channel of the sound page: its slider, number, mute button with "On" and "Off", and its save.</summary>
public sealed class SoundChannelRow(string key, SoundType type, Slider? slider, Label? number, Button? mute)
{
    private const float Unmuted = 10f;

    public string Key { get; } = key;

    public SoundType Type { get; } = type;

    public Slider? Slider { get; } = slider;

    public SettingSave Save { get; set; } = new();

    /// <summary>The save's volume and mute state on the widgets, without running the slider's handler.</summary>
    public void Show()
    {
        Slider?.SetValueWithoutNotify(Save.volume);
        ShowNumber();
        ShowMute();
    }

    public void ShowNumber()
    {
        if (number is not null)
        {
            number.Value = Save.volume.ToString(CultureInfo.CurrentCulture);
        }
    }

    /// <summary>Flips the mute state; the slider goes to 10 or 0, which runs its handler when its value changes.</summary>
    public void ToggleMute()
    {
        Save.isMute = !Save.isMute;
        if (Slider is { } slider)
        {
            slider.Value = Save.isMute ? 0f : Unmuted;
        }

        ShowMute();
    }

    private void ShowMute()
    {
        mute?.Transform.Find("On")?.SceneObject.SetActive(!Save.isMute);
        mute?.Transform.Find("Off")?.SceneObject.SetActive(Save.isMute);
    }
}
