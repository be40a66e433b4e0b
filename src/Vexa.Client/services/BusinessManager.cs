using System.Numerics;
using SGF;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>The facade over the player's data, as far as the units need it: the ground under a point.</summary>
public sealed class BusinessManager : ServiceModule<BusinessManager>
{
    private const float RayHeight = 200f;

    /// <summary>The height of the first ground hit straight down from 200; 0 when nothing is hit.</summary>
    public float GetGroundHeight(float x, float z) =>
        Physics.Raycast(new Ray(new Vector3(x, RayHeight, z), -Vector3.UnitY), out var hit) ? hit.Point.Y : 0f;
}
