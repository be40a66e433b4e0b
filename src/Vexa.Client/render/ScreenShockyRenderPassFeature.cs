using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>The screen-shock wave pass of the default renderer.</summary>
public sealed class ScreenShockyRenderPassFeature : ScriptableRendererFeature
{
}
