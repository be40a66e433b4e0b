/*
 * Carries one volume setting, edge sharpness, between plain fields and an SGSRVolume. Write and
 * Read cast the component they are given and pass it to the two public copy methods. Both
 * directions cover the same three values: active, the override flag and the number.
 */
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>Mirrors the sharpening strength for animations, written into the volume's runtime copy after animation each frame.</summary>
[TemplateComponent]
public sealed class AnimatableSGSRVolume : AnimatableVolumeComponent
{
    public override Type TargetType => typeof(SGSRVolume);

    /// <summary>
    /// Travels apart from the number, so EdgeSharpness is copied even while this is false.
    /// </summary>
    public bool override_EdgeSharpness;
    public float EdgeSharpness;

    protected override void Write(VolumeComponent component) => WriteToVolumeComponent((SGSRVolume)component);

    protected override void Read(VolumeComponent component) => ReadFromVolumeComponent((SGSRVolume)component);

    public void WriteToVolumeComponent(SGSRVolume? volume)
    {
        if (volume is null)
        {
            return;
        }
        volume.Active = active;
        volume.EdgeSharpness.overrideState = override_EdgeSharpness;
        volume.EdgeSharpness.value = EdgeSharpness;
    }

    public void ReadFromVolumeComponent(SGSRVolume? volume)
    {
        if (volume is null)
        {
            return;
        }
        active = volume.Active;
        override_EdgeSharpness = volume.EdgeSharpness.overrideState;
        EdgeSharpness = volume.EdgeSharpness.value;
    }
}
