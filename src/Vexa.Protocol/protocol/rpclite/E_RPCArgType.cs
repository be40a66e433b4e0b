namespace SGF.Network.RPCLite;

/// <summary>The kind of one RPC argument value; 7 and 13 to 30 are not used.</summary>
public enum E_RPCArgType
{
    Unkown = 0,
    Int = 1,
    UInt = 2,
    Long = 3,
    ULong = 4,
    Short = 5,
    UShort = 6,
    Double = 8,
    Float = 9,
    String = 10,
    Byte = 11,
    Bool = 12,
    ByteArray = 31,
}
