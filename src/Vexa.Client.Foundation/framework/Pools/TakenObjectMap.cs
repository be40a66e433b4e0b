using System.Runtime.CompilerServices;

namespace Vexa.Client.World;

/// <summary>
/// By full type name, the object of that type most recently taken from its arrival queue, or null. Each type's
/// entry is a box made once that the factory keeps with the type, so a take stores a reference rather than
/// looking the name up again.
/// </summary>
public sealed class TakenObjectMap
{
    private readonly Dictionary<string, StrongBox<DynamicDataObject?>> _byTypeName = new(StringComparer.Ordinal);

    /// <exception cref="KeyNotFoundException">No object of the type has been taken.</exception>
    public DynamicDataObject? this[string typeName] => _byTypeName[typeName].Value;

    public bool TryGetValue(string typeName, out DynamicDataObject? taken)
    {
        var found = _byTypeName.TryGetValue(typeName, out var box);
        taken = box?.Value;
        return found;
    }

    /// <summary>The type's box, added at the type's first take.</summary>
    internal StrongBox<DynamicDataObject?> BoxOf(string typeName)
    {
        if (!_byTypeName.TryGetValue(typeName, out var box))
        {
            _byTypeName[typeName] = box = new StrongBox<DynamicDataObject?>();
        }

        return box;
    }
}
