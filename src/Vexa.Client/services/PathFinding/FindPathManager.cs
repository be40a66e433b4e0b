using System.Numerics;
using SGF;
using Vexa.Client.Framework;

namespace Vexa.Client.Services;

/// <summary>The path-finding service, at its least: a straight path to the target, which the navigation grid replaces.</summary>
public sealed class FindPathManager : ServiceModule<FindPathManager>
{
    /// <summary>Corners from start to target; fails when the target is within the stopping distance already.</summary>
    public bool FindPath(Vector3 start, Vector3 target, float distance, out Vector3[] corners, float stopMinDistance)
    {
        corners = [];
        if (Vector3.Distance(start, target) < Math.Min(stopMinDistance, distance))
            return false;
        corners = [start, target];
        return true;
    }
}
