/*
 * Checks that MessageHandlerTable maps a MessageKey to the handler last set for it and to nothing
 * else. A key is made from a command id and a flag, or from three numbers ending in an entity id.
 * Set with a handler stores or replaces, Set with null removes, and TryGetValue and
 * GetValueOrDefault read the result back. Every test builds its own table, so no state passes
 * between them.
 */
using Vexa.Client.Net;

namespace Vexa.Client.Tests.Net;

public sealed class MessageHandlerTableTests
{
    /// <summary>Keys found through the command-id tables and keys found by hash, next to keys that differ in one part.</summary>
    public static TheoryData<MessageKey, MessageKey> KeysAndNeighbours => new()
    {
        { MessageKey.Of(1020, false), MessageKey.Of(1020, true) },
        { MessageKey.Of(1020, true), MessageKey.Of(1020, false) },
        { MessageKey.Of(0, false), MessageKey.Of(1, false) },
        { MessageKey.Of(65535, false), MessageKey.Of(65534, false) },
        { MessageKey.Of(65536, false), MessageKey.Of(0, false) },
        { MessageKey.Of(-5, true), MessageKey.Of(-5, false) },
        { MessageKey.Of(4, 1020, 7), MessageKey.Of(4, 1020, 8) },
        { MessageKey.Of(4, 1020, 7), MessageKey.Of(1020, false) },
    };

    /// <summary>
    /// The pair 65536 and 0 would fail if a command id were cut to 16 bits, since 65536 would then
    /// land on 0. The last pair shares only the number 1020, so an entity key must not answer for a
    /// plain command key.
    /// </summary>
    [Theory]
    [MemberData(nameof(KeysAndNeighbours))]
    public void A_key_finds_its_handlers_until_they_are_removed_and_its_neighbour_never_does(MessageKey key, MessageKey neighbour)
    {
        var table = new MessageHandlerTable();
        MessageHandle handler = _ => { };

        table.Set(key, handler);

        Assert.True(table.TryGetValue(key, out var found));
        Assert.Same(handler, found);
        Assert.False(table.TryGetValue(neighbour, out _));

        table.Set(key, null);

        Assert.False(table.TryGetValue(key, out _));
        Assert.Null(table.GetValueOrDefault(key));
    }

    [Fact]
    public void Handlers_set_before_the_tables_grow_are_still_found_after()
    {
        var table = new MessageHandlerTable();
        MessageHandle small = _ => { };
        MessageHandle large = _ => { };

        // The low id goes in first, so that any growth caused by 40000 happens while 5 is already
        // stored.
        table.Set(MessageKey.Of(5, true), small);
        table.Set(MessageKey.Of(40000, false), large);

        Assert.Same(small, table.GetValueOrDefault(MessageKey.Of(5, true)));
        Assert.Same(large, table.GetValueOrDefault(MessageKey.Of(40000, false)));
        Assert.Null(table.GetValueOrDefault(MessageKey.Of(5, false)));
    }

    [Fact]
    public void Entity_keys_of_one_command_are_found_each_until_its_own_removal_also_after_a_replacement()
    {
        var table = new MessageHandlerTable();
        MessageHandle first = _ => { };
        MessageHandle second = _ => { };
        MessageHandle replaced = _ => { };
        var seven = MessageKey.Of(1001, 5255, 7);
        var eight = MessageKey.Of(1001, 5255, 8);

        table.Set(seven, first);
        table.Set(eight, second);
        table.Set(eight, replaced);
        table.Set(seven, null);

        Assert.Null(table.GetValueOrDefault(seven));
        Assert.Same(replaced, table.GetValueOrDefault(eight));

        // The second removal finds nothing left and must pass without an exception.
        table.Set(eight, null);
        table.Set(eight, null);
        Assert.Null(table.GetValueOrDefault(eight));

        table.Set(seven, first);
        Assert.Same(first, table.GetValueOrDefault(seven));
        Assert.Null(table.GetValueOrDefault(MessageKey.Of(1001, 5256, 7)));
    }
}
