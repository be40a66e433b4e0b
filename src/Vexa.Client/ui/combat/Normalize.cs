namespace Vexa.Client.UI;

/// <summary>A portion of a maximum, as its quotient and that quotient clamped to 0..1 (the shapes' fill values).</summary>
public readonly record struct Normalize(float Portion, float Max)
{
    public float Factor => Portion / Max;

    public float Value => GetValue(Portion, Max);

    public static float GetValue(float portion, float max) => Math.Clamp(portion / max, 0f, 1f);
}
