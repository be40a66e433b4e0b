/*
 * Checks the camera and its blended volume, then copies the volume's values into the shared
 * material through a lazily built pass and enqueues it.
 */
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>Adds the colour split before post-processing to every game camera whose volumes hold a splitter.</summary>
public sealed class ScreenRgbSplitterRenderFeature() : FullScreenShaderFeature(ShaderName)
{
    public const string ShaderName = "OMBRIX/Screen Rgb Splitter";

    public ScreenRgbSplitterPass? mRgbSplitterPass;

    public override void AddRenderPasses(ScriptableRenderer renderer, ref RenderingData renderingData)
    {
        if (!CanRun(ref renderingData))
        {
            return;
        }
        var volume = renderingData.volumeStack.GetComponent<ScreenRgbSplitter>();
        // Active alone is tested because this volume's IsActive is always true; an offset of 0
        // therefore still enqueues the pass.
        if (volume is null || !volume.Active)
        {
            return;
        }
        if (renderingData.cameraData.cameraType != CameraType.Game && !volume.PreviewInSceneView.value)
        {
            return;
        }
        // The pass keeps the material given at construction, so a different material reaches it
        // only after DropPass clears this field.
        mRgbSplitterPass ??= new ScreenRgbSplitterPass(FeatureShader, this, mFeatureMaterial);
        mRgbSplitterPass.renderPassEvent = RenderPassEvent.BeforeRenderingPostProcessing;
        mRgbSplitterPass.ApplyParams(volume);
        renderer.EnqueuePass(mRgbSplitterPass);
    }

    protected override void DropPass() => mRgbSplitterPass = null;
}
