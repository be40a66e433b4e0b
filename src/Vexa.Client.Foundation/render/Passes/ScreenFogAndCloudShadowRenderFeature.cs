using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// Adds the screen fog and cloud shadow pass to each camera whose blended volume switches fog or cloud shadow on.
/// A missing shader, post-processing off or no such volume means no pass, without a message.
/// </summary>
public sealed class ScreenFogAndCloudShadowRenderFeature() : FullScreenShaderFeature(ShaderName)
{
    public const string ShaderName = "OMBRIX/Screen Fog And Cloud Shadow";

    public OmbrixScreenFogAndCloudShadowPass? mFogAndCloudShadowPass;

    public override void AddRenderPasses(ScriptableRenderer renderer, ref RenderingData renderingData)
    {
        if (!CanRun(ref renderingData))
        {
            return;
        }
        var volume = renderingData.volumeStack.GetComponent<ScreenFogAndCloudShadow>();
        if (volume is null || !volume.Active || !volume.IsActive())
        {
            return;
        }
        bool game = renderingData.cameraData.cameraType == CameraType.Game;
        if (!game && !volume.PreviewFogInSceneView.value && !volume.PreviewCloudInSceneView.value)
        {
            return;
        }

        mFogAndCloudShadowPass ??= new OmbrixScreenFogAndCloudShadowPass(FeatureShader, this, mFeatureMaterial);
        mFogAndCloudShadowPass.renderPassEvent = volume.PassEvent.value;
        mFogAndCloudShadowPass.ApplyParams(volume);
        if (!game)
        {
            mFogAndCloudShadowPass.SetFogEnable(volume.PreviewFogInSceneView.value);
            mFogAndCloudShadowPass.SetCloudEnable(volume.PreviewCloudInSceneView.value);
        }
        renderer.EnqueuePass(mFogAndCloudShadowPass);
    }

    protected override void DropPass() => mFogAndCloudShadowPass = null;
}
