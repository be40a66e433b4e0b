/*
 * Applies stage effects to client summons. Each handler checks the effect's type, and the registry
 * turns runtime id and index into a key, the key into an entity id and the id into the summon. The
 * returned bool tells whether the effect is settled: a wrong type or a missing summon counts as
 * settled, and just the turn handler answers false, while the server's output is absent.
 */
using ProtoMsg;
using SkillEditor;
using Vexa.Client.Skills;
using VexaProject.Game.Skill;
using VexaProject.Game.Skill.Utils;

namespace Vexa.Client.World;

/// <summary>The client summons of a unit's casts, found by the cast's runtime id and the summon's index, and what stages do to them.</summary>
internal sealed class UnitClientSummons
{
    /// <summary>
    /// Asked again on each lookup, so a registry set after construction is picked up.
    /// </summary>
    private readonly Func<IClientSummonRegistry?> _registry;

    /// <param name="registry">where the client summons are found; none before the world has set it</param>
    public UnitClientSummons(Func<IClientSummonRegistry?> registry) => _registry = registry;

    public bool HandleClientSummonAnim(ulong runtimeID, I_EffectParam effectParam)
    {
        if (effectParam.BaseEffect is EffectTypeClientSummonAnim anim)
        {
            HandleClientSummons(runtimeID, anim.Index, summon => summon.PlayAnimation(anim.Anim ?? string.Empty));
        }

        return true;
    }

    public bool HandleClientSummonEffect(ulong runtimeID, I_EffectParam effectParam)
    {
        if (effectParam.BaseEffect is not EffectTypeClientSummonEffect { HitEffect.Count: > 0 } effect)
        {
            return true;
        }

        // Entries without effect data are dropped. ToList builds the requests once; left lazy, the
        // query would build new ones for each summon. All summons therefore share the same request
        // objects.
        var requests = effect.HitEffect.Select(hit => hit.fxJson).OfType<FXJson>()
            .Select(fxJson => EffectUtils.FxParamOf(fxJson, effectParam.Builder, effectParam.Owner, 0)).ToList();
        HandleClientSummons(runtimeID, effect.Index, summon =>
        {
            foreach (var request in requests)
            {
                summon.PlaySpecialEffect(request, true);
            }
        });
        return true;
    }

    public bool HandleServerSummonTurnTo(ulong runtimeID, I_EffectParam effectParam, BaseBlackBoard blackBoard)
    {
        // Comes before the type check, so even an effect of another type waits for the server's
        // output.
        if (!blackBoard.Contain(effectParam.OutputKey, E_BlackBoardTag.Server))
        {
            return false;
        }

        if (effectParam.BaseEffect is not EffectTypeClientSummonTurnTo turn)
        {
            return true;
        }

        // The first input key wins; the key in the effect itself is the fallback when the list is
        // empty.
        var key = effectParam.InputKeys.Count > 0 ? effectParam.InputKeys[0] : turn.InputKey.Result;
        if (blackBoard.GetValue(key, E_BlackBoardTag.Server) is not SkillTarsMsg { SkillTars.Count: > 0 } targets)
        {
            return true;
        }

        var target = targets.SkillTars[0].TarID;
        // Both times are divided by 100, so a TurnTime of 50 is passed as 0.5. Further targets
        // after the first are ignored.
        HandleClientSummons(runtimeID, turn.Index, summon => summon.Turn2Target(target, turn.TurnTime / 100f, turn.LookTime / 100f));
        return true;
    }

    public bool HandlSummonRemove(ulong runtimeID, I_EffectParam effectParam)
    {
        if (effectParam.BaseEffect is EffectTypeClientSummonRemove remove && _registry() is { } registry)
        {
            // Removes by key without looking the summon up first.
            foreach (var index in remove.Index)
            {
                registry.RemoveFormateKey2Entity(registry.FormateLocalEntityKey(runtimeID, index));
            }
        }
        return true;
    }

    public void HandleClientSummons(ulong runtimeID, IEnumerable<int> indexes, Action<EntityLocalStatic> action)
    {
        foreach (var index in indexes)
        {
            HandleClientSummon(runtimeID, index, action);
        }
    }

    /// <summary>Runs the action on the client summon of that index; a key without an entity is skipped.</summary>
    public void HandleClientSummon(ulong runtimeID, int index, Action<EntityLocalStatic> action)
    {
        if (_registry() is not { } registry)
        {
            return;
        }

        // Id 0 stands for a key with no entity.
        var id = registry.GetFormateKey2EntityID(registry.FormateLocalEntityKey(runtimeID, index));
        if (id != 0 && registry.GetLocalEntity(id) is { } summon)
        {
            action(summon);
        }
    }
}
