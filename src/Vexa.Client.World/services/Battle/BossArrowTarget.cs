using Vexa.Client.World;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Services;

/// <summary>The unit of the open boss panel, as the world camera's off-screen arrow follows it.</summary>
internal sealed class BossArrowTarget : IBossPanelTarget
{
    /// <summary>The position of the shown unit while its id is not 0 and it lives; false for no panel, id 0 or a dead unit.</summary>
    public bool TryGetBossPanelTarget(out Vector3 position)
    {
        if (BattleManager.Instance.ShowBossPanelEntity is { EntityId: not 0, M_IsAlive: true } boss)
        {
            position = boss.Position();
            return true;
        }

        position = default;
        return false;
    }
}
