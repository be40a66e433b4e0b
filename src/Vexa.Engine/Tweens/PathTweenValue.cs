using System.Numerics;

namespace Vexa.Engine;

/// <summary>A position that walks from where it stands when the tween begins through the way points.</summary>
internal sealed class PathTweenValue(Func<Vector3> getter, IReadOnlyList<Vector3> wayPoints, Action<Vector3> setter, PathType type, int resolution)
    : TweenValue
{
    private TweenPath? _path;

    public override void Begin() => _path = new TweenPath([getter(), .. wayPoints], type, resolution);

    public override void Apply(float progress, bool snapping)
    {
        Vector3 at = _path!.PointAt(progress);
        setter(snapping ? new Vector3(MathF.Round(at.X), MathF.Round(at.Y), MathF.Round(at.Z)) : at);
    }
}
