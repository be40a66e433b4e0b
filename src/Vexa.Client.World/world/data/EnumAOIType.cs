namespace Vexa.Client.World;

/// <summary>The value kinds of the attribute store.</summary>
public enum EnumAOIType
{
    Int = 0,
    Long = 1,
    Uint = 2,
    Ulong = 3,
    Float = 4,
    Bool = 5,
    String = 6,
    Proto = 7,
}
