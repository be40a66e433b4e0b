using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, and its ordered children.
/// Axes: +X right, +Y up, +Z forward; Euler angles are degrees applied Z, then X, then Y.
/// </summary>
public sealed class Transform
{
    // Made at the first child: most objects of a scene have none.
    private List<Transform>? _children;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    internal Transform(SceneObject sceneObject) => SceneObject = sceneObject;

    /// <summary>The scene object this transform belongs to.</summary>
    public SceneObject SceneObject { get; }

    /// <summary>The parent transform, or null at the top level of the scene.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>Number of direct children.</summary>
    public int ChildCount => _children?.Count ?? 0;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Moved();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            Moved();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Moved();
        }
    }

    /// <summary>How many colliders sit on this object and its descendants; a move tells the broad phase only then.</summary>
    internal int CollidersBelow { get; set; }

    public Vector3 LocalEulerAngles
    {
        get => EulerMath.FromQuaternion(_localRotation);
        set => LocalRotation = EulerMath.ToQuaternion(value);
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Quaternion.Normalize(Parent.Rotation * _localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => EulerMath.FromQuaternion(Rotation);
        set => Rotation = EulerMath.ToQuaternion(value);
    }

    /// <summary>World scale as the product of the scales up the parent chain (rotation skew ignored).</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Matrix from this transform's local space to world space (row-vector convention).</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            var local = Matrix4x4.CreateScale(_localScale)
                * Matrix4x4.CreateFromQuaternion(_localRotation)
                * Matrix4x4.CreateTranslation(_localPosition);
            return Parent is null ? local : local * Parent.LocalToWorldMatrix;
        }
    }

    /// <summary>A point in this transform's local space, in world space.</summary>
    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorldMatrix);

    /// <summary>A world point, in this transform's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 worldPoint) =>
        Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    /// <summary>A local direction, rotated into world space (scale does not apply).</summary>
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);

    /// <summary>A world direction, rotated into this transform's local space (scale does not apply).</summary>
    public Vector3 InverseTransformDirection(Vector3 worldDirection) => Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));

    /// <summary>The child at <paramref name="index"/> in sibling order.</summary>
    public Transform GetChild(int index) =>
        _children is { } children ? children[index] : throw new ArgumentOutOfRangeException(nameof(index), index, "The transform has no children.");

    /// <summary>The descendant at a path of child names such as "a/b/c", or null.</summary>
    public Transform? Find(string path)
    {
        // Views look their parts up by path as they are made, so the path is walked in place, name by name.
        var current = this;
        var rest = path.AsSpan();
        while (!rest.IsEmpty)
        {
            int slash = rest.IndexOf('/');
            var name = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? default : rest[(slash + 1)..];
            if (name.IsEmpty)
            {
                continue;
            }

            current = current.LiveChildNamed(name);
            if (current is null)
            {
                return null;
            }
        }

        return current;
    }

    private Transform? LiveChildNamed(ReadOnlySpan<char> name)
    {
        if (_children is not { } children)
        {
            return null;
        }

        foreach (var child in children)
        {
            if (!child.SceneObject.IsDestroyed && name.SequenceEqual(child.SceneObject.Name))
            {
                return child;
            }
        }
        return null;
    }

    /// <summary>Moves this transform under <paramref name="parent"/> (null: the top level), appended as the last child.</summary>
    /// <param name="keepWorld">Keep the world position, rotation and scale rather than the local ones.</param>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var ancestor = parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor == this)
            {
                throw new InvalidOperationException($"'{SceneObject.Name}' cannot be placed under itself or one of its children.");
            }
        }

        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var wasActive = SceneObject.ActiveInHierarchy;

        DetachFromParent();
        CountCollidersAbove(-CollidersBelow);
        Parent = parent;
        CountCollidersAbove(CollidersBelow);
        if (parent is null)
        {
            SceneObject.Loop.AddRoot(SceneObject);
        }
        else
        {
            (parent._children ??= []).Add(this);
        }

        Moved();

        if (keepWorld)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        }

        SceneObject.OnHierarchyActiveMayHaveChanged(wasActive);
    }

    /// <summary>This transform's place among its parent's children, or among the top-level objects; 0 is the first.</summary>
    public int GetSiblingIndex() => Parent is null ? SceneObject.Loop.RootIndexOf(SceneObject) : Parent._children?.IndexOf(this) ?? -1;

    /// <summary>
    /// Moves this transform to <paramref name="index"/> among its siblings, shifting the others; an index before
    /// the first place or past the last puts it first or last.
    /// </summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            SceneObject.Loop.MoveRoot(SceneObject, index);
        }
        else
        {
            SiblingOrder.Move(Parent._children ??= [], this, index);
        }
    }

    internal IReadOnlyList<Transform> Children => _children ?? (IReadOnlyList<Transform>)[];

    internal void DetachFromParent()
    {
        if (Parent is null)
        {
            SceneObject.Loop.RemoveRoot(SceneObject);
        }
        else
        {
            Parent._children?.Remove(this);
        }
    }

    private void CountCollidersAbove(int change)
    {
        for (var ancestor = Parent; ancestor is not null && change != 0; ancestor = ancestor.Parent)
        {
            ancestor.CollidersBelow += change;
        }
    }

    // The colliders on this object and below it now lie elsewhere in the world.
    private void Moved()
    {
        if (CollidersBelow == 0)
        {
            return;
        }

        var components = SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider { Grid: { } grid } collider)
            {
                grid.MarkMoved(collider);
            }
        }

        if (_children is not { } children)
        {
            return;
        }

        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].CollidersBelow > 0)
            {
                children[i].Moved();
            }
        }
    }

    private static float Divide(float value, float by) => by == 0f ? value : value / by;
}
