/*
 * Turns an assembly's recorded type uses into a sorted list of layer violations. Violations first
 * reports the source files that lie in no layer, then takes the upward uses from UsesAbove and
 * drops those that a named exception allows.
 */
namespace Vexa.Architecture.Tests;

/// <summary>Checks every use inside one compiled assembly against <see cref="ClientLayers"/>.</summary>
public static class LayerCheck
{
    public static IReadOnlyList<LayerViolation> Violations(CompiledAssembly assembly)
    {
        var violations = new List<LayerViolation>();
        // Types without a source file drop out, and a file that declares several types is checked
        // once.
        foreach (var file in assembly.Types.Select(t => t.SourceFile).OfType<string>().Distinct())
        {
            if (ClientLayers.LayerOf(file) is null)
            {
                violations.Add(new LayerViolation(file, null, "the file lies in no layer; place it in one, or add its folder to the order"));
            }
        }

        foreach (var (use, from, to) in UsesAbove(assembly))
        {
            if (!ClientLayers.Exceptions.TryGetValue(use.File!, out var exception))
            {
                violations.Add(new LayerViolation(use.File!, use.Used.SourceFile, $"{from} sits below {to}"));
            }
            else if (!exception.Allows(use))
            {
                string where = use.Member is null ? "outside its members" : $"in {use.Member}";
                violations.Add(new LayerViolation(use.File!, use.Used.SourceFile,
                    $"{from} sits below {to}, and the file's named exception does not list this use ({where})"));
            }
        }

        // Repeated uses between the same two files give equal records and fold into one; ordinal
        // order keeps the list the same under any culture.
        return violations.Distinct().OrderBy(v => v.ToString(), StringComparer.Ordinal).ToList();
    }

    /// <summary>Every use of a layer above the using file's own, with both layers, named exceptions included.</summary>
    public static IEnumerable<(TypeUse Use, string From, string To)> UsesAbove(CompiledAssembly assembly)
    {
        foreach (var use in assembly.Uses)
        {
            if (use.File is null || use.Used.SourceFile is null)
            {
                continue;
            }

            string? from = ClientLayers.LayerOf(use.File);
            string? to = ClientLayers.LayerOf(use.Used.SourceFile);
            // Equal ranks pass, so a use within one layer is no violation. A file without a layer
            // is skipped here because Violations reports it by itself.
            if (from is not null && to is not null && ClientLayers.RankOf(to) > ClientLayers.RankOf(from))
            {
                yield return (use, from, to);
            }
        }
    }
}
