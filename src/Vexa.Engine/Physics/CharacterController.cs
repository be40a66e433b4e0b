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
    private static readonly List<CharacterController> SwitchedOn = [];
    private readonly CharacterCapsule _capsule = new();
    private TriggerContacts? _triggers;

    /// <summary>The controllers switched on now, whose capsules a capsule that keeps out of characters goes round.</summary>
    internal static IReadOnlyList<CharacterController> EnabledOnes => SwitchedOn;

    public float Height { get => _capsule.Height; set => _capsule.Height = value; }

    public float Radius { get => _capsule.Radius; set => _capsule.Radius = value; }

    public float SkinWidth { get => _capsule.SkinWidth; set => _capsule.SkinWidth = value; }

    public float StepOffset { get => _capsule.StepOffset; set => _capsule.StepOffset = value; }

    /// <summary>The capsule centre relative to the object.</summary>
    public Vector3 Center { get => _capsule.Center; set => _capsule.Center = value; }

    /// <summary>The capsule that works out the moves; its shape is this controller's.</summary>
    public CharacterCapsule Capsule => _capsule;

    /// <summary>Whether the last move ended standing on something.</summary>
    public bool isGrounded => _capsule.isGrounded;

    /// <summary>Moves by <paramref name="motion"/> with collisions and answers what the capsule touched.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled || !float.IsFinite(motion.X + motion.Y + motion.Z))
        {
            return CollisionFlags.None;
        }

        var position = Transform.Position;
        var flags = _capsule.Move(ref position, motion, Transform);
        Transform.Position = position;
        UpdateTriggerContacts();
        return flags;
    }

    /// <summary>
    /// Puts the object where a move worked out elsewhere ended, without collisions of its own; the trigger contacts
    /// follow as after a move. Switched off it places nothing.
    /// </summary>
    public void Place(Vector3 position)
    {
        if (!IsActiveAndEnabled || !float.IsFinite(position.X + position.Y + position.Z))
        {
            return;
        }

        Transform.Position = position;
        UpdateTriggerContacts();
    }

    /// <summary>The trigger colliders the capsule touches, as of its last move.</summary>
    public IReadOnlyList<Collider> TouchedTriggers => Contacts.Touched;

    private TriggerContacts Contacts => _triggers ??= new TriggerContacts(Transform);

    // Tells the listeners on this object and on the triggers which contacts started and stopped.
    private void UpdateTriggerContacts() => Contacts.Update(Transform.Position + Center, MathF.Max(Radius, Height * 0.5f));

    protected override void OnEnable() => SwitchedOn.Add(this);

    /// <inheritdoc />
    protected override void OnDisable() => SwitchedOn.Remove(this);

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        ((CharacterController)copy)._capsule.CopyShapeFrom(_capsule);
    }
}
