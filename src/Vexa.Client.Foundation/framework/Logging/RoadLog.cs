using System.Globalization;

namespace SGF;

/// <summary>
/// One line per step of the way from start-up into the world, so a log read after a failed start says where the
/// player stopped. The lines are warnings, which every build writes. A detail holds ids and results only: never a
/// token, a password or a login text.
/// </summary>
public static class RoadLog
{
    public const string Tag = "[road]";

    public static void Step(RoadStep step, string detail) =>
        Debuger.LogWarning(Tag, string.Create(CultureInfo.InvariantCulture, $"{step} {detail}"));
}
