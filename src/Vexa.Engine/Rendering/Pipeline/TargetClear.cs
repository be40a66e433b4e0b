using System.Numerics;

namespace Vexa.Engine;

/// <summary>A clear of a target's colour, depth or both that a drawing runs first, in the same binding of the target.</summary>
internal readonly record struct TargetClear(ClearFlag Flags, Vector4 Colour);
