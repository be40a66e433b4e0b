using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Views;

/// <summary>A hero's view with its animation state machine and its own clip sounds.</summary>
[TemplateComponent]
public class ViewVitalAnim : ViewVitalHeroNormal, I_VVitalAnim
{
    public ViewVitalAnim() => VitalAnim = new VitalAnimator(this, this, VitalAnimKind.Hero);

    public VitalAnimator VitalAnim { get; }

    public E_ULayerSubState CurrentState => VitalAnim.currentState;

    public StateMachine<VitalState> StateMachine => VitalAnim._StateMachine;

    AnimationPlayer? I_VVitalAnim.AnimationPlayer => AnimationPlayer;

    public override void Create(EntityObject entity)
    {
        VitalAnim.BindStates();
        base.Create(entity);
        VitalAnim.FinishCreate();
    }

    public override void Release()
    {
        VitalAnim.Release();
        base.Release();
    }

    public override void OnEventListener()
    {
        base.OnEventListener();
        VitalAnim.Bind();
        if (m_entity is { } entity)
        {
            entity.ActionOnPlayAudio += OnPlayAudio;
        }
    }

    public override void OffEventListener()
    {
        base.OffEventListener();
        VitalAnim.Unbind();
        if (m_entity is { } entity)
        {
            entity.ActionOnPlayAudio -= OnPlayAudio;
        }
    }

    /// <summary>
    /// Plays a clip through the template's audio source: a looping clip becomes the source's own, any other is played
    /// once over what the source plays. Nothing without an audio source.
    /// </summary>
    public void OnPlayAudio(string clip, bool loop)
    {
        if (SceneObject.GetComponent<AudioSource>() is not { } source)
        {
            return;
        }

        source.Clip = clip;
        source.Loop = loop;
        if (loop)
        {
            source.Play();
        }
        else
        {
            source.PlayOneShot(clip);
        }
    }

    /// <summary>
    /// Plays the role-channel clip that the sound service lists for the trigger name through <see cref="OnPlayAudio"/>,
    /// once and at once. An empty name does nothing; a name that is no trigger is logged and plays nothing.
    /// </summary>
    public void SkillTriSound(string? soundName)
    {
        if (string.IsNullOrEmpty(soundName))
        {
            return;
        }

        // Only a value's own name counts, not its number.
        if (!Enum.IsDefined(typeof(AudioMethodEvent), soundName))
        {
            Debuger.LogError("No sound trigger is named " + soundName + ".");
            return;
        }

        SoundManager.Instance.PlayAudioSourceEvent(Enum.Parse<AudioMethodEvent>(soundName), OnPlayAudio, force: true, loop: false);
    }

    /// <summary>Runs <see cref="SkillTriSound"/> with the name after <paramref name="delay"/> seconds.</summary>
    public void DelayPlaySound(float delay, string? soundName) => DelayInvoker.DelayInvoke(delay, _ => SkillTriSound(soundName));

    public void PlayAnim(E_ULayerSubState subState, AnimParam? request, Action? endCallback) => VitalAnim.PlayAnim(subState, request, endCallback);
}
