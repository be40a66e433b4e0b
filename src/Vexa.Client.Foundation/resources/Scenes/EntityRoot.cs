using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Resources;

/// <summary>
/// The entity root: the parents of parked and released objects. Both come with the object's template; an object
/// created without it has neither.
/// </summary>
public sealed class EntityRoot : MonoSingletonEx<EntityRoot>
{
    /// <summary>Parent of objects that outlive map changes (the player's own companions, camera rig parts, node-pool parking objects).</summary>
    public SceneObject? DotRemoveRoot;

    /// <summary>Parent of the containers of other entities and of released entity views.</summary>
    public SceneObject? RemoveRoot;

    /// <summary>Keeps an object across scene loads, under the persistent branch when there is one.</summary>
    public static void PutUnderPersistentBranch(SceneObject sceneObject)
    {
        if (Instance.DotRemoveRoot is { IsDestroyed: false } branch)
        {
            sceneObject.Transform.SetParent(branch.Transform, keepWorld: false);
            return;
        }

        sceneObject.Transform.SetParent(null);
        sceneObject.KeepAcrossSceneLoads();
    }
}
