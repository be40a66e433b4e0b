using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// One renderer's shape to draw into a target: its place in the world, the unit shape (and capsule key) and the
/// colour it leaves; a shadow caster leaves its depth as grey instead.
/// </summary>
internal readonly record struct ShapeDraw(Matrix4x4 World, MeshShape Shape, int Capsule, Vector4 Colour, bool DepthAsColour);
