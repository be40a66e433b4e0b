using Vexa.Engine;
using VexaProjectDef;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.World;

/// <summary>
/// The main player's hero in the world's physics: an upright capsule that works out where each move of the hero
/// ends, against the colliders of the scene, and where a placement stands it on the ground. It exists with the hero,
/// before any model has loaded; once the model is there it takes the model's height.
/// </summary>
public sealed class HeroBody
{
    /// <summary>The height a hero stands before its model says otherwise, in metres.</summary>
    public const float DefaultHeight = 2f;

    /// <summary>The radius of a unit whose avatar row is missing, in metres.</summary>
    public const float DefaultRadius = 0.5f;

    // A placement looks for the ground from this high above the point, this far down.
    private const float GroundProbeAbove = 1f;
    private const float GroundProbeLength = 5f;

    private readonly RaycastHit[] _groundHits = new RaycastHit[10];

    public HeroBody() => Size(DefaultHeight, DefaultRadius);

    /// <summary>The capsule the moves are worked out with.</summary>
    public CharacterCapsule Capsule { get; } = new();

    /// <summary>Stands the capsule <paramref name="height"/> tall, its bottom just above the feet.</summary>
    public void Size(float height, float radius)
    {
        Capsule.Height = height;
        Capsule.SkinWidth = 0.02f;
        Capsule.Center = new Vector3(0f, height * 0.5f + 0.01f, 0f);
        Capsule.Radius = radius;
    }

    /// <summary>A unit's radius: its avatar row's collider radius (centimetres), at most half its height.</summary>
    public static float RadiusFor(AvatarDataCell? avatar, float height) =>
        avatar is null ? DefaultRadius : MathF.Min(avatar.CollierRadius / 100f, height * 0.5f);

    /// <summary>
    /// A placement on the ground: a point that floats or sinks by 0.8 radius or more over the highest ground below it
    /// is put 0.6 radius above that ground; a point without ground below stays as it is.
    /// </summary>
    public Vector3 OnGround(Vector3 point)
    {
        int groundLayer = Math.Max(0, LayerMask.NameToLayer("Ground"));
        int count = Physics.RaycastNonAlloc(new Ray(point + Vector3.UnitY * GroundProbeAbove, -Vector3.UnitY), _groundHits, GroundProbeLength, 1 << groundLayer);
        if (count == 0)
        {
            return point;
        }

        float ground = float.NegativeInfinity;
        for (int i = 0; i < count; i++)
        {
            ground = MathF.Max(ground, _groundHits[i].Point.Y);
        }

        float radius = Capsule.Radius;
        if (MathF.Abs(point.Y - ground) >= 0.8f * radius)
        {
            point.Y = ground + 0.6f * radius;
        }

        return point;
    }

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
