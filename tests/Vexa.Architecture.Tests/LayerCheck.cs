namespace Vexa.Architecture.Tests;

/// <summary>Checks every use inside one compiled assembly against <see cref="ClientLayers"/>.</summary>
public static class LayerCheck
{
    public static IReadOnlyList<LayerViolation> Violations(CompiledAssembly assembly)
    {
        var violations = new List<LayerViolation>();
        foreach (var file in assembly.Types.Select(t => t.SourceFile).OfType<string>().Distinct())
        {
            if (ClientLayers.LayerOf(file) is null)
            {
                violations.Add(new LayerViolation(file, null, "the file lies in no layer; place it in one, or add its folder to the order"));
            }
        }

        foreach (var use in assembly.Uses)
        {
            if (use.File is null || use.Used.SourceFile is null || ClientLayers.Exceptions.ContainsKey(use.File))
            {
                continue;
            }

            string? from = ClientLayers.LayerOf(use.File);
            string? to = ClientLayers.LayerOf(use.Used.SourceFile);
            if (from is not null && to is not null && ClientLayers.RankOf(to) > ClientLayers.RankOf(from))
            {
                violations.Add(new LayerViolation(use.File, use.Used.SourceFile, $"{from} sits below {to}"));
            }
        }

        return violations.Distinct().OrderBy(v => v.ToString(), StringComparer.Ordinal).ToList();
    }
}
