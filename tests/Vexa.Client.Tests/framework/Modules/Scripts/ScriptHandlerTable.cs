using System.Reflection;
using System.Text.RegularExpressions;
using Vexa.Client.Config;

namespace Vexa.Client.Tests.Framework.Modules.Scripts;

/// <summary>
/// The message names a script module answers, read from its source: the keys of its top-level <c>handlers</c>
/// table and the names its <c>OnModuleMessage</c> compares <c>msg</c> with.
/// </summary>
public static partial class ScriptHandlerTable
{
    public static IReadOnlySet<string> Read(string script)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        var inTable = false;
        foreach (var line in script.Split('\n'))
        {
            if (TableStart().IsMatch(line))
            {
                inTable = true;
            }
            else if (inTable && line.StartsWith('}'))
            {
                inTable = false;
            }
            else if (inTable && TableKey().Match(line) is { Success: true } key)
            {
                names.Add(key.Groups[1].Value);
            }

            foreach (Match compared in MessageCompare().Matches(line))
            {
                names.Add(compared.Groups[1].Value);
            }
        }

        return names;
    }

    /// <summary>The names of <paramref name="calls"/> (a script module's constants class) that the script does not answer.</summary>
    public static IReadOnlyList<string> Unanswered(Type calls, string script)
    {
        var answered = Read(script);
        return SentNames(calls).Where(name => !answered.Contains(name)).Order(StringComparer.Ordinal).ToList();
    }

    public static IEnumerable<string> SentNames(Type calls) =>
        calls.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral && field.FieldType == typeof(string))
            .Select(field => (string)field.GetRawConstantValue()!);

    public static ModuleDef.Name Module(Type calls) =>
        (ModuleDef.Name)calls.GetField("Id", BindingFlags.Public | BindingFlags.Static)!.GetRawConstantValue()!;

    /// <summary>Every script module's constants class of the client.</summary>
    public static IEnumerable<Type> AllCalls() =>
        typeof(ModuleDef).Assembly.GetTypes()
            .Where(type => type is { IsAbstract: true, IsSealed: true } && type.Name.EndsWith("Script", StringComparison.Ordinal)
                && type.GetField("Id", BindingFlags.Public | BindingFlags.Static)?.FieldType == typeof(ModuleDef.Name))
            .OrderBy(type => type.Name, StringComparer.Ordinal);

    [GeneratedRegex(@"^local\s+handlers\s*=\s*\{")]
    private static partial Regex TableStart();

    [GeneratedRegex(@"^\s{4}(\w+)\s*=")]
    private static partial Regex TableKey();

    [GeneratedRegex(@"\bmsg\s*==\s*""(\w+)""")]
    private static partial Regex MessageCompare();
}
