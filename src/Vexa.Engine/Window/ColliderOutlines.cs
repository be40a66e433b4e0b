using System.Numerics;
using Raylib_cs;

namespace Vexa.Engine;

/// <summary>
/// Draws the active box, sphere and capsule colliders as outlines, so that walls and bodies show in the window; a
/// collider whose object draws a mesh shows through that mesh and is left alone, and a trigger, which stops nothing
/// and only marks a place the game watches, is not a thing a player would see.
/// </summary>
internal static class ColliderOutlines
{
    private static readonly Color Outline = new(120, 220, 255, 200);

    public static void Draw()
    {
        if (EngineLoop.Current is not { } loop)
        {
            return;
        }

        // By index: a foreach over the list's interface would box its enumerator every frame.
        var colliders = loop.LiveColliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!collider.IsActiveAndEnabled || collider.IsTrigger || collider.SceneObject.GetComponent<MeshRenderer>() is not null)
            {
                continue;
            }

            switch (collider)
            {
                case BoxCollider box:
                    DrawBox(box);
                    break;
                case SphereCollider sphere:
                    Raylib.DrawSphereWires(sphere.WorldCenter, sphere.WorldRadius, 8, 12, Outline);
                    break;
                case CapsuleCollider capsule:
                    DrawCapsule(capsule);
                    break;
            }
        }
    }

    private static void DrawBox(BoxCollider box)
    {
        Matrix4x4 toWorld = box.Transform.LocalToWorldMatrix;
        Vector3 half = box.Size * 0.5f;
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            var local = box.Center + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            corners[i] = Vector3.Transform(local, toWorld);
        }

        // The twelve edges join corners that differ in one bit.
        for (int i = 0; i < 8; i++)
        {
            for (int bit = 1; bit < 8; bit <<= 1)
            {
                if ((i & bit) == 0)
                {
                    Raylib.DrawLine3D(corners[i], corners[i | bit], Outline);
                }
            }
        }
    }

    private static void DrawCapsule(CapsuleCollider capsule)
    {
        Vector3 scale = Vector3.Abs(capsule.Transform.LossyScale);
        float radius = capsule.Radius * MathF.Max(scale.X, scale.Z);
        float half = MathF.Max(0f, capsule.Height * scale.Y * 0.5f - radius);
        Vector3 center = capsule.Transform.TransformPoint(capsule.Center);
        Vector3 up = capsule.Transform.Up;
        Raylib.DrawCapsuleWires(center - up * half, center + up * half, radius, 8, 4, Outline);
    }
}
