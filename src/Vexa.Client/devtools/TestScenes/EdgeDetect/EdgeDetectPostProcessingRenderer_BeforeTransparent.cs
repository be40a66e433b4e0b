using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>Draws <see cref="EdgeDetect_BeforeTransparent"/> settings before the transparent objects.</summary>
public sealed class EdgeDetectPostProcessingRenderer_BeforeTransparent() : EdgeDetectPostProcessingRenderer<EdgeDetect_BeforeTransparent>(RenderPassEvent.BeforeRenderingTransparents);
