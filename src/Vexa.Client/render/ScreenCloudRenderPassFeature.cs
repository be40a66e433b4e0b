using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>The screen-fog pass of the default renderer.</summary>
public sealed class ScreenCloudRenderPassFeature : ScriptableRendererFeature
{
}
