using System.Numerics;

namespace Vexa.LocalServer.Game;

/// <summary>
/// The player whose casts run, where the server has it and the server angle it faces; a player that a cutscene holds
/// out of every fight (<paramref name="Held"/>) hurts no one.
/// </summary>
public readonly record struct SkillCaster(ulong Id, Vector3 Position, float Facing, bool Held = false);
