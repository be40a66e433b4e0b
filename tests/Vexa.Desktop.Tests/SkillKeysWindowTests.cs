using Xunit.Abstractions;

namespace Vexa.Desktop.Tests;

/// <summary>
/// The road's skill keys, in a class of their own so that they run beside the road's other parts: the program starts
/// once a process, so the keys' road runs in a fresh one on a data folder of its own.
/// </summary>
public sealed class SkillKeysWindowTests(ITestOutputHelper output)
    : WindowRoad(output, Path.Combine(Path.GetTempPath(), "vexa-road-" + Guid.NewGuid().ToString("N")))
{
    [WindowFact]
    public void The_skill_keys_reach_the_game_server_the_sweeps_buff_turns_its_key_into_the_seeker_which_cools_down_while_the_charge_stays_locked() =>
        RunInAFreshProcess(typeof(RoadInTheWindowTests), nameof(RoadInTheWindowTests.The_skill_keys_in_a_fresh_program), RestartVariable, _data);
}
