using System.Text;
using SGF;

namespace Vexa.Client.Framework;

/// <summary>Coloured diagnostic lines with a category tag for battle, skill, buff and UI work. Main thread only.</summary>
public static class VexaDebug
{
    public const string Green = "00FF00";
    public const string Blue = "0000FF";
    public const string Orange = "FFA500";
    public const string Purple = "A020F0";
    public const string SteelBlue = "63B8FF";
    public const string White = "FFFFFF";
    public const string VexaLog_Tag = "[vexa_error] ";

    public static readonly IReadOnlyDictionary<LogTagEnum, string> TagDic = new Dictionary<LogTagEnum, string>
    {
        [LogTagEnum.Battle] = Orange,
        [LogTagEnum.Skill] = Purple,
        [LogTagEnum.Buff] = SteelBlue,
        [LogTagEnum.UI] = Green,
    };

    private static readonly StringBuilder stringBuilder = new();

    /// <summary>An information line in <paramref name="colour"/> (hex RGB), of the parts joined without separator.</summary>
    public static void Log(string colour, params object?[]? parts)
    {
        if (Debuger.EnableLog)
        {
            Debuger.Log(Colour(colour, "", parts));
        }
    }

    /// <summary>An error line in red, tagged "[vexa_error] ".</summary>
    public static void LogError(params object?[]? parts) => Debuger.LogError(Colour("FF0000", VexaLog_Tag, parts));

    /// <summary>An information line in the category's colour, tagged "[vexa_" + category + "]".</summary>
    public static void LogTag(LogTagEnum category, params object?[]? parts)
    {
        if (Debuger.EnableLog)
        {
            Debuger.Log(Colour(TagDic[category], "[vexa_" + category + "]", parts));
        }
    }

    private static string Colour(string colour, string tag, object?[]? parts)
    {
        stringBuilder.Clear();
        stringBuilder.Append("<color=#").Append(colour).Append('>').Append(tag);
        foreach (var part in parts ?? [])
        {
            stringBuilder.Append(part);
        }

        return stringBuilder.Append("</color>").ToString();
    }
}
