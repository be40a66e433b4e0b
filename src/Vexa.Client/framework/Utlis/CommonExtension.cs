using System.Globalization;
using System.Text;

namespace SGF.Utlis;

/// <summary>Text, time and small list operations shared by the resource service, the views and the scripts.</summary>
public static class CommonExtension
{
    public delegate bool ActionBack<in T>(T item);

    /// <summary>True when <paramref name="str1"/> is <paramref name="strOrgin"/> itself or one of its parent folders.</summary>
    public static bool EachCharCompare(this string? strOrgin, string? str1)
    {
        if (string.IsNullOrEmpty(strOrgin) || string.IsNullOrEmpty(str1) || strOrgin.Length < str1.Length)
        {
            return false;
        }
        if (!strOrgin.StartsWith(str1, StringComparison.Ordinal))
        {
            return false;
        }
        return strOrgin.Length == str1.Length || strOrgin[str1.Length] == '/';
    }

    /// <summary>Display width: ASCII characters count 1, all others 2 (and so does a literal "?").</summary>
    public static int GetLength(this string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        int width = 0;
        foreach (byte b in Encoding.ASCII.GetBytes(str))
        {
            width += b == '?' ? 2 : 1;
        }
        return width;
    }

    /// <summary>Hours, minutes and seconds joined by ";", the seconds with one decimal.</summary>
    public static string ChangeTimeFormat(this float fullSec)
    {
        float hours = MathF.Floor(fullSec / 3600);
        float rest = fullSec % 3600;
        float minutes = MathF.Floor(rest / 60);
        float seconds = rest % 60;
        return string.Create(CultureInfo.InvariantCulture, $"{hours};{minutes};{seconds:0.0}");
    }

    /// <summary>"d:hh:mm:ss"; the days only from one day on, the hours only when there are days or hours.</summary>
    public static string ConvertTimeAdd(this int seconds, bool isShowSeconds)
    {
        int d = seconds / 86400;
        int h = seconds / 3600 - 24 * d;
        int m = seconds / 60 - 60 * (seconds / 3600);
        int s = seconds % 60;

        var text = new StringBuilder();
        if (seconds >= 86400)
        {
            text.Append(d).Append(':');
        }
        if (d > 0 || h > 0)
        {
            text.Append(TwoDigits(h)).Append(':');
        }
        text.Append(TwoDigits(m));
        if (isShowSeconds)
        {
            text.Append(':').Append(TwoDigits(s));
        }
        return text.ToString();
    }

    /// <summary>Time from now until <paramref name="d"/> seconds after the Unix epoch; negative once past.</summary>
    public static TimeSpan ConvertLongToDateTime(this long d)
    {
        DateTime epochLocal = DateTime.UnixEpoch.ToLocalTime();
        return epochLocal.AddTicks(d * TimeSpan.TicksPerSecond) - DateTime.Now;
    }

    public static T ToEnum<T>(this string str) where T : struct, Enum => Enum.Parse<T>(str);

    /// <summary>Tests from the last element towards the first and stops at the first match.</summary>
    public static bool ExtendContains<T>(this IList<T> list, ActionBack<T> predicate)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (predicate(list[i]))
            {
                return true;
            }
        }
        return false;
    }

    public static T? LinkedListFind<T>(this LinkedList<T>? list, ActionBack<T>? predicate)
    {
        if (list == null || predicate == null)
        {
            return default;
        }
        foreach (T item in list)
        {
            if (predicate(item))
            {
                return item;
            }
        }
        return default;
    }

    /// <summary>Calls <paramref name="action"/> for every element from the last to the first, so it may remove the element. It does not sort.</summary>
    public static void SortList<T>(this IList<T>? list, Action<T>? action)
    {
        if (list == null || action == null)
        {
            return;
        }
        for (int i = list.Count - 1; i >= 0; i--)
        {
            action(list[i]);
        }
    }

    public static void SortList<T>(this IList<T>? list, Action<T, int>? action)
    {
        if (list == null || action == null)
        {
            return;
        }
        for (int i = list.Count - 1; i >= 0; i--)
        {
            action(list[i], i);
        }
    }

    /// <summary>Calls <paramref name="action"/> for every entry that holds a value, in the map's order. It does not sort.</summary>
    public static void SortDic<TKey, TValue>(this IDictionary<TKey, TValue>? map, Action<TKey, TValue>? action)
    {
        if (map == null || action == null)
        {
            return;
        }
        foreach (KeyValuePair<TKey, TValue> entry in map)
        {
            if (entry.Value != null)
            {
                action(entry.Key, entry.Value);
            }
        }
    }

    private static string TwoDigits(int value) => value <= 9 ? "0" + value : value.ToString(CultureInfo.InvariantCulture);
}
