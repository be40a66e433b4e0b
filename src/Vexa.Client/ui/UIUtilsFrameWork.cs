using SGF;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>Small helpers of the UI framework.</summary>
public static class UIUtilsFrameWork
{
    /// <summary>Puts the object and everything below it on the named layer; a name no layer has is logged and changes nothing.</summary>
    public static void ChangeLayer(Transform transform, string layerName)
    {
        int layer = LayerMask.NameToLayer(layerName);
        if (layer < 0)
        {
            Debuger.LogWarning("Layer中不存在,请手动添加LayerName");
            return;
        }
        SceneObjectUtils.SetLayerRecursively(transform.SceneObject, layer);
    }
}
