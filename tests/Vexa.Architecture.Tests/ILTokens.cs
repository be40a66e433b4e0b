/*
 * Steps through a method body's IL one instruction at a time, with a table of operand kinds built
 * once by reflection over OpCodes. Operands that hold a metadata token are yielded as handles; the
 * rest are skipped by their size, so that the next byte read is an opcode again.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using Vexa.Tests.Shared;

namespace Vexa.Architecture.Tests;

/// <summary>Walks a method body's instructions and yields the metadata entities they name (members, types, signatures).</summary>
internal static class ILTokens
{
    private static readonly Dictionary<short, OperandType> OperandTypes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(op => op.Value, op => op.OperandType);

    public static IEnumerable<EntityHandle> Of(MethodBodyBlock body)
    {
        var il = body.GetILReader();
        while (il.RemainingBytes > 0)
        {
            short code = il.ReadByte();
            if (code == 0xFE)
            {
                // A two-byte opcode starts with 0xFE and is keyed by a negative short: 0xFE then
                // 0x01 gives 0xFE01, the value of OpCodes.Ceq.
                code = unchecked((short)(0xFE00 | il.ReadByte()));
            }

            var operand = OperandTypes[code];
            switch (operand)
            {
                case OperandType.InlineField:
                case OperandType.InlineMethod:
                case OperandType.InlineTok:
                case OperandType.InlineType:
                case OperandType.InlineSig:
                    yield return MetadataTokens.EntityHandle(il.ReadInt32());
                    break;
                case OperandType.InlineSwitch:
                    int targets = il.ReadInt32();
                    // The count is followed by that many four-byte jump offsets, so three targets
                    // skip 12 bytes.
                    il.Offset += 4 * targets;
                    break;
                default:
                    il.Offset += IlOperands.Size(operand);
                    break;
            }
        }
    }
}
