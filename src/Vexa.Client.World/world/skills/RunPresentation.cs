using SkillEditor;
using Vexa.Client.Views;
using Vexa.Client.World;
using VexaProject.Game.Skill;

namespace Vexa.Client.Skills;

/// <summary>The global presentation effects a server-driven run shows for its life: one per show of a kind that has an effect.</summary>
public sealed class RunPresentation
{
    /// <summary>Makes the effect of a show's kind, none for a kind without one; the views plug their factory in at start-up.</summary>
    public static Func<GlobalShowSerialize, BaseTypeEffect?> CreateEffect { get; set; } = _ => null;

    private readonly List<BaseTypeEffect> _globalEffects = [];

    public IReadOnlyList<BaseTypeEffect> Effects => _globalEffects;

    /// <summary>Starts the effects of the shows, in order, on the run's board and ids; the ones running before are forgotten.</summary>
    public void Play(IReadOnlyList<GlobalShowSerialize>? shows, int cfgId, BaseBlackBoard board, ulong runtimeId, ulong builderId, ulong ownerId)
    {
        _globalEffects.Clear();
        foreach (var show in shows ?? [])
        {
            if (CreateEffect(show) is { } effect)
            {
                _globalEffects.Add(effect);
            }
        }

        foreach (var effect in _globalEffects)
        {
            effect.InitBlackBoard(runtimeId, builderId, board);
            effect.OnEnter(ownerId, cfgId);
        }
    }

    /// <summary>Ends every running effect, in order.</summary>
    public void Stop()
    {
        foreach (var effect in _globalEffects)
        {
            effect.OnExit();
        }

        _globalEffects.Clear();
    }

    /// <summary>Forgets the effects without ending them.</summary>
    public void Clear() => _globalEffects.Clear();
}
