/*
 * Does the device's work on the processor, straight in the targets' surfaces and depth values:
 * blits run a shader pass or a plain copy, and shapes go to the rasterizer. It keeps no state
 * between calls, so one shared instance is enough.
 */
using System.Numerics;

namespace Vexa.Engine;

/// <summary>Runs picture shaders over the targets' own pixels; the reference the graphics card's shaders are held to.</summary>
internal sealed class ProcessorRenderDevice : IRenderDevice
{
    public static readonly ProcessorRenderDevice Instance = new();

    public void Blit(RenderTexture source, RenderTexture destination, Material? material, int pass)
    {
        var from = source.Surface;
        var to = destination.Surface;
        // A pass writing the surface it reads would sample pixels it had already changed, so a
        // blit onto itself reads a copy.
        var input = ReferenceEquals(from, to) ? from.Copy() : from;
        if (material is null)
        {
            CopyPass.Run(input, to);
            return;
        }

        var passes = material.Shader.Passes;
        // The unsigned cast checks both ends at once: -1 becomes 4294967295 and is refused.
        if ((uint)pass >= (uint)passes.Count)
        {
            PlatformLog.Warning($"The shader {material.Shader.Name} has no picture pass {pass}; nothing is drawn.");
            return;
        }
        passes[pass](input, to, material);
    }

    public void Clear(RenderTexture target, ClearFlag flags, Vector4 colour)
    {
        if ((flags & ClearFlag.Color) != 0)
        {
            target.Surface.Fill(TextureSampling.ToColor(colour * 255f));
        }
        if ((flags & ClearFlag.Depth) != 0)
        {
            Array.Fill(target.DepthValues, 1f);
        }
    }

    public void DrawShapes(RenderTexture target, Matrix4x4 viewProjection, ViewportRect viewport, List<ShapeDraw> draws, TargetClear? clearFirst = null)
    {
        // The clear must come first, or it would wipe the new shapes.
        if (clearFirst is { } clear)
        {
            Clear(target, clear.Flags, clear.Colour);
        }
        ProcessorShapeRasterizer.Draw(target, viewProjection, viewport, draws);
    }

    /// <summary>
    /// Pixels are already in the surface.
    /// </summary>
    public void Download(RenderTexture target)
    {
    }

    public void Release(RenderTexture target)
    {
    }
}
