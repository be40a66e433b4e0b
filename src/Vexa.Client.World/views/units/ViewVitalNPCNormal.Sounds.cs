using Vexa.Client.Services;

namespace Vexa.Client.Views;

/// <summary>The unit's skill sounds, played and stopped on the view's object, and the main player's ears.</summary>
public partial class ViewVitalNPCNormal
{
    /// <summary>Plays a skill frame's sound on this view's object.</summary>
    public void OnActionPlayAudio(I_AudioParam audio) => SoundManager.Instance.PlayAudioParam(audio, SceneObject, false);

    /// <summary>Stops a skill frame's sound that plays on this view's object.</summary>
    public void OnActionStopAudio(I_AudioParam audio) => SoundManager.Instance.StopAudio(audio, SceneObject);

    // Only units with a skill runtime make skill sounds.
    private void BindSkillSounds(bool bind)
    {
        if (M_EntityBase?.skillController is not { } controller)
        {
            return;
        }

        controller.ActionOnSkillPlayAudio -= OnActionPlayAudio;
        controller.ActionOnSkillStopAudio -= OnActionStopAudio;
        if (bind)
        {
            controller.ActionOnSkillPlayAudio += OnActionPlayAudio;
            controller.ActionOnSkillStopAudio += OnActionStopAudio;
        }
    }

    // The main player is heard from where its model stands.
    private void HearFromMainPlayer()
    {
        if (m_entity is { IsMainPlayer: true })
        {
            SoundManager.Instance.SetGListener(Transform);
        }
    }

    // A released view goes to the pool: the listener it carries goes back to where it came from.
    private void GiveBackListener()
    {
        if (SoundManager.Instance.GlobalListener is { } listener && listener.Transform.Parent == Transform)
        {
            SoundManager.Instance.RevertListener();
        }
    }
}
