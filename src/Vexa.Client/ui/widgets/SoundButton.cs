using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>Makes the toolkit's standard button on the same object play a click sound.</summary>
[TemplateComponent]
public sealed class SoundButton : Component
{
    public string SoundName = JButton.DefaultClickSound;
    public AudioEventReference? soundEvent;

    /// <summary>Posts the sound straight to the audio middleware on this object, past the sound service's bookkeeping.</summary>
    public void PlaySound()
    {
        if (soundEvent is { Name: { Length: > 0 } name })
        {
            SoundName = name;
        }
        if (!string.IsNullOrEmpty(SoundName))
        {
            AudioEvents.Post(SoundName, SceneObject);
        }
    }

    protected override void OnCreate() => SceneObject.GetComponent<Button>()?.OnClick.AddListener(PlaySound);
}
