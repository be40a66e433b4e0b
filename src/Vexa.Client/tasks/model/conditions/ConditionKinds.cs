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

    public CMCondition? Create(int conditionType, IReadOnlyList<string?> args) => conditionType switch
    {
            (int)Task.ConditionType.LevelLimit => new LevelCondition { Level = (int)ConditionArgs.Number(args, 0) },
            (int)Task.ConditionType.TaskIsFinish => new TaskFinishCondition { TaskID = (uint)ConditionArgs.Number(args, 0) },
            (int)Task.ConditionType.TaskIsRunning => new TaskRunningCondition { TaskID = (uint)ConditionArgs.Number(args, 0) },
            (int)Task.ConditionType.TaskEventIsFinish => new TaskEventFinishCondition { TaskID = (uint)ConditionArgs.Number(args, 0), EventID = (int)ConditionArgs.Number(args, 1) },
            (int)Task.ConditionType.TaskIsCommit => new TaskCommitCondition { TaskID = (uint)ConditionArgs.Number(args, 0) },
            (int)Task.ConditionType.ItemLimit => new ItemLimitCondition { ItemID = (int)ConditionArgs.Number(args, 0), ItemCount = (int)ConditionArgs.Number(args, 1) },
            (int)Task.ConditionType.TreasureActived => new TreasureActivedCondition { Index = (int)ConditionArgs.Number(args, 0) },
            (int)Task.ConditionType.ServerOpendDay => new ServerOpendDayCondition { Day = (int)ConditionArgs.Number(args, 0) },
            (int)Task.ConditionType.FinishLevel => new FinishLevelCondition { Index = (int)ConditionArgs.Number(args, 0) },
            (int)Task.ConditionType.RiskLevelLimit => new RiskLevelLimitCondition { Level = (int)ConditionArgs.Number(args, 0) },
            (int)Task.ConditionType.PlayerJob => new PlayerJobCondition { Job = (int)ConditionArgs.Number(args, 0) },
            (int)Task.ConditionType.CheckBuff => new CheckBuffCondition { BuffID = (int)ConditionArgs.Number(args, 0) },
            (int)Task.ConditionType.WantedAccepted => new WantedAcceptedCondition(),
            (int)Task.ConditionType.EquipIntensify => new EquipIntensifyCondition { EquipLevel = (int)ConditionArgs.Number(args, 0), Count = (int)ConditionArgs.Number(args, 1) },
            (int)Task.ConditionType.PartnerCount => new PartnerCountCondition { PartnerLevel = (int)ConditionArgs.Number(args, 0), Count = (int)ConditionArgs.Number(args, 1) },
            (int)Task.ConditionType.AmuletPolishing => new AmuletPolishingCondition { AmuletCount = (int)ConditionArgs.Number(args, 0) },
            (int)Task.ConditionType.JobSkillLevelCount => new JobSkillLevelCountCondition { LevelCount = (int)ConditionArgs.Number(args, 0) },
            (int)Task.ConditionType.PersonDailyPass => new PersonDailyPassCondition { id = ConditionArgs.Unsigned(args, 0), diff = ConditionArgs.Unsigned(args, 1) },
            (int)Task.ConditionType.TeamDailyPass => new TeamDailyPassCondition { id = (int)ConditionArgs.Number(args, 0) },
            (int)Task.ConditionType.AppointSystemOpen => new AppointSystemOpenCondition { systemID = ConditionArgs.System(args, 0) },
            (int)Task.ConditionType.CheckBlackBoard => new CheckBlackBoardCondition { key = ConditionArgs.Text(args, 0), value = (int)ConditionArgs.Number(args, 1) },
            (int)Task.ConditionType.PowerModuleCheck => new PowerModuleCheckCondition { moduleID = (int)ConditionArgs.Number(args, 0), limit = (int)ConditionArgs.Number(args, 1), type = (int)ConditionArgs.Number(args, 2) },
            (int)Task.ConditionType.SkillDotTotal => new SkillDotTotalCondition { value = (int)ConditionArgs.Number(args, 0) },
            (int)Task.ConditionType.AdventureCheck => new AdventureCheckCondition { stage = (int)ConditionArgs.Number(args, 0) },
            (int)Task.ConditionType.TeamCheck => new TeamCheckCondition(),
            (int)Task.ConditionType.GuildLevelLimit => new GuildLevelLimitCondition { Level = (int)ConditionArgs.Number(args, 0) },
            (int)Task.ConditionType.TeamLevelLimt => new TeamLevelLimtCondition { Level = (int)ConditionArgs.Number(args, 0) },
            (int)Task.ConditionType.EquipQualityCount => new EquipQualityCondition { Quality = (int)ConditionArgs.Number(args, 0), Count = (int)ConditionArgs.Number(args, 1) },
            _ => null,
        };

    // The kind's own configuration class, its test, then the flag; missing data fails whatever the flag says.
    private static InterActionConditionDelegate CheckerOf(int kind) => (playerId, condition, args) =>
        condition?.ConditionCfg is { } config && config.ConditionType == kind && config.Test(playerId, args) is bool met && met != config.Flag;
}
