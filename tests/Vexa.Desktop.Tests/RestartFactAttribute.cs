using Vexa.Tests.Shared;

namespace Vexa.Desktop.Tests;

/// <summary>
/// The second half of a road test: it runs only in the fresh process that the road test starts for a restart of the
/// program (the program's start-up fills process-wide services, so one process starts it once), with the data folder
/// of the first half in <see cref="RoadInTheWindowTests.RestartVariable"/>.
/// </summary>
public sealed class RestartFactAttribute : FactAttribute
{
    public RestartFactAttribute() => Skip = string.IsNullOrEmpty(Environment.GetEnvironmentVariable(RoadInTheWindowTests.RestartVariable))
        ? "Runs only inside the road test's restart."
        : WindowFactAttribute.SkipWithoutDisplay;
}
