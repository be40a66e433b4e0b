/*
 * Keeps two static tables, one of floats and one of vectors, whose rows pair a material property
 * name with a base value and an additive value. OnStart and the countdown in OnUpdate both go
 * through Write, which pushes the whole of both tables without reading the materials first. A
 * value changed elsewhere therefore lasts until the next refresh at the latest.
 */
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// Writes the town terrain's fixed layer parameters into its base and additive materials before the first frame and
/// again every 501 frames, so that a material another component changed comes back to them.
/// </summary>
[TemplateComponent]
public sealed class OMBRIX_TerrainMatControler : Component
{
    public const int RefreshFrames = 500;

    /// <summary>
    /// Base and Add share a type, so swapping them in a row still compiles but sends each value to
    /// the wrong material.
    /// </summary>
    private static readonly (string Name, float Base, float Add)[] NormalScales =
    [
        ("_NormalScale0", 1f, 1f), ("_NormalScale1", 0.5f, 1f), ("_NormalScale2", 1f, 1f), ("_NormalScale3", 0.2f, 1f),
    ];

    private static readonly (string Name, Vector4 Base, Vector4 Add)[] Vectors =
    [
        ("_Splat0_ST", new(35f, 35f, 0f, 0f), new(23f, 23f, -0.03666667f, -0.08f)),
        ("_Splat1_ST", new(46.66667f, 46.66667f, 0f, 0f), new(35f, 35f, 0f, 0f)),
        ("_Splat2_ST", new(46.66667f, 46.66667f, 0f, 0f), new(35f, 35f, 0f, 0f)),
        ("_Splat3_ST", new(17.5f, 17.5f, 0f, 0f), new(35f, 35f, 0f, 0f)),
        ("_DiffuseRemapScale0", new(0.353184f, 0.5f, 0.3042453f, 1f), new(1f, 0.9860737f, 0.8537736f, 1f)),
        ("_DiffuseRemapScale1", new(0.5849056f, 0.5100835f, 0.3669455f, 0f), new(0.3157263f, 0.4056604f, 0.3893087f, 0f)),
        ("_DiffuseRemapScale2", new(1f, 1f, 1f, 1f), new(1f, 0.9860737f, 0.8537736f, 1f)),
        ("_DiffuseRemapScale3", new(0.7075472f, 0.6970015f, 0.4438857f, 1f), new(0.3157263f, 0.4056604f, 0.3893087f, 1f)),
        ("_MaskMapRemapScale0", new(1f, 1f, 1f, 1f), new(0.687881f, 0.292f, 1f, 0.4537918f)),
        ("_MaskMapRemapScale1", new(1f, 1f, 1f, 1f), new(1f, 1f, 1f, 1f)),
        ("_MaskMapRemapScale2", new(1f, 1f, 1f, 1f), new(1f, 1f, 1f, 1f)),
        ("_MaskMapRemapScale3", new(1f, 0.6f, 1f, 1f), new(1f, 1f, 1f, 1f)),
    ];

    public Material? TerrainBaseMat;
    public Material? TerrainAddMat;
    public int frameCount = RefreshFrames;

    protected override void OnStart() => Write();

    protected override void OnUpdate()
    {
        // Counting from 500, the 500th update reaches 0 and writes nothing; the 501st reaches -1,
        // resets the count and writes.
        frameCount--;
        if (frameCount < 0)
        {
            frameCount = RefreshFrames;
            Write();
        }
    }

    private void Write()
    {
        foreach (var (name, onBase, onAdd) in NormalScales)
        {
            // Either material may be unset; the other still receives its values.
            TerrainBaseMat?.SetFloat(name, onBase);
            TerrainAddMat?.SetFloat(name, onAdd);
        }
        // Set apart from the tables because only the base material receives it.
        TerrainBaseMat?.SetFloat("_NumLayersCount", 10f);
        foreach (var (name, onBase, onAdd) in Vectors)
        {
            TerrainBaseMat?.SetVector(name, onBase);
            TerrainAddMat?.SetVector(name, onAdd);
        }
    }
}
