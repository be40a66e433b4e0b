using System.Reflection.Emit;

namespace Vexa.Tests.Shared;

/// <summary>How many bytes follow an IL instruction's code for its operand; a switch's count comes before its table.</summary>
internal static class IlOperands
{
    public static int Size(OperandType operand) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => 4,
    };
}
