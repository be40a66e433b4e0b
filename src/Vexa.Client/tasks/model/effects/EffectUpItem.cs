/*
 * Stores the items to add in Args1 and those to remove in Args2, each list as one text.
 */
namespace Vexa.Client.Tasks.Task;

/// <summary>Adds and removes items.</summary>
public sealed class EffectUpItem : BaseEffect
{
    public List<ItemField> AddItems = [];

    public List<ItemField> DelItems = [];

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        // Two items, 5 times 2 and 8 times 1, become "5;2;8;1".
        record.Args1 = ItemField.Join(AddItems);
        record.Args2 = ItemField.Join(DelItems);
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        // ReadInto appends to what the list already holds.
        ItemField.ReadInto(record.Args1, AddItems);
        ItemField.ReadInto(record.Args2, DelItems);
    }
}
