/*
 * Checks three small helpers: adding to a list only when the value is absent, doing the same for a
 * list held in a dictionary, and raising an error for a null value. Each theory row gives the
 * starting data and the expected outcome.
 */
using Vexa.Client.Framework;

namespace Vexa.Client.Tests.Framework.Collections;

public class CollectionUtilsTests
{
    [Theory]
    [InlineData(new string[0], "a", new[] { "a" })]
    [InlineData(new[] { "a" }, "a", new[] { "a" })]       // already there: unchanged
    [InlineData(new[] { "a" }, "b", new[] { "a", "b" })]
    [InlineData(new[] { "a", "b" }, "A", new[] { "a", "b", "A" })] // default equality is case-sensitive
    public void ArrayUtils_Add_appends_only_what_is_absent(string[] start, string value, string[] expected)
    {
        var list = new List<string>(start);
        CollectionUtils.ArrayUtils.Add(list, value);
        Assert.Equal(expected, list);
    }

    [Theory]
    [InlineData(new[] { "Play_Hit" }, 1)]
    [InlineData(new[] { "Play_Hit", "Play_Hit" }, 1)]
    [InlineData(new[] { "Play_Hit", "Play_Step", "Play_Hit" }, 2)]
    public void DictionaryUtils_AddListItem_makes_the_list_on_first_use_and_skips_duplicates(string[] added, int expectedCount)
    {
        var map = new Dictionary<uint, List<string>>();
        foreach (string item in added)
        {
            // The same key is used throughout, so the first call must create the list and later
            // calls must reuse it.
            CollectionUtils.DictionaryUtils.AddListItem(map, 7u, item);
        }

        Assert.Single(map);
        Assert.Equal(expectedCount, map[7u].Count);
        // Distinct keeps first-seen order, so this also checks that items stay in the order they
        // were added.
        Assert.Equal(added.Distinct(), map[7u]);
    }

    [Theory]
    [InlineData(null, "bank", true)]
    [InlineData("", "unused", false)]
    [InlineData(0, "unused", false)]
    public void ObjectExtensions_ThrowIfNull_raises_with_the_message_only_for_a_missing_value(object? value, string message, bool throws)
    {
        // An extension method can be called on null. Empty text and a boxed 0 are values and must
        // pass.
        Exception? error = Record.Exception(() => value.ThrowIfNull(message));
        Assert.Equal(throws, error is NullReferenceException);
        if (throws)
        {
            Assert.Equal(message, error!.Message);
        }
    }
}
