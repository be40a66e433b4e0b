/*
 * Copies three screen cloud settings, each a value with its own override flag, plus the inherited
 * active switch, between plain fields and a ScreenCloudVolume. Write goes from the fields to the
 * volume and Read goes back, both through public methods that return without effect on null. The
 * two cover the same members, so a Write after a Read hands back what was read.
 */
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>Mirrors the screen cloud's colour, fade and player position for animations, written into the volume's runtime copy after animation each frame.</summary>
[TemplateComponent]
public sealed class AnimatableScreenCloudVolume : AnimatableVolumeComponent
{
    public override Type TargetType => typeof(ScreenCloudVolume);

    public bool override_ColorChange;
    public Vector4 ColorChange;

    public bool override_Fade;
    public float Fade;

    /// <summary>
    /// One flag covers x, y and z together. The position comes from whoever sets this field;
    /// nothing here looks the player up.
    /// </summary>
    public bool override_PlayerPos;
    public Vector3 PlayerPos;

    protected override void Write(VolumeComponent component) => WriteToVolumeComponent((ScreenCloudVolume)component);

    protected override void Read(VolumeComponent component) => ReadFromVolumeComponent((ScreenCloudVolume)component);

    public void WriteToVolumeComponent(ScreenCloudVolume? volume)
    {
        if (volume is null)
        {
            return;
        }
        volume.Active = active;
        volume.ColorChange.overrideState = override_ColorChange;
        volume.ColorChange.value = ColorChange;
        volume.Fade.overrideState = override_Fade;
        volume.Fade.value = Fade;
        volume.PlayerPos.overrideState = override_PlayerPos;
        volume.PlayerPos.value = PlayerPos;
    }

    public void ReadFromVolumeComponent(ScreenCloudVolume? volume)
    {
        if (volume is null)
        {
            return;
        }
        active = volume.Active;
        override_ColorChange = volume.ColorChange.overrideState;
        ColorChange = volume.ColorChange.value;
        override_Fade = volume.Fade.overrideState;
        Fade = volume.Fade.value;
        override_PlayerPos = volume.PlayerPos.overrideState;
        PlayerPos = volume.PlayerPos.value;
    }
}
