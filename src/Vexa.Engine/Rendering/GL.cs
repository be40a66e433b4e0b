namespace Vexa.Engine;

/// <summary>Immediate operations on the active render target (<see cref="RenderTexture.Active"/>).</summary>
public static class GL
{
    /// <summary>Whether triangles are culled by the opposite winding, as a mirrored view needs; the host draws both sides.</summary>
    public static bool invertCulling { get; set; }

    /// <summary>
    /// Clears the active render target to <paramref name="backgroundColor"/>; the targets here keep no depth values,
    /// so the colour is all there is to clear. Nothing happens when no target is active.
    /// </summary>
    public static void Clear(Color32 backgroundColor) => RenderTexture.Active?.Surface.Fill(backgroundColor);
}
