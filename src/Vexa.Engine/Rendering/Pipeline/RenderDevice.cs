namespace Vexa.Engine;

/// <summary>The device of the running host; the processor's until a window host opens.</summary>
internal static class RenderDevice
{
    public static IRenderDevice Current { get; set; } = ProcessorRenderDevice.Instance;

    public static void Reset() => Current = ProcessorRenderDevice.Instance;
}
