using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>Draws <see cref="EdgeDetect_AfterStack"/> settings after the post-processing stack.</summary>
public sealed class EdgeDetectPostProcessingRenderer_AfterStack() : EdgeDetectPostProcessingRenderer<EdgeDetect_AfterStack>(RenderPassEvent.AfterRenderingPostProcessing);
