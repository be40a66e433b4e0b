using System.Numerics;
using Vexa.Client.Services;
using Vexa.Client.World;

namespace VexaProject.Module;

/// <summary>Moves the current unit of a controller along client-computed points.</summary>
public sealed class ClientEntityMoveLogic(EntityCtrlBase entity)
{
    private readonly EntityCtrlBase m_Entity = entity;

    /// <summary>Walks to the target along a found path; with no path found, the walk has no points.</summary>
    public void MoveByPosition(Vector3 target, Action done)
    {
        if (m_Entity.M_Curr is not { } unit)
        {
            return;
        }

        var points = FindPathManager.Instance.FindPath(unit.Position(), target, 1f, out var corners, 1f) ? corners : [];
        MoveByPath(points, done);
    }

    /// <summary>Hands the points to the unit as its way-point path; the end of the path calls <paramref name="done"/>, reached or not.</summary>
    public void MoveByPath(IReadOnlyList<Vector3> points, Action done) =>
        m_Entity.M_Curr?.SetWayPointData(points, _ => done(), null);
}
