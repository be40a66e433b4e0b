namespace Vexa.Client.World;

/// <summary>Which value kind of the attribute store an attribute definition's type string selects.</summary>
public static class AttributeKinds
{
    /// <summary>
    /// "int8"/"int16"/"int32" → Int, "int64" → Long, "uint8"/"uint16"/"uint32" → Uint, "uint64" → Ulong,
    /// "float32"/"float64" → Float, "bool" → Bool, "string" → String; "protoMsg" and any other string → Proto.
    /// </summary>
    public static EnumAOIType KindOf(string? type) => type switch
    {
        "int8" or "int16" or "int32" => EnumAOIType.Int,
        "int64" => EnumAOIType.Long,
        "uint8" or "uint16" or "uint32" => EnumAOIType.Uint,
        "uint64" => EnumAOIType.Ulong,
        "float32" or "float64" => EnumAOIType.Float,
        "bool" => EnumAOIType.Bool,
        "string" => EnumAOIType.String,
        _ => EnumAOIType.Proto,
    };
}
