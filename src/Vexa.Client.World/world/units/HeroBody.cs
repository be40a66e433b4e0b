using Vexa.Engine;
using VexaProjectDef;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.World;

/// <summary>
/// The main player's hero in the world's physics: an upright capsule that works out where each move of the hero
/// ends, against the colliders of the scene and the NPCs' and monsters' bodies, and where a placement stands it on the ground. It exists with the hero,
/// before any model has loaded; once the model is there it takes the model's height.
/// </summary>
public sealed class HeroBody
{
    /// <summary>The height a hero stands before its model says otherwise, in metres.</summary>
    public const float DefaultHeight = 2f;

    /// <summary>The radius of a unit whose avatar row is missing, in metres.</summary>
    public const float DefaultRadius = 0.5f;

    private readonly RaycastHit[] _groundHits = new RaycastHit[10];

    public HeroBody() => Size(DefaultHeight, DefaultRadius);

    /// <summary>The capsule the moves are worked out with; it goes round the NPCs' and the monsters' bodies as round walls.</summary>
    public CharacterCapsule Capsule { get; } = new() { KeepsOutOf = IsNpcOrMonsterBody };

    // Whether the body is the one an NPC's or a monster's view moves by.
    private static bool IsNpcOrMonsterBody(CharacterController body)
    {
        var units = GameManager.Instance.M_listEntityCtrl;
        for (int i = 0; i < units.Count; i++)
        {
            if (units[i] is { EntityType: E_EntityType.Npc or E_EntityType.Monster, M_Curr: { } unit } && ViewFactory.GetView(unit)?.SceneObject == body.SceneObject)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Stands the capsule <paramref name="height"/> tall, its bottom just above the feet.</summary>
    public void Size(float height, float radius) => Shape(Capsule, height, radius);

    /// <summary>The shape every unit's capsule takes from its model: <paramref name="height"/> tall, its bottom just above the feet.</summary>
    public static void Shape(CharacterCapsule capsule, float height, float radius)
    {
        capsule.Height = height;
        capsule.SkinWidth = 0.02f;
        capsule.Center = new Vector3(0f, height * 0.5f + 0.01f, 0f);
        capsule.Radius = radius;
    }

    /// <summary>A unit's radius: its avatar row's collider radius (centimetres), at most half its height.</summary>
    public static float RadiusFor(AvatarDataCell? avatar, float height) =>
        avatar is null ? DefaultRadius : MathF.Min(avatar.CollierRadius / 100f, height * 0.5f);

    /// <summary>A placement of the hero on the ground below <paramref name="point"/>, by the rule every unit stands by.</summary>
    public Vector3 OnGround(Vector3 point) =>
        GroundPlacement.Stand(point, Capsule.Radius, Math.Max(0, LayerMask.NameToLayer("Ground")), _groundHits);

    /// <summary>
    /// Where a move by <paramref name="motion"/> from <paramref name="from"/> ends; colliders of <paramref name="own"/>
    /// (the hero's view) never block it.
    /// </summary>
    public Vector3 Move(Vector3 from, Vector3 motion, Transform? own)
    {
        var at = from;
        Capsule.Move(ref at, motion, own);
        return at;
    }
}
