using System.Numerics;
using Raylib_cs;

namespace Vexa.Engine;

/// <summary>
/// Draws the live effects into the 3D view: each particle as a soft round spark facing the viewer (solid to half its
/// radius, fading out to its rim, as wide as the particle's size), each line as a flat band in its object's ground plane. Both sides of every face are drawn, so nothing depends on winding. Like the
/// shapes, only effects on the layers of the camera being drawn are.
/// </summary>
internal static class EffectDrawPass
{
    public static void Draw(Camera3D view)
    {
        var forward = Vector3.Normalize(view.Target - view.Position);
        var right = Vector3.Normalize(Vector3.Cross(forward, view.Up));
        var up = Vector3.Cross(right, forward);
        foreach (var system in EffectDrawList.Particles)
        {
            if (system.Renderer is { Enabled: true } && ModelDrawPass.DrawsLayer(system.SceneObject.Layer))
            {
                DrawParticles(system.Particles, right, up);
            }
        }

        foreach (var line in EffectDrawList.Lines)
        {
            if (line.Enabled && ModelDrawPass.DrawsLayer(line.SceneObject.Layer))
            {
                DrawLine(line);
            }
        }
    }

    private static void DrawParticles(ReadOnlySpan<Particle> particles, Vector3 right, Vector3 up)
    {
        foreach (ref readonly var particle in particles)
        {
            DrawSpark(particle.Position, right, up, particle.Size * 0.5f, ToRaylib(particle.Color));
        }
    }

    // A disc of segments round the centre: the core keeps the colour, the outer ring fades it to nothing at the rim.
    private static void DrawSpark(Vector3 centre, Vector3 right, Vector3 up, float radius, Color colour)
    {
        var clear = new Color(colour.R, colour.G, colour.B, (byte)0);
        for (int i = 0; i < SparkSegments; i++)
        {
            var (sinA, cosA) = MathF.SinCos(i * SparkStep);
            var (sinB, cosB) = MathF.SinCos((i + 1) * SparkStep);
            var edgeA = (right * cosA + up * sinA) * radius;
            var edgeB = (right * cosB + up * sinB) * radius;
            var coreA = centre + edgeA * SparkCore;
            var coreB = centre + edgeB * SparkCore;
            Triangle(centre, colour, coreA, colour, coreB, colour);
            Triangle(coreA, colour, centre + edgeA, clear, centre + edgeB, clear);
            Triangle(coreA, colour, centre + edgeB, clear, coreB, colour);
        }
    }

    // Both windings, so the spark shows whichever way the view is mirrored.
    private static void Triangle(Vector3 a, Color colourA, Vector3 b, Color colourB, Vector3 c, Color colourC)
    {
        Rlgl.Begin(DrawMode.Triangles);
        Vertex(a, colourA);
        Vertex(b, colourB);
        Vertex(c, colourC);
        Vertex(c, colourC);
        Vertex(b, colourB);
        Vertex(a, colourA);
        Rlgl.End();
    }

    private static void Vertex(Vector3 at, Color colour)
    {
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }

    private const int SparkSegments = 12;

    private const float SparkStep = MathF.Tau / SparkSegments;

    // The share of the radius the spark keeps its full colour to.
    private const float SparkCore = 0.5f;

    private static void DrawLine(LineRenderer line)
    {
        var points = line.Points;
        int segments = line.Loop ? points.Count : points.Count - 1;
        if (points.Count < 2 || segments < 1)
        {
            return;
        }

        var toWorld = line.Transform.LocalToWorldMatrix;
        var normal = line.Transform.Up;
        var colour = ToRaylib(line.Color);
        float half = line.Width * 0.5f;
        for (int i = 0; i < segments; i++)
        {
            var a = Vector3.Transform(points[i], toWorld);
            var b = Vector3.Transform(points[(i + 1) % points.Count], toWorld);
            var along = b - a;
            if (along.LengthSquared() < 1e-12f)
            {
                continue;
            }

            var side = Vector3.Normalize(Vector3.Cross(normal, along)) * half;
            Quad(a - side, b - side, b + side, a + side, colour);
        }
    }

    private static void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color colour)
    {
        Raylib.DrawTriangle3D(a, b, c, colour);
        Raylib.DrawTriangle3D(a, c, d, colour);
        Raylib.DrawTriangle3D(c, b, a, colour);
        Raylib.DrawTriangle3D(d, c, a, colour);
    }

    private static Color ToRaylib(Color32 colour) => new(colour.R, colour.G, colour.B, colour.A);
}
