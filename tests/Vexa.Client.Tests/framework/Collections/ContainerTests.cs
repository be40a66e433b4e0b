/*
 * Covers the project's own containers: a dictionary that answers a default for absent keys, a
 * list-based queue that does so when empty, a queue that can be filled from the front and have
 * items removed, and a shared array pool. The tests stress where these differ from the standard
 * collections, which throw in the first two situations.
 */
using Vexa.Client.Framework;
using VexaProject.CustomDataStruct;

namespace Vexa.Client.Tests.Framework.Containers;

public class ContainerTests
{
    [Fact]
    public void Reading_an_absent_key_answers_the_default_without_adding_it()
    {
        var counts = new DictionaryEx<int, int>();
        var names = new DictionaryEx<object, object>();

        Assert.Equal(0, counts[7]);
        Assert.Null(names["missing"]);
        // Proves that the reads above did not insert the keys they asked for.
        Assert.Empty(counts);
        Assert.Empty(names);
    }

    [Fact]
    public void Writing_a_key_twice_keeps_one_entry_with_the_second_value()
    {
        var counts = new DictionaryEx<string, long> { ["hp"] = 1 };

        counts["hp"] = 2;

        Assert.Single(counts);
        Assert.Equal(2, counts["hp"]);
    }

    [Fact]
    public void A_null_key_and_a_duplicate_plain_add_are_refused()
    {
        var names = new DictionaryEx<object, object> { { "a", 1 } };

        Assert.Throws<ArgumentNullException>(() => names[null!]);
        // Add keeps the strict rule of a plain dictionary; only assignment through the indexer
        // overwrites.
        Assert.Throws<ArgumentException>(() => names.Add("a", 2));
    }

    [Fact]
    public void An_empty_list_queue_answers_the_default()
    {
        var effects = new CusListQueue<string>();
        var numbers = new CusListQueue<int>();

        Assert.Null(effects.Dequeue());
        Assert.Null(effects.Peek());
        // For a value type the default looks like a real item: an empty queue and a queued 0 both
        // give 0, so callers have to test for emptiness first.
        Assert.Equal(0, numbers.Dequeue());
    }

    [Fact]
    public void A_list_queue_is_first_in_first_out()
    {
        var effects = new CusListQueue<string>();
        effects.Enqueue("a");
        effects.Enqueue("b");

        Assert.Equal("a", effects.Peek());
        Assert.Equal("a", effects.Dequeue());
        Assert.Equal("b", effects.Dequeue());
        Assert.Empty(effects);
    }

    [Theory]
    [InlineData(new[] { "a", "b" }, new[] { "x", "y" }, new[] { "x", "y", "a", "b" })]
    [InlineData(new[] { "a", "b" }, new string[0], new[] { "a", "b" })]
    [InlineData(new string[0], new[] { "x" }, new[] { "x" })]
    public void HeadEnqueue_puts_the_items_in_front_in_their_order(string[] queued, string[] items, string[] expected)
    {
        var stages = new QueueExtends<string>();
        foreach (var item in queued)
        {
            stages.Enqueue(item);
        }

        // The given items keep their own order: x, y ahead of a, b gives x, y, a, b, not y, x, a,
        // b.
        stages.HeadEnqueue(items);

        Assert.Equal(expected, stages);
    }

    /// <summary>
    /// Each given item removes one match, counted from the front: taking "a" from a, b, a leaves b,
    /// a, and giving "a" twice leaves only b. Items that are not queued are ignored.
    /// </summary>
    [Theory]
    [InlineData(new[] { "a", "b", "a" }, new[] { "a" }, new[] { "b", "a" })]
    [InlineData(new[] { "a", "b", "a" }, new[] { "a", "a" }, new[] { "b" })]
    [InlineData(new[] { "a", "b" }, new[] { "z" }, new[] { "a", "b" })]
    [InlineData(new[] { "a", "b", "c" }, new[] { "c", "a" }, new[] { "b" })]
    public void Remove_drops_the_first_equal_item_for_each_given_item(string[] queued, string[] items, string[] expected)
    {
        var stages = new QueueExtends<string>();
        foreach (var item in queued)
        {
            stages.Enqueue(item);
        }

        var given = items.ToList();

        stages.Remove(given);

        Assert.Equal(expected, stages);
        // The argument must come out untouched, so Remove may not tick off matches in the caller's
        // list.
        Assert.Equal(items, given);
    }

    [Fact]
    public void A_rented_array_is_at_least_as_long_as_asked_and_comes_back_unchanged()
    {
        var buffer = ShareArrayPool<byte>.Rent(1500);
        buffer[0] = 42;
        ShareArrayPool<byte>.Return(buffer);

        // The pool hands back the array just returned without clearing it, so a renter must not
        // expect zeros and must not touch an array after returning it.
        var again = ShareArrayPool<byte>.Rent(1500);

        Assert.True(buffer.Length >= 1500);
        Assert.Same(buffer, again);
        Assert.Equal(42, again[0]);
        ShareArrayPool<byte>.Return(again);
    }
}
