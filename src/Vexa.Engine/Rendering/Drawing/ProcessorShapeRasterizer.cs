using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Draws shapes into a target's own pixels: every triangle of the unit shape placed in the world and seen through
/// the view-projection, filled where its centre-sampled depth is nearer than the target's (which it then keeps), in
/// the shape's colour or its depth as grey. Triangles are not culled by facing, as on the card.
/// </summary>
internal static class ProcessorShapeRasterizer
{
    public static void Draw(RenderTexture target, Matrix4x4 viewProjection, ViewportRect viewport, List<ShapeDraw> draws)
    {
        var pixels = target.LocalSurface;
        var depth = target.DepthValues;
        Span<Vector3> corners = stackalloc Vector3[3];
        foreach (var draw in draws)
        {
            var toClip = draw.World * viewProjection;
            var triangles = ShapeMeshes.Triangles(draw.Shape, draw.Capsule);
            var colour = TextureSampling.ToColor(Vector4.Clamp(draw.Colour, Vector4.Zero, Vector4.One) * 255f);
            for (int t = 0; t + 2 < triangles.Length; t += 3)
            {
                bool visible = true;
                for (int i = 0; i < 3 && visible; i++)
                {
                    var clip = Vector4.Transform(new Vector4(triangles[t + i], 1f), toClip);
                    // Corners behind the eye would fold over; such triangles are left out.
                    visible = clip.W > 1e-5f;
                    var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
                    corners[i] = new Vector3(viewport.X + (ndc.X * 0.5f + 0.5f) * viewport.Width, viewport.Y + (ndc.Y * 0.5f + 0.5f) * viewport.Height, ndc.Z * 0.5f + 0.5f);
                }
                if (visible)
                {
                    Fill(target.Width, target.Height, viewport, pixels, depth, corners, colour, draw.DepthAsColour);
                }
            }
        }
    }

    private static void Fill(int width, int height, ViewportRect viewport, Texture2D pixels, float[] depth, ReadOnlySpan<Vector3> c, Color32 colour, bool depthAsColour)
    {
        float area = Edge(c[0], c[1], c[2].X, c[2].Y);
        if (MathF.Abs(area) < 1e-8f)
        {
            return;
        }
        int left = Math.Max(Math.Max(0, viewport.X), (int)MathF.Floor(MathF.Min(c[0].X, MathF.Min(c[1].X, c[2].X))));
        int right = Math.Min(Math.Min(width, viewport.X + viewport.Width) - 1, (int)MathF.Ceiling(MathF.Max(c[0].X, MathF.Max(c[1].X, c[2].X))));
        int bottom = Math.Max(Math.Max(0, viewport.Y), (int)MathF.Floor(MathF.Min(c[0].Y, MathF.Min(c[1].Y, c[2].Y))));
        int top = Math.Min(Math.Min(height, viewport.Y + viewport.Height) - 1, (int)MathF.Ceiling(MathF.Max(c[0].Y, MathF.Max(c[1].Y, c[2].Y))));
        for (int y = bottom; y <= top; y++)
        {
            for (int x = left; x <= right; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                float w0 = Edge(c[1], c[2], px, py) / area, w1 = Edge(c[2], c[0], px, py) / area, w2 = Edge(c[0], c[1], px, py) / area;
                if (w0 < 0f || w1 < 0f || w2 < 0f)
                {
                    continue;
                }
                float z = w0 * c[0].Z + w1 * c[1].Z + w2 * c[2].Z;
                int at = y * width + x;
                if (z < 0f || z > 1f || z >= depth[at])
                {
                    continue;
                }
                depth[at] = z;
                byte grey = (byte)Math.Clamp(MathF.Round(z * 255f), 0f, 255f);
                pixels.SetPixel(x, y, depthAsColour ? new Color32(grey, grey, grey, 255) : colour);
            }
        }
    }

    private static float Edge(Vector3 a, Vector3 b, float x, float y) => (b.X - a.X) * (y - a.Y) - (b.Y - a.Y) * (x - a.X);
}
