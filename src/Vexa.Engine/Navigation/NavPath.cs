using System.Numerics;

namespace Vexa.Engine;

/// <summary>A computed path: its corner points from the start to the end, and how far it gets. Reused across queries.</summary>
public sealed class NavPath
{
    private readonly List<Vector3> _corners = [];

    public NavPathStatus Status { get; internal set; } = NavPathStatus.PathInvalid;

    public int CornerCount => _corners.Count;

    /// <summary>A new array of the corners, the first at the start.</summary>
    public Vector3[] Corners => [.. _corners];

    /// <summary>The corner at <paramref name="index"/>.</summary>
    public Vector3 GetCorner(int index) => _corners[index];

    /// <summary>Copies as many corners as fit into <paramref name="results"/> and answers how many it copied.</summary>
    public int GetCornersNonAlloc(Span<Vector3> results)
    {
        int count = Math.Min(results.Length, _corners.Count);
        for (int i = 0; i < count; i++)
        {
            results[i] = _corners[i];
        }

        return count;
    }

    /// <summary>Forgets the corners; the path becomes invalid.</summary>
    public void ClearCorners()
    {
        _corners.Clear();
        Status = NavPathStatus.PathInvalid;
    }

    internal void Add(Vector3 corner) => _corners.Add(corner);
}
