using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Tests.Support.Sharing;

/// <summary>
/// The test classes run in parallel except those that share process-wide state: each class the scan finds sharing
/// state with another must name the shared collection, so that a new class cannot run beside one it disturbs.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class TestPlacementTests
{
    // Made in the test and let go after it: the scan's records of every method would slow the collections of the
    // tests that run after it.
    [Fact]
    public void Every_class_that_shares_state_with_another_runs_in_the_collection_it_needs()
    {
        var placement = new TestPlacement(typeof(TestPlacementTests).Assembly, typeof(HeadlessHost).Assembly, typeof(Singleton<>).Assembly, typeof(Vexa.Client.Framework.GlobalEvent).Assembly, typeof(Vexa.Client.UI.UIManager).Assembly);
        var misplaced = placement.Classes
            .Where(type => placement.RequiredCollection(type) is { } required && TestPlacement.DeclaredCollection(type) != required)
            .OrderBy(type => type.FullName)
            .Select(type => Describe(placement, type))
            .ToList();

        Assert.True(misplaced.Count == 0, $"{misplaced.Count} classes need a collection:{Environment.NewLine}{string.Join(Environment.NewLine, misplaced)}");
    }

    private static string Describe(TestPlacement placement, Type type)
    {
        var required = placement.RequiredCollection(type);
        if (placement.ConflictOf(type) is not { } conflict || required != SharedStateCollection.Name)
        {
            return $"{type.FullName}: [Collection({required})], it reads process-wide figures";
        }
        var trail = placement.Scan.Trail(type, conflict.State);
        return $"{type.FullName}: [Collection({required})], it shares {conflict.State} with {conflict.Other.FullName}"
            + (trail.Count > 0 ? $" (through {string.Join(" → ", trail)})" : "");
    }
}
