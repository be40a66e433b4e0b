namespace Vexa.Client.World;

/// <summary>
/// The place of one message-valued attribute in a store. A store keeps the cell of a name for as long as it lives
/// (emptying the store empties the cell), so whoever found it once may read and write it without looking the name up
/// again.
/// </summary>
internal sealed class AttributeCell
{
    /// <summary>The stored value; none while <see cref="Held"/> is false.</summary>
    public object? Value { get; private set; }

    /// <summary>Whether the store holds a value under the name.</summary>
    public bool Held { get; private set; }

    public void Set(object? value) => (Value, Held) = (value, true);

    public void Empty() => (Value, Held) = (null, false);
}
