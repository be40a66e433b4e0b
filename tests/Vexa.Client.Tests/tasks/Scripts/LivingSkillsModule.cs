using Vexa.Client.Framework;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Tasks.Scripts;

/// <summary>Stands in for the life-skill script module: it answers a gathering spot's question with a set map and point.</summary>
public sealed class LivingSkillsModule : BusinessModule
{
    public static (int MapId, Vector3 Position) Spot { get; set; }

    [ModuleMessageHandler]
    public void OnGetMinePosition(int mineId, int reserve, Action<int, Vector3> reply) => reply(Spot.MapId, Spot.Position);
}
