using System.Numerics;

namespace Vexa.Engine;

/// <summary>A bone's turn (Euler degrees from its rest pose) at a time (seconds) of a clip.</summary>
public readonly record struct BoneKey(float Time, Vector3 Angles);
