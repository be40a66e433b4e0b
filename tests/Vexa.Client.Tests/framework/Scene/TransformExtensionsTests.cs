/*
 * Checks the transform helpers: position, rotation and scale setters, resets, child listing,
 * destruction and sorting. The position and scale helpers run as table-driven theories, where each
 * row pairs a change with its expected result; the rest are separate facts. Positions are tested
 * under a parent that is moved, turned and unevenly scaled, so mixing up local and world space
 * shows at once. Each test gets its own headless host, and the deferred destruction test also
 * steps that host by a frame.
 */
using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Tests.Framework.Scene;

[Collection(SharedStateCollection.Name)]
public sealed class TransformExtensionsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Compares by distance because values that pass through quaternions or a parent's transform
    /// pick up float rounding.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Gives a child whose local axes and units differ from the world's, so writing a world
    /// coordinate straight into the local position would land elsewhere. The local position is set
    /// after parenting, and keepWorld is false, so the child ends at exactly (1, 2, 3) in the
    /// parent's space.
    /// </summary>
    private static Transform UnderTurnedScaledParent()
    {
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(3, 1, -2);
        parent.Rotation = EulerMath.ToQuaternion(new Vector3(30, 45, 10));
        parent.LocalScale = new Vector3(2, 0.5f, 3);
        var child = new SceneObject("child").Transform;
        child.SetParent(parent, keepWorld: false);
        child.LocalPosition = new Vector3(1, 2, 3);
        return child;
    }

    /// <summary>
    /// Each row holds a label, the change, and a function from the old world position to the
    /// expected one. The with expressions alter just the named axes, so a setter that disturbs
    /// another axis fails.
    /// </summary>
    public static TheoryData<string, Action<Transform>, Func<Vector3, Vector3>> WorldPositionCases => new()
    {
        { "SetX", t => t.SetX(9), p => p with { X = 9 } },
        { "SetY", t => t.SetY(9), p => p with { Y = 9 } },
        { "SetZ", t => t.SetZ(9), p => p with { Z = 9 } },
        { "SetXZ", t => t.SetXZ(7, 8), p => p with { X = 7, Z = 8 } },
        { "SetXYZ", t => t.SetXYZ(1, 2, 3), _ => new Vector3(1, 2, 3) },
        { "TranslateY", t => t.TranslateY(2), p => p + new Vector3(0, 2, 0) },
        { "TranslateXYZ", t => t.TranslateXYZ(1, 2, 3), p => p + new Vector3(1, 2, 3) },
        { "ResetPosition", t => t.ResetPosition(), _ => Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(WorldPositionCases))]
    public void World_position_setters_keep_the_other_axes_under_a_turned_scaled_parent(string name, Action<Transform> change, Func<Vector3, Vector3> expected)
    {
        Transform child = UnderTurnedScaledParent();
        // Must be read before the change, as the expected position is computed from it.
        Vector3 before = child.Position;

        change(child);

        // The tolerance is ten times looser than in AssertNear, as the world value is converted
        // into the parent's space and back.
        Assert.True(Vector3.Distance(expected(before), child.Position) < 1e-3f, $"{name}: {child.Position}");
    }

    /// <summary>
    /// All rows start from the scale (2, 3, 4). ScaleByX and ScaleByXZ multiply, so ScaleByX(3)
    /// gives 2 * 3 = 6 on x, while ScaleByXYZ replaces the scale despite its name. FlipPostive
    /// undoes negative signs: FlipXZ gives (-2, 3, -4), which then returns to (2, 3, 4).
    /// </summary>
    public static TheoryData<string, Action<Transform>, Vector3> ScaleCases => new()
    {
        { "SetScaleXYZ", t => t.SetScaleXYZ(4, 4, 4), new Vector3(4, 4, 4) },
        { "SetScaleY", t => t.SetScaleY(5), new Vector3(2, 5, 4) },
        { "ScaleByX", t => t.ScaleByX(3), new Vector3(6, 3, 4) },
        { "ScaleByXZ one value", t => t.ScaleByXZ(0.5f), new Vector3(1, 3, 2) },
        { "ScaleByXYZ sets", t => t.ScaleByXYZ(1, 2, 3), new Vector3(1, 2, 3) },
        { "ScaleByXYZ one value sets", t => t.ScaleByXYZ(7), new Vector3(7, 7, 7) },
        { "FlipY", t => t.FlipY(), new Vector3(2, -3, 4) },
        { "FlipXYZ", t => t.FlipXYZ(), new Vector3(-2, -3, -4) },
        { "FlipPostive", t => { t.FlipXZ(); t.FlipPostive(); }, new Vector3(2, 3, 4) },
        { "ResetScale", t => t.ResetScale(), Vector3.One },
    };

    [Theory]
    [MemberData(nameof(ScaleCases))]
    public void Scale_operations(string name, Action<Transform> change, Vector3 expected)
    {
        var transform = new SceneObject(name).Transform;
        transform.LocalScale = new Vector3(2, 3, 4);
        change(transform);
        // Exact comparison works because these whole numbers and the factor 0.5 are represented
        // exactly in a float.
        Assert.Equal(expected, transform.LocalScale);
    }

    [Fact]
    public void Local_setters_and_resets()
    {
        Transform child = UnderTurnedScaledParent();
        child.SetLocalY(-1);
        Assert.Equal(new Vector3(1, -1, 3), child.LocalPosition);
        child.SetLocalXZ(5, 6);
        Assert.Equal(new Vector3(5, -1, 6), child.LocalPosition);

        // Rotation and scale are moved off their defaults first, so that ResetLocal has something
        // to undo in all three parts.
        child.SetLocalRotationY(90);
        child.LocalScale = new Vector3(2, 2, 2);
        child.ResetLocal();
        Assert.Equal(Vector3.Zero, child.LocalPosition);
        Assert.Equal(Quaternion.Identity, child.LocalRotation);
        Assert.Equal(Vector3.One, child.LocalScale);

        // Unlike ResetLocal, Reset works in world space: the child reaches the world origin
        // although its parent stands at (3, 1, -2).
        child.Reset();
        AssertNear(Vector3.Zero, child.Position);
        // The dot product of two equal unit quaternions is 1. The limit of 0.9999 allows a
        // difference of about 1.6 degrees.
        Assert.True(Quaternion.Dot(Quaternion.Identity, child.Rotation) > 0.9999f);
    }

    [Fact]
    public void Rotations_about_own_axes_and_absolute_ones()
    {
        var transform = new SceneObject("spinner").Transform;
        transform.SetRotationY(90);
        AssertNear(new Vector3(0, 90, 0), transform.EulerAngles);

        // Adds to the current heading, 90 + 45 = 135, whereas SetRotationY replaces it.
        transform.RotateAroundY(45);
        AssertNear(new Vector3(0, 135, 0), transform.EulerAngles);

        // About its own x axis after the turn: the forward axis tips down, its heading stays.
        transform.RotateAroundX(30);
        AssertNear(new Vector3(30, 135, 0), transform.EulerAngles);

        transform.ResetRotation();
        Assert.True(Quaternion.Dot(Quaternion.Identity, transform.Rotation) > 0.9999f);
    }

    [Fact]
    public void Children_are_listed_in_order_and_destroyed_at_the_end_of_the_frame()
    {
        var root = new SceneObject("root").Transform;
        Assert.Empty(root.GetChildren());
        // Destroying the children of a childless transform must simply do nothing.
        root.DestroyChildren();

        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        a.SetParent(root);
        b.SetParent(root);
        Assert.Equal(new[] { a, b }, root.GetChildren());

        root.DestroyChildren();
        // Destruction is deferred, so both children still count here and go when the frame below
        // runs.
        Assert.Equal(2, root.ChildCount);
        _host.RunFrames(1);
        Assert.True(a.SceneObject.IsDestroyed && b.SceneObject.IsDestroyed);
        Assert.False(root.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Immediate_destruction_of_the_children_leaves_the_transform_empty_at_once()
    {
        var root = new SceneObject("root").Transform;
        root.DestroyChildrenImmediate();
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        a.SetParent(root);
        b.SetParent(root);
        // A grandchild, looked up by name afterwards to show that the whole subtree goes with its
        // parent.
        new SceneObject("a1").Transform.SetParent(a);

        root.DestroyChildrenImmediate();

        Assert.Equal(0, root.ChildCount);
        Assert.True(a.SceneObject.IsDestroyed && b.SceneObject.IsDestroyed);
        Assert.Null(SceneObject.Find("a1"));
        Assert.False(root.SceneObject.IsDestroyed);
    }

    /// <summary>
    /// Names compare character by character and not by numeric value, so b10 comes before b2
    /// because '1' sorts before '2'.
    /// </summary>
    [Theory]
    [InlineData("c b a", "a b c")]
    [InlineData("b10 b2 a", "a b10 b2")]
    [InlineData("a", "a")]
    [InlineData("", "")]
    public void SortAlphabetically_orders_the_children_by_name(string names, string expected)
    {
        var root = new SceneObject("root").Transform;
        // Dropping empty entries makes the empty case a root without children instead of one child
        // with an empty name.
        foreach (var name in names.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            new SceneObject(name).Transform.SetParent(root);
        }

        root.SortAlphabetically();

        Assert.Equal(expected, string.Join(' ', root.GetChildren().Select(t => t.SceneObject.Name)));
    }

    [Fact]
    public void Sort_is_stable_and_leaves_grandchildren_where_they_are()
    {
        var root = new SceneObject("root").Transform;
        // w and y share the key 2, so their order in the result shows stability: w was added first
        // and must stay ahead of y.
        var keys = new Dictionary<string, int> { ["w"] = 2, ["x"] = 1, ["y"] = 2, ["z"] = 0 };
        foreach (var name in keys.Keys)
        {
            new SceneObject(name).Transform.SetParent(root);
        }
        // The grandchildren are added in reverse name order and have no entry in keys, so a sort
        // that went down into them would fail on the lookup.
        new SceneObject("w2").Transform.SetParent(root.Find("w")!);
        new SceneObject("w1").Transform.SetParent(root.Find("w")!);

        root.Sort(child => keys[child.SceneObject.Name]);

        Assert.Equal(["z", "x", "w", "y"], root.GetChildren().Select(t => t.SceneObject.Name));
        Assert.Equal(["w2", "w1"], root.Find("w")!.GetChildren().Select(t => t.SceneObject.Name));
        Assert.Equal(2, root.Find("w")!.GetSiblingIndex());
    }

    [Fact]
    public void SelfAndAllChildren_walks_breadth_first()
    {
        var root = new SceneObject("root").Transform;
        Transform Child(string name, Transform parent)
        {
            var t = new SceneObject(name).Transform;
            t.SetParent(parent);
            return t;
        }
        var a = Child("a", root);
        var b = Child("b", root);
        // Added out of breadth-first order on purpose: a2 is created after b1 but must be listed
        // before it, since a's children come before b's.
        Child("a1", a);
        Child("b1", b);
        Child("a2", a);

        Assert.Equal(new[] { "root", "a", "b", "a1", "a2", "b1" }, root.SelfAndAllChildren().Select(t => t.SceneObject.Name));
    }

    [Fact]
    public void A_missing_transform_is_a_null_reference_error()
    {
        Transform missing = null!;
        Assert.Throws<NullReferenceException>(() => missing.SetX(1));
        // The result is not enumerated, so the error has to come from the call itself. A lazy
        // iterator would not have run its body yet.
        Assert.Throws<NullReferenceException>(() => missing.SelfAndAllChildren());
    }
}
