/*
 * Holds the compiled client code to the folder order and the exception list of ClientLayers. The
 * tests are independent: most gather offending cases from ClientAssemblies as text and assert that
 * none remain, so a failure prints what to change. Two of them guard the exception list itself
 * against moved files and outdated members, and one compares ARCHITECTURE.md with the uses found
 * in the code.
 */
namespace Vexa.Architecture.Tests;

public sealed class ClientLayerTests
{
    [Fact]
    public void No_client_file_uses_a_layer_above_its_own()
    {
        var violations = ClientAssemblies.All.SelectMany(LayerCheck.Violations).ToList();

        Assert.True(violations.Count == 0, string.Join(Environment.NewLine, violations));
    }

    [Fact]
    public void Every_named_exception_is_a_file_that_exists()
    {
        Assert.All(ClientLayers.Exceptions.Keys, file => Assert.True(ClientAssemblies.Exists(file), file));
    }

    [Fact]
    public void Every_member_a_named_exception_lists_still_reaches_above_its_layer()
    {
        // A use outside any member is keyed by the source file of the type it uses, which is how
        // FileLevelUses entries such as "services/ServerServiceType.cs" find their match.
        var reaching = ClientAssemblies.All.SelectMany(LayerCheck.UsesAbove)
            .Select(found => (found.Use.File, found.Use.Member ?? found.Use.Used.SourceFile))
            .ToHashSet();

        var stale = ClientLayers.Exceptions
            .SelectMany(exception => exception.Value.Members.Concat(exception.Value.FileLevelUses ?? [])
                .Where(member => !reaching.Contains((exception.Key, member)))
                .Select(member => $"{exception.Key}: {member} no longer reaches up; take it off the list"))
            .ToList();

        Assert.True(stale.Count == 0, string.Join(Environment.NewLine, stale));
    }

    [Fact]
    public void The_architecture_document_lists_every_pair_of_top_folders_that_use_each_other()
    {
        static string Top(string layer) => layer.Split('/')[0];
        // Layer pairs are made distinct before grouping, so many uses give one entry: a
        // services/Hud file using world adds `services/Hud` → `world` under the key (services,
        // world).
        var directions = ClientAssemblies.All.SelectMany(assembly => assembly.Uses)
            .Where(use => use.File is not null && use.Used.SourceFile is not null)
            .Select(use => (From: ClientLayers.LayerOf(use.File!), To: ClientLayers.LayerOf(use.Used.SourceFile!)))
            .Where(pair => pair.From is not null && pair.To is not null && Top(pair.From) != Top(pair.To))
            .Distinct()
            .GroupBy(pair => (From: Top(pair.From!), To: Top(pair.To!)))
            .ToDictionary(group => group.Key, group => string.Join(", ", group.Select(pair => $"`{pair.From}` → `{pair.To}`").Order(StringComparer.Ordinal)));
        // The ordinal comparison keeps one row per mutual pair: (services, world) stays, while
        // (world, services) only fills its last column.
        var mutual = directions.Keys
            .Where(pair => string.CompareOrdinal(pair.From, pair.To) < 0 && directions.ContainsKey((pair.To, pair.From)))
            .Select(pair => $"| `{pair.From}` | `{pair.To}` | {directions[pair]} | {directions[(pair.To, pair.From)]} |")
            .Order(StringComparer.Ordinal);

        // Skip(1) drops the separator row; without the heading this is empty, which matches only
        // when no folders are mutual.
        var documented = File.ReadLines(Repository.Path("ARCHITECTURE.md"))
            .SkipWhile(line => line != "### Top folders that use each other")
            .SkipWhile(line => !line.StartsWith("| ---", StringComparison.Ordinal))
            .Skip(1)
            .TakeWhile(line => line.StartsWith("| `", StringComparison.Ordinal));

        // Rows must match exactly, in ordinal order and spacing.
        Assert.True(mutual.SequenceEqual(documented),
            "ARCHITECTURE.md's table of top folders that use each other is not what the code does; its rows are:" + Environment.NewLine
            + string.Join(Environment.NewLine, mutual));
    }

    [Fact]
    public void Client_code_logs_through_its_own_logger_only()
    {
        string[] platformLogging = ["Vexa.Engine.PlatformLog.Info", "Vexa.Engine.PlatformLog.Warning", "Vexa.Engine.PlatformLog.Error"];

        var bypasses = ClientAssemblies.All.SelectMany(assembly => assembly.ExternalMemberUses)
            .Where(use => platformLogging.Contains(use.Member) && !use.File.StartsWith(ClientLayers.LoggingFolder, StringComparison.Ordinal))
            .Select(use => $"{use.File} calls {use.Member}; log through SGF.Debuger")
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(bypasses.Count == 0, string.Join(Environment.NewLine, bypasses));
    }
}
