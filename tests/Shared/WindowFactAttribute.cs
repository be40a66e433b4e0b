namespace Vexa.Tests.Shared;

/// <summary>
/// A test that opens a native window. Without a display it reports itself skipped, except under CI (CI=true),
/// which always has one, so that there the test runs and a missing display fails it.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = SkipWithoutDisplay;

    /// <summary>Why a window test does not run here, or null when it does.</summary>
    internal static string? SkipWithoutDisplay =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && Environment.GetEnvironmentVariable("CI") != "true"
            ? "No DISPLAY: the window test did not run. Run it under a display, as CI does."
            : null;
}
