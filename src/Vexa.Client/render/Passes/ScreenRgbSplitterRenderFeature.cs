/*
 * Queues the colour-split pass for a camera once the shader, the camera's post-processing flag and
 * the blended volume all allow it. Create finds the shader and builds the material;
 * AddRenderPasses then makes the pass on first need and reuses it, copying the volume's current
 * settings into it each time. If the shader is not found, nothing is ever queued.
 */
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>Adds the colour split before post-processing to every game camera whose volumes hold a splitter.</summary>
public sealed class ScreenRgbSplitterRenderFeature : ScriptableRendererFeature
{
    public const string ShaderName = "OMBRIX/Screen Rgb Splitter";

    public Shader? FeatureShader;
    public ScreenRgbSplitterPass? mRgbSplitterPass;
    public Material? mFeatureMaterial;

    public override void Create()
    {
        FeatureShader = Shader.Find(ShaderName);
        if (FeatureShader is not null)
        {
            mFeatureMaterial = new Material(FeatureShader) { Name = ShaderName };
        }
    }

    public override void AddRenderPasses(ScriptableRenderer renderer, ref RenderingData renderingData)
    {
        if (FeatureShader is null || !renderingData.cameraData.postProcessEnabled)
        {
            return;
        }
        var volume = renderingData.volumeStack.GetComponent<ScreenRgbSplitter>();
        if (volume is null || !volume.Active)
        {
            return;
        }
        // Cameras of other types, such as the editor's scene view, get the effect only when the
        // volume asks for a preview.
        if (renderingData.cameraData.cameraType != CameraType.Game && !volume.PreviewInSceneView.value)
        {
            return;
        }
        mRgbSplitterPass ??= new ScreenRgbSplitterPass(FeatureShader, this, mFeatureMaterial);
        mRgbSplitterPass.renderPassEvent = RenderPassEvent.BeforeRenderingPostProcessing;
        // The pass outlives the frame, so the settings must be copied before each enqueue or it
        // would draw with earlier ones.
        mRgbSplitterPass.ApplyParams(volume);
        renderer.EnqueuePass(mRgbSplitterPass);
    }

    protected override void Dispose(bool disposing)
    {
        mRgbSplitterPass = null;
        mFeatureMaterial = null;
    }
}
