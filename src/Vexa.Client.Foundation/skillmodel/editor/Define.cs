using System.Numerics;

namespace SkillEditor;

/// <summary>The corners of a unit square on the ground plane.</summary>
public static class Define
{
    public static readonly Vector3 LeftUp = new(-0.5f, 0, 0.5f);

    public static readonly Vector3 RightUp = new(0.5f, 0, 0.5f);

    public static readonly Vector3 LeftDown = new(-0.5f, 0, -0.5f);

    public static readonly Vector3 RightDown = new(0.5f, 0, -0.5f);
}
