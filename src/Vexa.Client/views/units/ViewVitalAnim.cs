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

    public void PlayAnim(E_ULayerSubState subState, AnimParam? request, Action? endCallback) => VitalAnim.PlayAnim(subState, request, endCallback);
}
