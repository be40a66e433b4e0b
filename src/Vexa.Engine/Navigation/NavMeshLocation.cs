using System.Numerics;

namespace Vexa.Engine;

/// <summary>A point mapped onto the navigation world; not valid when no surface was close enough.</summary>
public readonly record struct NavMeshLocation(Vector3 Position, bool IsValid);
