using System.Globalization;
using System.Text;

namespace Vexa.Engine;

/// <summary>
/// The in-game developer console: operations registered by name, run from a typed line such as
/// <c>flymap "10,,5" m</c>. Arguments are whole numbers (int, uint), flags (true, false, 1, 0) and texts; a text with
/// blanks goes in double quotes. One name can hold operations of different argument counts. A line that names no
/// operation, or whose arguments do not convert, is refused with one log line and nothing runs.
/// </summary>
public sealed class DeveloperConsole
{
    private static readonly Type[] ArgumentTypes = [typeof(int), typeof(uint), typeof(bool), typeof(string)];

    private readonly Dictionary<string, List<Delegate>> _operations = new(StringComparer.Ordinal);

    /// <summary>The console, once a developer build made it.</summary>
    public static DeveloperConsole? Instance { get; private set; }

    /// <summary>The console of this process, made on the first call.</summary>
    public static DeveloperConsole Create() => Instance ??= new DeveloperConsole();

    /// <summary>Forgets the console (tests start each one anew).</summary>
    public static void Reset() => Instance = null;

    public IEnumerable<string> Names => _operations.Keys;

    /// <summary>Adds an operation whose arguments are int, uint, bool or text; a second one of the same name needs another argument count.</summary>
    public void Register(string name, Delegate operation)
    {
        var parameters = operation.Method.GetParameters();
        if (parameters.Any(p => !ArgumentTypes.Contains(p.ParameterType)))
        {
            throw new ArgumentException($"'{name}' takes an argument the console cannot type.", nameof(operation));
        }
        if (!_operations.TryGetValue(name, out var overloads))
        {
            _operations[name] = overloads = [];
        }
        if (overloads.Any(o => o.Method.GetParameters().Length == parameters.Length))
        {
            throw new ArgumentException($"'{name}' already takes {parameters.Length} arguments.", nameof(operation));
        }
        overloads.Add(operation);
    }

    /// <summary>Runs a typed line; false when it named no operation or its arguments did not convert.</summary>
    public bool Run(string line)
    {
        var words = Split(line);
        if (words.Count == 0 || !_operations.TryGetValue(words[0], out var overloads))
        {
            PlatformLog.Warning("console: no command " + (words.Count == 0 ? "(empty line)" : words[0]));
            return false;
        }
        var operation = overloads.FirstOrDefault(o => o.Method.GetParameters().Length == words.Count - 1);
        if (operation is null)
        {
            PlatformLog.Warning($"console: {words[0]} does not take {words.Count - 1} arguments");
            return false;
        }
        var parameters = operation.Method.GetParameters();
        var arguments = new object?[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
        {
            if (!TryConvert(words[i + 1], parameters[i].ParameterType, out arguments[i]))
            {
                PlatformLog.Warning($"console: argument {i + 1} of {words[0]} is not a {parameters[i].ParameterType.Name}");
                return false;
            }
        }
        try
        {
            operation.DynamicInvoke(arguments);
        }
        catch (System.Reflection.TargetInvocationException e)
        {
            PlatformLog.Error($"console: {words[0]} failed ({e.InnerException?.GetType().Name})");
        }
        return true;
    }

    private static bool TryConvert(string text, Type type, out object? value)
    {
        value = null;
        if (type == typeof(string))
        {
            value = text;
        }
        else if (type == typeof(int) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number))
        {
            value = number;
        }
        else if (type == typeof(uint) && uint.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out uint unsigned))
        {
            value = unsigned;
        }
        else if (type == typeof(bool))
        {
            value = text.ToLowerInvariant() switch { "true" or "1" => true, "false" or "0" => false, _ => null };
        }
        return value is not null;
    }

    // Words split at blanks; a double-quoted part is one word (empty quotes give an empty word).
    private static List<string> Split(string line)
    {
        var words = new List<string>();
        var word = new StringBuilder();
        bool quoted = false, started = false;
        foreach (char c in line)
        {
            if (c == '"')
            {
                quoted = !quoted;
                started = true;
            }
            else if (char.IsWhiteSpace(c) && !quoted)
            {
                if (started)
                {
                    words.Add(word.ToString());
                    word.Clear();
                    started = false;
                }
            }
            else
            {
                word.Append(c);
                started = true;
            }
        }
        if (started)
        {
            words.Add(word.ToString());
        }
        return words;
    }
}
