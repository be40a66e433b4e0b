/*
 * Pins how the collection helpers treat duplicates, a key without a list and a null value.
 */
using Vexa.Client.Framework;

namespace Vexa.Client.Tests.Framework.Collections;

public class CollectionUtilsTests
{
    [Fact]
    public void Add_appends_only_what_is_absent()
    {
        var list = new List<string> { "a" };
        CollectionUtils.ArrayUtils.Add(list, "a");
        CollectionUtils.ArrayUtils.Add(list, "b");
        Assert.Equal(new[] { "a", "b" }, list);
    }

    [Fact]
    public void AddListItem_makes_the_list_on_first_use_and_skips_duplicates()
    {
        var map = new Dictionary<uint, List<string>>();
        // Key 7 has no list yet, so this call has to create it; the repeat after it must leave a
        // single entry.
        CollectionUtils.DictionaryUtils.AddListItem(map, 7u, "Play_Hit");
        CollectionUtils.DictionaryUtils.AddListItem(map, 7u, "Play_Hit");
        CollectionUtils.DictionaryUtils.AddListItem(map, 7u, "Play_Step");

        Assert.Equal(new[] { "Play_Hit", "Play_Step" }, map[7u]);
    }

    [Fact]
    public void ThrowIfNull_raises_with_the_given_message_only_for_a_missing_value()
    {
        // The cast gives the null a static type, which the extension call needs to compile.
        Assert.Equal("bank", Assert.Throws<NullReferenceException>(() => ((object?)null).ThrowIfNull("bank")).Message);
        new object().ThrowIfNull("unused");
    }
}
