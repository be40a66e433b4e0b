/*
 * Tints and fades colours in 8-bit channel arithmetic and turns colour text into a colour, holding
 * no state, so that each result depends on the arguments alone.
 */
namespace Vexa.Engine;

/// <summary>Colour arithmetic of the UI: tints multiply channel by channel, and group alpha scales the opacity.</summary>
public static class UIColours
{
    /// <summary>
    /// The byte products are computed as int, so they cannot overflow, and the division drops the
    /// fraction: 128 * 128 / 255 gives 64. A channel of 255 leaves the other colour's channel
    /// unchanged.
    /// </summary>
    public static Color32 Multiply(Color32 a, Color32 b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    /// <summary>
    /// Clamping before the cast keeps an alpha above 1 at 255 instead of wrapping round.
    /// </summary>
    public static Color32 WithAlpha(Color32 colour, float alpha) =>
        colour with { A = (byte)Math.Clamp(MathF.Round(colour.A * alpha), 0f, 255f) };

    /// <summary>Reads "#RGB", "#RRGGBB", "#RRGGBBAA" or a few colour names; false for anything else.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color32 colour)
    {
        colour = Color32.White;
        if (text.Length > 0 && text[0] == '#')
        {
            ReadOnlySpan<char> hex = text[1..];
            if (hex.Length == 3 && TryHex(hex, out uint short3))
            {
                // Multiplying a hex digit by 17 repeats it, so A (10) becomes AA (170) and F
                // becomes 255.
                colour = new Color32((byte)(((short3 >> 8) & 0xF) * 17), (byte)(((short3 >> 4) & 0xF) * 17), (byte)((short3 & 0xF) * 17), 255);
                return true;
            }
            if (hex.Length is 6 or 8 && TryHex(hex, out uint value))
            {
                // With eight digits the alpha takes the lowest byte, which moves red, green and
                // blue up by eight bits.
                colour = hex.Length == 6
                    ? new Color32((byte)(value >> 16), (byte)(value >> 8), (byte)value, 255)
                    : new Color32((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
                return true;
            }
            return false;
        }

        (bool known, Color32 named) = text switch
        {
            "white" => (true, Color32.White),
            "black" => (true, Color32.Black),
            "red" => (true, new Color32(255, 0, 0, 255)),
            "green" => (true, new Color32(0, 255, 0, 255)),
            "blue" => (true, new Color32(0, 0, 255, 255)),
            "yellow" => (true, new Color32(255, 255, 0, 255)),
            "orange" => (true, new Color32(255, 165, 0, 255)),
            "purple" => (true, new Color32(160, 32, 240, 255)),
            _ => (false, Color32.White),
        };
        // Names match exactly, in lower case; an unknown one leaves white with a false result.
        colour = named;
        return known;
    }

    private static bool TryHex(ReadOnlySpan<char> hex, out uint value) =>
        uint.TryParse(hex, System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture, out value);
}
