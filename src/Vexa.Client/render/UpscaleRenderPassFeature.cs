using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>The upscale pass of the default renderer: draws below screen size and scales the picture up (saved setting "SettingSGSR").</summary>
public sealed class UpscaleRenderPassFeature : ScriptableRendererFeature
{
}
