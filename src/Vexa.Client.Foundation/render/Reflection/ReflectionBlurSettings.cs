using SGF;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>Hands a reflecting surface's blur settings to the blur features of the reflections' renderer.</summary>
public static class ReflectionBlurSettings
{
    /// <summary>The blur shader the surfaces look up before their first frame; its absence is logged, the reflection still runs.</summary>
    public static Shader? FindBlurShader()
    {
        var shader = Shader.Find(OmbrixBlurRF.BlurShaderName);
        if (shader is null)
        {
            Debuger.LogError("缺少Hidden/KawaseBlur Shader");
        }
        return shader;
    }

    /// <summary>Every feature of exactly <see cref="OmbrixBlurRF"/> on renderer <see cref="OmbrixRenderingPaths.PlanarReflectionRenderData"/> takes the values; only with a camera.</summary>
    public static void Push(Camera? camera, int iterations, float size, float downsample, bool on)
    {
        var pipeline = QualitySettings.RenderPipeline ?? GraphicsSettings.DefaultRenderPipeline;
        int index = (int)OmbrixRenderingPaths.PlanarReflectionRenderData;
        if (camera is null || pipeline is null || pipeline.RendererDataList.Count <= index)
        {
            return;
        }
        foreach (var feature in pipeline.RendererDataList[index].RendererFeatures)
        {
            if (feature.GetType() == typeof(OmbrixBlurRF))
            {
                var blur = (OmbrixBlurRF)feature;
                blur._blurIterations = iterations;
                blur._blurSize = size;
                blur._downsample = downsample;
                blur._blurOn = on;
            }
        }
    }
}
