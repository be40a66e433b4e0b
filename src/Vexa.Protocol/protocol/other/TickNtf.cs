using System.Globalization;

namespace ProtoMsg;

public sealed partial class TickNtf
{
    /// <summary>
    /// The texts that fill the kick message's placeholders, in order: numbers in decimal, a string as
    /// itself; a parameter without a value adds nothing.
    /// </summary>
    public IReadOnlyList<string> ParameterTexts()
    {
        var texts = new List<string>(Params.Count);
        foreach (var param in Params)
        {
            if (TextOf(param) is { } text)
            {
                texts.Add(text);
            }
        }
        return texts;
    }

    private static string? TextOf(RespParam param) => param.ParamValueCase switch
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
