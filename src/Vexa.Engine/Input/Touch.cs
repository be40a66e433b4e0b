using System.Numerics;

namespace Vexa.Engine;

/// <summary>One finger on the touch screen in the current frame: its id, where it is (pixels from the lower left) and its phase.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase);
