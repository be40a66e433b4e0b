/*
 * Turns one obstacle record into a wall that physics and path finding share: the constructor
 * places the object and gives collider and navigation obstacle the same centre and dimensions. It
 * chooses no on or off state, so SetState has to follow.
 */
using System.Numerics;
using Vexa.Client.Resources;
using Vexa.Engine;

namespace Vexa.Client.Maps;

/// <summary>One wall: a box or capsule collider with a navigation obstacle, on exactly while its group is on.</summary>
public sealed class ObstacleLogic
{
    public ObstacleLogic(int groupId, int index, Transform groupRoot, ObstacleJsonData record)
    {
        SceneObject = new SceneObject($"Obstacle_{groupId}_{index}");
        SceneObject.Transform.SetParent(MapRootHelper.MRH?.DynamicColliderRoot, keepWorld: false);
        SceneObject.Transform.Position = record.Position?.Convert() ?? Vector3.Zero;
        // The record's yaw is in degrees and the quaternion needs radians: 90 becomes about 1.571.
        SceneObject.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, record.Rotation * MathF.PI / 180f);
        SceneObject.Transform.LocalScale = Vector3.One;
        // Position, rotation and scale were set under the first parent; keepWorld carries that
        // placement over to the group root.
        SceneObject.Transform.SetParent(groupRoot, keepWorld: true);
        Vector3 center = record.Center?.Convert() ?? Vector3.Zero;
        Vector3 size = record.Size?.Convert() ?? Vector3.One;
        Obstacle = SceneObject.AddComponent<NavMeshObstacle>();
        Obstacle.Center = center;
        if (record.Shape == 1)
        {
            Obstacle.Shape = NavObstacleShape.Box;
            Obstacle.Size = size;
            var box = SceneObject.AddComponent<BoxCollider>();
            box.Center = center;
            box.Size = size;
            Collider = box;
        }
        else
        {
            Obstacle.Shape = NavObstacleShape.Capsule;
            // A capsule reads X as height and Y as radius, ignoring Z; a missing size gives 1 for
            // both.
            Obstacle.Height = size.X;
            Obstacle.Radius = size.Y;
            var capsule = SceneObject.AddComponent<CapsuleCollider>();
            capsule.Center = center;
            capsule.Height = size.X;
            capsule.Radius = size.Y;
            Collider = capsule;
        }
    }

    public SceneObject SceneObject { get; }

    public NavMeshObstacle Obstacle { get; }

    public Collider Collider { get; }

    /// <summary>
    /// True makes the wall block, false lets things through; both parts switch together so paths
    /// match collisions.
    /// </summary>
    public void SetState(bool open)
    {
        Collider.Enabled = open;
        Obstacle.Carving = open;
    }
}
