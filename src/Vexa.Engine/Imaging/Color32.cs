namespace Vexa.Engine;

/// <summary>A colour of four 8-bit channels.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A)
{
    /// <summary>Opaque black.</summary>
    public static readonly Color32 Black = new(0, 0, 0, 255);

    /// <summary>Opaque white.</summary>
    public static readonly Color32 White = new(255, 255, 255, 255);

    /// <summary>The colour of channels from 0 to 1 (red, green, blue, alpha), each rounded to the nearest step.</summary>
    public static Color32 FromUnit(System.Numerics.Vector4 channels) => TextureSampling.ToColor(channels * 255f);
}
