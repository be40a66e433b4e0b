namespace Vexa.Client.DevTools;

/// <summary>Edge-detect settings drawn by <see cref="EdgeDetectPostProcessingRenderer_AfterStack"/>.</summary>
public sealed class EdgeDetect_AfterStack : EdgeDetectPostProcessing;
