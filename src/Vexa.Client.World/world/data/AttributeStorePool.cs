namespace Vexa.Client.World;

/// <summary>
/// The attribute stores of entity data that was released, emptied and kept for the next entities: a crowd arriving
/// after one that left fills the maps its predecessors grew instead of allocating them again. Each thread keeps its
/// own spares, as entity data is made where its message is read.
/// </summary>
internal static class AttributeStorePool
{
    [ThreadStatic]
    private static Stack<VitalSignAttrData>? t_spares;

    /// <summary>An empty store named after the entity: a released one when there is one, else a new one.</summary>
    public static VitalSignAttrData Take(ulong entityId, bool previous)
    {
        var store = t_spares is { Count: > 0 } spares ? spares.Pop() : new VitalSignAttrData();
        store.TakeUp(entityId, previous);
        return store;
    }

    /// <summary>Empties the store and keeps it for a later entity; a store given back twice is kept once.</summary>
    public static void Return(VitalSignAttrData? store)
    {
        if (store is null || !store.PutAway())
        {
            return;
        }

        (t_spares ??= new Stack<VitalSignAttrData>()).Push(store);
    }
}
