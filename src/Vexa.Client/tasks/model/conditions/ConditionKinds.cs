using Vexa.Client.Services;

namespace Vexa.Client.Tasks.Task;

/// <summary>
/// The condition kinds: the configuration of each kind read from its argument texts, and one checker per kind that
/// applies the configuration's test and its flag. Guild membership (16) has no configuration and ignores the flag;
/// the team check (7) is always met.
/// </summary>
public sealed class ConditionKinds : IConditionKinds
{
    public static readonly ConditionKinds Instance = new();

    private ConditionKinds()
    {
        var checkers = new Dictionary<int, InterActionConditionDelegate>();
        for (int kind = (int)Task.ConditionType.LevelLimit; kind <= (int)Task.ConditionType.AdventureCheck; kind++)
        {
            checkers[kind] = CheckerOf(kind);
        }

        checkers[(int)Task.ConditionType.TeamCheck] = (_, condition, _) => true;
        checkers[(int)Task.ConditionType.GuidExisted] = (_, condition, _) => condition is not null && GuildMembership.IsInGuild();
        Checkers = checkers;
    }

    public IReadOnlyDictionary<int, InterActionConditionDelegate> Checkers { get; }

    /// <summary>The typed condition of a kind read from its parameter texts, as a holder reads a stored record.</summary>
    public CMCondition? Create(int conditionType, IReadOnlyList<string?> args)
    {
        var record = new JsonConditon { ConditionType = (ConditionType)conditionType };
        for (int number = 1; number <= args.Count; number++)
        {
            record.SetArgs(number, args[number - 1]);
        }

        return new ConditionSerialize(record).GetMCondition();
    }

    // The kind's own configuration class, its test, then the flag; missing data fails whatever the flag says.
    private static InterActionConditionDelegate CheckerOf(int kind) => (playerId, condition, args) =>
        condition?.ConditionCfg is { } config && (int)config.ConditionType == kind && config.Test(playerId, args) is bool met && met != config.Flag;
}
