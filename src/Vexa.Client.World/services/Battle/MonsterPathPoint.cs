using System.Numerics;

namespace Vexa.Client.Services;

/// <summary>A monster point of a secret map with its path measure; the copies sorted per think come from a pool.</summary>
public sealed class MonsterPathPoint
{
    private static readonly Queue<MonsterPathPoint> pools = new();

    public Vector3 Point;

    /// <summary>A path measure: squared horizontal segment lengths added up.</summary>
    public float Distance;

    /// <summary>A pooled copy of a point.</summary>
    public static MonsterPathPoint Get(MonsterPathPoint from)
    {
        var copy = pools.Count > 0 ? pools.Dequeue() : new MonsterPathPoint();
        copy.Point = from.Point;
        copy.Distance = from.Distance;
        return copy;
    }

    public static void Put(MonsterPathPoint point) => pools.Enqueue(point);
}
