using Vexa.Client.Framework;

namespace EditorModeTest;

/// <summary>
/// Whether the client also talks to the in-process local test server: only with the GM switch on and the
/// environment variable <see cref="Variable"/> "1" or "true". Off by default.
/// </summary>
public static class LocalServerSettings
{
    public const string Variable = "VEXA_DEVELOPER_LOCAL_SERVER";

    public static bool IsOn => GMSwitch.IsOn && GMSwitch.ReadSetting(Environment.GetEnvironmentVariable(Variable));
}
