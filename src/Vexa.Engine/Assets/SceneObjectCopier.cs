namespace Vexa.Engine;

/// <summary>Copies a live object tree, components included (<see cref="SceneObject.Instantiate"/>), keeping its local or its world placement.</summary>
public static class SceneObjectCopier
{
    /// <summary>
    /// Copies <paramref name="original"/> under <paramref name="parent"/>, keeping its local placement,
    /// or its world placement when <paramref name="keepWorld"/> is set.
    /// </summary>
    public static SceneObject Copy(SceneObject original, Transform? parent = null, bool keepWorld = false)
    {
        var copy = SceneObject.Instantiate(original, parent);
        if (keepWorld)
        {
            copy.Transform.Position = original.Transform.Position;
            copy.Transform.Rotation = original.Transform.Rotation;
        }
        return copy;
    }
}
