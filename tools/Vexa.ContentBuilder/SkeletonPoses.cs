using System.Text.Json.Nodes;

namespace Vexa.ContentBuilder;

/// <summary>
/// The bone tracks of a sample clip, by what the clip shows: breathing while standing, limbs swinging in turn while
/// walking or running, a wind-up and swing for a strike, a flinch for a hit, a slump for a death and a bent lift for an
/// opening. Keys are written at shares of the clip's length, so a longer clip plays the same pose slower. A hanging
/// limb swings forward on a negative turn about x; a left limb swings out on a negative turn about z.
/// </summary>
internal static class SkeletonPoses
{
    public static ClipKind KindOf(string clipName)
    {
        string name = clipName.ToLowerInvariant();
        return name switch
        {
            _ when name.Contains("idle", StringComparison.Ordinal) || name.StartsWith("stand", StringComparison.Ordinal) => ClipKind.Idle,
            _ when name.StartsWith("walk", StringComparison.Ordinal) => ClipKind.Walk,
            _ when name.Contains("run", StringComparison.Ordinal) => ClipKind.Run,
            _ when name.StartsWith("attack", StringComparison.Ordinal) || name.StartsWith("skill", StringComparison.Ordinal) => ClipKind.Strike,
            _ when name.StartsWith("hurt", StringComparison.Ordinal) || name.StartsWith("hit", StringComparison.Ordinal) => ClipKind.Hit,
            _ when name.StartsWith("die", StringComparison.Ordinal) || name.StartsWith("death", StringComparison.Ordinal) => ClipKind.Death,
            _ when name.StartsWith("show", StringComparison.Ordinal) => ClipKind.Show,
            _ when name.StartsWith("open", StringComparison.Ordinal) => ClipKind.Open,
            _ => ClipKind.Other,
        };
    }

    /// <summary>The tracks by bone name, or null for a clip the builder gives none.</summary>
    public static JsonObject? Tracks(SkeletonBuild build, SkeletonWeapon weapon, ClipKind kind, double length)
    {
        var tracks = new JsonObject();
        var keys = new BoneTrackWriter(tracks, length);
        if (build == SkeletonBuild.Quadruped)
        {
            Quadruped(keys, kind);
        }
        else
        {
            Biped(keys, kind, weapon);
        }
        return tracks.Count == 0 ? null : tracks;
    }

    private static void Biped(BoneTrackWriter keys, ClipKind kind, SkeletonWeapon weapon)
    {
        switch (kind)
        {
            case ClipKind.Idle:
                keys.Add("Spine", (0, 0, 0, 0), (0.5, 3, 0, 0), (1, 0, 0, 0));
                keys.Add("Head", (0, 0, 0, 0), (0.5, -3, 0, 0), (1, 0, 0, 0));
                keys.Add("ArmL", (0, 0, 0, -4), (0.5, 0, 0, -8), (1, 0, 0, -4));
                keys.Add("ArmR", (0, 0, 0, 4), (0.5, 0, 0, 8), (1, 0, 0, 4));
                break;
            case ClipKind.Walk or ClipKind.Run:
                double swing = kind == ClipKind.Run ? 40 : 20;
                keys.Stride("LegL", swing);
                keys.Stride("LegR", -swing);
                keys.Stride("ArmL", -0.8 * swing);
                keys.Stride("ArmR", 0.8 * swing);
                break;
            case ClipKind.Strike:
                keys.Add("ArmR", (0, 0, 0, 0), (0.25, -160, 0, 10), (0.45, -50, 0, 0), (0.7, -30, 0, 0), (1, 0, 0, 0));
                keys.Add("ArmL", (0, 0, 0, 0), (0.25, -30, 0, -10), (0.45, 20, 0, 0), (1, 0, 0, 0));
                keys.Add("Spine", (0, 0, 0, 0), (0.25, -8, 10, 0), (0.45, 15, -10, 0), (1, 0, 0, 0));
                keys.Add("LegL", (0, 0, 0, 0), (0.45, -20, 0, 0), (1, 0, 0, 0));
                keys.Add("LegR", (0, 0, 0, 0), (0.45, 15, 0, 0), (1, 0, 0, 0));
                break;
            case ClipKind.Hit:
                keys.Add("Spine", (0, 0, 0, 0), (0.25, -18, 0, 0), (1, 0, 0, 0));
                keys.Add("Head", (0, 0, 0, 0), (0.25, -20, 0, 0), (1, 0, 0, 0));
                keys.Add("ArmL", (0, 0, 0, 0), (0.25, 0, 0, -30), (1, 0, 0, 0));
                keys.Add("ArmR", (0, 0, 0, 0), (0.25, 0, 0, 30), (1, 0, 0, 0));
                break;
            case ClipKind.Death:
                // The clip's fall lays the body on its back: a spine or head bent back, or a leg swung back, would
                // sink into the ground. The sword, held forward, would stand up out of the hand unless laid along the
                // arm; the staff, held up past the shoulder, would lie across the head unless turned out past the hand.
                keys.Add("Spine", (0, 0, 0, 0), (0.5, 10, 0, 0), (1, 10, 0, 0));
                keys.Add("Head", (0, 0, 0, 0), (1, 20, 0, 0));
                keys.Add("ArmL", (0, 0, 0, 0), (0.6, 0, 0, -70), (1, 0, 0, -70));
                keys.Add("ArmR", (0, 0, 0, 0), (0.6, 0, 0, 70), (1, 0, 0, 70));
                keys.Add("LegL", (0, 0, 0, 0), (1, -15, 0, 0));
                keys.Add("LegR", (0, 0, 0, 0), (1, -8, 0, 0));
                if (weapon == SkeletonWeapon.Sword)
                {
                    keys.Add("Weapon", (0, 0, 0, 0), (0.6, 90, 0, 0), (1, 90, 0, 0));
                }
                else if (weapon == SkeletonWeapon.Staff)
                {
                    keys.Add("Weapon", (0, 0, 0, 0), (0.6, 180, 0, 0), (1, 180, 0, 0));
                }
                break;
            case ClipKind.Show:
                keys.Add("ArmR", (0, 0, 0, 4), (0.25, -150, 0, 20), (0.75, -150, 0, 20), (1, 0, 0, 4));
                keys.Add("ArmL", (0, 0, 0, -4), (0.5, 0, 0, -12), (1, 0, 0, -4));
                keys.Add("Spine", (0, 0, 0, 0), (0.5, -4, 10, 0), (1, 0, 0, 0));
                keys.Add("Head", (0, 0, 0, 0), (0.5, -6, -10, 0), (1, 0, 0, 0));
                break;
            case ClipKind.Open:
                // Held over and over while the opening lasts: the same pose at both ends, the lift in between.
                keys.Add("Spine", (0, 25, 0, 0), (0.5, 15, 0, 0), (1, 25, 0, 0));
                keys.Add("Head", (0, 10, 0, 0), (0.5, 5, 0, 0), (1, 10, 0, 0));
                keys.Add("ArmL", (0, -60, 0, 10), (0.5, -95, 0, 10), (1, -60, 0, 10));
                keys.Add("ArmR", (0, -60, 0, -10), (0.5, -95, 0, -10), (1, -60, 0, -10));
                keys.Add("LegL", (0, -25, 0, 0), (0.5, -20, 0, 0), (1, -25, 0, 0));
                keys.Add("LegR", (0, 10, 0, 0), (0.5, 8, 0, 0), (1, 10, 0, 0));
                break;
        }
    }

    private static void Quadruped(BoneTrackWriter keys, ClipKind kind)
    {
        switch (kind)
        {
            case ClipKind.Idle:
                keys.Add("Head", (0, 0, 0, 0), (0.5, 5, 0, 0), (1, 0, 0, 0));
                keys.Add("Tail", (0, 0, -15, 0), (0.5, 0, 15, 0), (1, 0, -15, 0));
                break;
            case ClipKind.Walk or ClipKind.Run:
                double swing = kind == ClipKind.Run ? 35 : 20;
                keys.Stride("LegFL", swing);
                keys.Stride("LegBR", swing);
                keys.Stride("LegFR", -swing);
                keys.Stride("LegBL", -swing);
                keys.Add("Tail", (0, 0, -20, 0), (0.5, 0, 20, 0), (1, 0, -20, 0));
                break;
            case ClipKind.Strike:
                keys.Add("Head", (0, 0, 0, 0), (0.3, -30, 0, 0), (0.5, 25, 0, 0), (1, 0, 0, 0));
                keys.Add("Torso", (0, 0, 0, 0), (0.3, -8, 0, 0), (0.5, 8, 0, 0), (1, 0, 0, 0));
                keys.Add("LegFL", (0, 0, 0, 0), (0.3, -35, 0, 0), (0.5, 10, 0, 0), (1, 0, 0, 0));
                keys.Add("LegFR", (0, 0, 0, 0), (0.3, -35, 0, 0), (0.5, 10, 0, 0), (1, 0, 0, 0));
                break;
            case ClipKind.Hit:
                keys.Add("Torso", (0, 0, 0, 0), (0.25, -12, 0, 0), (1, 0, 0, 0));
                keys.Add("Head", (0, 0, 0, 0), (0.25, -25, 0, 0), (1, 0, 0, 0));
                break;
            case ClipKind.Death:
                keys.Add("Head", (0, 0, 0, 0), (1, 30, 0, 0));
                keys.Add("LegFL", (0, 0, 0, 0), (0.6, -40, 0, 0), (1, -40, 0, 0));
                keys.Add("LegFR", (0, 0, 0, 0), (0.6, -40, 0, 0), (1, -40, 0, 0));
                keys.Add("LegBL", (0, 0, 0, 0), (0.6, 40, 0, 0), (1, 40, 0, 0));
                keys.Add("LegBR", (0, 0, 0, 0), (0.6, 40, 0, 0), (1, 40, 0, 0));
                break;
        }
    }
}
