using System.Globalization;

namespace ProtoMsg;

/// <summary>The text a result or notice argument adds to its message; kept apart so the message class stays as generated.</summary>
public static class RespParamText
{
    extension(RespParam param)
    {
        /// <summary>The value as text: integers in decimal, reals in their default form, a string as itself; none when unset.</summary>
        public string? ValueText => param.ParamValueCase switch
        {
            RespParam.ParamValueOneofCase.Int32Value => param.Int32Value.ToString(CultureInfo.InvariantCulture),
            RespParam.ParamValueOneofCase.Uint32Value => param.Uint32Value.ToString(CultureInfo.InvariantCulture),
            RespParam.ParamValueOneofCase.Int64Value => param.Int64Value.ToString(CultureInfo.InvariantCulture),
            RespParam.ParamValueOneofCase.Uint64Value => param.Uint64Value.ToString(CultureInfo.InvariantCulture),
            RespParam.ParamValueOneofCase.FloatValue => param.FloatValue.ToString(CultureInfo.InvariantCulture),
            RespParam.ParamValueOneofCase.DoubleValue => param.DoubleValue.ToString(CultureInfo.InvariantCulture),
            RespParam.ParamValueOneofCase.StringValue => param.StringValue,
            _ => null,
        };
    }
}
