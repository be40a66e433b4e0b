using System.Numerics;

namespace VexaProject.Module;

/// <summary>
/// World metres to points of the mini map's content panel and back. A map at least 256 m wide spans 1024 map units
/// centred on the content's origin; a narrower one keeps 4 units per metre. The map's own enlargement and the
/// window's zoom multiply the result when above 1; world y is never used.
/// </summary>
public sealed class MiniMapProjection
{
    public const float MiniMapConfWidth = 1024f;
    public const float MiniMapConfHeight = 1024f;
    public const float MapConfSzie = 256f;

    public float ParaX { get; set; } = 4f;

    public float ParaY { get; set; } = 4f;

    public float OffsetX { get; set; } = 1f;

    public float OffsetY { get; set; } = 1f;

    /// <summary>The map's own enlargement (its configured percentage / 100).</summary>
    public float MapScaleConf { get; set; } = 1f;

    /// <summary>The window's zoom, 1 to 3.2.</summary>
    public float Zoom { get; set; } = 1f;

    public void Configure(float width, float height, float enlargement)
    {
        ParaX = MiniMapConfWidth / MathF.Max(width, MapConfSzie);
        ParaY = MiniMapConfHeight / MathF.Max(height, MapConfSzie);
        MapScaleConf = enlargement;
        OffsetX = width * ParaX * 0.5f;
        OffsetY = height * ParaY * 0.5f;
    }

    public Vector2 ToMap(float x, float z)
    {
        var point = new Vector2((x * ParaX) - OffsetX, (z * ParaY) - OffsetY);
        if (MapScaleConf > 1f)
        {
            point *= MapScaleConf;
        }
        if (Zoom > 1f)
        {
            point *= Zoom;
        }
        return point;
    }

    /// <summary>The world x and z of a content point, undoing <see cref="ToMap"/>.</summary>
    public Vector2 ToWorld(float px, float py)
    {
        if (MapScaleConf > 1f)
        {
            px /= MapScaleConf;
            py /= MapScaleConf;
        }
        if (Zoom > 1f)
        {
            px /= Zoom;
            py /= Zoom;
        }
        return new Vector2((px + OffsetX) / ParaX, (py + OffsetY) / ParaY);
    }

    /// <summary>The content point after the enlargement and zoom are undone, where the target marker goes.</summary>
    public Vector2 Unscaled(float px, float py)
    {
        var point = new Vector2(px, py);
        if (MapScaleConf > 1f)
        {
            point /= MapScaleConf;
        }
        if (Zoom > 1f)
        {
            point /= Zoom;
        }
        return point;
    }
}
