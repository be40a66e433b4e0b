using Vexa.Tests.Shared;

namespace Vexa.Desktop.Tests;

/// <summary>
/// A part of a road test that runs only in a fresh process the road test starts, for a restart of the program or a
/// road of its own (the program's start-up fills process-wide services, so one process starts it once), with the data
/// folder the road names in <see cref="RoadInTheWindowTests.RestartVariable"/>.
/// </summary>
public sealed class RestartFactAttribute : FactAttribute
{
    public RestartFactAttribute() => Skip = string.IsNullOrEmpty(Environment.GetEnvironmentVariable(RoadInTheWindowTests.RestartVariable))
        ? "Runs only inside the road test's restart."
        : WindowFactAttribute.SkipWithoutDisplay;
}
