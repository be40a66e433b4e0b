using System.Globalization;
using Vexa.Client.Config;

namespace Vexa.Client.Tasks.Task;

/// <summary>The lenient readers of a condition's parameter texts beyond the 32-bit numbers of <see cref="CMCondition.ToInt"/>.</summary>
public static class ConditionArgs
{
    /// <summary>An unsigned 64-bit number; empty, unreadable or negative text reads 0.</summary>
    public static ulong ToUInt64(string? text) =>
        ulong.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out ulong value) ? value : 0;

    /// <summary>A system by its number or its exact member name; a text that names none (in another case too) is None.</summary>
    public static SystemOpenType ToSystem(string? text) =>
        Enum.TryParse<SystemOpenType>(text, false, out var system) && Enum.IsDefined(system) ? system : SystemOpenType.None;
}
