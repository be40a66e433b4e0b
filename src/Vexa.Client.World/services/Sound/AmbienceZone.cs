using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>
/// An ambience that plays on its zone while the main player stands inside. The playing scene events are shared with
/// the sound service, so an event another zone or emitter already plays is not posted twice.
/// </summary>
[TemplateComponent]
public sealed class AmbienceZone : Component, ITriggerVolumeListener
{
    public const string MainPlayerTag = "MainPlayer";

    public AudioEventReference? OnTriEvent;

    public List<AudioEventReference>? PlayingSceneEvents;

    private List<AudioEventReference> Playing => PlayingSceneEvents ??= SoundManager.Instance.PlayingSceneEvents;

    public void OnVolumeEnter(SceneObject? other)
    {
        if (OnTriEvent is not null && other?.Tag == MainPlayerTag && !Playing.Contains(OnTriEvent))
        {
            AudioEvents.Post(OnTriEvent, SceneObject);
            Playing.Add(OnTriEvent);
        }
    }

    public void OnVolumeExit(SceneObject? other)
    {
        if (OnTriEvent is not null && other?.Tag == MainPlayerTag && Playing.Remove(OnTriEvent))
        {
            AudioEvents.Stop(OnTriEvent, SceneObject, SceneSoundFade.Milliseconds);
        }
    }

    protected override void OnCreate() => SoundManager.Instance.EnsureEventBank(OnTriEvent);

    protected override void OnStart() => PlayingSceneEvents = SoundManager.Instance.PlayingSceneEvents;

    protected override void OnDestroy() => SoundManager.Instance.UnLoadEventBank(OnTriEvent);
}
