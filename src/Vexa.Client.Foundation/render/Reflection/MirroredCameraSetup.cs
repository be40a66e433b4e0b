using System.Diagnostics.CodeAnalysis;
using SGF;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>What both reflecting surfaces do to a mirrored camera before it renders, and the checks that let it render.</summary>
public static class MirroredCameraSetup
{
    public const string ReflectionTexName = "_ReflectionTex";

    /// <summary>
    /// The pipeline options of a mirrored camera: colour only (no depth texture, opaque copy or shadows), through the
    /// reflections' renderer, whose blur feature blurs it. <paramref name="rendererData"/>, when a scene sets it, takes
    /// the options in place of the mirrored camera.
    /// </summary>
    public static void SetCameraData(Camera? rendererData, Camera reflection)
    {
        var data = rendererData ?? reflection;
        data.RequiresDepthTexture = false;
        data.RequiresOpaqueTexture = false;
        data.RenderShadows = false;
        data.RendererIndex = (int)OmbrixRenderingPaths.PlanarReflectionRenderData;
    }

    /// <summary>Whether a reflection can render: it needs its mirrored camera, and a surface shader that samples "_ReflectionTex"; each lack is logged.</summary>
    public static bool CanRender([NotNullWhen(true)] Camera? reflection, Material? surface)
    {
        if (reflection is null)
        {
            Debuger.LogError("反射Camera无效");
            return false;
        }
        if (surface is not null && !surface.HasProperty(ReflectionTexName))
        {
            Debuger.LogError("Shader中缺少_ReflectionTex属性");
            return false;
        }
        return true;
    }

    /// <summary>Gives the mirrored camera the viewing camera's sky box material, when the viewer has one.</summary>
    public static void CopySkybox(Camera viewing, Camera reflection)
    {
        if (viewing.SceneObject.GetComponent<Skybox>() is { } sky)
        {
            (reflection.SceneObject.GetComponent<Skybox>() ?? reflection.SceneObject.AddComponent<Skybox>()).material = sky.material;
        }
    }
}
