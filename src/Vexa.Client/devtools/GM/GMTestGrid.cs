using System.Numerics;

namespace Vexa.Client.DevTools;

/// <summary>The places of the GM panel's test copies: one world unit apart, around a centre, by half sizes.</summary>
public static class GMTestGrid
{
    /// <summary>A flat grid: rows along z, columns along x; the centre itself is left out.</summary>
    public static IEnumerable<Vector3> Horizontal(Vector3 centre, int halfRows, int halfColumns)
    {
        for (int i = -halfRows; i <= halfRows; i++)
        {
            for (int j = -halfColumns; j <= halfColumns; j++)
            {
                if (i != 0 || j != 0)
                {
                    yield return centre + new Vector3(j, 0, i);
                }
            }
        }
    }

    /// <summary>A wall facing the z axis: rows along y, columns along x; the centre included.</summary>
    public static IEnumerable<Vector3> Vertical(Vector3 centre, int halfRows, int halfColumns)
    {
        for (int i = -halfRows; i <= halfRows; i++)
        {
            for (int j = -halfColumns; j <= halfColumns; j++)
            {
                yield return centre + new Vector3(j, i, 0);
            }
        }
    }
}
