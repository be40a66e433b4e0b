namespace Vexa.Engine;

/// <summary>
/// Texture streaming figures. The desktop host loads every texture whole and measures no mip use, so the wanted and
/// the current memory stay as they are set (0 until then) and the budget is kept for whoever reads it back.
/// </summary>
public static class TextureStreaming
{
    /// <summary>Texture memory, in bytes, that the current view wants.</summary>
    public static ulong DesiredTextureMemory { get; set; }

    /// <summary>Texture memory, in bytes, in use now.</summary>
    public static ulong CurrentTextureMemory { get; set; }

    /// <summary>Memory, in megabytes, that streamed mip levels may take.</summary>
    public static float StreamingMipmapsMemoryBudget { get; set; } = DefaultBudget;

    private const float DefaultBudget = 512f;

    internal static void Reset()
    {
        DesiredTextureMemory = 0;
        CurrentTextureMemory = 0;
        StreamingMipmapsMemoryBudget = DefaultBudget;
    }
}
