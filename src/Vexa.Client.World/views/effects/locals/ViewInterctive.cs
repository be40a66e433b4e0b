using SGF;
using Vexa.Client.Config;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.Views;

/// <summary>
/// The base of the interactive objects' views: an animation state machine for the clips the object asks for, a
/// highlight while the player is in range, and an interaction effect shown on request.
/// </summary>
public abstract class ViewInterctive : ViewLocalDynamic, I_VVitalAnim
{
    public const string HighlightProperty = InteractionHint.HighlightProperty;

    public SceneObject? go_interactiveEff;

    /// <summary>The latest show wish for the interaction effect.</summary>
    public bool m_IsShowInteractiveEff;

    public readonly LocalVitalStates States = new();
    public ObjectSubState currentState = ObjectSubState.Idle;

    public StateMachine<VitalState> StateMachine => States._StateMachine;

    AnimationPlayer? I_VVitalAnim.AnimationPlayer => AnimationPlayer;

    public void PlayAnim(E_ULayerSubState subState, AnimParam? request, Action? endCallback) { }

    public override void Create(EntityObject entity)
    {
        States.Bind(Transform, this);
        base.Create(entity);
        currentState = ObjectSubState.Idle;
    }

    public override void Reset()
    {
        base.Reset();
        m_IsShowInteractiveEff = false;
    }

    public override void Release()
    {
        States.Clear();
        base.Release();
    }

    public override void OnEventListener()
    {
        base.OnEventListener();
        if (m_entity is { } entity)
        {
            entity.ActionModelFesnel += OnActionModelFesnel;
            entity.ActionModelInteractiveEff += ActionModelInteractiveEff;
            entity.PlayAnimationAction += PlayIAnimImmediateAsync;
            entity.SetIdleAnimation += SetIdleAnimationAsync;
        }
    }

    public override void OffEventListener()
    {
        base.OffEventListener();
        if (m_entity is { } entity)
        {
            entity.ActionModelFesnel -= OnActionModelFesnel;
            entity.ActionModelInteractiveEff -= ActionModelInteractiveEff;
            entity.PlayAnimationAction -= PlayIAnimImmediateAsync;
            entity.SetIdleAnimation -= SetIdleAnimationAsync;
        }
    }

    public Component? PlayIAnimImmediateAsync(AnimParam request, string stateName) =>
        States.PlayIAnimImmediateAsync(request, stateName, m_entity?.avatarDataCell, m_entity?.modelDataCell is not null, () => m_entity is not null,
            E_ULayerSubState.InterAction1);

    public void SetIdleAnimationAsync(string name)
    {
        // The loader may answer before it returns (a clip the asset list does not name), so the path is known first.
        string path = LocalVitalStates.IdleClipPath(m_entity?.avatarDataCell, name);
        LocalVitalStates.LoadIdleClip(path, clip =>
        {
            if (clip is not null && m_entity is not null)
            {
                States.Stage_Idle?.SetClip(clip, 0f);
            }
            else
            {
                Debuger.LogWarning("[WantedView] SetIdleAnimationAsync AnimationName=" + name + ",path=" + path + ",animationClip=null");
            }

            if (currentState == ObjectSubState.Idle)
            {
                States.ForceIdle();
            }
        });
    }

    /// <summary>Shows or hides the interaction effect; a hide that comes while it loads wins.</summary>
    public void ActionModelInteractiveEff(bool isShow)
    {
        m_IsShowInteractiveEff = isShow;
        if (!isShow)
        {
            go_interactiveEff?.SetActive(false);
            return;
        }

        if (go_interactiveEff is not null)
        {
            go_interactiveEff.SetActive(true);
            return;
        }

        if (m_entity is not { EffectAddress.Length: > 0 } entity)
        {
            return;
        }

        InteractionHint.Load(entity.EffectAddress, Transform, () => m_IsShowInteractiveEff, "[ViewLocal]", hint => go_interactiveEff = hint);
    }

    /// <summary>Highlights the model's mesh renderers while the player is in range, for an object marked to be highlighted.</summary>
    public void OnActionModelFesnel(bool isOpen)
    {
        if (m_entity is not { SpecialEffect: 1 } || m_ModelOffset is not { } carrier)
        {
            return;
        }

        InteractionHint.SetHighlight<MeshRenderer>(carrier, isOpen, includeInactive: true);
    }
}
