using System.Text.RegularExpressions;

namespace Vexa.Architecture.Tests;

/// <summary>
/// The project's source texts with comments and string literals blanked out, read once each, and the searches the
/// checks need in them: where a member of a partial type is declared, and which qualified names a file writes.
/// </summary>
public sealed partial class SourceFiles(string projectFolder)
{
    private readonly Dictionary<string, string> _code = [];

    /// <summary>The file's code, comments and literals blanked; the empty text for a file that is gone.</summary>
    public string CodeOf(string file)
    {
        if (!_code.TryGetValue(file, out var code))
        {
            string path = Path.Combine(projectFolder, file);
            code = File.Exists(path) ? CommentsAndLiterals().Replace(File.ReadAllText(path), " ") : string.Empty;
            _code[file] = code;
        }

        return code;
    }

    /// <summary>The first of the files (in the order given) that declares a field, property or event of this name.</summary>
    public string? DeclaringFile(IEnumerable<string> files, string member)
    {
        var declaration = new Regex(@"[\w>\]?)]\s+" + Regex.Escape(member) + @"\s*(?:;|=(?!=)|\{|=>|,)", RegexOptions.CultureInvariant);
        return files.FirstOrDefault(file => declaration.IsMatch(CodeOf(file)));
    }

    /// <summary>Every pair of adjacent names the file writes with a dot between them ("A.B.C" gives A.B and B.C).</summary>
    public IEnumerable<(string Type, string Member)> QualifiedNames(string file)
    {
        foreach (Match chain in DottedChain().Matches(CodeOf(file)))
        {
            var names = chain.Value.Split('.', StringSplitOptions.TrimEntries);
            for (var i = 0; i + 1 < names.Length; i++)
            {
                yield return (names[i], names[i + 1]);
            }
        }
    }

    /// <summary>The full type names the file imports with "using static".</summary>
    public IEnumerable<string> StaticImports(string file) =>
        StaticImport().Matches(CodeOf(file)).Select(match => match.Groups[1].Value.Replace(" ", string.Empty, StringComparison.Ordinal));

    // Verbatim and raw strings first, then ordinary strings and characters, then both kinds of comment.
    [GeneratedRegex("\"\"\"[\\s\\S]*?\"\"\"|@\"(?:[^\"]|\"\")*\"|\"(?:[^\"\\\\\\n]|\\\\.)*\"|'(?:[^'\\\\\\n]|\\\\.)+'|//[^\\n]*|/\\*[\\s\\S]*?\\*/")]
    private static partial Regex CommentsAndLiterals();

    [GeneratedRegex(@"(?<![\w.])[A-Za-z_]\w*(?:\s*\.\s*[A-Za-z_]\w*)+")]
    private static partial Regex DottedChain();

    [GeneratedRegex(@"\busing\s+static\s+(?:global::)?([\w. ]+?)\s*;")]
    private static partial Regex StaticImport();
}
