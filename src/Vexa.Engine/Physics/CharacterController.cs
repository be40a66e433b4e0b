using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Moves its object as an upright capsule (<see cref="Height"/>, <see cref="Radius"/>, <see cref="Center"/>) that
/// does not pass through other colliders: a sideways move stops at what stands higher than <see cref="StepOffset"/>
/// above the feet, climbs what is lower, and a downward move lands on the first collider below. While switched
/// off it moves nothing, so that a placement can set the position directly.
/// </summary>
[TemplateComponent]
public sealed class CharacterController : Component
{
    private readonly Collider[] _touching = new Collider[16];
    private TriggerContacts? _triggers;

    public float Height { get; set; } = 2f;

    public float Radius { get; set; } = 0.5f;

    public float SkinWidth { get; set; } = 0.02f;

    public float StepOffset { get; set; } = 0.3f;

    /// <summary>The capsule centre relative to the object.</summary>
    public Vector3 Center { get; set; } = new(0f, 1f, 0f);

    /// <summary>Whether the last move ended standing on something.</summary>
    public bool isGrounded { get; private set; }

    /// <summary>Moves by <paramref name="motion"/> with collisions and answers what the capsule touched.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled || !float.IsFinite(motion.X + motion.Y + motion.Z))
        {
            return CollisionFlags.None;
        }

        var flags = CollisionFlags.None;
        var position = Transform.Position;
        var sideways = new Vector3(motion.X, 0f, motion.Z);
        if (sideways.LengthSquared() > 0f && Blocked(position + sideways, out var pushed))
        {
            flags |= CollisionFlags.Sides;
            position = pushed;
        }
        else
        {
            position += sideways;
        }

        float feet = FeetOffset();
        // A probe from step height above the feet finds the ground to stand on or to climb.
        var probe = new Ray(new Vector3(position.X, position.Y + feet + StepOffset, position.Z), -Vector3.UnitY);
        float reach = StepOffset + MathF.Max(0f, -motion.Y) + SkinWidth;
        isGrounded = false;
        if (Physics.Raycast(probe, out var ground, reach, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore) && !IsOwn(ground.Collider))
        {
            float standing = ground.Point.Y - feet;
            float target = position.Y + motion.Y;
            if (motion.Y <= 0f || target < standing)
            {
                position.Y = MathF.Max(target, standing);
                isGrounded = position.Y <= standing + SkinWidth;
                flags |= isGrounded ? CollisionFlags.Below : CollisionFlags.None;
            }
            else
            {
                position.Y = target;
            }
        }
        else
        {
            position.Y += motion.Y;
        }

        Transform.Position = position;
        UpdateTriggerContacts();
        return flags;
    }

    /// <summary>The trigger colliders the capsule touches, as of its last move.</summary>
    public IReadOnlyList<Collider> TouchedTriggers => Contacts.Touched;

    private TriggerContacts Contacts => _triggers ??= new TriggerContacts(Transform);

    // Tells the listeners on this object and on the triggers which contacts started and stopped.
    private void UpdateTriggerContacts() => Contacts.Update(Transform.Position + Center, MathF.Max(Radius, Height * 0.5f));

    // How far the capsule's bottom lies below (negative) or above the object's origin.
    private float FeetOffset() => Center.Y - Height * 0.5f;

    // Whether the capsule at a place overlaps a collider above step height; if so, where it stops instead.
    private bool Blocked(Vector3 place, out Vector3 pushed)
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
            if (IsOwn(collider))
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
            var direction = distance > 1e-5f ? away / distance : Vector3.Normalize(new Vector3(Transform.Position.X - place.X, 0f, Transform.Position.Z - place.Z) + new Vector3(1e-6f, 0f, 0f));
            pushed += direction * (Radius - distance + SkinWidth);
        }
        return blocked;
    }

    private bool IsOwn(Collider? collider) => Contacts.IsOwn(collider);

    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var controller = (CharacterController)copy;
        controller.Height = Height;
        controller.Radius = Radius;
        controller.SkinWidth = SkinWidth;
        controller.StepOffset = StepOffset;
        controller.Center = Center;
    }
}
