namespace Vexa.Engine;

/// <summary>
/// Builds the copy of an object tree for <see cref="SceneObject.Instantiate"/>. The copy is built inactive at the
/// top level, so no copied component is created before every setting is in place, and so an original that is
/// the new parent (or one of its ancestors) is not copied into itself; it is placed and switched on last.
/// </summary>
internal static class SceneObjectCloner
{
    public static SceneObject Clone(SceneObject original, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed)
        {
            throw new ArgumentException($"'{original.Name}' is destroyed and cannot be copied.", nameof(original));
        }

        var copy = CopyObject(original);
        try
        {
            CopyChildren(original, copy);
        }
        catch
        {
            // A component that fails to copy its settings leaves no half-built copy behind.
            SceneObject.DestroyImmediate(copy);
            throw;
        }

        copy.Transform.SetParent(parent, keepWorld: false);
        CopyPlacement(original, copy);
        copy.SetActive(original.ActiveSelf);
        return copy;
    }

    private static void CopyChildren(SceneObject source, SceneObject copy)
    {
        foreach (var child in source.Transform.Children.ToArray())
        {
            if (child.SceneObject.IsDestroyed)
            {
                continue;
            }

            var childCopy = CopyObject(child.SceneObject);
            childCopy.Transform.SetParent(copy.Transform, keepWorld: false);
            CopyPlacement(child.SceneObject, childCopy);
            childCopy.SetActive(child.SceneObject.ActiveSelf);
            CopyChildren(child.SceneObject, childCopy);
        }
    }

    // Components are attached while the copy is inactive; the final switch-on creates them in tree order.
    private static SceneObject CopyObject(SceneObject source)
    {
        var copy = new SceneObject(source.Name) { Layer = source.Layer, Tag = source.Tag };
        copy.SetActive(false);
        try
        {
            foreach (var component in source.Components)
            {
                if (component.IsDestroyed)
                {
                    continue;
                }

                // AddComponent demands a public parameterless constructor, so every attached component has one.
                var componentCopy = (Component)Activator.CreateInstance(component.GetType())!;
                copy.Add(componentCopy);
                component.CopyInto(componentCopy);
            }
        }
        catch
        {
            SceneObject.DestroyImmediate(copy);
            throw;
        }

        return copy;
    }

    private static void CopyPlacement(SceneObject source, SceneObject copy)
    {
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
    }
}
