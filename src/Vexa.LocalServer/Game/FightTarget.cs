using System.Numerics;

namespace Vexa.LocalServer.Game;

/// <summary>A player in the space as the monsters see it: its entity id, where the server has it, and the health it has (none: dead).</summary>
public readonly record struct FightTarget(ulong Id, Vector3 Position, long Hp)
{
    public bool Alive => Hp > 0;
}
