namespace Vexa.Client.DevTools;

/// <summary>How the edge-detect effect finds edges; the value is the shader pass.</summary>
public enum EdgeDetectMode
{
    TriangleDepthNormals = 0,
    RobertsCrossDepthNormals = 1,
    SobelDepth = 2,
    SobelDepthThin = 3,
    TriangleLuminance = 4,
}
