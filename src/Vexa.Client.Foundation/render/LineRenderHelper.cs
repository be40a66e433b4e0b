/*
 * Measures the line along its points on each update and writes tiling values into its material, so
 * the layout follows while the line grows or shrinks. The renderer and material are looked up on
 * creation and, while either is missing, again from the update. Disabling writes fixed values and
 * the stored mask vector back.
 */
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>Keeps the texture tiling of a line renderer's material in step with the line's length.</summary>
[TemplateComponent]
public sealed class LineRenderHelper : Component
{
    private const string MaskName = "_MaskTex_ST";

    /// <summary>
    /// Recomputed from OriginalLength on every update, just as the V scale and V value are set to
    /// -1 and 1 there; of these four, only TextureUValue keeps what is set from outside.
    /// </summary>
    public float TextureUScale = 1f;
    public float TextureUValue;
    public float TextureVScale = 1f;
    public float TextureVValue;

    /// <summary>The line length at which the texture is laid out once.</summary>
    public float OriginalLength = 1f;

    public LineRenderer? thisLineRenderer;
    public Material? thisMat;
    public float LineRendererLength;
    public Vector4 newMaskST;
    public Vector4 oldMaskST;

    protected override void OnCreate() => TakeRenderer();

    protected override void OnUpdate()
    {
        if (thisLineRenderer is null || thisMat is null)
        {
            // This update only repeats the lookup; the layout starts with the next one that finds
            // both.
            TakeRenderer();
            return;
        }

        var points = thisLineRenderer.Points;
        // With fewer than two points the loop does not run and the length stays 0.
        LineRendererLength = 0f;
        for (int i = 1; i < points.Count; i++)
        {
            LineRendererLength += Vector3.Distance(points[i - 1], points[i]);
        }

        TextureUScale = 1f / OriginalLength;
        TextureVScale = -1f;
        TextureVValue = 1f;
        thisMat.SetFloat("_TextureUScale", TextureUScale);
        thisMat.SetFloat("_TextureUValue", TextureUValue);
        thisMat.SetFloat("_TextureVScale", TextureVScale);
        thisMat.SetFloat("_TextureVValue", TextureVValue);
        thisMat.SetFloat("_CustomDataToZero", 0f);

        // Only X is replaced: with OriginalLength 2 and a line of length 8 it becomes 0.25, while
        // Y, Z and W go back as read.
        var mask = thisMat.GetVector(MaskName);
        oldMaskST = mask;
        // A line without length keeps its tiling instead of an infinite one.
        newMaskST = LineRendererLength > 0f ? mask with { X = OriginalLength / LineRendererLength } : mask;
        thisMat.SetVector(MaskName, newMaskST);
    }

    protected override void OnDisable()
    {
        if (thisLineRenderer is null || thisMat is null)
        {
            return;
        }
        thisMat.SetFloat("_TextureUScale", 1f);
        thisMat.SetFloat("_TextureUValue", 0f);
        thisMat.SetFloat("_TextureVScale", 1f);
        thisMat.SetFloat("_TextureVValue", 0f);
        thisMat.SetFloat("_CustomDataToZero", 1f);
        thisMat.SetVector(MaskName, oldMaskST);
    }

    private void TakeRenderer()
    {
        thisLineRenderer = SceneObject.GetComponent<LineRenderer>();
        thisMat = thisLineRenderer?.Material;
    }
}
