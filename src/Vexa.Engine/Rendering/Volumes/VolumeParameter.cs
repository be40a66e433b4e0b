using System.Text.Json;

namespace Vexa.Engine;

/// <summary>One setting of a volume component, with the flag that says whether a volume overrides it in blending.</summary>
public abstract class VolumeParameter
{
    public bool overrideState { get; set; }

    /// <summary>Takes the value of another parameter of the same kind.</summary>
    internal abstract void SetValueFrom(VolumeParameter other);

    /// <summary>Moves the value a share <paramref name="t"/> (0 to 1) of the way to another parameter's.</summary>
    internal abstract void BlendTowards(VolumeParameter other, float t);

    /// <summary>Reads the value from content; true when it could.</summary>
    internal abstract bool TryRead(JsonElement value);
}
