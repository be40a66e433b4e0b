namespace Vexa.Client.DevTools;

/// <summary>Edge-detect settings drawn by <see cref="EdgeDetectPostProcessingRenderer_BeforeStack"/>.</summary>
public sealed class EdgeDetect_BeforeStack : EdgeDetectPostProcessing;
