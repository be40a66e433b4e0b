using SGF;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.Services;

/// <summary>
/// The root of the world camera, made from the template "Properties/Camera/WorldCameraRoot": a parent root carrying
/// the zoom, and under it the engine camera tagged "MainCamera" with the rig brain the player camera drives and the
/// world camera, which registers itself as it is made. The root is kept across scene loads and is not made twice.
/// </summary>
public static class WorldCameraRoot
{
    public const string TemplatePath = "Properties/Camera/WorldCameraRoot";
    public const string RootName = "WorldCameraRoot";

    /// <summary>Makes the root when none exists; answers whether one was made.</summary>
    public static bool Create()
    {
        if (SceneObject.Find(RootName) is not null)
        {
            return false;
        }

        if (ResourceFormalManager.Instance.LoadSceneObject(TemplatePath) is not { } root)
        {
            Debuger.LogError(CameraManager.flagKey + " no template " + TemplatePath);
            return false;
        }

        root.Name = RootName;
        root.KeepAcrossSceneLoads();
        return true;
    }
}
