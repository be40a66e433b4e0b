using System.Text.RegularExpressions;

namespace LogModule;

/// <summary>Hides the values of identifying or secret members (tokens, user and device ids, signs, passwords) in a log text before it leaves the device.</summary>
public static partial class LogSecrets
{
    public const string Hidden = "***";

    public static string Scrub(string? text) => string.IsNullOrEmpty(text) ? text ?? string.Empty : SecretValue().Replace(text, "${key}${sep}" + Hidden);

    [GeneratedRegex("""(?<key>\b(?:access_?token|refresh_?token|game_?token|token|user_?id|uid|open_?id|device_?id|android_?id|idfa|sign|password|passwd)\b)(?<sep>["']?\s*[:=]\s*["']?)[^\s"'&,;}\]]+""",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex SecretValue();
}
