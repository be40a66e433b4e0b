using Vexa.Client.World;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Services;

/// <summary>The guarded travel walk of auto battle, which keeps the running destination.</summary>
internal sealed class AutoBattleWalk(AutoBattleRun run)
{
    /// <summary>Nothing within 0.5 m or to the zero point; a walk that cannot start reports false at once.</summary>
    public void TryGoTo(Action<bool>? callback, E_FindPathType pathType, Vector3 target, float maxDistance)
    {
        if (BattlePlayer.Hero is not { } hero || BattleGeometry.IsWithin(hero.Position(), target, BattleManager.ArrivedDistance))
        {
            return;
        }

        run.MovingToTargetPos = target;
        if (target.LengthSquared() < 1e-10f)
        {
            return;
        }

        // The player's walk may itself report a refusal before it answers that it did not start; the caller
        // hears the outcome once either way.
        bool reported = false;
        bool started = BattlePlayer.Group?.TryFindPath(target, maxDistance, result =>
        {
            reported = true;
            run.MovingToTargetPos = Vector3.Zero;
            callback?.Invoke(result);
        }, false, false, pathType) == true;
        if (!started && !reported)
        {
            run.MovingToTargetPos = Vector3.Zero;
            callback?.Invoke(false);
        }
    }
}
