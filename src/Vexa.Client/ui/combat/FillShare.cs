namespace Vexa.Client.UI;

/// <summary>
/// A portion of a maximum as a fill share: the raw quotient and the quotient kept within 0..1. Each ground shape
/// offers it to its templates under its own name.
/// </summary>
public abstract class FillShare(float portion, float max)
{
    public float Portion = portion;

    public float Max = max;

    public float Factor = portion / max;

    public float Value = GetValue(portion, max);

    public static float GetValue(float portion, float max) => Math.Clamp(portion / max, 0f, 1f);
}
