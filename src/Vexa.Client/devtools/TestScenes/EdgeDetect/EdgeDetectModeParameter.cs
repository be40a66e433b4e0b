using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>The edge-detect mode as a volume setting; blending two modes takes the stack's rule for a discrete value.</summary>
public sealed class EdgeDetectModeParameter(EdgeDetectMode value, bool overrideState = false) : VolumeParameter<EdgeDetectMode>(value, overrideState);
