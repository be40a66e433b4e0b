using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>The sharpening strength used while the game's world manager does not exist.</summary>
public sealed class SGSRVolume : VolumeComponent
{
    public FloatParameter EdgeSharpness = new(2f, false);
}
