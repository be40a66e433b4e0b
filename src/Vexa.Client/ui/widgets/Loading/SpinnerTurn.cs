using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>The turning of a spinner node: its angles in degrees, each kept in [0, 360) when read.</summary>
internal static class SpinnerTurn
{
    public static Vector3 AnglesOf(SceneObject? node)
    {
        if (node is null)
        {
            return Vector3.Zero;
        }
        Vector3 e = node.Transform.LocalEulerAngles;
        return new Vector3(Normalise(e.X), Normalise(e.Y), Normalise(e.Z));
    }

    /// <summary>Turns the angles clockwise by the frame's share of the speed and gives them to the nodes.</summary>
    public static Vector3 Step(Vector3 angles, float speed, SceneObject? first, SceneObject? second)
    {
        angles.Z -= GameTime.DeltaTime * speed;
        if (first is not null)
        {
            first.Transform.LocalEulerAngles = angles;
        }
        if (second is not null)
        {
            second.Transform.LocalEulerAngles = angles;
        }
        return angles;
    }

    /// <summary>A time-out in seconds from milliseconds; below 1 ms the default.</summary>
    public static float Seconds(int outTime, int fallback) => (outTime >= 1 ? outTime : fallback) / 1000f;

    private static float Normalise(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
