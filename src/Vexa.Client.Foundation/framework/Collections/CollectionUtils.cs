namespace Vexa.Client.Framework;

/// <summary>Add-if-absent helpers for lists and for lists kept under the keys of a map.</summary>
public static class CollectionUtils
{
    public static class ArrayUtils
    {
        /// <summary>Appends <paramref name="v"/> unless an equal element is already there.</summary>
        public static void Add<T>(IList<T> list, T v)
        {
            if (!list.Contains(v))
            {
                list.Add(v);
            }
        }
    }

    public static class DictionaryUtils
    {
        public static void AddListItem<TKey, TItem>(IDictionary<TKey, List<TItem>> map, TKey key, TItem listItem)
            where TKey : notnull
        {
            if (!map.TryGetValue(key, out List<TItem>? list))
            {
                list = new List<TItem>();
                map[key] = list;
            }
            ArrayUtils.Add(list, listItem);
        }
    }
}
