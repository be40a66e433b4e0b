/*
 * Tests the placement rules on made-up reaches, so no assembly is scanned. Each case describes two
 * classes in a short text form, which Reach turns into ClassReach values for the TestPlacement
 * constructor that takes known reaches.
 */
namespace Vexa.Client.Tests.Support.Sharing;

/// <summary>Which classes the placement sends to a collection, from what each class reaches.</summary>
public sealed class TestPlacementRulesTests
{
    private const string Pool = "Pool.Records";
    private const string Shared = SharedStateCollection.Name;
    private const string Alone = AloneInProcessCollection.Name;

    /// <summary>
    /// In a text, w: or r: before a name means that state is written or read, and reflects and
    /// figures set the two flags. In the row with figures and a write to the pool, both classes
    /// conflict, but RequiredCollection looks at figures first, so the first runs alone and the
    /// second is shared. Reflection beside an empty reach gives null, since there is no state to
    /// disturb.
    /// </summary>
    public static TheoryData<string, string, string?, string?> Pairs => new()
    {
        // first class's reach, second class's reach, where each must run
        { "w:" + Pool, "r:" + Pool, Shared, Shared },
        { "w:" + Pool, "w:" + Pool, Shared, Shared },
        { "r:" + Pool, "r:" + Pool, null, null },
        { "w:" + Pool, "w:Other.Cache", null, null },
        { "w:environment variable TZ", "r:environment variable VEXA_DATA_DIR", null, null },
        { "w:environment variable TZ", "r:environment variable TZ", Shared, Shared },
        { "r:environment variables", "w:environment variable TZ", Shared, Shared },
        { "reflects", "r:" + Pool, Shared, Shared },
        { "reflects", "", null, null },
        { "figures", "", Alone, null },
        { "figures,w:" + Pool, "r:" + Pool, Alone, Shared },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_class_runs_in_a_collection_exactly_when_it_may_disturb_or_be_disturbed_by_another(string first, string second, string? firstRuns, string? secondRuns)
    {
        var placement = new TestPlacement(new Dictionary<Type, ClassReach> { [typeof(First)] = Reach(first), [typeof(Second)] = Reach(second) });

        Assert.Equal((firstRuns, secondRuns), (placement.RequiredCollection(typeof(First)), placement.RequiredCollection(typeof(Second))));
    }

    [Fact]
    public void A_shared_class_is_told_what_it_shares_and_with_whom()
    {
        var placement = new TestPlacement(new Dictionary<Type, ClassReach> { [typeof(First)] = Reach("w:" + Pool), [typeof(Second)] = Reach("r:" + Pool) });

        // The reader is told of the writer; two readers alone would give no conflict.
        Assert.Equal((Pool, typeof(First)), placement.ConflictOf(typeof(Second)));
    }

    private static ClassReach Reach(string text)
    {
        // An empty text leaves no parts, which gives a class that reaches nothing.
        var parts = text.Split(',', StringSplitOptions.RemoveEmptyEntries);
        // Dropping two characters removes the prefix: w:Pool.Records becomes Pool.Records with
        // Write. A text may name a state only once, as ToDictionary throws on a repeated key.
        var states = parts.Where(p => p.Contains(':')).ToDictionary(p => p[2..], p => p[0] == 'w' ? StateAccess.Write : StateAccess.Read);
        return new ClassReach(states, parts.Contains("reflects"), parts.Contains("figures"));
    }

    /// <summary>
    /// Serves only as a key for a reach; its members are not looked at.
    /// </summary>
    private sealed class First;

    private sealed class Second;
}
