using System.Text;

namespace SysUtils;

/// <summary>
/// Text decoding for the archive readers. Short texts go through one shared scratch buffer so
/// that reading a table of names does not allocate a char array per entry; long ones get their own.
/// </summary>
internal static class ArchiveText
{
    private const int ScratchUnits = 1024;

    private static readonly char[] tempChars = new char[ScratchUnits];

    public static string DecodeUtf8(byte[] data, int start, int count)
    {
        if (count < ScratchUnits)
        {
            int chars = Encoding.UTF8.GetChars(data, start, count, tempChars, 0);
            return new string(tempChars, 0, chars);
        }
        return Encoding.UTF8.GetString(data, start, count);
    }

    /// <summary>Little-endian UTF-16 units from <paramref name="start"/>, at most <paramref name="maxUnits"/>, up to the first 0 unit.</summary>
    public static string DecodeWide(byte[] data, int start, int maxUnits)
    {
        char[] buffer = maxUnits < ScratchUnits ? tempChars : new char[maxUnits];
        if (buffer == tempChars)
        {
            Array.Clear(tempChars);
        }
        int units = 0;
        while (units < maxUnits)
        {
            char unit = (char)(data[start + 2 * units] | data[start + 2 * units + 1] << 8);
            if (unit == '\0')
            {
                break;
            }
            buffer[units++] = unit;
        }
        return new string(buffer, 0, units);
    }
}
