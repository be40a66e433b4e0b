using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>
/// A zone that fires the middleware's event or state component beside it when the global listener (which follows
/// the main player's model) enters, and again with no object when it leaves; leaving also stops the event
/// component's event. Other colliders do not set it off.
/// </summary>
[TemplateComponent]
public sealed class ListenerTriggerEnter : AudioTrigger, ITriggerVolumeListener
{
    public const string ListenerTag = "GlobalListener";

    public SceneObject? triggerObject;
    public AudioEventEmitter? akevt;
    public AudioStateSetter? akstate;
    public bool isTri;
    public E_MusicTriggerType e_MusicTriggerType = E_MusicTriggerType.Event;

    public void OnVolumeEnter(SceneObject? other)
    {
        if (HasSubscribers && other?.Tag == ListenerTag && !isTri)
        {
            Fire(other);
            isTri = true;
        }
    }

    public void OnVolumeExit(SceneObject? other)
    {
        if (!HasSubscribers || other?.Tag != ListenerTag || !isTri)
        {
            return;
        }

        if (e_MusicTriggerType == E_MusicTriggerType.Event)
        {
            akevt?.Stop(SceneSoundFade.Milliseconds);
        }

        Fire(null);
        isTri = false;
    }

    protected override void OnCreate()
    {
        triggerObject = SoundManager.Instance.GlobalListener;
        akevt = SceneObject.GetComponent<AudioEventEmitter>();
        akstate = akevt is null ? SceneObject.GetComponent<AudioStateSetter>() : null;
        e_MusicTriggerType = akevt is null && akstate is not null ? E_MusicTriggerType.State : E_MusicTriggerType.Event;
    }
}
