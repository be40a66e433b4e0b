using System.Globalization;
using System.Text;
using ProtoMsg;

namespace Vexa.Client.World;

/// <summary>The content of a kick notice: the row's client text with its placeholders filled from the notice's parameters.</summary>
public static class KickText
{
    /// <summary>
    /// "{0}", "{1}" … of <paramref name="clientText"/> become the parameters' texts in order; a placeholder
    /// without a parameter stays as it is. An empty client text gives the row id.
    /// </summary>
    public static string Format(int rowId, string? clientText, IEnumerable<RespParam> parameters)
    {
        if (string.IsNullOrEmpty(clientText))
        {
            return rowId.ToString(CultureInfo.InvariantCulture);
        }

        var texts = parameters.Select(TextOf).OfType<string>().ToArray();
        var content = new StringBuilder(clientText);
        for (var i = 0; i < texts.Length; i++)
        {
            content.Replace("{" + i.ToString(CultureInfo.InvariantCulture) + "}", texts[i]);
        }

        return content.ToString();
    }

    private static string? TextOf(RespParam parameter) => parameter.ParamValueCase switch
    {
        RespParam.ParamValueOneofCase.Int32Value => parameter.Int32Value.ToString(CultureInfo.InvariantCulture),
        RespParam.ParamValueOneofCase.Uint32Value => parameter.Uint32Value.ToString(CultureInfo.InvariantCulture),
        RespParam.ParamValueOneofCase.Int64Value => parameter.Int64Value.ToString(CultureInfo.InvariantCulture),
        RespParam.ParamValueOneofCase.Uint64Value => parameter.Uint64Value.ToString(CultureInfo.InvariantCulture),
        RespParam.ParamValueOneofCase.FloatValue => parameter.FloatValue.ToString(CultureInfo.InvariantCulture),
        RespParam.ParamValueOneofCase.DoubleValue => parameter.DoubleValue.ToString(CultureInfo.InvariantCulture),
        RespParam.ParamValueOneofCase.StringValue => parameter.StringValue,
        _ => null,
    };
}
