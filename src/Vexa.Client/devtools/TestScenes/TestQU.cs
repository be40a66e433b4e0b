using SGF;
using System.Globalization;
using Vexa.Client.Framework;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.DevTools;

/// <summary>
/// Tries the curved paths: key A moves the object along a Bézier curve raised 10 above the middle of its two ends,
/// key B along an arc through the middle point; each move takes 2 s.
/// </summary>
[TemplateComponent]
public sealed class TestQU : Component
{
    private const float Rise = 10f;
    private const float Seconds = 2f;
    private const int CurvePoints = 4;
    private const int ArcPoints = 10;
    private const int PathResolution = 10;

    public SceneObject? _obj;
    public Vector3 beginPos;
    public Vector3 midPos;
    public Vector3 endPos;

    protected override void OnUpdate()
    {
        Vector3[] path;
        if (Input.GetKeyDown(KeyCode.A))
        {
            midPos = (beginPos + endPos) / 2 + new Vector3(0, Rise, 0);
            path = MathUtilities.SampleBezierCurve(beginPos, midPos, endPos, CurvePoints);
        }
        else if (Input.GetKeyDown(KeyCode.B))
        {
            path = MathUtilities.CalculateArcVertices(beginPos, midPos, endPos, ArcPoints);
        }
        else
        {
            return;
        }

        if (_obj is { } moved)
        {
            Tween.Path(() => moved.Transform.Position, p => moved.Transform.Position = p, path, Seconds, PathType.Linear, PathResolution).SetEase(Ease.Linear);
        }
        Debuger.Internal_Log(string.Join(", ", path.Select(p => p.ToString(null, CultureInfo.InvariantCulture))));
    }
}
