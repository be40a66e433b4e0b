using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>The settings of the screen-space edge-detect effect that volumes blend.</summary>
public class EdgeDetectPostProcessing : VolumeComponent
{
    public EdgeDetectModeParameter mode = new(EdgeDetectMode.SobelDepthThin);
    public FloatParameter sensitivityDepth = new(1f);
    public FloatParameter sensitivityNormals = new(1f);
    public FloatParameter lumThreshold = new(0.2f);
    public FloatParameter edgeExp = new(1f);
    public FloatParameter sampleDist = new(1f);
    public FloatParameter edgesOnly = new(0f);
    public ColorParameter edgesOnlyBgColor = new(Vector4.One);
}
