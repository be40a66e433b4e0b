using System.Globalization;
using System.Numerics;
using System.Text;
using Vexa.Engine;

namespace SGF.Utlis;

/// <summary>Text, time, small list and scene-graph operations shared by the resource service, the views and the scripts.</summary>
public static class CommonExtension
{
    public delegate bool ActionBack<in T>(T item);

    /// <summary>The one result list of <see cref="DeepFirstFindChild"/>: valid until its next call.</summary>
    public static readonly List<Transform> DepthFirstList = new();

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
    /// <remarks>Counted between instants, so a zone whose offset changed since 1970 (or changes in between) adds no hour.</remarks>
    public static TimeSpan ConvertLongToDateTime(this long d) =>
        DateTime.UnixEpoch.AddTicks(d * TimeSpan.TicksPerSecond) - DateTime.UtcNow;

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

    /// <summary>An element at an index drawn by the engine's shared generator; the default for a missing list.</summary>
    public static T? RandomOneValue<T>(this IList<T>? list)
    {
        if (list == null)
        {
            return default;
        }
        if (list.Count == 0)
        {
            throw new ArgumentException("The list is empty.", nameof(list));
        }
        return list[SharedRandom.Range(0, list.Count)];
    }

    /// <summary>The same draw over the elements other than <paramref name="withOutOne"/> (by identity); the default when none remains.</summary>
    public static T? RandomOneValue<T>(this IList<T>? list, T withOutOne) where T : class
    {
        if (list == null)
        {
            return default;
        }
        List<T> others = list.Where(item => !ReferenceEquals(item, withOutOne)).ToList();
        return others.Count == 0 ? default : others[SharedRandom.Range(0, others.Count)];
    }

    /// <summary>The nearest ancestor whose name contains the word, else the topmost ancestor, else the transform itself.</summary>
    public static Transform? DeepFindParentsGob(this Transform? rootTransform, string containWord)
    {
        if (rootTransform == null)
        {
            return null;
        }
        Transform current = rootTransform;
        while (current.Parent != null)
        {
            current = current.Parent;
            if (current.SceneObject.Name.Contains(containWord, StringComparison.Ordinal))
            {
                break;
            }
        }
        return current;
    }

    public static List<Transform>? DeepFirstTransList(this Transform? rootTransform, string? findName)
        => rootTransform == null ? null : DeepFirstFindChild(rootTransform, findName);

    /// <summary>
    /// The descendants named <paramref name="findName"/> (all of them for no name), depth-first pre-order,
    /// in the shared <see cref="DepthFirstList"/>; copy it to keep it past the next call.
    /// </summary>
    public static List<Transform> DeepFirstFindChild(Transform root, string? findName)
    {
        DepthFirstList.Clear();
        CollectDescendants(root, findName);
        return DepthFirstList;
    }

    /// <summary>
    /// A copy of <paramref name="item"/> (components included) under <paramref name="parent"/>, at the parent's origin
    /// with no rotation and unit scale; answers the copy's component of type T, or null when it has none.
    /// </summary>
    public static T? AddWidget<T>(this Transform parent, SceneObject item) where T : class
    {
        SceneObject copy = SceneObject.Instantiate(item, parent);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.LocalRotation = Quaternion.Identity;
        return copy.GetComponent<T>();
    }

    private static void CollectDescendants(Transform node, string? findName)
    {
        for (int i = 0; i < node.ChildCount; i++)
        {
            Transform child = node.GetChild(i);
            if (string.IsNullOrEmpty(findName) || child.SceneObject.Name == findName)
            {
                DepthFirstList.Add(child);
            }
            CollectDescendants(child, findName);
        }
    }

    private static string TwoDigits(int value) => value <= 9 ? "0" + value : value.ToString(CultureInfo.InvariantCulture);
}
