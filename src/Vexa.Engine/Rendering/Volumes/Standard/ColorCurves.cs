namespace Vexa.Engine;

/// <summary>The standard colour curves; the stand-in keeps no curves, only the component's switch.</summary>
public sealed class ColorCurves : VolumeComponent
{
}
