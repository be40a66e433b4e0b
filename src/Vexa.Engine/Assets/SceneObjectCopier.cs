namespace Vexa.Engine;

/// <summary>
/// Copies a live object tree: names, active flags, layers, tags and local placement, recursively.
/// Components are not copied; objects made from templates carry none.
/// </summary>
public static class SceneObjectCopier
{
    /// <summary>
    /// Copies <paramref name="original"/> under <paramref name="parent"/>, keeping its local placement,
    /// or its world placement when <paramref name="keepWorld"/> is set.
    /// </summary>
    public static SceneObject Copy(SceneObject original, Transform? parent = null, bool keepWorld = false)
    {
        var copy = CopyTree(original, parent);
        if (keepWorld)
        {
            copy.Transform.Position = original.Transform.Position;
            copy.Transform.Rotation = original.Transform.Rotation;
        }
        return copy;
    }

    private static SceneObject CopyTree(SceneObject source, Transform? parent)
    {
        var copy = new SceneObject(source.Name) { Layer = source.Layer, Tag = source.Tag };
        copy.Transform.SetParent(parent, keepWorld: false);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        for (int i = 0; i < source.Transform.ChildCount; i++)
            CopyTree(source.Transform.GetChild(i).SceneObject, copy.Transform);
        copy.SetActive(source.ActiveSelf);
        return copy;
    }
}
