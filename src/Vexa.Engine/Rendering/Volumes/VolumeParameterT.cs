using System.Text.Json;

namespace Vexa.Engine;

/// <summary>A volume setting of type T; a value that cannot be blended takes the other's as soon as its share is above 0.</summary>
public class VolumeParameter<T> : VolumeParameter
{
    private T _value;

    public VolumeParameter(T value, bool overrideState = false)
    {
        _value = value;
        this.overrideState = overrideState;
    }

    public virtual T value
    {
        get => _value;
        set => _value = value;
    }

    /// <summary>The value a share <paramref name="t"/> of the way from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public virtual T Interp(T from, T to, float t) => t > 0f ? to : from;

    internal override void SetValueFrom(VolumeParameter other) => value = ((VolumeParameter<T>)other).value;

    internal override void BlendTowards(VolumeParameter other, float t) => value = Interp(value, ((VolumeParameter<T>)other).value, t);

    internal override bool TryRead(JsonElement element)
    {
        if (VolumeValueReader.TryRead(element, typeof(T), out var read) && read is T typed)
        {
            value = typed;
            return true;
        }
        return false;
    }

    public override string ToString() => $"{value} (override {overrideState})";
}
