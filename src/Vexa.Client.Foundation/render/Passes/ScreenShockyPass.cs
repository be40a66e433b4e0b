/*
 * Supplies the shock ring's values to the shared blit, whose Render calls SetProperties before
 * drawing through the material.
 */
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>The screen shock ring: focal point, size, magnification and speed from the volume.</summary>
public sealed class ScreenShockyPass : ScreenBlitPass<ScreenShockyVolume>
{
    public const string k_RenderTag = "ScreenShocky Effects";
    /// <summary>
    /// ScreenRawPass uses the same name and so the same property ID; each pass releases the target
    /// at the end of its own Render.
    /// </summary>
    public const string TempTargetName = "_TempTargetScreenShocky";

    public ScreenShockyPass(RenderPassEvent evt, Shader? shader)
        : base(evt, shader, k_RenderTag, TempTargetName)
    {
    }

    public ScreenShockyVolume? ScreenShockyVolume => BlendedVolume;

    public Material? ScreenShockyMaterial => PassMaterial;

    protected override void SetProperties(Material material, ScreenShockyVolume volume)
    {
        var focus = volume.FocalPoint.value;
        // Only x and y carry data: the default focal point gives (0.5, 0.5, 0, 0). The inherited
        // ColorChange is not written.
        material.SetVector("_FocalPoint", new Vector4(focus.X, focus.Y, 0f, 0f));
        material.SetFloat("_Size", volume.Size.value);
        material.SetFloat("_Magnification", volume.Magnification.value);
        material.SetFloat("_Speed", volume.Speed.value);
    }
}
