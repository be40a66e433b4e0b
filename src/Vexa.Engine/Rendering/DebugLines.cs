using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Lines in the world that code asks for during a frame, for looking at rays and paths; the window host draws
/// them over the models and they are forgotten when the next frame starts or the loop ends.
/// </summary>
public static class DebugLines
{
    private static readonly List<(Vector3 From, Vector3 To, Color32 Colour)> Queued = [];

    /// <summary>What was asked for in this frame, in order.</summary>
    public static IReadOnlyList<(Vector3 From, Vector3 To, Color32 Colour)> Lines => Queued;

    public static void DrawLine(Vector3 from, Vector3 to, Color32 colour) => Queued.Add((from, to, colour));

    internal static void Clear() => Queued.Clear();
}
