/*
 * Parses the key table into a dictionary in a static initializer, then serves it as test rows and
 * resolves record names to types in the SkillEditor namespace.
 */
using SkillEditor;
using Vexa.Engine;

namespace Vexa.Client.Tests.Skills.Formatters;

/// <summary>The written key order of every skill record, read from the key table from which the formatters are emitted.</summary>
internal static class SkillKeyTable
{
    /// <summary>
    /// Must stay above Keys, since static initializers run in textual order and Keys opens this
    /// path.
    /// </summary>
    private static readonly string FilePath =
        System.IO.Path.Combine(ContentFolder.Path, "..", "tools", "skill-formatters", "keys.txt");

    /// <summary>
    /// A line such as "Rec*: A! - B=x" becomes Rec with the keys A and B; a repeated record name
    /// makes ToDictionary throw.
    /// </summary>
    public static IReadOnlyDictionary<string, string[]> Keys { get; } = File.ReadAllLines(FilePath)
        .Where(line => line.Length > 0 && !line.StartsWith('#'))
        .Select(line => line.Split(':', 2))
        .ToDictionary(
            parts => parts[0].Trim().TrimEnd('*'),
            parts => parts[1].Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Where(entry => entry != "-")
                .Select(entry => entry.TrimEnd('!').Split('=')[0])
                .ToArray());

    public static Type TypeOf(string record) => typeof(SkillJson).Assembly.GetType("SkillEditor." + record, throwOnError: true)!;

    public static TheoryData<string> Records => new(Keys.Keys.Order());
}
