/*
 * Checks the hand-added side of ItemMD: alias properties that read schema fields, and client-only
 * state that lives on the object but not in the schema. The tests compare items with and without
 * client state through encoding, equality, hashing, text, cloning and merging. WithClientState
 * supplies the marked items.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Item;

public sealed class ItemMDTests
{
    /// <summary>
    /// Sets each client-state member to a non-default value, so a copy or a write of any of them
    /// would be visible. It changes the item passed in and returns that same instance.
    /// </summary>
    private static ItemMD WithClientState(ItemMD item)
    {
        item.IsNew = true;
        item.IsNeedCheckQuickEquip = true;
        item.OldNum = 7;
        item.CD = 5;
        item.UpdatePoint = 3;
        return item;
    }

    [Fact]
    public void Aliases_read_the_schema_fields()
    {
        // The tags select fields 1, 12 and 16. The last value, ac 02, is 0x2c + 2 * 128 = 300.
        var item = ItemMD.Parser.ParseFrom(Hex.Parse("08 2a 60 02 80 01 ac 02"));

        Assert.Equal(42UL, item.EntityID);
        Assert.Equal(2, item.SpaceId);
        Assert.Equal(300UL, item.Heroid);
    }

    [Fact]
    public void An_empty_item_has_no_sub_records_and_zero_aliases()
    {
        var item = ItemMD.Parser.ParseFrom([]);

        Assert.Null(item.EquipProps);
        Assert.Null(item.CombatSkills);
        Assert.Null(item.GemSlots);
        Assert.Null(item.TData);
        Assert.Equal((0UL, 0, 0UL), (item.EntityID, item.SpaceId, item.Heroid));
    }

    [Fact]
    public void Client_state_is_not_written_compared_or_hashed()
    {
        var plain = new ItemMD { ID = 1, Num = 2 };
        var marked = WithClientState(new ItemMD { ID = 1, Num = 2 });

        Assert.Equal(plain.ToByteArray(), marked.ToByteArray());
        Assert.Equal(plain, marked);
        Assert.Equal(plain.GetHashCode(), marked.GetHashCode());
        Assert.Equal(plain.ToString(), marked.ToString());
    }

    [Fact]
    public void Clone_starts_with_fresh_client_state()
    {
        // The clone has its schema value, while the client state is back at its defaults although
        // the source had all of it set.
        var clone = WithClientState(new ItemMD { ID = 1 }).Clone();

        Assert.Equal(1UL, clone.ID);
        Assert.False(clone.IsNew);
        Assert.False(clone.IsNeedCheckQuickEquip);
        Assert.Equal((0L, 0L, 0), (clone.OldNum, clone.CD, clone.UpdatePoint));
    }

    [Fact]
    public void Merge_leaves_the_target_client_state_alone()
    {
        var target = WithClientState(new ItemMD { Num = 1 });

        // The source's 99 is the telling value. A merge that skips defaults would pass over IsNew
        // = false anyway, so only a non-default value shows that client state is not copied.
        target.MergeFrom(new ItemMD { Num = 4, IsNew = false, CD = 99 });

        Assert.Equal(4, target.Num);
        Assert.True(target.IsNew);
        Assert.Equal(5, target.CD);
    }

    [Fact]
    public void Aliases_and_client_state_are_not_schema_fields()
    {
        // PropertyName is the C# name and the comparison is case-sensitive, so the schema's
        // SpaceID and the alias SpaceId count as different names. The count of 14 must change when
        // a schema field is added.
        var names = ItemMD.Descriptor.Fields.InDeclarationOrder().Select(f => f.PropertyName).ToList();

        Assert.Equal(14, names.Count);
        Assert.DoesNotContain("EntityID", names);
        Assert.DoesNotContain("IsNew", names);
        Assert.Contains("SpaceID", names);
        Assert.DoesNotContain("SpaceId", names);
    }
}
