using System.Numerics;
using Raylib_cs;

namespace Vexa.Engine;

/// <summary>
/// Draws the live effects into the 3D view: each particle as a square billboard facing the viewer, each line as a
/// flat band in its object's ground plane. Both sides of every face are drawn, so nothing depends on winding. Like the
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
            float turn = particle.Rotation * (MathF.PI / 180f);
            var (sin, cos) = MathF.SinCos(turn);
            var r = (right * cos + up * sin) * (particle.Size * 0.5f);
            var u = (up * cos - right * sin) * (particle.Size * 0.5f);
            var p = particle.Position;
            Quad(p - r - u, p + r - u, p + r + u, p - r + u, ToRaylib(particle.Color));
        }
    }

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
