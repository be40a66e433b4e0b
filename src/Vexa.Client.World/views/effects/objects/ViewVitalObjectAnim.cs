using Vexa.Client.Config;
using Vexa.Client.Services;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.Views;

/// <summary>
/// An interactive object with animations: the idle and dead states by name and two common states for any other clip
/// the object asks for, in a state machine whose default is idle; it also plays the object's sounds and effects.
/// </summary>
[TemplateComponent]
public class ViewVitalObjectAnim : ViewInterActionObject, I_VVitalAnim
{
    public readonly LocalVitalStates States = new();
    public ObjectSubState currentState = ObjectSubState.Idle;

    public StateMachine<VitalState> StateMachine => States._StateMachine;

    public VitalState? Stage_Idle => States.Stage_Idle;

    public VitalState? Stage_Dead => States.Stage_Dead;

    AnimationPlayer? I_VVitalAnim.AnimationPlayer => AnimationPlayer;

    public void PlayAnim(E_ULayerSubState subState, AnimParam? request, Action? endCallback) { }

    public override void Create(EntityObject entity)
    {
        BindState();
        base.Create(entity);
        currentState = ObjectSubState.Idle;
        if (Stage_Idle is { } idle)
        {
            idle.IdleState -= OnIdleStateAction;
            idle.IdleState += OnIdleStateAction;
        }
    }

    public override void Release()
    {
        if (Stage_Idle is { } idle)
        {
            idle.IdleState -= OnIdleStateAction;
        }

        States.Clear();
        base.Release();
    }

    /// <summary>Finds the state nodes under the view and makes this view their character; idle becomes the default state.</summary>
    public void BindState() => States.Bind(Transform, this);

    public override void OnEventListener()
    {
        base.OnEventListener();
        if (m_entity is not { } entity)
        {
            return;
        }

        entity.PlayAnimationAction += PlayIAnimImmediateAsync;
        entity.SetIdleAnimation += SetIdleAnimationAsync;
        entity.ActionOnPlayEventAudio += OnActionOnPlayEventAudio;
        entity.ActionOnPlaySpecialEffects += BasePlayEfxAsync;
        entity.ActionOnStopSpecialEffects += BaseStopFx;
    }

    public override void OffEventListener()
    {
        base.OffEventListener();
        if (m_entity is not { } entity)
        {
            return;
        }

        entity.PlayAnimationAction -= PlayIAnimImmediateAsync;
        entity.SetIdleAnimation -= SetIdleAnimationAsync;
        entity.ActionOnPlayEventAudio -= OnActionOnPlayEventAudio;
        entity.ActionOnPlaySpecialEffects -= BasePlayEfxAsync;
        entity.ActionOnStopSpecialEffects -= BaseStopFx;
    }

    /// <summary>The state of the name, else a free common state; null when every common state is busy.</summary>
    public VitalState? GetVitalState(string? name) => States.GetVitalState(name, out _);

    /// <summary>
    /// Enters the named state now, or a free common state once its clip has arrived (entered before, it would stay
    /// on without ever playing the clip); idle's next fade is the one for coming back from an interaction.
    /// </summary>
    public Component? PlayIAnimImmediateAsync(AnimParam request, string name)
    {
        var state = States.GetVitalState(name, out bool found);
        if (state is null)
        {
            return null;
        }

        if (!found && m_entity?.avatarDataCell is { } avatar)
        {
            ResourceFormalManager.Instance.RecursionLoadAsset<AnimationClip>(request.GetCurAnimationPath(avatar) ?? string.Empty, E_AssetType.Animation, clip =>
            {
                if (clip is null || m_entity is null)
                {
                    return;
                }

                state.SetClip(clip, 0f);
                state.speed = request.Speed;
                StateMachine.TrySetState(state);
            });
            TakeIdleFadeForInteraction();
            // The slot is entered when its clip arrives: entered now it would play the clip it held before, and
            // the arrival could not enter it again while it is current.
            return state;
        }

        TakeIdleFadeForInteraction();
        StateMachine.TrySetState(state);
        return state;
    }

    // Idle's next fade is the one of coming back from an interaction.
    private void TakeIdleFadeForInteraction()
    {
        if (Stage_Idle is { } idle)
        {
            idle.FadeTimeMilSeconds = -1f;
            idle.SetStateDefaultFadeTime(E_ULayerSubState.InterAction1);
        }
    }

    public void SetIdleAnimationAsync(string name)
    {
        if (m_entity?.avatarDataCell is not { } avatar)
        {
            return;
        }

        LocalVitalStates.LoadIdleClip(LocalVitalStates.IdleClipPath(avatar, name), clip =>
        {
            if (clip is null || m_entity is null)
            {
                return;
            }

            Stage_Idle?.SetClip(clip, 0f);
            if (Stage_Idle is { } idle)
            {
                StateMachine.ForceSetState(idle);
            }
        });
        if (currentState == ObjectSubState.Idle)
        {
            States.ForceIdle();
        }
    }

    /// <summary>Idle was entered: the object is back in its default state.</summary>
    public void OnIdleStateAction(int unused) => m_entity?.ForceSetDefaultState();

    /// <summary>A sound event on this object (target sounds) or on the global listener (system sounds).</summary>
    public void OnActionOnPlayEventAudio(string eventName, int type)
    {
        var kind = (E_SoundNTFtype)type;
        SoundManager.Instance.PlayEventAudio(eventName, false, kind, kind == E_SoundNTFtype.Target ? SceneObject : null);
    }
}
