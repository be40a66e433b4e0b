namespace Vexa.Client.Framework;

/// <summary>
/// Boxes of small whole numbers and of the two truth values, made once. Attribute values travel to their handlers
/// as objects many times a second, and most of them are small (path indices, levels, counts, flags); a box is
/// never written, so one box per value serves every reader.
/// </summary>
public static class SmallBoxes
{
    private const int Lowest = -1;
    private const int Highest = 1023;
    private static readonly object[] Ints = Enumerable.Range(Lowest, Highest - Lowest + 1).Select(static v => (object)v).ToArray();
    private static readonly object[] UInts = Enumerable.Range(0, Highest + 1).Select(static v => (object)(uint)v).ToArray();
    private static readonly object True = true;
    private static readonly object False = false;

    public static object Of(int value) => value is >= Lowest and <= Highest ? Ints[value - Lowest] : value;

    public static object Of(uint value) => value <= Highest ? UInts[value] : value;

    public static object Of(bool value) => value ? True : False;
}
