/*
 * Checks StaticStateScan against small fixture classes, each of which reaches state in one
 * particular way or must reach none. The tests ask Reach for the states and the two flags, and
 * Trail for the chain of methods. Expected field names come from the Field helper, which has to
 * agree with the names the scan builds.
 */
namespace Vexa.Client.Tests.Support.Sharing;

/// <summary>The scan finds the state a class reaches through each kind of call, and passes over what is no state.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class StaticStateScanTests
{
    /// <summary>
    /// Follows the test assembly alone, so anything in another assembly counts as library code
    /// here. xUnit makes a new instance of the class for each test case, so no facts carry over
    /// between cases.
    /// </summary>
    private readonly StaticStateScan _scan = new(typeof(StaticStateScanTests).Assembly);

    /// <summary>
    /// Each row holds a fixture, a state's name and the exact use expected of it.
    /// </summary>
    public static TheoryData<Type, string, StateAccess> Reached => new()
    {
        { typeof(ScanFixtures.ThroughHelper), Field(typeof(ScanFixtures.Holder), nameof(ScanFixtures.Holder.Count)), StateAccess.Read | StateAccess.Write },
        { typeof(ScanFixtures.ReadsNumber), Field(typeof(ScanFixtures.Holder), nameof(ScanFixtures.Holder.Count)), StateAccess.Read },
        { typeof(ScanFixtures.FillsList), Field(typeof(ScanFixtures.Holder), nameof(ScanFixtures.Holder.Names)), StateAccess.Write },
        { typeof(ScanFixtures.InLambda), Field(typeof(ScanFixtures.Holder), nameof(ScanFixtures.Holder.Count)), StateAccess.Write },
        { typeof(ScanFixtures.AfterAwait), Field(typeof(ScanFixtures.Holder), nameof(ScanFixtures.Holder.Count)), StateAccess.Write },
        { typeof(ScanFixtures.ThroughOverride), Field(typeof(ScanFixtures.Holder), nameof(ScanFixtures.Holder.Count)), StateAccess.Write },
        { typeof(ScanFixtures.ThroughInterface), Field(typeof(ScanFixtures.Holder), nameof(ScanFixtures.Holder.Names)), StateAccess.Write },
        { typeof(ScanFixtures.ThroughInitialiser), Field(typeof(ScanFixtures.Holder), nameof(ScanFixtures.Holder.Count)), StateAccess.Write },
        { typeof(ScanFixtures.SetsVariable), ProcessSettings.EnvironmentVariable("VEXA_SCAN_FIXTURE"), StateAccess.Write },
        { typeof(ScanFixtures.ReadsAnyVariable), ProcessSettings.EnvironmentVariables, StateAccess.Read },
        { typeof(ScanFixtures.ClearsTimeZone), ProcessSettings.LocalTimeZone, StateAccess.Write },
    };

    [Theory]
    [MemberData(nameof(Reached))]
    public void The_state_a_class_reaches_is_found_with_how_it_is_used(Type fixture, string state, StateAccess access)
    {
        var reach = _scan.Reach(fixture);

        // An absent state comes back as None and fails the comparison instead of throwing. The
        // flags must match exactly: a row that expects Write also fails when a Read is found.
        // Other states the fixture reaches are not checked.
        Assert.Equal(access, reach.States.GetValueOrDefault(state));
    }

    [Theory]
    [InlineData(typeof(ScanFixtures.ReadsUnchangeable))]
    [InlineData(typeof(ScanFixtures.PerThread))]
    [InlineData(typeof(ScanFixtures.ReadsLibraryInstance))]
    [InlineData(typeof(ScanFixtures.OwnInitialisation))]
    public void Constants_unchangeable_values_per_thread_fields_and_library_instances_are_no_state(Type fixture)
    {
        // Looks at the whole dictionary, so a process setting found by mistake fails this as well
        // as a field.
        Assert.Empty(_scan.Reach(fixture).States);
    }

    [Fact]
    public void An_override_of_a_type_never_made_is_not_reached()
    {
        var reach = _scan.Reach(typeof(ScanFixtures.CallsBaseOnly));

        // Only this one field must be missing; the fixture may reach other state.
        Assert.DoesNotContain(Field(typeof(ScanFixtures.Holder), nameof(ScanFixtures.Holder.Count)), reach.States.Keys);
    }

    [Fact]
    public void Reflection_and_process_wide_figures_are_told_apart_from_plain_state()
    {
        // Both flags are compared each time, so neither may be set by what belongs to the other.
        // The figures flag can be true here because the fixture lives in the same assembly as the
        // test class being walked, which Walk requires.
        Assert.Equal((true, false), (_scan.Reach(typeof(ScanFixtures.Reflects)).ReachesAnything, _scan.Reach(typeof(ScanFixtures.Reflects)).ReadsProcessWideFigures));
        Assert.Equal((false, true), (_scan.Reach(typeof(ScanFixtures.MeasuresMemory)).ReachesAnything, _scan.Reach(typeof(ScanFixtures.MeasuresMemory)).ReadsProcessWideFigures));
    }

    [Fact]
    public void The_trail_leads_from_the_class_to_the_method_that_touches_the_state()
    {
        var trail = _scan.Trail(typeof(ScanFixtures.ThroughHelper), Field(typeof(ScanFixtures.Holder), nameof(ScanFixtures.Holder.Count)));

        // The whole list is compared, so the trail must start at the fixture's own method, end at
        // the one that touches the field and have nothing between.
        Assert.Equal([$"{typeof(ScanFixtures.ThroughHelper)}.Run", $"{typeof(ScanFixtures.Holder)}.Bump"], trail);
    }

    /// <summary>
    /// Follows the format of the scan's Name method: the type's ToString, which writes nested types
    /// with a plus sign, then a dot and the field. The two must change together, or lookups by name
    /// find nothing.
    /// </summary>
    private static string Field(Type type, string name) => $"{type}.{name}";
}
