using Vexa.Engine;

namespace Vexa.Client.Views;

/// <summary>
/// A combo of attack clips: each entry plays the next attack of the template's list, or the first again once the
/// list is done or the previous attack has faded out. An attack is never interrupted by a set or reset request, only
/// by a forced change; its end forces the machine into its default state.
/// </summary>
[TemplateComponent]
public class AttacState : VitalState
{
    /// <summary>The largest int at first, so that the first entry starts the combo at 0.</summary>
    public int _AttackIndex = int.MaxValue;

    public ClipTransition[] _AttackAnimations = [];

    public ClipTransition[] AttackAnimations => _AttackAnimations;

    public override bool CanExitState => false;

    /// <summary>The attack's clips carry the model while it runs.</summary>
    public override void OnEnterState()
    {
        SetRootMotion(true);
        base.OnEnterState();
    }

    /// <summary>Root motion stops and the model steps back onto its carrier, which keeps following the entity.</summary>
    public override void OnExitState()
    {
        SetRootMotion(false);
        base.OnExitState();
    }

    public bool ShouldRestartCombo()
    {
        if (_AttackIndex >= _AttackAnimations.Length - 1)
        {
            return true;
        }

        var key = _AttackAnimations[_AttackIndex].Key;
        return key is null || Character?.AnimationPlayer?.GetState(key) is not { } state || state.Weight <= 0f;
    }

    protected override void Play()
    {
        _AttackIndex = ShouldRestartCombo() ? 0 : _AttackIndex + 1;
        if (_AttackIndex < _AttackAnimations.Length)
        {
            PlayAttack(_AttackAnimations[_AttackIndex]);
        }
    }

    private void SetRootMotion(bool on)
    {
        if (Character?.AnimationPlayer is not { } player || player.SceneObject.GetComponent<Animator>() is not { } animator)
        {
            return;
        }

        animator.ApplyRootMotion = on;
        if (!on)
        {
            player.ClearRootMotion();
        }
    }

    /// <summary>Plays the attack with its own settings; its end returns the machine to its default state.</summary>
    protected virtual void PlayAttack(ClipTransition attack)
    {
        if (Character?.AnimationPlayer?.Play(attack) is not { } state)
        {
            return;
        }

        CurState = state;
        state.OnEnd = () => Character?.StateMachine.ForceSetDefaultState();
    }
}
