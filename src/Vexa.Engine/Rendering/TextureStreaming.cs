namespace Vexa.Engine;

/// <summary>
/// Texture streaming figures. The desktop host loads every texture whole and measures no mip use, so the texture
/// memory in use, wanted and in total is what the live textures take (<see cref="TextureLedger"/>), unless a value
/// was set; the target is that total within the budget.
/// </summary>
public static class TextureStreaming
{
    private const ulong BytesPerMegabyte = 1UL << 20;

    private static ulong? _desired;
    private static ulong? _current;

    /// <summary>Texture memory, in bytes, that the current view wants.</summary>
    public static ulong DesiredTextureMemory
    {
        get => _desired ?? TextureLedger.Bytes;
        set => _desired = value;
    }

    /// <summary>Texture memory, in bytes, in use now.</summary>
    public static ulong CurrentTextureMemory
    {
        get => _current ?? TextureLedger.Bytes;
        set => _current = value;
    }

    /// <summary>Texture memory, in bytes, of every live texture at full size.</summary>
    public static ulong TotalTextureMemory => TextureLedger.Bytes;

    /// <summary>Texture memory, in bytes, streaming aims at: the total, within the budget.</summary>
    public static ulong TargetTextureMemory => Math.Min(TotalTextureMemory, BudgetBytes);

    /// <summary>The budget in bytes.</summary>
    internal static ulong BudgetBytes => (ulong)(Math.Max(0f, StreamingMipmapsMemoryBudget) * BytesPerMegabyte);

    /// <summary>How often streaming was told to drop the mip levels not in use; whole textures have none to drop.</summary>
    public static int DiscardRequests { get; private set; }

    /// <summary>Memory, in megabytes, that streamed mip levels may take.</summary>
    public static float StreamingMipmapsMemoryBudget { get; set; } = DefaultBudget;

    private const float DefaultBudget = 512f;

    /// <summary>Tells streaming to drop the mip levels that nothing draws now.</summary>
    public static void DiscardUnusedMips() => DiscardRequests++;

    internal static void Reset()
    {
        _desired = null;
        _current = null;
        DiscardRequests = 0;
        StreamingMipmapsMemoryBudget = DefaultBudget;
    }
}
