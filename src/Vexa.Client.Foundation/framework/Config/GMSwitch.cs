using System.Diagnostics;

namespace Vexa.Client.Framework;

/// <summary>
/// The one GM switch: the GM button, the GM panel and its key, the client commands and the QA, log and
/// file-system tools exist only while it is on. It is off unless a developer build turns it on (builds that
/// define VEXA_DEVELOPER_BUILD keep the call to <see cref="TurnOnForDeveloperBuild"/>; every other build
/// drops it) or the environment variable <see cref="DeveloperVariable"/> is "1" or "true".
/// </summary>
public static class GMSwitch
{
    public const string DeveloperVariable = "VEXA_DEVELOPER_GM";

    static GMSwitch() => TurnOnForDeveloperBuild();

    public static bool IsOn { get; private set; } = ReadSetting(Environment.GetEnvironmentVariable(DeveloperVariable));

    [Conditional("VEXA_DEVELOPER_BUILD")]
    public static void TurnOnForDeveloperBuild() => IsOn = true;

    internal static bool ReadSetting(string? text) =>
        text is not null && (text.Trim() == "1" || text.Trim().Equals("true", StringComparison.OrdinalIgnoreCase));
}
