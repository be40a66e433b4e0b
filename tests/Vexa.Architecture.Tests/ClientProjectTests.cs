/*
 * Checks that client code depends only downwards among the projects ranked in
 * ClientProjects.Order. UsesAcross turns the uses read from the compiled assemblies into upward
 * crossings, and two tests read them from opposite sides: one fails on a crossing from an unlisted
 * file, the other on a listed file without a crossing. The remaining test secures the
 * layer-to-project mapping both rely on.
 */
namespace Vexa.Architecture.Tests;

public sealed class ClientProjectTests
{
    [Fact]
    public void Every_layer_lies_in_exactly_one_project()
    {
        var placed = ClientProjects.Order.SelectMany(project => project.Layers).ToList();

        // Duplicates are kept on both sides, so a layer placed twice fails just as a missing one
        // does.
        Assert.Equal(ClientLayers.Order.Order(StringComparer.Ordinal), placed.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void No_client_file_uses_a_project_above_its_own()
    {
        var crossing = UsesAcross()
            .Where(use => !ClientProjects.NotYetCut.ContainsKey(use.File))
            .Select(use => use.ToString())
            .Distinct()
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(crossing.Count == 0, string.Join(Environment.NewLine, crossing));
    }

    [Fact]
    public void Every_file_not_yet_cut_still_reaches_a_project_above_its_own()
    {
        var reaching = UsesAcross().Select(use => use.File).ToHashSet(StringComparer.Ordinal);

        var stale = ClientProjects.NotYetCut.Keys.Where(file => !reaching.Contains(file)).Order(StringComparer.Ordinal).ToList();

        Assert.True(stale.Count == 0, "no longer reach a project above their own; take them off the list: " + string.Join(", ", stale));
    }

    private static IEnumerable<Crossing> UsesAcross()
    {
        foreach (var use in ClientAssemblies.All.SelectMany(assembly => assembly.Uses))
        {
            // Generated code has no source file, and a file outside the known layers has no rank
            // to compare.
            if (use.File is null || use.Used.SourceFile is null
                || ClientLayers.LayerOf(use.File) is not { } from || ClientLayers.LayerOf(use.Used.SourceFile) is not { } to)
            {
                continue;
            }

            int fromRank = ClientProjects.RankOf(from), toRank = ClientProjects.RankOf(to);
            // Rank 0 is lowest: "net" (0) using "ui" (2) is reported, while "ui" using "net" or
            // "maps" passes.
            if (toRank > fromRank)
            {
                yield return new Crossing(use.File, use.Member, use.Used.SourceFile,
                    ClientProjects.Order[fromRank].Project, ClientProjects.Order[toRank].Project);
            }
        }
    }

    private sealed record Crossing(string File, string? Member, string Used, string FromProject, string ToProject)
    {
        public override string ToString() =>
            $"{File}{(Member is null ? "" : $" ({Member})")} uses {Used}: {FromProject} lies below {ToProject}";
    }
}
