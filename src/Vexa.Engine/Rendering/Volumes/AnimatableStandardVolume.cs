namespace Vexa.Engine;

/// <summary>
/// The wrapper of a standard volume component: its mirrored settings are a component of the same kind,
/// <see cref="Values"/>, each setting a value and an override flag for animations to drive; written with
/// <see cref="AnimatableVolumeComponent.active"/> into the volume's runtime copy after animation each frame.
/// </summary>
public abstract class AnimatableStandardVolume<T> : AnimatableVolumeComponent where T : VolumeComponent, new()
{
    public T Values { get; } = new();

    public override Type TargetType => typeof(T);

    protected override void Write(VolumeComponent component)
    {
        component.CopyFrom(Values);
        component.Active = active;
    }

    protected override void Read(VolumeComponent component)
    {
        Values.CopyFrom(component);
        active = component.Active;
    }
}
