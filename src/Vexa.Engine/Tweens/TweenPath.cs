/*
 * Sums up, once at construction, the straight-line length to each piece boundary, then answers
 * each progress by finding the piece that holds that distance and interpolating inside it. Both
 * stages take their boundaries from the same piece function, so the measured lengths match the
 * walked positions.
 */
using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// A path through points, walked at constant speed: a progress of 0 is the first point, 1 the last, and equal steps
/// of progress cover equal lengths. A Catmull-Rom path is measured on <c>resolution</c> straight pieces per segment.
/// </summary>
internal sealed class TweenPath
{
    private readonly Vector3[] _points;
    private readonly PathType _type;
    private readonly int _resolution;
    private readonly float[] _lengths;
    private readonly float _total;

    public TweenPath(IReadOnlyList<Vector3> points, PathType type, int resolution)
    {
        _points = [.. points];
        _type = type;
        _resolution = type == PathType.Linear ? 1 : Math.Max(1, resolution);
        // With fewer than two points this is 0, so the piece function, which needs two, is not
        // called.
        int pieces = Math.Max(0, _points.Length - 1) * _resolution;
        _lengths = new float[pieces + 1];
        for (int i = 1; i <= pieces; i++)
        {
            _lengths[i] = _lengths[i - 1] + Vector3.Distance(PieceStart(i - 1), PieceStart(i));
        }
        _total = _lengths[^1];
    }

    public Vector3 PointAt(float progress)
    {
        if (_points.Length == 0)
        {
            return Vector3.Zero;
        }
        if (_points.Length == 1 || _total <= 0f)
        {
            return _points[0];
        }

        float distance = Math.Clamp(progress, 0f, 1f) * _total;
        int piece = Array.BinarySearch(_lengths, distance);
        // A miss returns the complement of the next larger index, hence the step back; a hit on
        // the last entry is capped so piece + 1 exists. With lengths 0, 2, 6 and progress 0.5,
        // distance 3 gives piece 1, within 0.25.
        piece = piece >= 0 ? Math.Min(piece, _lengths.Length - 2) : Math.Max(0, ~piece - 1);
        float span = _lengths[piece + 1] - _lengths[piece];
        float within = span > 0f ? (distance - _lengths[piece]) / span : 0f;
        return Vector3.Lerp(PieceStart(piece), PieceStart(piece + 1), within);
    }

    private Vector3 PieceStart(int piece)
    {
        // The cap lets the final boundary resolve: three points at resolution 10 put piece 20 in
        // segment 1 with t = 1.
        int segment = Math.Min(piece / _resolution, _points.Length - 2);
        float t = (piece - segment * _resolution) / (float)_resolution;
        if (_type == PathType.Linear)
        {
            return Vector3.Lerp(_points[segment], _points[segment + 1], t);
        }

        // End segments have no outer neighbour, so the end point is repeated.
        Vector3 p0 = _points[Math.Max(0, segment - 1)];
        Vector3 p1 = _points[segment];
        Vector3 p2 = _points[segment + 1];
        Vector3 p3 = _points[Math.Min(_points.Length - 1, segment + 2)];
        return CatmullRom(p0, p1, p2, p3, t);
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t;
        float t3 = t2 * t;
        // Gives p1 at t = 0 and p2 at t = 1, so the curve passes through the points.
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
