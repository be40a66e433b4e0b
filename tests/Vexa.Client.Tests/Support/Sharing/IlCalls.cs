/*
 * Decodes IL bytes into a lazy sequence of opcodes with their operands, so a caller can see which
 * members a method names without running it. Of steps through the body, finds each opcode in
 * Codes, and lets Resolve or Text turn a metadata token into a member or a string. Every step must
 * advance by the operand's exact size, or the next byte read as an opcode would be wrong.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Vexa.Client.Tests.Support.Sharing;

/// <summary>Reads a method body's instructions and resolves the members they name.</summary>
internal static class IlCalls
{
    private static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(op => op.Value);

    /// <summary>
    /// Each instruction, with the member it names or the string it loads (null for other instructions and for
    /// tokens that do not resolve).
    /// </summary>
    public static IEnumerable<(OpCode Code, object? Operand)> Of(MethodBase method)
    {
        byte[]? il;
        try
        {
            il = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or BadImageFormatException)
        {
            // An unreadable body is treated like an absent one, as abstract methods have, and
            // gives an empty sequence.
            il = null;
        }
        if (il is null)
        {
            yield break;
        }

        // Tokens inside generic code can refer to type parameters, so resolving them needs these
        // arguments. Constructors are left out because GetGenericArguments throws for them.
        var typeArguments = method.DeclaringType is { IsGenericType: true } declaring ? declaring.GetGenericArguments() : null;
        var methodArguments = method is MethodInfo { IsGenericMethod: true } ? method.GetGenericArguments() : null;
        int at = 0;
        while (at < il.Length)
        {
            short value = il[at++];
            if (value == 0xFE)
            {
                // 0xFE opens a two-byte opcode. The cast matches the signed OpCode.Value: FE 01
                // (ceq) becomes 0xFE01, which is -511.
                value = unchecked((short)(0xFE00 | il[at++]));
            }

            var code = Codes[value];
            if (code.OperandType is OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType)
            {
                yield return (code, Resolve(method.Module, BitConverter.ToInt32(il, at), typeArguments, methodArguments));
            }
            else
            {
                yield return (code, code.OperandType == OperandType.InlineString ? Text(method.Module, BitConverter.ToInt32(il, at)) : null);
            }

            // A switch holds a four-byte count and then four bytes per target, so three targets
            // take 16 bytes.
            at += code.OperandType == OperandType.InlineSwitch ? 4 + (4 * BitConverter.ToInt32(il, at)) : IlOperands.Size(code.OperandType);
        }
    }

    private static MemberInfo? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMember(token, typeArguments, methodArguments);
        }
        catch (Exception e) when (e is ArgumentException or TypeLoadException or MissingMemberException or BadImageFormatException or FileNotFoundException)
        {
            return null;
        }
    }

    private static string? Text(Module module, int token)
    {
        try
        {
            return module.ResolveString(token);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
