using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>Draws <see cref="EdgeDetect_BeforeStack"/> settings before the post-processing stack.</summary>
public sealed class EdgeDetectPostProcessingRenderer_BeforeStack() : EdgeDetectPostProcessingRenderer<EdgeDetect_BeforeStack>(RenderPassEvent.BeforeRenderingPostProcessing);
