/*
 * Checks that a map trigger asks the real condition service before it runs its effect through the
 * real effect service. The constructor puts MapTriggerServices in the static
 * TriggerServices.Current and records partner dialogues from the global event; Dispose undoes both
 * and then drops the bed. Each test places a player of a chosen level at the origin, builds the
 * trigger and looks at the recorded dialogues or at the trigger's condition group.
 */
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Tasks;
using Vexa.Client.Tests.Services.Function;
using VexaProject.Module;
using ConditionType = Vexa.Client.Tasks.Task.ConditionType;
using FunctionType = Vexa.Client.Tasks.Task.FunctionType;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Modules;

/// <summary>Map triggers over the real condition and effect services: a level condition and a partner-dialogue effect.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class MapTriggerServicesTests : IDisposable
{
    private readonly FunctionBed _bed = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the services that were
    /// current before the test replaced them.
    /// </summary>
    private readonly ITriggerServices _previous = TriggerServices.Current;
    private readonly List<(int, int, int)> _dialogues = [];
    private readonly Action<int, int, int> _onDialogue;

    public MapTriggerServicesTests()
    {
        TriggerServices.Current = MapTriggerServices.Instance;
        _onDialogue = (index, dialogue, partner) => _dialogues.Add((index, dialogue, partner));
        GlobalEvent.OnPartnerDialog.AddListener(_onDialogue);
    }

    public void Dispose()
    {
        GlobalEvent.OnPartnerDialog.RemoveListener(_onDialogue);
        TriggerServices.Current = _previous;
        _bed.Dispose();
    }

    // A circle of 1 m around the origin that fires once on entering, for players below level 20 only.
    private static MainPlayerTrigger BelowLevel20()
    {
        // Radius 100 makes the circle of 1 m, so the record counts in hundredths of a metre.
        var record = new TriggerJsonData
        {
            TrrigerType = TrrigerType.PositionTrriger,
            Count = 1,
            PositionJsonData = new TriggerPositionJsonData { Position = new CustomVector3(), Radius = 100, IsEnterTrigger = true, shapType = AreaShape.Circle },
        };
        // The level limit of "20" holds at 19 and fails at 20. The effect's "3" and "9" come out
        // as the first two values of the dialogue event.
        var effects = new TrrigerEffectJsonData
        {
            Conditions = [[new JsonConditon { ConditionType = ConditionType.LevelLimit, Flag = true, Args1 = "20" }]],
            Effects = [new EffectJsonData { EffectType = (FunctionType)44, Args1 = "3", Args2 = "9" }],
        };
        return new MainPlayerTrigger(record, effects);
    }

    [Theory]
    [InlineData(19, 1)]
    [InlineData(20, 0)]
    public void A_trigger_runs_its_effect_through_the_effect_service_only_while_its_conditions_hold(int level, int runs)
    {
        // The player already stands at the circle's centre, so the first EnterFrame counts as
        // entering.
        _bed.Manager.MainPlayer(1, Vector3.Zero, ("PlayerLevel", level));
        var trigger = BelowLevel20();

        trigger.EnterFrame(0);
        trigger.Release();

        // One run expects [(3, 9, 0)] and no runs an empty list, so the same assertion covers both
        // rows.
        Assert.Equal(Enumerable.Repeat((3, 9, 0), runs), _dialogues);
    }

    [Fact]
    public void A_released_trigger_gives_its_condition_group_back()
    {
        // Level 20 makes the group answer false while it exists. At 19 it would answer true before
        // and after the release, and the test would show nothing.
        _bed.Manager.MainPlayer(1, Vector3.Zero, ("PlayerLevel", 20));
        var trigger = BelowLevel20();
        Assert.False(_bed.Functions.ConditionGroupMete(1, trigger.ConditionGroupID, null));

        trigger.Release();

        Assert.True(_bed.Functions.ConditionGroupMete(1, trigger.ConditionGroupID, null));
    }
}
