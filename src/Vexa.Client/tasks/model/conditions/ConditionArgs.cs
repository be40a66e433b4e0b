using System.Globalization;
using Vexa.Client.Config;

namespace Vexa.Client.Tasks.Task;

/// <summary>The lenient readers of a condition's parameter texts beyond the 32-bit numbers of <see cref="CMCondition.ToInt"/>.</summary>
public static class ConditionArgs
{
    /// <summary>An unsigned 64-bit number; empty, unreadable or negative text reads 0.</summary>
    public static ulong ToUInt64(string? text) =>
        ulong.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out ulong value) ? value : 0;

    /// <summary>
    /// A system by its decimal number, named or not, or by its exact member name; any other text (a name in another
    /// case too) is None.
    /// </summary>
    public static SystemOpenType ToSystem(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number) ? (SystemOpenType)number
            : text is not null && Enum.IsDefined(typeof(SystemOpenType), text) ? Enum.Parse<SystemOpenType>(text)
            : SystemOpenType.None;
}
