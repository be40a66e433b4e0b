using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// An upright capsule (<see cref="Height"/>, <see cref="Radius"/>, <see cref="Center"/>) that works out where a move
/// from a position ends without passing through colliders: a sideways move stops at what stands higher than
/// <see cref="StepOffset"/> above the feet, climbs what is lower, and a downward move lands on the first collider
/// below; a move longer than the radius is taken in pieces, so that it does not jump over a wall. It moves no
/// object itself, so a caller that keeps a position of its own can move it through the world.
/// </summary>
public sealed class CharacterCapsule
{
    // A move is cut into at most this many pieces; a longer jump than that many radii may pass a thin wall.
    private const int MaxPieces = 64;

    private readonly Collider[] _touching = new Collider[16];

    public float Height { get; set; } = 2f;

    public float Radius { get; set; } = 0.5f;

    public float SkinWidth { get; set; } = 0.02f;

    public float StepOffset { get; set; } = 0.3f;

    /// <summary>
    /// The character controllers switched on (but those of the object it moves) whose capsules this capsule goes round
    /// as round a collider, their centres the two radii apart; none when null.
    /// </summary>
    public Predicate<CharacterController>? KeepsOutOf { get; set; }

    /// <summary>The capsule centre relative to the position it moves.</summary>
    public Vector3 Center { get; set; } = new(0f, 1f, 0f);

    /// <summary>Whether the last move ended standing on something.</summary>
    public bool isGrounded { get; private set; }

    /// <summary>
    /// Moves <paramref name="position"/> by <paramref name="motion"/> with collisions and answers what the capsule
    /// touched. The colliders of <paramref name="own"/> and its children never block it. A motion that is not finite
    /// moves nothing.
    /// </summary>
    public CollisionFlags Move(ref Vector3 position, Vector3 motion, Transform? own)
    {
        if (!float.IsFinite(motion.X + motion.Y + motion.Z))
        {
            return CollisionFlags.None;
        }

        var flags = CollisionFlags.None;
        var at = position;
        var sideways = new Vector3(motion.X, 0f, motion.Z);
        float length = sideways.Length();
        if (length > 0f)
        {
            // A move longer than the radius goes in pieces no longer than it: the capsule then overlaps any wall in
            // its way before it could land beyond it.
            int pieces = Radius > 0f ? Math.Clamp((int)MathF.Ceiling(length / Radius), 1, MaxPieces) : 1;
            var piece = sideways / pieces;
            for (int i = 0; i < pieces; i++)
            {
                var from = at;
                if (Blocked(from, from + piece, own, out var pushed))
                {
                    flags |= CollisionFlags.Sides;
                    at = pushed;
                }
                else
                {
                    at = from + piece;
                }
            }
        }

        float feet = FeetOffset();
        // A probe from step height above the feet finds the ground to stand on or to climb.
        var probe = new Ray(new Vector3(at.X, at.Y + feet + StepOffset, at.Z), -Vector3.UnitY);
        float reach = StepOffset + MathF.Max(0f, -motion.Y) + SkinWidth;
        isGrounded = false;
        if (Physics.Raycast(probe, out var ground, reach, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore) && !IsOwn(ground.Collider, own))
        {
            float standing = ground.Point.Y - feet;
            float target = at.Y + motion.Y;
            if (motion.Y <= 0f || target < standing)
            {
                at.Y = MathF.Max(target, standing);
                isGrounded = at.Y <= standing + SkinWidth;
                flags |= isGrounded ? CollisionFlags.Below : CollisionFlags.None;
            }
            else
            {
                at.Y = target;
            }
        }
        else
        {
            at.Y += motion.Y;
        }

        position = at;
        return flags;
    }

    /// <summary>Takes the shape of another capsule.</summary>
    public void CopyShapeFrom(CharacterCapsule other)
    {
        Height = other.Height;
        Radius = other.Radius;
        SkinWidth = other.SkinWidth;
        StepOffset = other.StepOffset;
        Center = other.Center;
    }

    /// <summary>Whether a collider belongs to <paramref name="own"/> or one of its children.</summary>
    internal static bool IsOwn(Collider? collider, Transform? own) => IsOwn(collider?.Transform, own);

    // Whether a transform is own or lies under it.
    private static bool IsOwn(Transform? of, Transform? own)
    {
        if (own is null)
        {
            return false;
        }

        for (var t = of; t is not null; t = t.Parent)
        {
            if (t == own)
            {
                return true;
            }
        }

        return false;
    }

    // How far the capsule's bottom lies below (negative) or above the position it moves.
    private float FeetOffset() => Center.Y - Height * 0.5f;

    // Whether the capsule at a place overlaps a collider above step height; if so, where it stops instead.
    private bool Blocked(Vector3 from, Vector3 place, Transform? own, out Vector3 pushed)
    {
        pushed = place;
        bool blocked = false;
        float feet = place.Y + FeetOffset();
        var middle = place + Center;
        float reach = MathF.Max(Radius, Height * 0.5f);
        int count = Physics.OverlapSphereNonAlloc(middle, reach, _touching, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);
        for (int i = 0; i < count; i++)
        {
            var collider = _touching[i];
            if (IsOwn(collider, own))
            {
                continue;
            }
            // The nearest point of the collider to the capsule's axis, at the height it is nearest.
            var axisPoint = new Vector3(pushed.X + Center.X, Math.Clamp(middle.Y, feet + StepOffset, feet + Height), pushed.Z + Center.Z);
            var nearest = collider.ClosestPoint(axisPoint);
            if (nearest.Y <= feet + StepOffset)
            {
                continue;
            }
            var away = new Vector3(axisPoint.X - nearest.X, 0f, axisPoint.Z - nearest.Z);
            float distance = away.Length();
            if (distance >= Radius)
            {
                continue;
            }
            blocked = true;
            var direction = distance > 1e-5f ? away / distance : Vector3.Normalize(new Vector3(from.X - place.X, 0f, from.Z - place.Z) + new Vector3(1e-6f, 0f, 0f));
            pushed += direction * (Radius - distance + SkinWidth);
        }

        Array.Clear(_touching, 0, count);
        if (KeepsOutOf is { } which)
        {
            blocked |= KeepOutOfCharacters(which, from, place, feet, own, ref pushed);
        }
        return blocked;
    }

    // Moves the place out of every chosen character's capsule that it overlaps above step height, as the colliders do.
    private bool KeepOutOfCharacters(Predicate<CharacterController> which, Vector3 from, Vector3 place, float feet, Transform? own, ref Vector3 pushed)
    {
        bool blocked = false;
        var characters = CharacterController.EnabledOnes;
        for (int i = 0; i < characters.Count; i++)
        {
            var other = characters[i];
            if (!other.IsActiveAndEnabled || IsOwn(other.Transform, own) || !which(other))
            {
                continue;
            }
            var axis = other.Transform.Position + other.Center;
            float otherFeet = axis.Y - other.Height * 0.5f;
            if (otherFeet + other.Height <= feet + StepOffset || otherFeet >= feet + Height)
            {
                continue;
            }
            var away = new Vector3(pushed.X + Center.X - axis.X, 0f, pushed.Z + Center.Z - axis.Z);
            float distance = away.Length(), apart = Radius + other.Radius;
            if (distance >= apart)
            {
                continue;
            }
            blocked = true;
            var direction = distance > 1e-5f ? away / distance : Vector3.Normalize(new Vector3(from.X - place.X, 0f, from.Z - place.Z) + new Vector3(1e-6f, 0f, 0f));
            pushed += direction * (apart - distance + SkinWidth);
        }
        return blocked;
    }
}
