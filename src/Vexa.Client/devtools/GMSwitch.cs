using System.Diagnostics;

namespace Vexa.Client.DevTools;

/// <summary>
/// The GM switch: off unless a developer build turns it on. Builds that define VEXA_DEVELOPER_BUILD
/// keep the call to <see cref="TurnOnForDeveloperBuild"/>; in every other build the call is removed.
/// </summary>
public static class GMSwitch
{
    public static bool IsOn { get; internal set; }

    [Conditional("VEXA_DEVELOPER_BUILD")]
    public static void TurnOnForDeveloperBuild() => IsOn = true;
}
