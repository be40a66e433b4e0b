using Xunit.Abstractions;

namespace Vexa.Desktop.Tests;

/// <summary>
/// The road's mark and bolt, in a class of their own so that they run beside the road's other parts: the program
/// starts once a process, so this road runs in a fresh one on a data folder of its own.
/// </summary>
public sealed class MarkAndBoltWindowTests(ITestOutputHelper output)
    : WindowRoad(output, Path.Combine(Path.GetTempPath(), "vexa-road-" + Guid.NewGuid().ToString("N")))
{
    [WindowFact]
    public void E_puts_the_mark_on_the_warrior_turns_E_to_the_bolt_and_the_bolt_flies_to_the_wolf_and_hurts_it() =>
        RunInAFreshProcess(typeof(RoadInTheWindowTests), nameof(RoadInTheWindowTests.The_mark_and_the_bolt_in_a_fresh_program), RestartVariable, _data);
}
