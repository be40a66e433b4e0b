using System.Globalization;

namespace ProtoMsg;

public sealed partial class RespParam
{
    /// <summary>The value as text: integers in decimal, reals in their default form, a string as itself; none when unset.</summary>
    public string? ValueText => ParamValueCase switch
    {
        ParamValueOneofCase.Int32Value => Int32Value.ToString(CultureInfo.InvariantCulture),
        ParamValueOneofCase.Uint32Value => Uint32Value.ToString(CultureInfo.InvariantCulture),
        ParamValueOneofCase.Int64Value => Int64Value.ToString(CultureInfo.InvariantCulture),
        ParamValueOneofCase.Uint64Value => Uint64Value.ToString(CultureInfo.InvariantCulture),
        ParamValueOneofCase.FloatValue => FloatValue.ToString(CultureInfo.InvariantCulture),
        ParamValueOneofCase.DoubleValue => DoubleValue.ToString(CultureInfo.InvariantCulture),
        ParamValueOneofCase.StringValue => StringValue,
        _ => null,
    };
}
