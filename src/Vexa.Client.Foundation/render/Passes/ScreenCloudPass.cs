/*
 * Supplies the cloud's values to the shared blit: the base's Execute fetches the blended volume,
 * then its Render calls SetProperties before blitting.
 */
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>The screen cloud: its colour and fade from the volume, and in the game the player's ground position.</summary>
public sealed class ScreenCloudPass : ScreenBlitPass<ScreenCloudVolume>
{
    public const string k_RenderTag = "ScreenCloud Effects";
    public const string TempTargetName = "_TempTargetScreenCloud";

    public ScreenCloudPass(RenderPassEvent evt, Shader? shader)
        : base(evt, shader, k_RenderTag, TempTargetName)
    {
    }

    public ScreenCloudVolume? ScreenCloudVolume => BlendedVolume;

    public Material? ScreenCloudMaterial => PassMaterial;

    protected override void SetProperties(Material material, ScreenCloudVolume volume)
    {
        material.SetVector("_Color", volume.ColorChange.value);
        material.SetFloat("_Fade", volume.Fade.value);
        if (RenderWorldHooks.WorldManagerExists())
        {
            // World X and Z become the vector's x and y, so a player at (3, 7, 9) gives (3, 9, 0,
            // 0). Without a world manager nothing is written and the material keeps its earlier
            // value.
            var player = RenderWorldHooks.MainPlayerLookupPosition();
            material.SetVector("_PlayerPos", new Vector4(player.X, player.Z, 0f, 0f));
        }
    }
}
