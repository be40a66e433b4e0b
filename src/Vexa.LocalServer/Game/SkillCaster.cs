using System.Numerics;

namespace Vexa.LocalServer.Game;

/// <summary>The player whose casts run, where the server has it and the server angle it faces.</summary>
public readonly record struct SkillCaster(ulong Id, Vector3 Position, float Facing);
