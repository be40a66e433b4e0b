using Vexa.Client.Services;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>Makes the toolkit's standard button on the same object play a click sound.</summary>
[TemplateComponent]
public sealed class SoundButton : Component
{
    public string SoundName = JButton.DefaultClickSound;
    public string soundEvent = string.Empty;

    public void PlaySound()
    {
        if (!string.IsNullOrEmpty(soundEvent))
        {
            SoundName = soundEvent;
        }
        SoundManager.Instance.PlaySound(SoundName);
    }

    protected override void OnCreate() => SceneObject.GetComponent<Button>()?.OnClick.AddListener(PlaySound);
}
