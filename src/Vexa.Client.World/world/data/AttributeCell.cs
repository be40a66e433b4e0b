namespace Vexa.Client.World;

/// <summary>
/// The place of one message-valued attribute in a store. A store keeps the cell of a name for as long as it lives
/// (emptying the store empties the cell), so whoever found it once may read and write it without looking the name up
/// again.
/// </summary>
internal sealed class AttributeCell
{
    // The same name's cell in the store that last took this cell's replaced values: an entity keeps its two stores
    // together, so the previous value goes there without a lookup of the name.
    private VitalSignAttrData? _previousStore;
    private AttributeCell? _previousCell;

    public AttributeCell(VitalSignAttrData store) => Store = store;

    /// <summary>The store the cell belongs to.</summary>
    public VitalSignAttrData Store { get; }

    /// <summary>The stored value; none while <see cref="Held"/> is false.</summary>
    public object? Value { get; private set; }

    /// <summary>Whether the store holds a value under the name.</summary>
    public bool Held { get; private set; }

    public void Set(object? value) => (Value, Held) = (value, true);

    public void Empty() => (Value, Held) = (null, false);

    /// <summary>The cell of the same name in <paramref name="previous"/>, found once per store it is asked for.</summary>
    public AttributeCell In(VitalSignAttrData previous, string key)
    {
        if (_previousCell is null || !ReferenceEquals(_previousStore, previous))
        {
            (_previousStore, _previousCell) = (previous, previous.MessageCell(key));
        }

        return _previousCell;
    }
}
