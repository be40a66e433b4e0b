/*
 * Shares the field copying between the volumes derived from ScreenEffectVolume, so a concrete
 * subclass only has to name its volume type. Write sends the fields to the volume and Read fills
 * them from it, with the active switch and, for each setting, an override flag and a value.
 * Neither direction lets a flag decide whether its value is copied.
 */
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>Mirrors the five settings of the screen shock or the raw pass for animations, written into the volume's runtime copy after animation each frame.</summary>
public abstract class AnimatableScreenEffectVolume<TVolume> : AnimatableVolumeComponent where TVolume : ScreenEffectVolume
{
    /// <summary>
    /// Follows the type argument, so the casts in Write and Read match it without an override in
    /// the subclass.
    /// </summary>
    public override Type TargetType => typeof(TVolume);

    public bool override_ColorChange;
    public Vector4 ColorChange;

    public bool override_FocalPoint;
    public Vector2 FocalPoint;

    public bool override_Size;
    public float Size;

    public bool override_Magnification;
    public float Magnification;

    public bool override_Speed;
    public float Speed;

    protected override void Write(VolumeComponent component) => WriteToVolumeComponent((TVolume)component);

    protected override void Read(VolumeComponent component) => ReadFromVolumeComponent((TVolume)component);

    /// <summary>
    /// The constraint on TVolume is what makes the five settings reachable here. Settings that a
    /// derived volume adds are not copied and need code of their own.
    /// </summary>
    public void WriteToVolumeComponent(TVolume? volume)
    {
        if (volume is null)
        {
            return;
        }
        volume.Active = active;
        volume.ColorChange.overrideState = override_ColorChange;
        volume.ColorChange.value = ColorChange;
        volume.FocalPoint.overrideState = override_FocalPoint;
        volume.FocalPoint.value = FocalPoint;
        volume.Size.overrideState = override_Size;
        volume.Size.value = Size;
        volume.Magnification.overrideState = override_Magnification;
        volume.Magnification.value = Magnification;
        volume.Speed.overrideState = override_Speed;
        volume.Speed.value = Speed;
    }

    public void ReadFromVolumeComponent(TVolume? volume)
    {
        // On null the fields keep their earlier values instead of going back to zero.
        if (volume is null)
        {
            return;
        }
        active = volume.Active;
        override_ColorChange = volume.ColorChange.overrideState;
        ColorChange = volume.ColorChange.value;
        override_FocalPoint = volume.FocalPoint.overrideState;
        FocalPoint = volume.FocalPoint.value;
        override_Size = volume.Size.overrideState;
        Size = volume.Size.value;
        override_Magnification = volume.Magnification.overrideState;
        Magnification = volume.Magnification.value;
        override_Speed = volume.Speed.overrideState;
        Speed = volume.Speed.value;
    }
}
