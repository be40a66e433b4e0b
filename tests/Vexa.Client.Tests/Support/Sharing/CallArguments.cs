using System.Reflection;
using System.Reflection.Emit;

namespace Vexa.Client.Tests.Support.Sharing;

/// <summary>Reads a call's first argument back from the instructions before it, where it is a constant string.</summary>
internal static class CallArguments
{
    /// <summary>
    /// The string the call's first argument is loaded from, or null where that argument is not a plain string
    /// constant or the instructions that load the later arguments are not simple enough to walk back over.
    /// </summary>
    public static string? FirstText(IReadOnlyList<(OpCode Code, object? Operand)> earlier, MethodBase callee)
    {
        if (!callee.IsStatic)
        {
            return null;
        }

        // Walk back over the loads of the later arguments: each must leave exactly one value.
        int values = callee.GetParameters().Length - 1;
        int at = earlier.Count - 1;
        while (values > 0 && at >= 0)
        {
            int needed = Pops(earlier[at]);
            if (needed < 0)
            {
                return null;
            }
            values += needed - 1;
            at--;
        }
        return values == 0 && at >= 0 && earlier[at].Code == OpCodes.Ldstr ? earlier[at].Operand as string : null;
    }

    /// <summary>How many values the instruction takes to leave one; -1 for one this walk does not follow.</summary>
    private static int Pops((OpCode Code, object? Operand) instruction)
    {
        var code = instruction.Code;
        if (code == OpCodes.Ldstr || code == OpCodes.Ldnull || code == OpCodes.Ldsfld || code.Name!.StartsWith("ldarg", StringComparison.Ordinal)
            || code.Name.StartsWith("ldloc", StringComparison.Ordinal) || code.Name.StartsWith("ldc.", StringComparison.Ordinal))
        {
            return 0;
        }
        if (code == OpCodes.Ldfld)
        {
            return 1;
        }
        if ((code == OpCodes.Call || code == OpCodes.Callvirt) && instruction.Operand is MethodInfo { ReturnType: var returned } getter
            && returned != typeof(void) && getter.GetParameters().Length == 0)
        {
            return getter.IsStatic ? 0 : 1;
        }
        return -1;
    }
}
