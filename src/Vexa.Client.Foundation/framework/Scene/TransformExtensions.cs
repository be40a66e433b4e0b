/*
 * Reads a vector or quaternion from a transform, changes it and assigns the whole value back,
 * since editing the copy a property returns would leave the transform as it was. Set forms replace
 * the named components, while Translate adds to the position and most ScaleBy forms multiply the
 * scale. The flips build on that multiplication, and the RotateAround forms share one private
 * helper. The child operations work on the list GetChildren takes beforehand, so destroying or
 * reordering children cannot disturb the loop.
 */
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Framework;

/// <summary>
/// Per-axis setters, translations, scalings, flips, rotations and resets of a transform, and child
/// listing and destruction. Angles are degrees; a missing transform is a null-reference error.
/// </summary>
public static class TransformExtensions
{
    /// <summary>
    /// The with expression copies the vector and replaces only the named component: (1, 2, 3) with
    /// x 5 becomes (5, 2, 3).
    /// </summary>
    public static void SetX(this Transform transform, float x) => transform.Position = transform.Position with { X = x };
    public static void SetY(this Transform transform, float y) => transform.Position = transform.Position with { Y = y };
    public static void SetZ(this Transform transform, float z) => transform.Position = transform.Position with { Z = z };
    public static void SetXY(this Transform transform, float x, float y) => transform.Position = transform.Position with { X = x, Y = y };
    public static void SetXZ(this Transform transform, float x, float z) => transform.Position = transform.Position with { X = x, Z = z };
    public static void SetYZ(this Transform transform, float y, float z) => transform.Position = transform.Position with { Y = y, Z = z };
    /// <summary>
    /// Replaces all three components, so the old position is not read.
    /// </summary>
    public static void SetXYZ(this Transform transform, float x, float y, float z) => transform.Position = new Vector3(x, y, z);

    /// <summary>
    /// The local setters go through LocalPosition, so the numbers are relative to the parent and
    /// not to the world.
    /// </summary>
    public static void SetLocalX(this Transform transform, float x) => transform.LocalPosition = transform.LocalPosition with { X = x };
    public static void SetLocalY(this Transform transform, float y) => transform.LocalPosition = transform.LocalPosition with { Y = y };
    public static void SetLocalZ(this Transform transform, float z) => transform.LocalPosition = transform.LocalPosition with { Z = z };
    public static void SetLocalXY(this Transform transform, float x, float y) => transform.LocalPosition = transform.LocalPosition with { X = x, Y = y };
    public static void SetLocalXZ(this Transform transform, float x, float z) => transform.LocalPosition = transform.LocalPosition with { X = x, Z = z };
    public static void SetLocalYZ(this Transform transform, float y, float z) => transform.LocalPosition = transform.LocalPosition with { Y = y, Z = z };
    public static void SetLocalXYZ(this Transform transform, float x, float y, float z) => transform.LocalPosition = new Vector3(x, y, z);

    /// <summary>
    /// The offset runs along the axes of Position, whatever the transform's own rotation: (1, 2, 3)
    /// moved by x 2 becomes (3, 2, 3).
    /// </summary>
    public static void TranslateX(this Transform transform, float x) => transform.Position += new Vector3(x, 0, 0);
    public static void TranslateY(this Transform transform, float y) => transform.Position += new Vector3(0, y, 0);
    public static void TranslateZ(this Transform transform, float z) => transform.Position += new Vector3(0, 0, z);
    public static void TranslateXY(this Transform transform, float x, float y) => transform.Position += new Vector3(x, y, 0);
    public static void TranslateXZ(this Transform transform, float x, float z) => transform.Position += new Vector3(x, 0, z);
    public static void TranslateYZ(this Transform transform, float y, float z) => transform.Position += new Vector3(0, y, z);
    public static void TranslateXYZ(this Transform transform, float x, float y, float z) => transform.Position += new Vector3(x, y, z);

    /// <summary>
    /// Under a parent that is not at the origin this leaves a LocalPosition other than zero;
    /// ResetLocalPosition puts the transform on its parent instead.
    /// </summary>
    public static void ResetPosition(this Transform transform) => transform.Position = Vector3.Zero;
    public static void ResetLocalPosition(this Transform transform) => transform.LocalPosition = Vector3.Zero;

    /// <summary>Sets the local scale; callers pass one value three times for a uniform scale.</summary>
    public static void SetScaleXYZ(this Transform transform, float x, float y, float z) => transform.LocalScale = new Vector3(x, y, z);
    public static void SetScaleX(this Transform transform, float x) => transform.LocalScale = transform.LocalScale with { X = x };
    public static void SetScaleY(this Transform transform, float y) => transform.LocalScale = transform.LocalScale with { Y = y };
    public static void SetScaleZ(this Transform transform, float z) => transform.LocalScale = transform.LocalScale with { Z = z };
    public static void SetScaleXY(this Transform transform, float x, float y) => transform.LocalScale = transform.LocalScale with { X = x, Y = y };
    public static void SetScaleXZ(this Transform transform, float x, float z) => transform.LocalScale = transform.LocalScale with { X = x, Z = z };
    public static void SetScaleYZ(this Transform transform, float y, float z) => transform.LocalScale = transform.LocalScale with { Y = y, Z = z };

    /// <summary>
    /// Multiplies component by component, with 1 keeping an axis as it is: (2, 3, 4) by x 0.5
    /// becomes (1, 3, 4). A factor of 0 cannot be undone by scaling again; only a form that sets
    /// the scale brings the axis back.
    /// </summary>
    public static void ScaleByX(this Transform transform, float x) => transform.LocalScale *= new Vector3(x, 1, 1);
    public static void ScaleByY(this Transform transform, float y) => transform.LocalScale *= new Vector3(1, y, 1);
    public static void ScaleByZ(this Transform transform, float z) => transform.LocalScale *= new Vector3(1, 1, z);
    public static void ScaleByXY(this Transform transform, float x, float y) => transform.LocalScale *= new Vector3(x, y, 1);
    /// <summary>
    /// One factor for both axes; z keeps its scale.
    /// </summary>
    public static void ScaleByXY(this Transform transform, float r) => transform.ScaleByXY(r, r);
    public static void ScaleByXZ(this Transform transform, float x, float z) => transform.LocalScale *= new Vector3(x, 1, z);
    public static void ScaleByXZ(this Transform transform, float r) => transform.ScaleByXZ(r, r);
    public static void ScaleByYZ(this Transform transform, float y, float z) => transform.LocalScale *= new Vector3(1, y, z);
    public static void ScaleByYZ(this Transform transform, float r) => transform.ScaleByYZ(r, r);

    // Unlike the other ScaleBy forms these two set the scale; scripts rely on that.
    public static void ScaleByXYZ(this Transform transform, float x, float y, float z) => transform.LocalScale = new Vector3(x, y, z);
    /// <summary>
    /// A scale of (2, 2, 2) given r 3 becomes (3, 3, 3), not (6, 6, 6), and repeating the call
    /// changes nothing further.
    /// </summary>
    public static void ScaleByXYZ(this Transform transform, float r) => transform.LocalScale = new Vector3(r, r, r);

    public static void ResetScale(this Transform transform) => transform.LocalScale = Vector3.One;

    /// <summary>
    /// Mirrors by negating the scale on the axis and keeps its size, so a second call restores the
    /// first state.
    /// </summary>
    public static void FlipX(this Transform transform) => transform.ScaleByX(-1);
    public static void FlipY(this Transform transform) => transform.ScaleByY(-1);
    public static void FlipZ(this Transform transform) => transform.ScaleByZ(-1);
    public static void FlipXY(this Transform transform) => transform.ScaleByXY(-1, -1);
    public static void FlipXZ(this Transform transform) => transform.ScaleByXZ(-1, -1);
    public static void FlipYZ(this Transform transform) => transform.ScaleByYZ(-1, -1);
    public static void FlipXYZ(this Transform transform) => transform.LocalScale = -transform.LocalScale;
    /// <summary>
    /// Undoes flips on all axes whatever their number, keeping sizes: (-2, 3, -1) becomes (2, 3,
    /// 1).
    /// </summary>
    public static void FlipPostive(this Transform transform) => transform.LocalScale = Vector3.Abs(transform.LocalScale);

    /// <summary>Turns by the angle about the transform's own x axis.</summary>
    public static void RotateAroundX(this Transform transform, float angle) => transform.RotateSelf(new Vector3(angle, 0, 0));
    public static void RotateAroundY(this Transform transform, float angle) => transform.RotateSelf(new Vector3(0, angle, 0));
    public static void RotateAroundZ(this Transform transform, float angle) => transform.RotateSelf(new Vector3(0, 0, angle));

    /// <summary>
    /// Replaces the whole rotation, not just its x angle: the other two angles become 0.
    /// SetRotationX followed by SetRotationY therefore leaves only the y turn; use the RotateAround
    /// forms to add a turn to the present one.
    /// </summary>
    public static void SetRotationX(this Transform transform, float angle) => transform.Rotation = EulerMath.ToQuaternion(new Vector3(angle, 0, 0));
    public static void SetRotationY(this Transform transform, float angle) => transform.Rotation = EulerMath.ToQuaternion(new Vector3(0, angle, 0));
    public static void SetRotationZ(this Transform transform, float angle) => transform.Rotation = EulerMath.ToQuaternion(new Vector3(0, 0, angle));
    /// <summary>
    /// As with SetRotationX, the other two angles are lost, here in the rotation relative to the
    /// parent.
    /// </summary>
    public static void SetLocalRotationX(this Transform transform, float angle) => transform.LocalRotation = EulerMath.ToQuaternion(new Vector3(angle, 0, 0));
    public static void SetLocalRotationY(this Transform transform, float angle) => transform.LocalRotation = EulerMath.ToQuaternion(new Vector3(0, angle, 0));
    public static void SetLocalRotationZ(this Transform transform, float angle) => transform.LocalRotation = EulerMath.ToQuaternion(new Vector3(0, 0, angle));

    public static void ResetRotation(this Transform transform) => transform.Rotation = Quaternion.Identity;
    public static void ResetLocalRotation(this Transform transform) => transform.LocalRotation = Quaternion.Identity;

    /// <summary>
    /// Brings the transform into line with its parent: same place, same orientation, no scaling of
    /// its own.
    /// </summary>
    public static void ResetLocal(this Transform transform)
    {
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalPosition = Vector3.Zero;
        transform.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Unlike ResetLocal, position and rotation are reset in world terms, so the local values may
    /// end up other than zero under a moved or turned parent. The scale is still the local one, so
    /// a parent's scaling keeps its effect.
    /// </summary>
    public static void Reset(this Transform transform)
    {
        transform.Rotation = Quaternion.Identity;
        transform.Position = Vector3.Zero;
        transform.LocalScale = Vector3.One;
    }

    /// <summary>A new list of the direct children in sibling order.</summary>
    public static List<Transform> GetChildren(this Transform transform)
    {
        // Sized for the present child count, so filling it needs no regrowth. Later changes to the
        // hierarchy do not alter this list.
        var children = new List<Transform>(transform.ChildCount);
        for (int i = 0; i < transform.ChildCount; i++)
        {
            children.Add(transform.GetChild(i));
        }
        return children;
    }

    /// <summary>Destroys every child at the end of the frame; until then they stay listed.</summary>
    public static void DestroyChildren(this Transform transform)
    {
        // As the children stay listed for now, ChildCount read later in the same frame still
        // includes them.
        foreach (Transform child in transform.GetChildren())
        {
            SceneObject.Destroy(child.SceneObject);
        }
    }

    /// <summary>Destroys every child at once, children first collected into a list.</summary>
    public static void DestroyChildrenImmediate(this Transform transform)
    {
        // Walking the live children by index would skip some: with A, B, C, destroying A moves B
        // to index 0, and index 1 then reads C.
        foreach (Transform child in transform.GetChildren())
        {
            SceneObject.DestroyImmediate(child.SceneObject);
        }
    }

    /// <summary>Orders the direct children by the key, ascending and stable: the child at place i gets sibling index i.</summary>
    public static void Sort<TKey>(this Transform transform, Func<Transform, TKey> key)
    {
        // ToList finishes the sort before any child moves. Keys are compared by the default
        // ordering of TKey, so a key type without one makes the sort throw with the children still
        // in their old order.
        List<Transform> ordered = transform.GetChildren().OrderBy(key).ToList();
        for (int i = 0; i < ordered.Count; i++)
        {
            // Going upwards keeps the places below i settled, as each child comes from place i or
            // later. C, A, B becomes A, C, B after the first step and A, B, C after the second.
            ordered[i].SetSiblingIndex(i);
        }
    }

    /// <summary>
    /// Names compare by the default string ordering, which follows the current culture and does not
    /// read digits as numbers: Item10 comes before Item2.
    /// </summary>
    public static void SortAlphabetically(this Transform transform) => transform.Sort(child => child.SceneObject.Name);

    /// <summary>Lazily the transform, then all its descendants breadth-first, each level in sibling order.</summary>
    public static IEnumerable<Transform> SelfAndAllChildren(this Transform transform)
    {
        // Checked outside the iterator so that a missing transform fails at the call; the body of
        // Walk does not start until the first element is asked for.
        transform.ThrowIfNull(nameof(transform));
        return Walk(transform);

        static IEnumerable<Transform> Walk(Transform root)
        {
            // First in, first out gives the level order: a root with children A and B, where A has
            // a child C, yields root, A, B, C. A stack would go down one branch first.
            var queue = new Queue<Transform>();
            queue.Enqueue(root);
            while (queue.Count > 0)
            {
                Transform current = queue.Dequeue();
                // The children of current are read only when the caller asks for the next element,
                // so children it adds to or removes from current meanwhile are taken into account.
                // Transforms already queued are still returned.
                yield return current;
                for (int i = 0; i < current.ChildCount; i++)
                {
                    queue.Enqueue(current.GetChild(i));
                }
            }
        }
    }

    /// <summary>
    /// The new turn is the right-hand factor, which makes it act about the transform's own axes
    /// after its present rotation; swapping the factors would turn it about the parent's axes.
    /// </summary>
    private static void RotateSelf(this Transform transform, Vector3 eulerDegrees) =>
        transform.LocalRotation *= EulerMath.ToQuaternion(eulerDegrees);
}
