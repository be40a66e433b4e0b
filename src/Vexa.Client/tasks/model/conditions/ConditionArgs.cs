using System.Globalization;
using Vexa.Client.Config;

namespace Vexa.Client.Tasks.Task;

/// <summary>
/// Reads the argument texts of a condition: numbers are 32-bit unless read as unsigned, so empty, unreadable or larger ones read 0; unknown
/// systems read None.
/// </summary>
public static class ConditionArgs
{
    public static string Text(IReadOnlyList<string?> args, int index) => index < args.Count ? args[index] ?? string.Empty : string.Empty;

    public static long Number(IReadOnlyList<string?> args, int index) =>
        int.TryParse(Text(args, index), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;

    /// <summary>An unsigned 64-bit number; empty, unreadable or negative text reads 0.</summary>
    public static ulong Unsigned(IReadOnlyList<string?> args, int index) =>
        ulong.TryParse(Text(args, index), NumberStyles.Integer, CultureInfo.InvariantCulture, out ulong value) ? value : 0;

    /// <summary>A system by its number or its exact member name; a text that names none (in another case too) is None.</summary>
    public static SystemOpenType System(IReadOnlyList<string?> args, int index)
    {
        var text = Text(args, index);
        return Enum.TryParse<SystemOpenType>(text, false, out var system) && Enum.IsDefined(system) ? system : SystemOpenType.None;
    }
}
