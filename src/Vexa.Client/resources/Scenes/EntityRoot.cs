using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Resources;

/// <summary>
/// The root of the entity objects. <see cref="DotRemoveRoot"/> holds what outlives map changes (the navigation
/// probe, the camera rig's objects, the main player's own partners), <see cref="RemoveRoot"/> the views of the
/// other entities; both come with the object's template. An object created without it has neither, and objects
/// then stay at the top level of the scene.
/// </summary>
public sealed class EntityRoot : MonoSingletonEx<EntityRoot>
{
    public SceneObject? DotRemoveRoot;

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
