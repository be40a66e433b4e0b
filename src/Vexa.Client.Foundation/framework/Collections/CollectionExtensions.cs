using System.Collections;

namespace Vexa.Client.Framework.Collections;

/// <summary>
/// Sequence and list operations. Kept in a namespace of its own because its <c>MinBy</c> and
/// <c>MaxBy</c> share their shapes with the standard query operators: where both are imported,
/// call those two statically through an alias of this class.
/// </summary>
public static class CollectionExtensions
{
    private static readonly System.Random Generator = new();

    public static IEnumerable<TResult> FilterByType<TResult>(this IEnumerable source) => source.OfType<TResult>();

    /// <summary>Keeps only the elements that match, in their order.</summary>
    public static void RemoveAllBut<T>(this List<T> list, Predicate<T> match) => list.RemoveAll(item => !match(item));

    public static bool IsEmpty<T>(this ICollection<T> collection) => collection.Count == 0;

    public static void AddRange<T>(this ICollection<T> collection, IEnumerable<T>? other)
    {
        if (other == null)
        {
            return;
        }
        foreach (T item in other)
        {
            collection.Add(item);
        }
    }

    public static IEnumerable<T> ButFirst<T>(this IEnumerable<T> source) => source.Skip(1);

    /// <summary>All but the last element; each is produced once its successor has been read.</summary>
    public static IEnumerable<T> ButLast<T>(this IEnumerable<T> source)
    {
        using IEnumerator<T> e = source.GetEnumerator();
        if (!e.MoveNext())
        {
            yield break;
        }
        T previous = e.Current;
        while (e.MoveNext())
        {
            yield return previous;
            previous = e.Current;
        }
    }

    public static IEnumerable<T> RotateLeft<T>(this IEnumerable<T> source)
    {
        IList<T> list = source as IList<T> ?? source.ToList();
        return list.Skip(1).Concat(list.Take(1));
    }

    /// <summary>The last element, then the others; reading the result of an empty source is an error.</summary>
    public static IEnumerable<T> RotateRight<T>(this IEnumerable<T> source)
    {
        IList<T> list = source as IList<T> ?? source.ToList();
        yield return list.Last();
        for (int i = 0; i < list.Count - 1; i++)
        {
            yield return list[i];
        }
    }

    public static IEnumerable<T> TakeHalf<T>(this IEnumerable<T> source) => source.Take(source.Count() / 2);

    public static T RandomItem<T>(this IEnumerable<T> source) => source.SampleRandom(1).First();

    /// <summary>A uniform sample by reservoir sampling, in reservoir order (not shuffled).</summary>
    public static IEnumerable<T> SampleRandom<T>(this IEnumerable<T> source, int sampleCount)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentOutOfRangeException.ThrowIfNegative(sampleCount);

        var sample = new List<T>(Math.Min(sampleCount, 16));
        int n = 0;
        foreach (T item in source)
        {
            n++;
            if (n <= sampleCount)
            {
                sample.Add(item);
                continue;
            }
            int j = Generator.Next(n);
            if (j < sampleCount)
            {
                sample[j] = item;
            }
        }
        return sample;
    }

    public static void Shuffle<T>(this IList<T> list)
    {
        for (int n = list.Count; n > 1; n--)
        {
            int j = Generator.Next(n);
            (list[j], list[n - 1]) = (list[n - 1], list[j]);
        }
    }

    /// <summary>Swaps two elements; false, with the list unchanged, when either index is outside it.</summary>
    public static bool Exchange<T>(this IList<T> list, int idx1, int idx2)
    {
        if (idx1 < 0 || idx2 < 0 || idx1 >= list.Count || idx2 >= list.Count)
        {
            return false;
        }
        (list[idx1], list[idx2]) = (list[idx2], list[idx1]);
        return true;
    }

    public static int BinarySearch<T, TKey>(this IEnumerable<T> source, TKey value, Func<T, TKey> getSubElement)
        => source.BinarySearch(value, getSubElement, 0, source.Count(), Comparer<TKey>.Default);

    public static int BinarySearch<T, TKey>(this IEnumerable<T> source, TKey value, Func<T, TKey> getSubElement, IComparer<TKey> comparer)
        => source.BinarySearch(value, getSubElement, 0, source.Count(), comparer);

    public static int BinarySearch<T, TKey>(this IEnumerable<T> source, TKey value, Func<T, TKey> getSubElement, int index, int length)
        => source.BinarySearch(value, getSubElement, index, length, Comparer<TKey>.Default);

    /// <summary>
    /// Position of <paramref name="value"/> among the keys of a source ordered by key, or the
    /// complement of the insertion point when it is absent.
    /// </summary>
    public static int BinarySearch<T, TKey>(this IEnumerable<T> source, TKey value, Func<T, TKey> getSubElement, int index, int length, IComparer<TKey> comparer)
    {
        if (index < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(index), "index is less than the lower bound of array.");
        }
        if (length < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(length), "Value has to be >= 0.");
        }
        if (source.Count() - length < index)
        {
            throw new ArgumentException("index and length do not specify a valid range in array.");
        }

        int lo = index;
        int hi = index + length - 1;
        while (lo <= hi)
        {
            int mid = lo + (hi - lo) / 2;
            int c = comparer.Compare(getSubElement(source.ElementAt(mid)), value);
            if (c == 0)
            {
                return mid;
            }
            if (c > 0)
            {
                hi = mid - 1;
            }
            else
            {
                lo = mid + 1;
            }
        }
        return ~lo;
    }

    public static T MinBy<T, TKey>(this IEnumerable<T> source, Func<T, TKey> selector)
        => source.MinBy(selector, Comparer<TKey>.Default);

    /// <summary>The first element with the least key.</summary>
    public static T MinBy<T, TKey>(this IEnumerable<T> source, Func<T, TKey> selector, IComparer<TKey> comparer)
        => BestBy(source, selector, comparer, preferLower: true);

    public static T MaxBy<T, TKey>(this IEnumerable<T> source, Func<T, TKey> selector)
        => source.MaxBy(selector, Comparer<TKey>.Default);

    /// <summary>The first element with the greatest key.</summary>
    public static T MaxBy<T, TKey>(this IEnumerable<T> source, Func<T, TKey> selector, IComparer<TKey> comparer)
        => BestBy(source, selector, comparer, preferLower: false);

    /// <summary>The element with the greatest score; among equal greatest scores the last one.</summary>
    public static T MaxBy<T>(this IEnumerable<T> source, Func<T, IComparable> score)
        => source.Aggregate((best, next) => score(best).CompareTo(score(next)) <= 0 ? next : best);

    public static bool AreSequencesEqual<T>(this IEnumerable<T> s1, IEnumerable<T> s2)
    {
        s1.ThrowIfNull(nameof(s1));
        s2.ThrowIfNull(nameof(s2));
        List<T> first = s1.ToList();
        List<T> second = s2.ToList();
        if (first.Count != second.Count)
        {
            return false;
        }
        for (int i = 0; i < first.Count; i++)
        {
            if (Comparer<T>.Default.Compare(first[i], second[i]) != 0)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>A bracketed text of the elements; nested sequences (texts included) are bracketed in turn.</summary>
    public static string ListToString(this IEnumerable? source) => SequenceText.Bracketed(source);

    public static string SequenceToString(this IEnumerable<string>? sequence)
        => sequence == null ? "null" : string.Concat(sequence);

    private static T BestBy<T, TKey>(IEnumerable<T> source, Func<T, TKey> selector, IComparer<TKey> comparer, bool preferLower)
    {
        source.ThrowIfNull(nameof(source));
        selector.ThrowIfNull(nameof(selector));
        comparer.ThrowIfNull(nameof(comparer));

        using IEnumerator<T> e = source.GetEnumerator();
        if (!e.MoveNext())
        {
            throw new InvalidOperationException("Sequence was empty");
        }
        T best = e.Current;
        TKey bestKey = selector(best);
        while (e.MoveNext())
        {
            TKey key = selector(e.Current);
            int c = comparer.Compare(key, bestKey);
            if (preferLower ? c < 0 : c > 0)
            {
                best = e.Current;
                bestKey = key;
            }
        }
        return best;
    }
}
