using System.Numerics;

namespace Vexa.Engine;

/// <summary>A half-line from an origin along a direction (kept at unit length).</summary>
public struct Ray
{
    private Vector3 _direction;

    /// <summary>A ray from <paramref name="origin"/> along <paramref name="direction"/>.</summary>
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        _direction = Vector3.Normalize(direction);
    }

    /// <summary>Where the ray starts.</summary>
    public Vector3 Origin { get; set; }

    /// <summary>The unit direction; a new value is normalised.</summary>
    public Vector3 Direction
    {
        readonly get => _direction;
        set => _direction = Vector3.Normalize(value);
    }

    /// <summary>The point at <paramref name="distance"/> along the ray.</summary>
    public readonly Vector3 GetPoint(float distance) => Origin + _direction * distance;
}
