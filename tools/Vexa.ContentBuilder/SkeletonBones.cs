using System.Text.Json.Nodes;

namespace Vexa.ContentBuilder;

/// <summary>
/// The bones of a sample model, sized from the model's height and width: each bone's pivot sits at its joint (a hip,
/// a shoulder, the neck) and its primitive hangs from there, so that turning a joint swings the limb. Clothes take the
/// model's colour, skin and fur a shade of it, and the weapon hangs from the right hand.
/// </summary>
internal static class SkeletonBones
{
    private static readonly int[] Skin = [232, 200, 170];
    private static readonly int[] Steel = [205, 210, 225];
    private static readonly int[] Wood = [130, 90, 50];
    private static readonly int[] Eyes = [40, 30, 30];
    private static readonly int[] BowString = [235, 230, 210];

    public static JsonArray Build(SkeletonSource source, double height, double width, double length, int[] colour)
    {
        var bones = new JsonArray();
        if (source.Build == SkeletonBuild.Quadruped)
        {
            Quadruped(bones, height, width, length, colour);
        }
        else
        {
            Biped(bones, height, width, colour);
            Weapon(bones, source.Weapon, height);
        }
        return bones;
    }

    private static void Biped(JsonArray bones, double h, double w, int[] colour)
    {
        var dark = Shade(colour, 0.6);
        var light = Shade(colour, 1.2);
        Add(bones, "Hips", "", (0, 0.5 * h, 0), "Box", (0.6 * w, 0.1 * h, 0.35 * w), (0, 0, 0), dark);
        Add(bones, "Spine", "Hips", (0, 0.05 * h, 0), "Box", (0.7 * w, 0.3 * h, 0.4 * w), (0, 0.15 * h, 0), colour);
        Add(bones, "Head", "Spine", (0, 0.3 * h, 0), "Sphere", (0.16 * h, 0.16 * h, 0.16 * h), (0, 0.09 * h, 0), Skin);
        foreach (var (side, x) in new[] { ("L", -1.0), ("R", 1.0) })
        {
            // The eyes on the front of the head show which way the model faces.
            Add(bones, "Eye" + side, "Head", (x * 0.03 * h, 0.1 * h, 0.072 * h), "Box", (0.025 * h, 0.03 * h, 0.02 * h), (0, 0, 0), Eyes);
            Add(bones, "Arm" + side, "Spine", (x * 0.45 * w, 0.28 * h, 0), "Capsule", (0.09 * h, 0.32 * h, 0.09 * h), (0, -0.16 * h, 0), light);
            Add(bones, "Leg" + side, "Hips", (x * 0.18 * w, 0, 0), "Capsule", (0.11 * h, 0.5 * h, 0.11 * h), (0, -0.25 * h, 0), dark);
        }
    }

    private static void Quadruped(JsonArray bones, double h, double w, double l, int[] colour)
    {
        var dark = Shade(colour, 0.65);
        Add(bones, "Torso", "", (0, 0.6 * h, 0), "Box", (0.8 * w, 0.4 * h, 0.7 * l), (0, 0, 0), colour);
        Add(bones, "Head", "Torso", (0, 0.15 * h, 0.35 * l), "Box", (0.6 * w, 0.35 * h, 0.3 * l), (0, 0.05 * h, 0.12 * l), Shade(colour, 1.15));
        Add(bones, "Tail", "Torso", (0, 0.1 * h, -0.35 * l), "Box", (0.12 * w, 0.12 * w, 0.3 * l), (0, 0, -0.15 * l), dark);
        foreach (var (name, x, z) in new[] { ("LegFL", -1.0, 1.0), ("LegFR", 1.0, 1.0), ("LegBL", -1.0, -1.0), ("LegBR", 1.0, -1.0) })
        {
            Add(bones, name, "Torso", (x * 0.3 * w, -0.1 * h, z * 0.28 * l), "Box", (0.18 * w, 0.5 * h, 0.18 * w), (0, -0.25 * h, 0), dark);
        }
    }

    // The weapon's pivot is the hand, at the end of the right arm; a hanging arm holds a blade forward and a staff or bow upright.
    private static void Weapon(JsonArray bones, SkeletonWeapon weapon, double h)
    {
        var hand = (0.0, -0.32 * h, 0.0);
        switch (weapon)
        {
            case SkeletonWeapon.Sword:
                Add(bones, "Weapon", "ArmR", hand, "Box", (0.05, 0.12, 0.5 * h), (0, 0, 0.25 * h), Steel);
                break;
            case SkeletonWeapon.Staff:
                Add(bones, "Weapon", "ArmR", hand, "Capsule", (0.07, 0.9 * h, 0.07), (0, 0.15 * h, 0.05), Wood);
                break;
            case SkeletonWeapon.Bow:
                Bow(bones, hand, h);
                break;
        }
    }

    // The hand grips the middle of the stave; the limbs step out, away from the body, towards the tips, where the
    // string is tied, so the bow reads as bent from the front and from behind even though the stand-in's boxes cannot
    // be turned.
    private static void Bow(JsonArray bones, (double X, double Y, double Z) hand, double h)
    {
        double grip = 0.14 * h, limb = 0.13 * h, tip = 0.08 * h, bend = 0.07 * h;
        Add(bones, "Weapon", "ArmR", hand, "Box", (0.07, grip, 0.06), (0, 0, 0.03), Wood);
        foreach (var (side, y) in new[] { ("Upper", 1.0), ("Lower", -1.0) })
        {
            Add(bones, "Bow" + side + "Limb", "Weapon", (0, y * grip / 2, 0), "Box", (0.05, limb, 0.045), (bend, y * limb / 2, 0.03), Wood);
            Add(bones, "Bow" + side + "Tip", "Weapon", (0, y * (grip / 2 + limb), 0), "Box", (0.045, tip, 0.04), (2 * bend, y * tip / 2, 0.03), Wood);
        }
        double span = grip + 2 * (limb + tip);
        Add(bones, "BowString", "Weapon", (2 * bend, 0, 0.03), "Box", (0.02, span, 0.02), (0, 0, 0), BowString);
    }

    private static void Add(JsonArray bones, string name, string parent, (double X, double Y, double Z) position, string shape,
        (double X, double Y, double Z) size, (double X, double Y, double Z) center, int[] colour)
    {
        var bone = new JsonObject { ["name"] = name };
        if (parent.Length > 0)
        {
            bone["parent"] = parent;
        }
        bone["position"] = JsonVector.Of(position.X, position.Y, position.Z);
        bone["shape"] = shape;
        bone["size"] = JsonVector.Of(size.X, size.Y, size.Z);
        bone["center"] = JsonVector.Of(center.X, center.Y, center.Z);
        bone["color"] = new JsonArray(colour[0], colour[1], colour[2]);
        bones.Add(bone);
    }

    private static int[] Shade(int[] colour, double factor) =>
        [.. colour.Take(3).Select(c => (int)Math.Clamp(Math.Round(c * factor), 0, 255))];
}
