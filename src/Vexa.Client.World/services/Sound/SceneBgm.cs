using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>Scene music that plays on its object for as long as the object exists, unless another emitter already plays it.</summary>
[TemplateComponent]
public sealed class SceneBgm : Component
{
    public AudioEventReference? OnTriEvent;

    public List<AudioEventReference>? PlayingSceneEvents;

    protected override void OnCreate() => SoundManager.Instance.EnsureEventBank(OnTriEvent);

    protected override void OnStart()
    {
        PlayingSceneEvents = SoundManager.Instance.PlayingSceneEvents;
        if (OnTriEvent is not null && !PlayingSceneEvents.Contains(OnTriEvent))
        {
            AudioEvents.Post(OnTriEvent, SceneObject);
            PlayingSceneEvents.Add(OnTriEvent);
        }
    }

    protected override void OnDestroy()
    {
        SoundManager.Instance.UnLoadEventBank(OnTriEvent);
        if (OnTriEvent is not null && PlayingSceneEvents?.Remove(OnTriEvent) == true)
        {
            AudioEvents.Stop(OnTriEvent, SceneObject, SceneSoundFade.Milliseconds);
        }
    }
}
