using Vexa.Tests.Shared;

namespace Vexa.Desktop.Tests;

/// <summary>
/// The body of a window test that runs the program: it runs only in the process of its own that its window test
/// starts (<see cref="WindowRoad.OwnProcessVariable"/>), since one process starts the program once.
/// </summary>
public sealed class OwnProcessFactAttribute : FactAttribute
{
    public OwnProcessFactAttribute() => Skip = string.IsNullOrEmpty(Environment.GetEnvironmentVariable(WindowRoad.OwnProcessVariable))
        ? "Runs only in the process of its own that its window test starts."
        : WindowFactAttribute.SkipWithoutDisplay;
}
