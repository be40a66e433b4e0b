using System.Numerics;

namespace Vexa.Client.Views;

/// <summary>The three 2D points of a parabolic move: its start, its highest point and its end.</summary>
public sealed class TParabolaMove
{
    public Vector2 startPoint;
    public Vector2 maxHightPoint;
    public Vector2 endPoint;

    public void Init(float startX, float startY, float apexX, float apexY, float endX, float endY)
    {
        startPoint = new Vector2(startX, startY);
        maxHightPoint = new Vector2(apexX, apexY);
        endPoint = new Vector2(endX, endY);
    }

    /// <summary>The flight itself is driven by the view's thrown arc; starting one of these moves nothing.</summary>
    public void Start()
    {
    }
}
