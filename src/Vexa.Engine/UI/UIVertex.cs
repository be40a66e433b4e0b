using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// One corner of a UI triangle: where it lies on the screen (pixels, y up from the lower-left corner) and which point
/// of the picture it shows (u to the right, v up, both 0 to 1 over the whole texture).
/// </summary>
public readonly record struct UIVertex(Vector2 Position, Vector2 UV);
