using System.Diagnostics;

namespace SGF;

/// <summary>
/// Linear congruential generator whose whole state is one 32-bit integer, so a sequence
/// replays from its seed on any machine. Draws run from −1/32767 to 32766/32767.
/// Not thread-safe: each owner draws from its own instance.
/// </summary>
public sealed class SGFRandom
{
    public const int PrimeA = 214013;
    public const int PrimeB = 2531011;
    public const int Mask15Bit = 0x7FFF;
    public const float Mask15Bit_1 = 1f / Mask15Bit;

    // The cap stays although it never binds: the largest draw is 32766/32767.
    private const float DrawCap = 0.99999f;

    public static readonly SGFRandom Default = new();

    private int m_Value;

    public int Seed
    {
        get => m_Value;
        set => m_Value = value;
    }

    public float Rnd()
    {
        m_Value = unchecked(m_Value * PrimeA + PrimeB);
        int k = ((m_Value >> 16) & Mask15Bit) - 1;
        Debug.Assert(k * Mask15Bit_1 < DrawCap, "the cap never binds");
        return Math.Min(k * Mask15Bit_1, DrawCap);
    }

    public float Range(float min, float max) => (max - min) * Rnd() + min;

    /// <summary>Truncates toward zero, so a draw below zero can give min − 1 and a range below zero can give max.</summary>
    public int Range(int min, int max) => (int)(Rnd() * (float)unchecked(max - min) + (float)min);

    public float Range(float max) => Rnd() * max;

    public int Range(int max) => (int)(Rnd() * (float)max);
}
