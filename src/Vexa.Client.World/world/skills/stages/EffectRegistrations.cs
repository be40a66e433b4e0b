using VexaProject.Game.Skill;

namespace Vexa.Client.Skills;

/// <summary>
/// The effects that wait for server data, registered on a blackboard under their input keys and their output key
/// with the registration tag, in the order they registered.
/// </summary>
public static class EffectRegistrations
{
    private static readonly IReadOnlyList<I_EffectParam> None = [];

    public static void Register(BaseBlackBoard board, I_EffectParam effect)
    {
        foreach (var key in effect.InputKeys)
        {
            Add(board, key, effect);
        }

        if (effect.OutputKey.Length > 0)
        {
            Add(board, effect.OutputKey, effect);
        }
    }

    /// <summary>Drops the effect (by id) from every key it waited on.</summary>
    public static void Unregister(BaseBlackBoard board, I_EffectParam effect)
    {
        foreach (var key in effect.InputKeys)
        {
            Remove(board, key, effect.EffectID);
        }

        Remove(board, effect.OutputKey, effect.EffectID);
    }

    /// <summary>The effects waiting under the key, in registration order.</summary>
    public static IReadOnlyList<I_EffectParam> Registered(BaseBlackBoard board, string key) =>
        board.Get(key, E_BlackBoardTag.Reg) as List<I_EffectParam> ?? None;

    private static void Add(BaseBlackBoard board, string key, I_EffectParam effect)
    {
        if (board.Get(key, E_BlackBoardTag.Reg) is not List<I_EffectParam> waiting)
        {
            waiting = [];
        }

        waiting.RemoveAll(other => other.EffectID == effect.EffectID);
        waiting.Add(effect);
        board.Set(key, waiting, E_BlackBoardTag.Reg);
    }

    private static void Remove(BaseBlackBoard board, string key, int effectId)
    {
        if (key.Length > 0 && board.Get(key, E_BlackBoardTag.Reg) is List<I_EffectParam> waiting)
        {
            waiting.RemoveAll(effect => effect.EffectID == effectId);
        }
    }
}
