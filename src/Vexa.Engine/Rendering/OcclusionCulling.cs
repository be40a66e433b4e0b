using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Whether a box is hidden from a camera by the occluders (<see cref="Renderer.IsOccluder"/>), on whatever layer, as
/// baked occlusion is: for a camera that culls by occlusion, a box is hidden when every line from where the camera sees from to its
/// corners and centre runs into an occluder's box. Where it sees from is its position, or, with an
/// <see cref="OcclusionCullingCamera"/>, that and the neighbouring cells' points around it. Allocates nothing.
/// </summary>
internal static class OcclusionCulling
{
    public static bool Hides(Camera camera, Bounds target, Renderer? self = null)
    {
        if (!camera.UseOcclusionCulling || RenderList.Occluders.Count == 0)
        {
            return false;
        }

        Vector3 eye = camera.Transform.Position;
        if (OcclusionCullingCamera.Of(camera) is not { NeighborCellIncludeRadius: > 0 } cells)
        {
            return HiddenFrom(eye, target, self);
        }

        int radius = cells.NeighborCellIncludeRadius;
        float size = MathF.Max(cells.CellSize, 0.01f);
        for (int x = -radius; x <= radius; x++)
        {
            for (int z = -radius; z <= radius; z++)
            {
                if (!HiddenFrom(eye + new Vector3(x * size, 0f, z * size), target, self))
                {
                    return false;
                }
            }
        }
        return true;
    }

    private static bool HiddenFrom(Vector3 eye, Bounds target, Renderer? self)
    {
        Vector3 min = target.Min, max = target.Max;
        if (!Blocked(eye, target.Center, self))
        {
            return false;
        }
        for (int corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
            if (!Blocked(eye, point, self))
            {
                return false;
            }
        }
        return true;
    }

    // An occluder the eye stands in hides nothing: the eye sees out of it.
    private static bool Blocked(Vector3 eye, Vector3 point, Renderer? self)
    {
        var occluders = RenderList.Occluders;
        for (int i = 0; i < occluders.Count; i++)
        {
            var occluder = occluders[i];
            if (occluder == self)
            {
                continue;
            }
            var box = occluder.bounds;
            if (!Contains(box, eye) && Crosses(eye, point, box))
            {
                return true;
            }
        }
        return false;
    }

    private static bool Contains(Bounds box, Vector3 point)
    {
        Vector3 min = box.Min, max = box.Max;
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y && point.Z >= min.Z && point.Z <= max.Z;
    }

    // Whether the segment from a to b meets the box (slab test).
    private static bool Crosses(Vector3 a, Vector3 b, Bounds box)
    {
        float enter = 0f, leave = 1f;
        Vector3 d = b - a, min = box.Min, max = box.Max;
        return ShapeMath.Slab(a.X, d.X, min.X, max.X, ref enter, ref leave)
            && ShapeMath.Slab(a.Y, d.Y, min.Y, max.Y, ref enter, ref leave)
            && ShapeMath.Slab(a.Z, d.Z, min.Z, max.Z, ref enter, ref leave);
    }
}
