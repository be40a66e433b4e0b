using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Resources;

/// <summary>
/// The scene root of entity objects, kept across scene loads: <see cref="RemoveRoot"/> holds the containers of
/// remote and local entities and the view registry's parking root; <see cref="DotRemoveRoot"/> holds those of the main
/// player and of the main player's partners and summons. Both are made with the root when its scene object has no
/// child of that name.
/// </summary>
public sealed class EntityRoot : MonoSingletonEx<EntityRoot>
{
    public SceneObject? RemoveRoot;

    public SceneObject? DotRemoveRoot;

    /// <summary>Shows or hides every entity at once.</summary>
    public void SetActive(bool active) => SceneObject.SetActive(active);

    protected override void Init()
    {
        RemoveRoot = Child(nameof(RemoveRoot));
        DotRemoveRoot = Child(nameof(DotRemoveRoot));
    }

    private SceneObject Child(string name)
    {
        if (Transform.Find(name) is { } found)
            return found.SceneObject;
        var child = new SceneObject(name);
        child.Transform.SetParent(Transform, keepWorld: false);
        return child;
    }
}
