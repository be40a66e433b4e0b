namespace Vexa.Client.DevTools;

/// <summary>Edge-detect settings drawn by <see cref="EdgeDetectPostProcessingRenderer_BeforeTransparent"/>.</summary>
public sealed class EdgeDetect_BeforeTransparent : EdgeDetectPostProcessing;
