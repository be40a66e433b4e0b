using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>The screen cloud's colour and fade.</summary>
public sealed class ScreenCloudVolume : VolumeComponent
{
    public ColorParameter ColorChange = new(new Vector4(186f, 207f, 193f, 255f) / 255f, false, true);
    public FloatParameter Fade = new(0.4f, false);

    /// <summary>Never read by the pass, which takes the player's place from the world.</summary>
    public Vector3Parameter PlayerPos = new(Vector3.Zero, false);
}
