using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.UI;

/// <summary>Greys UI graphics out through the grey UI material.</summary>
public static class UIExtents
{
    public const string GrayMaterialPath = "UI/Common/UIMaterals/UIGrayMaterial";

    /// <summary>
    /// A graphic on the default look gets its own copy of the grey material (flag "_Gray"); one already on the grey
    /// material is switched by its "_Grey" flag.
    /// </summary>
    public static void SetGray(Graphic? graphic, bool isGray)
    {
        if (graphic is null)
        {
            return;
        }
        float flag = isGray ? 1f : 0f;
        if (graphic.Material is null || graphic.Material.Shader.Name.Contains("UI/Default", StringComparison.Ordinal))
        {
            ResourceFormalManager.Instance.LoadResourceUniRefAsync<Material>(GrayMaterialPath, gray =>
            {
                if (gray is not null)
                {
                    // A copy of its own, so greying one graphic leaves the others that share the asset alone.
                    var copy = new Material(gray);
                    copy.SetInt("_Gray", isGray ? 1 : 0);
                    graphic.Material = copy;
                }
            });
        }
        if (graphic.Material is { } current && current.Shader.Name.Contains("UIGrayMaterial", StringComparison.Ordinal))
        {
            current.SetFloat("_Grey", flag);
        }
    }

    /// <summary>Part of the scripts' interface, it greys nothing: callers grey each graphic with <see cref="SetGray"/>.</summary>
    public static void SetGrayWithChildren(SceneObject? root, bool isGray, IReadOnlyList<SceneObject>? leaveOut)
    {
    }
}
