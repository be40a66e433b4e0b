using System.Reflection;
using EditorModeTest;
using Vexa.Client.Framework;

namespace Vexa.Tests.Shared;

/// <summary>
/// Turns the developer switches for a test. The game fixes the GM switch at start-up, so it is set here through its
/// backing field; the local server setting is the environment variable the game reads.
/// </summary>
public static class DeveloperSwitches
{
    private static readonly string? OriginalLocalServer = Environment.GetEnvironmentVariable(LocalServerSettings.Variable);

    private static readonly FieldInfo GmField =
        typeof(GMSwitch).GetField("<IsOn>k__BackingField", BindingFlags.NonPublic | BindingFlags.Static)
        ?? throw new MissingFieldException(nameof(GMSwitch), nameof(GMSwitch.IsOn));

    public static void SetGm(bool on)
    {
        _ = GMSwitch.IsOn;
        GmField.SetValue(null, on);
    }

    /// <summary>On or off; null gives back what the process started with.</summary>
    public static void SetLocalServer(bool? on) =>
        Environment.SetEnvironmentVariable(LocalServerSettings.Variable, on switch
        {
            null => OriginalLocalServer,
            true => "1",
            false => "0",
        });
}
