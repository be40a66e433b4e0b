using Vexa.Client.Config;

namespace Vexa.Client.World;

/// <summary>
/// What applying a synced value needs to know of its attribute (the store kind its definition names, whether it
/// always counts as changed, whether it is kept decoded), worked out once per definition rather than once per value.
/// </summary>
internal sealed class AttributeSlot
{
    private const string StateName = "State";
    private const string PositionName = "Position";

    // The slots by synchronised index; a slot serves only the definition, name and type it was made from, so a
    // definition replaced or edited since gets a new one.
    private static AttributeSlot?[] _byIndex = new AttributeSlot?[256];

    private AttributeSlot(VitalSignAOIClientAttrs definition, bool whiteListed)
    {
        Definition = definition;
        Type = definition.type;
        Name = definition.Name ?? string.Empty;
        Kind = AttributeKinds.KindOf(Type);
        WhiteListed = whiteListed;
        Decoded = AttributeDecoders.HasDecoder(Name);
        IsState = definition.Name == StateName;
        IsPosition = definition.Name == PositionName;
        NameId = AttributeNameIds.IdOf(Name);
    }

    public VitalSignAOIClientAttrs Definition { get; }

    /// <summary>The definition's name, or empty.</summary>
    public string Name { get; }

    public EnumAOIType Kind { get; }

    /// <summary>The value always counts as changed and keeps no previous value.</summary>
    public bool WhiteListed { get; }

    /// <summary>The value is kept as its decoded message.</summary>
    public bool Decoded { get; }

    /// <summary>The battle-state attribute, applied before the others.</summary>
    public bool IsState { get; }

    /// <summary>The position attribute, decoded before its handlers run.</summary>
    public bool IsPosition { get; }

    /// <summary>The number of the name, by which its handlers are found.</summary>
    public int NameId { get; }

    private string? Type { get; }

    /// <summary>The slot of a definition found under a synchronised index.</summary>
    public static AttributeSlot Of(ushort index, VitalSignAOIClientAttrs definition, IReadOnlySet<string> whiteList)
    {
        var slots = _byIndex;
        if (index < slots.Length && slots[index] is { } slot && slot.Serves(definition))
        {
            return slot;
        }

        return Make(index, definition, whiteList);
    }

    private bool Serves(VitalSignAOIClientAttrs definition) =>
        ReferenceEquals(Definition, definition) && ReferenceEquals(Name, definition.Name ?? string.Empty) && ReferenceEquals(Type, definition.type);

    private static AttributeSlot Make(ushort index, VitalSignAOIClientAttrs definition, IReadOnlySet<string> whiteList)
    {
        var slot = new AttributeSlot(definition, whiteList.Contains(definition.Name ?? string.Empty));
        var slots = _byIndex;
        if (index >= slots.Length)
        {
            Array.Resize(ref slots, Math.Max(index + 1, slots.Length * 2));
        }

        slots[index] = slot;
        _byIndex = slots;
        return slot;
    }
}
