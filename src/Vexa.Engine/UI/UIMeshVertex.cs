using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// A full UI vertex as mesh effects see it: position, normal, tangent, colour and four texture coordinate sets; the
/// spare channels carry what an effect's shader needs.
/// </summary>
public record struct UIMeshVertex(Vector3 Position, Vector3 Normal, Vector4 Tangent, Color32 Color, Vector4 UV0, Vector4 UV1, Vector4 UV2, Vector4 UV3);
