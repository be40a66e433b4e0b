using System.Globalization;
using SkillEditor;
using Vexa.Client.Views;
using Vexa.Client.World;

namespace Vexa.Client.Skills;

/// <summary>
/// The skill animation one unit shows now: a copy of the played request, the kind of run that played it, and the
/// alternative it takes by whether the unit moves, chosen again (continuing the animation's time) whenever the unit
/// starts or stops moving.
/// </summary>
internal sealed class SkillAnimationRecord
{
    private const string MoveDataKey = "event_on_Move";

    private readonly SkillController _controller;
    private readonly OnDatatChangeDelegate _refreshConditionAnim;
    private AnimParam? _cache;
    private AnimParam? _current;
    private AnimAndCondition? _chosen;
    private string? _listenerKey;

    public SkillAnimationRecord(SkillController controller)
    {
        _controller = controller;
        _refreshConditionAnim = RefreshConditionAnim;
    }

    /// <summary>The skill animation shown now, or none.</summary>
    public AnimParam? Current => _current;

    /// <summary>The kind of run whose animation was played last.</summary>
    public E_StageType CurrentType { get; private set; }

    private string ListenerKey => _listenerKey ??= string.Format(CultureInfo.InvariantCulture, "animRegKey_{0}", _controller.GetHashCode());

    /// <summary>Records a played animation of that run kind and listens for the moves that choose its alternative.</summary>
    public void Play(AnimParam animation)
    {
        CurrentType = animation.AnimType;
        Set(animation);
    }

    /// <summary>No skill animation is shown any more.</summary>
    public void Clear() => Set(null);

    /// <summary>Drops the record and the move listeners (made only under a key that was made), for the unit's next life.</summary>
    public void Forget()
    {
        if (_listenerKey is { } key)
        {
            _controller.Data?.UnRegAllTagChangeListeners(key);
        }
        _current = null;
        _chosen = null;
        CurrentType = default;
    }

    private void Set(AnimParam? animation)
    {
        // The alternative chosen last is kept: a plain animation after a chosen one is sent once more to drop the choice.
        _controller.Data?.UnRegAllTagChangeListeners(ListenerKey);
        if (animation is null)
        {
            _current = null;
            return;
        }
        RegConditionListeners(animation);
        var current = _cache ??= new AnimParam();
        animation.CopyTo(current);
        current.key = animation.key;
        current.animType = animation.animType;
        current.animatorSp = animation.animatorSp;
        _current = current;
        RefreshConditionAnim(null);
    }

    private void RegConditionListeners(AnimParam animation)
    {
        if (_controller.Data is not { } data || animation.AnimatorSp is not { } alternatives)
        {
            return;
        }
        foreach (var alternative in alternatives)
        {
            foreach (var condition in alternative.Condition)
            {
                if (condition.AnimConditionType == AnimConditionType.Move && condition.Move.IsMove)
                {
                    data.RegChangeListener(MoveDataKey, _refreshConditionAnim, ListenerKey);
                }
            }
        }
    }

    // The alternative that fits whether the unit moves is chosen again, and the animation re-sent continuing its time.
    private void RefreshConditionAnim(object? _)
    {
        if (_current is not { } current)
        {
            return;
        }
        var chosen = ChooseAlternative(current.AnimatorSp);
        if (chosen is null && _chosen is null)
        {
            return;
        }
        _chosen = chosen;
        current.SetCurAnimAndCondition(chosen);
        current.SetUseLastStateTimeAsStartTime(true);
        _controller.ActionOnSkillPlayAnim?.Invoke(E_ULayerSubState.Skill_Common, current);
    }

    private AnimAndCondition? ChooseAlternative(List<AnimAndCondition>? alternatives)
    {
        bool moving = _controller.Data?.M_Is_Moveing ?? false;
        foreach (var alternative in alternatives ?? [])
        {
            foreach (var condition in alternative.Condition)
            {
                if (condition.AnimConditionType == AnimConditionType.Move && condition.Move.IsMove == moving)
                {
                    return alternative;
                }
            }
        }
        return null;
    }
}
