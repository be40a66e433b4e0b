using System.Globalization;
using Vexa.Client.Config;

namespace Vexa.Client.Tasks.Task;

/// <summary>Reads the argument texts of a condition: empty or unreadable numbers read 0, unknown systems None.</summary>
public static class ConditionArgs
{
    public static string Text(IReadOnlyList<string?> args, int index) => index < args.Count ? args[index] ?? string.Empty : string.Empty;

    public static long Number(IReadOnlyList<string?> args, int index) =>
        long.TryParse(Text(args, index), NumberStyles.Integer, CultureInfo.InvariantCulture, out long value) ? value : 0;

    /// <summary>A system by its name or its number; a text that names none is None.</summary>
    public static SystemOpenType System(IReadOnlyList<string?> args, int index)
    {
        var text = Text(args, index);
        return Enum.TryParse<SystemOpenType>(text, true, out var system) && Enum.IsDefined(system) ? system : SystemOpenType.None;
    }
}
