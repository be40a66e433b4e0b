using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// A feature whose pass blits the camera colour through a material it makes from a shader found by name and owns;
/// without the shader it adds no pass.
/// </summary>
public abstract class FullScreenShaderFeature(string shaderName) : ScriptableRendererFeature
{
    public Shader? FeatureShader;
    public Material? mFeatureMaterial;

    public override void Create()
    {
        FeatureShader = Shader.Find(shaderName);
        if (FeatureShader is not null)
        {
            mFeatureMaterial = new Material(FeatureShader) { Name = shaderName };
        }
    }

    /// <summary>Whether the camera may get the pass: a shader was found and post-processing runs on the camera.</summary>
    protected bool CanRun(ref RenderingData renderingData) => FeatureShader is not null && renderingData.cameraData.postProcessEnabled;

    protected override void Dispose(bool disposing)
    {
        DropPass();
        mFeatureMaterial = null;
    }

    /// <summary>Forgets the pass, so the next camera that needs one makes it anew.</summary>
    protected abstract void DropPass();
}
