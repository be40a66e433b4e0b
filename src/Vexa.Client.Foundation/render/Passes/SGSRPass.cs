using Vexa.Client.Config;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// Runs the camera colour once through the sharpening shader, told the target screen size and the sharpness: in
/// the game the player's sharpness and the display size under dynamic resolution, otherwise the display size and
/// the volume's sharpness.
/// </summary>
public sealed class SGSRPass : ScreenBlitPass<SGSRVolume>
{
    public const string k_RenderTag = "SGSR Effects";
    public const string TempTargetName = "_TempTargetSGSR";

    public SGSRPass(RenderPassEvent evt, Shader? shader)
        : base(evt, shader, k_RenderTag, TempTargetName)
    {
    }

    public SGSRVolume? SGSRVolume => BlendedVolume;

    public Material? SGSRMaterial => PassMaterial;

    /// <summary>The size the picture is sharpened for and the sharpness.</summary>
    public static (int Width, int Height, float Sharpness) Target(SGSRVolume volume)
    {
        var display = Screen.currentResolution;
        if (!RenderWorldHooks.WorldManagerExists())
        {
            return (display.width, display.height, volume.EdgeSharpness.value);
        }
        int width = (int)MathF.Ceiling(ScalableBufferManager.WidthScaleFactor * display.width);
        int height = (int)MathF.Ceiling(ScalableBufferManager.HeightScaleFactor * display.height);
        return (width, height, GameConfig.SGSR_EdgeSharpness);
    }

    protected override void SetProperties(Material material, SGSRVolume volume)
    {
        var (width, height, sharpness) = Target(volume);
        material.SetFloat("_EdgeSharpness", sharpness);
        material.SetFloat("_ScreenWidth", width);
        material.SetFloat("_ScreenHeight", height);
    }
}
