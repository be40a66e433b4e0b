namespace Vexa.Engine;

/// <summary>The depth-of-field override of a post-processing profile.</summary>
public sealed class DepthOfField : VolumeComponent
{
}
